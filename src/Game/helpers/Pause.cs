using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The pause panel's buttons: the restaurant panel or the settings over it, the day again, or back to the day.</summary>
public sealed class Pause : Behaviour
{
    /// <summary>The restaurant panel opens over the pause panel; the day stays paused beneath it.</summary>
    public void MenuPanel() => Panels.Create(MenuPanels.EnvPanelName, gameObject);

    /// <summary>The settings open over the pause panel; their close (or Esc) comes back to it, the day still paused.</summary>
    public void Settings() => Panels.Create(MenuPanels.SettingsPanelName, gameObject);

    public void Restart()
    {
        Time.TimeScale = 1f;
        Scenes.Load(Scenes.Active);
    }

    // The day screen keeps its one pause panel for the next pause, so it is hidden rather than destroyed.
    public void Resume() => UIManager._instance.Resume();
}
