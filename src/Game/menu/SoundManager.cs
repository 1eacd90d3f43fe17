using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The sound switch. "SOUNDON" holds 1 for muted and 0 (or nothing) for audible; the button shows the face
/// that matches, and pressing a face flips the stored switch, the listener volume and every shown switch.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const int Muted = 1, Audible = 0;

    public GameObject SoundON, SoundOFF;

    protected override void Start() => Apply();

    protected override void OnEnable() => Apply();

    protected override void OnDisable() => Apply();

    public void OnSoundONClick() => Switch(Muted);

    public void OnSoundOFFClick() => Switch(Audible);

    void Apply()
    {
        int stored = Prefs.GetInt(StoreKeys.SOUNDON);
        if (stored != Muted && stored != Audible) return;
        Audio.Volume = stored == Muted ? 0f : 1f;
        ShowFace(stored == Muted);
    }

    void Switch(int value)
    {
        SetMuted(value == Muted);
        ShowFace(value == Muted);
    }

    /// <summary>The master switch, from any button that shows it: the store, the listener and the menu's face agree.</summary>
    public static void SetMuted(bool muted)
    {
        Prefs.SetInt(StoreKeys.SOUNDON, muted ? Muted : Audible);
        Audio.Volume = muted ? 0f : 1f;
        MenuManager._instance?.menuSoundButton?.ShowFace(muted);
    }

    void ShowFace(bool muted)
    {
        SoundOFF.SetActive(muted);
        SoundON.SetActive(!muted);
    }
}
