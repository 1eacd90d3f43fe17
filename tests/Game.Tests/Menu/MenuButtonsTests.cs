/*
 * Taps the main menu's buttons and checks what each one opens, logs or stores. Every test starts
 * its own game through StartMenu, which also clears the log, so log checks cover just the current
 * run. Where a test calls StartMenu twice, the second start reads what the first left in the same
 * folder. The later tests cover what the menu does by itself: the white flash, the notice for an
 * unreadable store and the counting balances.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Menu;

public sealed class MenuButtonsTests : MenuTestGame
{
    [Theory]
    [InlineData("privacyButton", "Privacy", "localPage")]
    [InlineData("customerServiceButton", "Connet us", "localPage")]
    [InlineData("moreGamesButton", "More Game", "localPage")]
    public void The_link_buttons_write_their_log_line_and_open_the_channels_page(string button, string line, string page)
    {
        StartMenu();

        Game.Tap(button);

        Assert.Contains(line, Log.Lines);
        Assert.True(Game.IsShown(page));
        // The privacy page is the game's own; it asks nothing of the channel.
        if (button == "privacyButton") Assert.DoesNotContain(Log.Lines, l => l.StartsWith("channel host: KeFu") || l.StartsWith("channel host: MoreGame"));
    }

    [Fact]
    public void Upgrades_opens_the_hub_and_achievements_opens_its_panel_after_its_loading_screen()
    {
        StartMenu();

        Game.Tap("upgradeButton");
        Assert.Contains("openUpgradePanle", Log.Lines);
        Assert.True(Game.IsShown("hubBoard"));
        // On a fresh store the first-visit hint lies over the hub, so it is tapped away before the
        // hub is closed.
        Game.Tap("hubHintOk");
        Game.Tap("hubClose");
        Game.Advance(1f);
        Assert.Null(Game.Find("hubBoard"));

        Game.Tap("achievementsButton");
        // The log is not cleared between the two buttons, so the count covers the whole run since
        // StartMenu.
        Assert.Equal(2, Log.Lines.Count(l => l == "此处有广告"));
        Assert.True(Game.IsShown("loader2"));
        Game.Frames(60);
        Assert.False(Game.IsShown("loader2"));
        Assert.True(Game.IsShown("achievementsBoard"));
        Assert.True(Game.IsShown("fadePanel"));
        Assert.Equal(MenuScene.Name, Scenes.Active);
    }

    [Fact]
    public void The_sound_switch_mutes_and_unmutes_and_is_remembered()
    {
        StartMenu();
        Assert.True(Game.IsShown("soundOn"));
        Assert.Equal(1f, Engine.Audio.Volume);

        Game.Tap("soundOn");
        // The stored value runs against its key's name: 1 means muted and 0 means the sound is on.
        Assert.Equal((1, 0f), (Game.GetInt("SOUNDON"), Engine.Audio.Volume));
        Assert.True(Game.IsShown("soundOff"));
        Assert.False(Game.IsShown("soundOn"));

        // The second start flushes the store and reads it back, so the mute must have been saved
        // and must be applied without a tap.
        StartMenu();
        Assert.Equal(0f, Engine.Audio.Volume);
        Assert.True(Game.IsShown("soundOff"));

        Game.Tap("soundOff");
        Assert.Equal((0, 1f), (Game.GetInt("SOUNDON"), Engine.Audio.Volume));
        Assert.True(Game.IsShown("soundOn"));
    }

    [Fact]
    public void A_sound_switch_value_other_than_0_and_1_leaves_the_volume_and_the_button_as_they_are()
    {
        StartMenu();
        Game.SetInt("SOUNDON", 3);
        var sound = MenuManager._instance.menuSoundButton;
        // Half volume differs from both 0 and 1, the two values the switch sets, so any write to
        // the volume would show.
        Engine.Audio.Volume = 0.5f;

        // Hiding and showing the button makes it look at its stored value again, without a tap
        // that would overwrite the 3.
        sound.gameObject.SetActive(false);
        sound.gameObject.SetActive(true);

        Assert.Equal(0.5f, Engine.Audio.Volume);
        Assert.True(Game.IsShown("soundOn"));
    }

    [Fact]
    public void The_achievements_button_moves_exactly_while_a_reached_achievement_waits_to_be_claimed()
    {
        StartMenu();
        Game.Frames(30);
        Assert.False(MenuManager._instance.achievment.Enabled);
        Assert.Equal(1f, Game.Find("achievementsButton").LocalScale.X);

        // The key is changed while the menu runs, and one frame is enough for the button to follow
        // it.
        Game.SetInt("claimvalue", 1);
        Game.Frames(1);
        Assert.True(MenuManager._instance.achievment.Enabled);
        Game.Frames(10);
        Assert.True(Game.Find("achievementsButton").LocalScale.X > 1f);

        Game.SetInt("claimvalue", 0);
        Game.Frames(1);
        Assert.False(MenuManager._instance.achievment.Enabled);
        // The scale must return to exactly 1 and not stay where the movement stopped.
        Assert.Equal(1f, Game.Find("achievementsButton").LocalScale.X);
    }

    [Fact]
    public void The_menu_start_reads_the_unclaimed_achievements()
    {
        StartMenu();
        Game.SetInt("claimvalue", 4);

        StartMenu();

        Assert.Equal(4, AchievementChild.check_claim);
    }

    [Fact]
    public void Every_panel_change_flashes_white_and_the_flash_fades_out_in_under_a_second()
    {
        StartMenu();

        Game.Tap("playButton");
        Assert.True(Game.IsShown("fadePanel"));
        Assert.True(MenuManager._instance.fadePanelImage.Color.A > 0.9f);
        Assert.Same(MenuManager._instance.fadePanel, Game.Find("menu").Children[^1]);

        // The flash fades evenly: about half is left after 0.5 s, and by 0.95 s the panel is
        // hidden.
        Game.Advance(0.5f);
        Assert.InRange(MenuManager._instance.fadePanelImage.Color.A, 0.4f, 0.6f);
        Game.Advance(0.45f);
        Assert.False(Game.IsShown("fadePanel"));
    }

    [Fact]
    public void How_to_play_opens_the_help_panel_and_its_close_hides_it()
    {
        StartMenu();

        Game.Tap("helpButton");
        Game.Advance(0.5f);

        Assert.True(Game.IsShown("tutorialPanel"));
        Assert.Equal("How to play", Game.Text("tutorialHeading"));
        Assert.False(Game.IsShown("popupPanel2"));
        Game.Tap("tutorialClose");
        Assert.False(Game.IsShown("tutorialPanel"));
        Assert.True(Game.IsShown("fadePanel"));
    }

    [Fact]
    public void An_unreadable_saved_game_is_announced_for_three_seconds_and_the_game_starts_afresh()
    {
        // The folder does not exist before a first start, so it is made here, and the bad file
        // must be in it before the game opens its store.
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, SettingsStore.FileName), "not a settings file");

        StartMenu();

        Assert.True(Game.IsShown("storeNotice"));
        Assert.Equal("1", Game.Text("menuGoldText"));
        // 2.9 s and then 3.1 s stand on either side of the three seconds.
        Game.Advance(2.9f);
        Assert.True(Game.IsShown("storeNotice"));
        Game.Advance(0.2f);
        Assert.False(Game.IsShown("storeNotice"));
    }

    [Fact]
    public void A_readable_saved_game_shows_no_notice()
    {
        // The folder is empty at first, so this start writes the saved game that the next one
        // reads.
        StartMenu();
        StartMenu();

        Assert.False(Game.IsShown("storeNotice"));
    }

    [Fact]
    public void The_menus_counters_count_to_a_changed_balance_one_step_a_frame()
    {
        StartMenu();

        MenuManager.totalscore += 5;
        MenuManager.golds -= 1;
        Game.Frames(1);
        Assert.Equal(("101", "0"), (Game.Text("menuCoinsText"), Game.Text("menuGoldText")));
        // Four frames after the change the coins have gone from 100 to 104. Five more would reach
        // 109, so stopping at 105 shows that the counter does not run past its target.
        Game.Frames(3);
        Assert.Equal("104", Game.Text("menuCoinsText"));
        Game.Frames(5);
        Assert.Equal(("105", "0"), (Game.Text("menuCoinsText"), Game.Text("menuGoldText")));
    }
}
