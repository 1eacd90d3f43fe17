using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The unlock steps that every achievement tier reached during a service day goes through.</summary>
public static class AchievementUnlock
{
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

    /// <summary>Tests the three tiers of a counter in order: level 1 from <paramref name="firstTier"/>, 2 from 100, 3 from 1000.</summary>
    public static void TestTiers(int count, Behaviour notifier, string level1, string level2, string level3, int firstTier = 10)
    {
        if (count >= firstTier) Reach(level1, notifier);
        if (count >= 100) Reach(level2, notifier);
        if (count >= 1000) Reach(level3, notifier);
    }
}
