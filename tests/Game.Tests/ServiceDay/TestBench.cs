using SizzleStreet.Engine;

namespace SizzleStreet.Game.Tests.ServiceDay;

/// <summary>A game on a store folder of its own, deleted after the test.</summary>
public abstract class TestBench : IDisposable
{
    const string EmptyScene = "testBench";

    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "sizzle-day-" + Guid.NewGuid().ToString("N"));
    protected GameDriver Game;

    public virtual void Dispose()
    {
        Core.Store?.Flush();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }

    /// <summary>A running game showing an empty scene, with an empty store: nothing of the game's own acts on its own.</summary>
    protected GameDriver StartEmpty(int seed = 1)
    {
        Game = GameDriver.Start(Folder, seed);
        Scenes.Register(EmptyScene, () => { });
        Game.LoadScene(EmptyScene);
        Prefs.DeleteAll();
        return Game;
    }
}
