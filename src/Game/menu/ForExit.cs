using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The back key (escape) in the menu: closes the panel on top, and with none open asks to leave the game.</summary>
public sealed class ForExit : Behaviour
{
    public static ForExit _instance;

    protected override void Awake() => _instance = this;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Back) && !UiButton.PressBack()) MenuManager._instance?.Exitpanel();
        if (Input.GetKeyDown(Key.FullScreen)) GameSettings.SetFullScreen(Core.Platform.FullScreen);
    }
}
