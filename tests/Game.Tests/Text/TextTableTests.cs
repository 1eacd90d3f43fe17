/*
 * Checks that the game's texts can be shown in both Chinese and English. One test gathers the
 * texts held by objects while the menu, its panels and bot-played days run, and looks for a row
 * for each; others query the lookup directly or switch the language in a running game. Objects
 * keep the text as written and it is translated for display, so game.Text gives the written form
 * and game.Shown what the player sees.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Text;

public sealed class TextTableTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "sizzle-texts-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests here start no game, so neither a store nor the folder can be taken for
        // granted.
        Core.Store?.Flush();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Every text an object holds now, shown or waiting to be shown.</summary>
    static IEnumerable<string> TextsHeld() =>
        Core.Objects.All<UiText>().Select(t => t.Text).Concat(Core.Objects.All<TextMesh>().Select(t => t.Text));

    /// <summary>
    /// The menu with every panel opened, then a guided first day and a busy day of every restaurant played by the
    /// bot, collecting every text the objects hold as they go.
    /// </summary>
    List<string> EveryTextAPlayerCanMeet()
    {
        Log.Echo = false;
        var texts = new HashSet<string>();
        var game = GameDriver.Start(_folder, 5, MenuScene.Name);
        game.Frames(2);
        texts.UnionWith(TextsHeld());
        foreach (var panel in Resources.PanelNames.ToList())
        {
            var opened = Panels.Create(panel, MenuManager._instance.gameObject);
            game.Frames(2);
            texts.UnionWith(TextsHeld());
            // Each panel is removed and a frame run before the next one opens, so that panels do
            // not pile up. Create may return null, which leaves nothing to remove.
            if (opened != null) GameObject.Destroy(opened);
            game.Frames(1);
        }
        // Plays two levels per restaurant, its first and the one 7 later: levels 1 and 8 where the
        // levels begin at 1.
        foreach (var restaurant in SceneCatalog.BuiltRestaurants)
            foreach (int level in new[] { RestaurantChoice.Of(restaurant).Levels.First(), RestaurantChoice.Of(restaurant).Levels.First() + 7 })
            {
                game.LoadLevel(level);
                var bot = new AutoplayBot(new HeadlessHand(game.Platform), 0.6f, AutoplayDay.BotSeed(level));
                var tally = new DayTally();
                // The frame limit, the longest day's seconds divided by the step, ends the loop
                // even if the tally never reports the day finished.
                for (int i = 0; i < AutoplayDay.LongestDaySeconds / GameDriver.Step && !tally.Finished; i++)
                {
                    // The bot acts before the frame so that the frame handles its input, and the
                    // tally looks afterwards at the result.
                    bot.BeforeFrame();
                    game.Frames(1);
                    tally.AfterFrame();
                    if (i % 30 == 0) texts.UnionWith(TextsHeld());
                }
                // Sampling happens on every 30th frame, so one more sample picks up what the
                // objects hold when the loop ends.
                texts.UnionWith(TextsHeld());
            }
        return texts.Where(t => !string.IsNullOrEmpty(t)).Order().ToList();
    }

    [Fact]
    public void Every_text_a_player_can_meet_has_a_row_in_both_languages()
    {
        var texts = EveryTextAPlayerCanMeet();
        // Guards against a run that gathered too little, for which a search for missing rows would
        // prove nothing.
        Assert.Contains("下一关", texts);

        var missing = texts.Where(t => !Texts.HasRow(t)).ToList();
        Assert.True(missing.Count == 0, "texts without a row in the text table:\n" + string.Join("\n", missing.Select(t => "  \"" + t.Replace("\n", "\\n") + "\"")));
    }

    [Fact]
    public void Chinese_shows_the_games_own_texts_as_written_and_English_shows_none_of_them()
    {
        foreach (var (zh, en) in TextTable.Rows)
        {
            Assert.Equal(zh, Texts.In(GameSettings.Chinese, zh));
            Assert.Equal(en, Texts.In(GameSettings.English, zh));
            // An English text looks up its Chinese one too, so two rows with the same English but
            // different Chinese would fail here.
            Assert.Equal(zh, Texts.In(GameSettings.Chinese, en));
        }
    }

    [Theory]
    [InlineData("第 3 获得", "Day 3 earnings")]
    [InlineData("总共获得: 1250", "Total earned: 1250")]
    [InlineData("02:00", "02:00")]
    [InlineData("+15", "+15")]
    [InlineData("全屏 (F11)", "Full screen (F11)")]
    public void Numbers_fill_the_other_languages_holes_and_texts_without_words_need_no_row(string written, string english)
    {
        // The number moves into the other language's pattern, as the 3 does in "Day 3 earnings". A
        // text without words comes back unchanged, while a worded text without a row gives null.
        Assert.Equal(english, Texts.In(GameSettings.English, written));
        Assert.Null(Texts.In(GameSettings.English, "a text nobody wrote a row for"));
    }

    [Fact]
    public void Switching_the_language_changes_the_menus_and_a_days_texts_at_once()
    {
        Log.Echo = false;
        var game = GameDriver.Start(_folder, 5, MenuScene.Name);
        game.Frames(2);
        Assert.Equal("Sizzle Street", game.Text("titleText"));
        var chinese = game.ShownTexts();
        game.Tap("languageButton");
        var english = game.ShownTexts();
        Assert.Equal(chinese.Count, english.Count);
        // Texts without words and these three strings may read the same in both languages; any
        // other text still found in the Chinese list was not translated.
        Assert.All(english.Where(Texts.NeedsRow), t => Assert.DoesNotContain(t, chinese.Where(c => c is not ("Sizzle Street" or "English" or "中/EN"))));

        game.LoadLevel(4);
        // The written text stays Chinese although English is on, so this is what the typed banner
        // has to reach.
        string target = "关卡金币: $" + LevelManager._instance.targetScore[4];
        var typed = new List<string>();
        for (int i = 0; i < 600 && !typed.Contains(target); i++)
        {
            game.Frames(1);
            var banner = game.Find("targetText");
            // Records each new stage of the typing once. LastOrDefault gives null on an empty
            // list, so the first stage counts as new.
            if (banner != null && banner.ActiveInHierarchy && typed.LastOrDefault() != game.Text("targetText"))
            {
                typed.Add(game.Text("targetText"));
                // The first argument is the expected beginning, so each half-typed stage must show
                // as the start of the full English line.
                Assert.StartsWith(game.Shown("targetText"), "Target: $" + LevelManager._instance.targetScore[4]);
            }
        }
        Assert.Contains(target, typed);
        Assert.Equal("Target: $" + LevelManager._instance.targetScore[4], game.Shown("targetText"));
    }
}
