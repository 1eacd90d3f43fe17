/*
 * Holds no setting itself: each handler passes a new value to GameSettings or SoundManager, and
 * Update copies the stored values back onto the sliders and texts. The handlers therefore leave
 * the faces alone. A new setting needs both a handler and a line in Update, or its face never
 * changes.
 */
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The settings panel: every control writes its setting at once and every face shows the stored value each
/// frame, so the sound switch here, the menu's and F11 always agree. Its close button answers Esc.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    const int VolumeStep = 10;

    public UiSlider music, effects;
    public UiText musicValue, effectsValue, soundValue, fullScreenValue, languageValue, motionValue, marksValue, hintsValue;

    public static readonly string On = "On", Off = "Off";

    protected override void Start()
    {
        // The slider's number is rounded to a whole percent, so 54.6 is stored as 55 where a bare
        // cast would cut it to 54.
        music.ValueChanged += v => GameSettings.SetMusicVolume((int)MathF.Round(v));
        effects.ValueChanged += v => GameSettings.SetEffectsVolume((int)MathF.Round(v));
    }

    protected override void Update()
    {
        // Reading the store back, not the handle, also moves the handle when a button or another
        // screen changes the volume.
        music.Value = GameSettings.MusicVolume;
        effects.Value = GameSettings.EffectsVolume;
        musicValue.text = GameSettings.MusicVolume + "%";
        effectsValue.text = GameSettings.EffectsVolume + "%";
        // Inverted, because the store keeps "muted" while the face speaks of sound: muted shows
        // Off.
        soundValue.text = Face(!GameSettings.Muted);
        fullScreenValue.text = Face(Core.Platform.FullScreen);
        languageValue.text = GameSettings.Language == GameSettings.Chinese ? "中文" : "English";
        motionValue.text = Face(GameSettings.ReducedMotion);
        marksValue.text = Face(GameSettings.CookingMarks);
        hintsValue.text = Face(GameSettings.KeyHints);
    }

    static string Face(bool on) => on ? On : Off;

    /// <summary>
    /// The steps set no limit here: at 95 a tap up asks for 105, at 5 a tap down asks for -5.
    /// </summary>
    public void MusicDown() => GameSettings.SetMusicVolume(GameSettings.MusicVolume - VolumeStep);
    public void MusicUp() => GameSettings.SetMusicVolume(GameSettings.MusicVolume + VolumeStep);
    public void EffectsDown() => GameSettings.SetEffectsVolume(GameSettings.EffectsVolume - VolumeStep);
    public void EffectsUp() => GameSettings.SetEffectsVolume(GameSettings.EffectsVolume + VolumeStep);
    public void Sound() => SoundManager.SetMuted(!GameSettings.Muted);
    public void FullScreen() => GameSettings.SetFullScreen(!Core.Platform.FullScreen);
    public void Language() => GameSettings.SwitchLanguage();
    public void ReducedMotion() => GameSettings.SetReducedMotion(!GameSettings.ReducedMotion);
    public void CookingMarks() => GameSettings.SetCookingMarks(!GameSettings.CookingMarks);
    public void KeyHints() => GameSettings.SetKeyHints(!GameSettings.KeyHints);

    public void Close() => Destroy(gameObject);
}
