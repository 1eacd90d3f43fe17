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
        Prefs.SetInt(StoreKeys.SOUNDON, value);
        Audio.Volume = value == Muted ? 0f : 1f;
        ShowFace(value == Muted);
        var menuButton = MenuManager._instance?.menuSoundButton;
        if (menuButton != null && menuButton != this) menuButton.ShowFace(value == Muted);
    }

    void ShowFace(bool muted)
    {
        SoundOFF.SetActive(muted);
        SoundON.SetActive(!muted);
    }
}
