namespace SizzleStreet.Game;

/// <summary>
/// The level context's 41 targets, indexed by the level number itself: entry 0 is never read, then each
/// restaurant's ten from its scene data, in level order.
/// </summary>
public static class LevelTargets
{
    public static List<int> All()
    {
        var targets = new List<int> { 0 };
        foreach (var restaurant in Enum.GetValues<Restaurant>())
            targets.AddRange(SceneCatalog.BuiltScene(restaurant).LevelTargets);
        return targets;
    }
}
