using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The level context: the one object that outlives scene loads and carries the level being played from the
/// level selection into the restaurant scene and on to the next level, with every level's earnings target.
/// </summary>
public sealed class LevelManager : Behaviour
{
    /// <summary>The level being played, 1–40; a restaurant scene opened directly plays the first noodle level.</summary>
    public static int levelNo = 11;

    public static LevelManager _instance;

    /// <summary>Earnings target per level, indexed by <see cref="levelNo"/> itself; entry 0 is never read.</summary>
    public List<int> targetScore = new();

    protected override void Awake() => RunLong.Claim(ref _instance, this);

    protected override void Start()
    {
        if (_instance != this) return;
        Time.TargetFrameRate = 120;
        AdMediation.ShowInterstitial(AdMediation.DayStartPlace);
    }

    /// <summary>The restaurant of a level, by ranges in this order: hot dogs, noodles, pizza, anything else burgers.</summary>
    public static Restaurant RestaurantOf(int level)
    {
        if (level <= 10) return Restaurant.HotDog;
        if (level <= 20) return Restaurant.Noodles;
        if (level >= 21 && level <= 30) return Restaurant.Pizza;
        return Restaurant.Burger;
    }

    /// <summary>The restaurant of the level being played.</summary>
    public static Restaurant CurrentRestaurant => RestaurantOf(levelNo);

    /// <summary>Level within its restaurant, 1–10: the tenth levels (10, 20, 30, 40) give 10, not 0.</summary>
    public static int LevelWithinRestaurant(int level)
    {
        int r = level % 10;
        return r == 0 ? 10 : r;
    }
}
