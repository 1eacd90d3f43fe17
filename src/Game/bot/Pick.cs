namespace SizzleStreet.Game;

/// <summary>
/// The picks the strategies make at every decision, as plain loops: LINQ over the orders (a value type) and its
/// sorts were compiled at run time in the middle of a day. Ties go as LINQ's stable sort has them: the first wins.
/// </summary>
public static class Pick
{
    /// <summary>The first kept item with the highest score, or null; the same as ordering by score, highest first.</summary>
    public static T Best<T>(List<T> items, Func<T, bool> keep, Func<T, float> score) where T : class
    {
        T best = null;
        float bestScore = 0f;
        foreach (var item in items)
        {
            if (keep != null && !keep(item)) continue;
            float s = score(item);
            // CompareTo, as the sort compares: a NaN counts below every number.
            if (best == null || s.CompareTo(bestScore) > 0) (best, bestScore) = (item, s);
        }
        return best;
    }

    /// <summary>What each waiting customer wants of a kind, the most impatient first, leaving out those who want none.</summary>
    public static List<Orders> Wanted(List<Customer> waiting, Func<Customer, Orders> wanted)
    {
        var kinds = new List<Orders>(waiting.Count);
        foreach (var c in waiting)
        {
            var kind = wanted(c);
            if (kind != Orders.NONE) kinds.Add(kind);
        }
        return kinds;
    }

    public static int CountOf(List<Orders> kinds, Orders kind)
    {
        int n = 0;
        foreach (var k in kinds)
            if (k == kind) n++;
        return n;
    }
}
