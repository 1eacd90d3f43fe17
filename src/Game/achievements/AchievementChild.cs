using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>One tier row of the achievements panel. Class-wide: the number of tiers reached and not yet claimed.</summary>
public sealed class AchievementChild : Behaviour
{
    /// <summary>Reached but unclaimed tiers, mirrored in "claimvalue".</summary>
    public static int check_claim;
}
