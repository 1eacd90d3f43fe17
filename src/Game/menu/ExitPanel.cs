using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The quit confirmation: yes closes the game, no removes this panel only.</summary>
public sealed class ExitPanel : Behaviour
{
    public void EXIT()
    {
        Log.Info("player quit from the exit panel");
        Core.Quit();
    }

    public void Not_Exit() => Destroy(gameObject);
}
