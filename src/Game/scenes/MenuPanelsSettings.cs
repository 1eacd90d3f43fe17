/*
 * Lays out the settings board as rows, with a name on the left and either a switch or a volume bar
 * on the right. SettingsPanel, the behaviour on the root, supplies the press actions and receives
 * the texts and sliders the row helpers return, so it can show the current values. It is added
 * before the rows, since they need its methods, and it starts when Finish switches the tree on.
 * The helpers place themselves by row number alone.
 */
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

public static partial class MenuPanels
{
    public const string SettingsPanelName = "SettingsPanel";

    // Layout (canvas pixels on the board, y up): one row per setting, its name left, its control right.
    const float SettingsW = 1400, SettingsH = 1000, SettingsTitleY = 405;
    /// <summary>
    /// Eight rows run from y 280 down to 280 - 7 × 82 = -294. The last switch ends at -331 and the
    /// close button starts at -350, so a ninth row, at -376, would run into it unless the step
    /// shrinks.
    /// </summary>
    const float SettingsFirstRowY = 280, SettingsRowStep = 82, SettingsNameX = -330, SettingsControlX = 330;
    const float SettingsCloseY = -405;

    static GameObject SettingsPanel()
    {
        var root = Root(SettingsPanelName);
        var board = Board("settingsBoard", root, SettingsW, SettingsH);
        var panel = root.AddComponent<SettingsPanel>();
        Label("settingsTitle", board, "Settings", 0, SettingsTitleY, 900, 100, 64);
        // Counts up with each row below, so the order of the calls is the order on the board and a
        // row can be inserted without renumbering.
        int row = 0;
        (panel.music, panel.musicValue) = VolumeRow("settingsMusic", board, "Music volume", row++, panel.MusicDown, panel.MusicUp);
        (panel.effects, panel.effectsValue) = VolumeRow("settingsEffects", board, "Effects volume", row++, panel.EffectsDown, panel.EffectsUp);
        panel.soundValue = SwitchRow("settingsSound", board, "Sound", row++, panel.Sound);
        panel.fullScreenValue = SwitchRow("settingsFullScreen", board, "Full screen (F11)", row++, panel.FullScreen);
        panel.languageValue = SwitchRow("settingsLanguage", board, "Language", row++, panel.Language);
        panel.motionValue = SwitchRow("settingsMotion", board, "Reduced motion", row++, panel.ReducedMotion);
        panel.marksValue = SwitchRow("settingsMarks", board, "Cooking marks", row++, panel.CookingMarks);
        panel.hintsValue = SwitchRow("settingsHints", board, "Key hints (hold Tab)", row++, panel.KeyHints);
        Build.Button("settingsClose", board, "ui/button-green", 0, SettingsCloseY, 320, 110, "Close", panel.Close).Back = true;
        PopIn(board);
        return Finish(root);
    }

    static float SettingsRowY(int row) => SettingsFirstRowY - row * SettingsRowStep;

    static void SettingName(string name, GameObject board, string text, int row)
    {
        // Centred on -330 and 560 wide, so the left-aligned names all begin at x -610, inside the
        // board's edge at -700.
        var t = Build.Text(name + "Name", board, text, SettingsNameX, SettingsRowY(row), 560, 72, 40, TextAlign.Left);
        t.Color = Ink;
        t.Outline = 0;
        t.Font = FontKind.Body;
    }

    static UiText SwitchRow(string name, GameObject board, string text, int row, Action onPress)
    {
        SettingName(name, board, text, row);
        // The label is an empty text, not null, so that the button has a text child to carry the
        // value. It is fetched as the first child, so nothing may be added to the button before
        // that.
        var button = Build.Button(name + "Button", board, "ui/button", SettingsControlX, SettingsRowY(row), 340, 74, "", onPress);
        var face = button.GameObject.Children.First().GetComponent<UiText>();
        face.FontSize = 34;
        return face;
    }

    static (UiSlider, UiText) VolumeRow(string name, GameObject board, string text, int row, Action down, Action up)
    {
        SettingName(name, board, text, row);
        float y = SettingsRowY(row);
        // The buttons stand 215 from the bar's centre. With a half bar of 160 and a half button of
        // 36 that leaves a gap of 19 on either side.
        SignButton(name + "Down", board, "−", SettingsControlX - 215, y, 72, Orange, down);
        SignButton(name + "Up", board, "+", SettingsControlX + 215, y, 72, Orange, up);
        // No sprite, so bar and fill are plain coloured rectangles of the same size, and a full
        // fill covers the bar.
        var bar = Build.Image(name + "Bar", board, null, SettingsControlX, y, 320, 46);
        bar.Color = Color.Hex("#6b4a30");
        var fill = Build.Image(name + "Fill", bar.GameObject, null, 0, 0, 320, 46);
        fill.Color = Green;
        // Presses pass through to the bar, which carries the slider the player can drag.
        fill.RaycastTarget = false;
        var slider = bar.GameObject.AddComponent<UiSlider>();
        slider.MaxValue = GameSettings.MaxVolume;
        slider.Fill = fill;
        slider.Interactable = true;
        // Added after the fill so that the number stays readable on top of it.
        var value = Build.Text(name + "Value", bar.GameObject, "", 0, 2, 300, 44, 32);
        value.Color = Color.White;
        return (slider, value);
    }
}
