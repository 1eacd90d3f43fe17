using System.Globalization;
using SizzleStreet.Engine;

namespace SizzleStreet.Game.Tests.Menu;

/// <summary>A game started in the menu on a store folder of its own, with the steps a player takes to get around it.</summary>
public abstract class MenuTestGame : IDisposable
{
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "sizzle-menu-" + Guid.NewGuid().ToString("N"));
    protected GameDriver Game;

    public virtual void Dispose()
    {
        Core.Store?.Flush();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// Boots into the menu and lets it start (the first frame builds the scene, the second starts it). A game
    /// already running puts what it holds on disk first, as quitting would.
    /// </summary>
    protected GameDriver StartMenu(int seed = 7)
    {
        Game?.Store.Flush();
        Log.Clear();
        Game = GameDriver.Start(Folder, seed, MenuScene.Name);
        Game.Frames(2);
        return Game;
    }

    protected void SetScrambled(string key, int value) =>
        Game.SetString(key, EncryptionHandler64.Encrypt(value.ToString(CultureInfo.InvariantCulture)));

    protected int Scrambled(string key) => (int)EncryptionHandler64.Decrypt(Game.GetString(key));

    /// <summary>Play, then wait out the white flash.</summary>
    protected void OpenRestaurants()
    {
        Game.Tap("playButton");
        Game.Advance(1f);
    }

    /// <summary>Play, then a restaurant card ("us", "china", "italy", "aus"), through the upgrade hub on to its level panel.</summary>
    protected void OpenLevels(string card)
    {
        OpenRestaurants();
        Game.Tap(card + "Card");
        Game.Advance(1f);
        PassTheHub();
    }

    /// <summary>The first-visit hint tapped away if it is up, then the hub's Next to the level panel.</summary>
    protected void PassTheHub()
    {
        if (Game.IsShown("hubHint")) Game.Tap("hubHintOk");
        Game.Tap("hubNext");
        Game.Advance(1f);
    }

    protected EnvironmentPanel RestaurantPanel => Game.All<EnvironmentPanel>().Single(p => !p.gameObject.IsDestroyed);
}
