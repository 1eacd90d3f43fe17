using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.Menu;

namespace SizzleStreet.Game.Tests.Shops;

/// <summary>A game in the menu (or at a day's result) with the steps a player takes through the hub and its shops.</summary>
public abstract class ShopTestGame : MenuTestGame
{
    /// <summary>Interstitial requests the channel bridge has been asked for so far.</summary>
    protected static int Interstitials => Log.Lines.Count(l => l == "channel host: ChaPing");

    /// <summary>Balances as the menu holds and stores them.</summary>
    protected void SetBalances(int coins, int gold)
    {
        MenuManager.totalscore = coins;
        MenuManager.golds = gold;
        SetScrambled("TotalScore", coins);
        SetScrambled("Golds", gold);
    }

    /// <summary>The menu's upgrades button, past the first-visit hint.</summary>
    protected void OpenHub()
    {
        Game.Tap("upgradeButton");
        Game.Advance(1f);
        if (Game.IsShown("hubHint")) Game.Tap("hubHintOk");
    }

    /// <summary>A hub button ("hubEquipment", "hubDecorations", "hubSpecials", "hubGold"), then the white flash.</summary>
    protected void Press(string button)
    {
        Game.Tap(button);
        Game.Advance(1f);
    }

    protected void OpenShop(string hubButton)
    {
        OpenHub();
        Press(hubButton);
    }

    /// <summary>The level's day at the hot dog stand, ended at once with <paramref name="coins"/> collected.</summary>
    protected void EndADay(int level, int coins)
    {
        Game.LoadLevel(level);
        UIManager._instance.totalCoins = coins;
        UIManager._instance.OnGameOver();
        Game.Advance(2f);
    }

    /// <summary>A sponsor break watched to the end.</summary>
    protected void WatchTheBreak() => Game.Advance(SponsorBreak.Seconds + 0.5f);

    protected T Only<T>() where T : Behaviour => Game.All<T>().Single(b => !b.gameObject.IsDestroyed);

    protected bool Exists<T>() where T : Behaviour => Game.All<T>().Any(b => !b.gameObject.IsDestroyed);
}
