/*
 * Tests the settings panel, opened from the menu and from the pause panel, along the whole path: a
 * tap or key changes GameSettings, and the change reaches the store, the audio engine, the texts
 * and the motion switch. A second StartMenu in a test restarts the game on what was stored, so
 * values read afterwards do not merely come from memory. OpenSettings needs the menu on screen, as
 * it taps the menu's own button.
 */
using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.Menu;
using Xunit;

namespace SizzleStreet.Game.Tests.Settings;

public sealed class SettingsPanelTests : MenuTestGame
{
    void OpenSettings()
    {
        Game.Tap("settingsButton");
        // Half a second lets the board finish popping in before anything on it is tapped.
        Game.Advance(0.5f);
        Assert.True(Game.IsShown("settingsBoard"));
    }

    [Fact]
    public void Every_setting_changed_on_the_panel_is_stored_and_survives_a_restart()
    {
        StartMenu();
        OpenSettings();
        Game.Tap("settingsMusicDown");
        Game.Tap("settingsMusicDown");
        Game.Tap("settingsEffectsDown");
        Game.Tap("settingsFullScreenButton");
        Game.Tap("settingsLanguageButton");
        Game.Tap("settingsMotionButton");
        Game.Tap("settingsMarksButton");
        Game.Tap("settingsHintsButton");
        Game.Tap("settingsSoundButton");

        StartMenu();

        // Volumes start at 100 and go down by 10 a tap, so two taps give 80 and one gives 90.
        Assert.Equal((80, 90), (GameSettings.MusicVolume, GameSettings.EffectsVolume));
        // Switching the sound off brings only the overall volume to 0; the two sliders keep their
        // levels.
        Assert.Equal((0.8f, 0.9f, 0f), (Engine.Audio.MusicVolume, Engine.Audio.EffectsVolume, Engine.Audio.Volume));
        Assert.True(GameSettings.FullScreen);
        Assert.Equal(GameSettings.English, GameSettings.Language);
        Assert.Equal(GameSettings.English, Texts.Current);
        Assert.True(GameSettings.ReducedMotion && Motion.Reduced);
        Assert.False(GameSettings.CookingMarks);
        Assert.True(GameSettings.KeyHints);
        Assert.True(Game.IsShown("soundOff"));
    }

    /// <summary>
    /// The rows cover text where a number belongs and the reverse, volumes outside 0 to 100, flags
    /// other than 0 and 1, and a language the game does not offer.
    /// </summary>
    [Theory]
    [InlineData(StoreKeys.MusicVolume, "loud")]
    [InlineData(StoreKeys.MusicVolume, -5)]
    [InlineData(StoreKeys.EffectsVolume, 101)]
    [InlineData(StoreKeys.FullScreen, 2)]
    [InlineData(StoreKeys.ReducedMotion, "yes")]
    [InlineData(StoreKeys.CookingMarks, 7)]
    [InlineData(StoreKeys.KeyHints, -1)]
    [InlineData(StoreKeys.Language, "fr")]
    [InlineData(StoreKeys.Language, 1)]
    public void A_garbled_setting_reads_as_its_default_with_one_log_line(string key, object garbled)
    {
        StartMenu();
        // Read from a fresh start before the bad value is written, so the test holds no list of
        // defaults itself.
        var defaults = (GameSettings.MusicVolume, GameSettings.EffectsVolume, GameSettings.FullScreen, GameSettings.ReducedMotion,
            GameSettings.CookingMarks, GameSettings.KeyHints, GameSettings.Language);
        if (garbled is string text) Game.SetString(key, text);
        else Game.SetInt(key, (int)garbled);

        StartMenu();
        OpenSettings();
        Game.Advance(1f);

        Assert.Equal(defaults, (GameSettings.MusicVolume, GameSettings.EffectsVolume, GameSettings.FullScreen, GameSettings.ReducedMotion,
            GameSettings.CookingMarks, GameSettings.KeyHints, GameSettings.Language));
        // Opening the panel after the restart gives the key another chance to be read, and still
        // it may be logged only once.
        Assert.Single(Log.Lines, l => l.Contains(key) && l.Contains("default"));
    }

    [Fact]
    public void The_first_start_follows_the_system_language_and_the_choice_then_holds()
    {
        Game = GameDriver.Start(Folder, 1, MenuScene.Name, "en-GB");
        Assert.Equal(GameSettings.English, Texts.Current);
        Assert.Equal(GameSettings.Chinese, GameSettings.LanguageOfLocale("zh-Hant-TW"));
        Assert.Equal(GameSettings.English, GameSettings.LanguageOfLocale(""));

        StartMenu();
        // The English taken from the locale was not kept as a choice, so this start picks its
        // language afresh. After the tap on the button, English outlasts the restart.
        Assert.Equal(GameSettings.Chinese, Texts.Current);
        OpenSettings();
        Game.Tap("settingsLanguageButton");
        StartMenu();
        Assert.Equal(GameSettings.English, Texts.Current);
    }

