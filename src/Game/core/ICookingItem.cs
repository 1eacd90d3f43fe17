using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Something that cooks where it stands (a sausage or patty on the grill, a noodle pan, a pizza in the oven).</summary>
public interface ICookingItem
{
    GameObject gameObject { get; }

    /// <summary>Where its cooking stands now.</summary>
    CookingStage CookingState { get; }
}

public enum CookingStageKind { None, Cooking, Done, NearlyBurnt }

/// <summary>A cooking item's stage; <see cref="Progress"/> runs from 0 to 1 while it cooks.</summary>
public readonly record struct CookingStage(CookingStageKind Kind, float Progress)
{
    /// <summary>The last share of the time between done and burnt, when the warning shows.</summary>
    public const float WarningShare = 0.4f;

    public static readonly CookingStage None = new(CookingStageKind.None, 0f);

    /// <summary>From an item's heat clock: cooking until <paramref name="done"/>, done, then warned before <paramref name="burnt"/>.</summary>
    public static CookingStage Of(bool cooking, bool isBurnt, float heat, float done, float burnt)
    {
        if (!cooking || isBurnt) return None;
        if (heat < done) return new(CookingStageKind.Cooking, done > 0 ? heat / done : 1f);
        return heat < burnt - (burnt - done) * WarningShare ? new(CookingStageKind.Done, 1f) : new(CookingStageKind.NearlyBurnt, 1f);
    }
}
