namespace SizzleStreet.Game;

/// <summary>
/// The level context's 41 targets, indexed by the level number itself: entry 0 is never read, then ten levels
/// per restaurant in level order. A built restaurant's come from its scene data; the others stand until their
/// kitchens are built and tuned.
/// </summary>
public static class LevelTargets
{
    static readonly int[][] StandIns =
    {
        null,
        new[] { 80, 120, 170, 210, 250, 290, 330, 370, 420, 480 },
        new[] { 90, 130, 180, 220, 260, 300, 340, 390, 440, 500 },
        new[] { 100, 140, 190, 230, 270, 310, 360, 410, 460, 520 },
    };

    public static List<int> All()
    {
        var targets = new List<int> { 0 };
        foreach (var restaurant in Enum.GetValues<Restaurant>())
            targets.AddRange(SceneCatalog.BuiltScene(restaurant)?.LevelTargets ?? StandIns[(int)restaurant]);
        return targets;
    }
}
