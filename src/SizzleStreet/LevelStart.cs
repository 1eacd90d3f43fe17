using SizzleStreet.Engine;
using SizzleStreet.Game;

namespace SizzleStreet;

/// <summary>
/// --level, or --scene with a restaurant's scene: the game opens on that level (the restaurant's first for
/// --scene), as if it had been picked in the level selection.
/// </summary>
internal static class LevelStart
{
    /// <summary>The scene to boot into: the level's restaurant, else --scene, else the game's first.</summary>
    public static string Scene(Options o) => o.Level is { } level ? RestaurantChoice.OfLevel(level).Scene : o.Scene;

    /// <summary>After the boot (which resets the level context) and before the first frame loads the scene; --fault is armed here too.</summary>
    public static void Apply(Options o)
    {
        if (o.FaultSeconds is { } seconds) FaultOnPurpose.Arm(seconds);
        if (LevelOf(o) is not { } level) return;
        LevelManager.levelNo = level;
        MenuManager.envNo = RestaurantChoice.OfLevel(level).Code;
        LoadBalances();
    }

    // A restaurant's scene opened by name plays its first level; the level context alone would leave it on
    // one that belongs to another restaurant.
    static int? LevelOf(Options o) =>
        o.Level ?? (Array.Find(RestaurantChoice.All, r => r.Scene == o.Scene) is { } restaurant ? restaurant.LevelOffset + 1 : null);

    // The menu loads the balances a day adds to; opened straight on a level, the game loads them here, or the
    // day's result would overwrite the saved coins with that day's earnings alone. A key not there yet reads 0,
    // which is what the day screen's first-run values hold.
    static void LoadBalances()
    {
        MenuManager.golds = ScrambledNumber.Read(StoreKeys.Golds);
        MenuManager.totalscore = ScrambledNumber.Read(StoreKeys.TotalScore);
        MenuManager.cupcakeNo = ScrambledNumber.Read(StoreKeys.Cupcake);
        MenuManager.handcuffNo = ScrambledNumber.Read(StoreKeys.Handcuff);
        AchievementChild.check_claim = Prefs.GetInt(StoreKeys.ClaimValue);
    }
}
