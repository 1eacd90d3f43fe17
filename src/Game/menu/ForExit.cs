using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The back key (escape) asks to leave the game from the menu.</summary>
public sealed class ForExit : Behaviour
{
    public static ForExit _instance;

    protected override void Awake() => _instance = this;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Back)) MenuManager._instance?.Exitpanel();
    }
}
