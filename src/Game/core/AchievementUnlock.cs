using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The unlock steps that every achievement tier reached during a service day goes through.</summary>
public static class AchievementUnlock
{
    /// <summary>Bits of <see cref="TestTiers"/>'s answer: which tiers that call reached.</summary>
    public const int Tier1 = 1, Tier2 = 2, Tier3 = 4;

    /// <summary>
    /// Reaches the tier under <paramref name="key"/> unless it was reached before: stores 1, shows the day
    /// screen's notice, counts one more unclaimed achievement, and has <paramref name="notifier"/> hide the
    /// notice 4 s later through its own Stopa. True when this call reached it.
    /// </summary>
    public static bool Reach(string key, Behaviour notifier)
    {
        if (Prefs.GetInt(key) != 0) return false;
        Prefs.SetInt(key, 1);
        UIManager._instance.achievment_text.SetActive(true);
        AchievementChild.check_claim = Saturating.Add(AchievementChild.check_claim, 1);
        Prefs.SetInt(StoreKeys.ClaimValue, AchievementChild.check_claim);
        notifier.Invoke("Stopa", 4f);
        return true;
    }

    /// <summary>
    /// After a family's counter was raised and stored: tests its tiers in order against the stored count and
    /// reaches each whose threshold it has met. Answers the tiers this call reached, as <see cref="Tier1"/> bits.
    /// </summary>
    public static int TestTiers(string counterKey, Behaviour notifier)
    {
        var family = Array.Find(AchievementCatalogue.Families, f => f.CounterKey == counterKey)
            ?? throw new ArgumentException($"no achievement family counts {counterKey}");
        int count = Prefs.GetInt(counterKey), reached = 0;
        for (int tier = 0; tier < AchievementCatalogue.TiersPerFamily; tier++)
            if (count >= family.Thresholds[tier] && Reach(family.UnlockKeys[tier], notifier)) reached |= 1 << tier;
        return reached;
    }
}