    [Fact]
    public void The_gear_on_the_pause_panel_opens_the_settings_over_it_and_Esc_comes_back_with_the_day_still_paused()
    {
        StartMenu();
        Game.LoadLevel(4);
        Game.Advance(8f);
        Game.Tap("pauseButton");
        // The frozen timer text is kept to prove later that time spent in the settings takes
        // nothing from the day.
        string clock = Game.Text("timerText");

        Game.Tap("pauseSettings");
        Game.Advance(2f);
        Assert.True(Game.IsShown("settingsBoard") && Game.IsShown("pauseBoard"));
        Game.Tap("settingsMarksButton");
        Assert.False(GameSettings.CookingMarks);

        // The first press closes only the settings and leaves time stopped; the second closes the
        // pause panel and lets time run.
        Game.PressKey(Key.Back);
        Game.Advance(2f);
        Assert.Null(GameObject.FindByName("settingsBoard"));
        Assert.True(Game.IsShown("pauseBoard"));
        Assert.Equal((0f, clock), (Time.TimeScale, Game.Text("timerText")));

        Game.PressKey(Key.Back);
        Game.Advance(2f);
        Assert.False(Game.IsShown("pauseBoard"));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_panel_and_the_menu_show_one_sound_switch_and_Esc_closes_the_panel()
    {
        StartMenu();
        Game.Tap("soundOn");
        OpenSettings();
        Assert.Equal("已关闭", Game.Shown("settingsSoundButtonLabel"));

        Game.Tap("settingsSoundButton");
        Assert.Equal("已开启", Game.Shown("settingsSoundButtonLabel"));
        Assert.True(Game.IsShown("soundOn"));
        // The stored flag runs against its name: 0 goes with sound switched on.
        Assert.Equal((0, 1f), (Game.GetInt(StoreKeys.SOUNDON), Engine.Audio.Volume));

        Game.PressKey(Key.Back);
        Game.Frames(2);
        Assert.Null(Game.Find("settingsBoard"));
        // The key press that closed the panel must not also reach the menu and open its exit
        // panel.
        Assert.Null(Game.Find(MenuPanels.ExitPanelName));
    }

    [Fact]
    public void The_volume_bar_follows_a_drag_and_a_press_of_F11_is_remembered()
    {
        StartMenu();
        OpenSettings();
        var bar = Game.Find("settingsEffectsBar").GetComponent<UiImage>();
        var (centre, half) = bar.CanvasRect;
        // CanvasRect gives the centre and half the size, so half.X / 2 left of the centre is a
        // quarter along the bar. With centre 300 and half 100 the bar runs from 200 to 400, and a
        // press at 250 means 25.
        var quarter = Viewport.CanvasToScreen(centre with { X = centre.X - half.X / 2 });
        Game.PointerDown(quarter.X, quarter.Y);
        Game.PointerUp(quarter.X, quarter.Y);
        Assert.Equal(25, GameSettings.EffectsVolume);
        Assert.Equal(0.25f, Engine.Audio.EffectsVolume);

        Game.Platform.FullScreen = true;   // the window's F11 toggles it, then reports the key
        Game.PressKey(Key.FullScreen);
        Assert.True(GameSettings.FullScreen);
        Assert.Equal("已开启", Game.Shown("settingsFullScreenButtonLabel"));
    }

    [Fact]
    public void The_radio_plays_on_the_music_slider_the_kitchen_on_the_effects_slider_and_the_sound_switch_silences_both()
    {
        StartMenu();
        GameSettings.SetMusicVolume(40);
        GameSettings.SetEffectsVolume(70);
        var device = (SilentAudioDevice)Game.Platform.AudioDevice;
        int radio = Engine.Audio.Play(SoundBank.radio_audio, 1f, loop: true);
        int bell = Engine.Audio.Play(SoundBank.bell);
        Assert.Equal((0.4f, 0.7f), (device.Loudness(radio), device.Loudness(bell)));

        SoundManager.SetMuted(true);
        // Raising the slider while muted must not bring back the radio that is already playing.
        GameSettings.SetMusicVolume(100);
        Assert.Equal((0f, 0f), (device.Loudness(radio), device.Loudness(bell)));
        Assert.Equal(new[] { SoundBank.radio_audio },
            SoundBank.Synthesise().Select(c => c.Name).Where(n => Engine.Audio.ChannelOf(n) == SoundChannel.Music));
    }
}
