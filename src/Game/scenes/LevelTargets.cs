namespace SizzleStreet.Game;

/// <summary>
/// The level context's 41 targets, indexed by the level number itself: entry 0 is never read, then ten levels
/// per restaurant in level order. The hot dog stand's come from its editor data; the others stand until their
/// kitchens are built and tuned.
/// </summary>
public static class LevelTargets
{
    static readonly int[] Noodles = { 80, 120, 170, 210, 250, 290, 330, 370, 420, 480 };
    static readonly int[] Pizza = { 90, 130, 180, 220, 260, 300, 340, 390, 440, 500 };
    static readonly int[] Burgers = { 100, 140, 190, 230, 270, 310, 360, 410, 460, 520 };

    public static List<int> All()
    {
        var targets = new List<int> { 0 };
        targets.AddRange(US_EditorData.LevelTargets);
        targets.AddRange(Noodles);
        targets.AddRange(Pizza);
        targets.AddRange(Burgers);
        return targets;
    }
}
