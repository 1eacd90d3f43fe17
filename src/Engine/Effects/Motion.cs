namespace SizzleStreet.Engine;

/// <summary>
/// The player's reduced-motion choice: looping decoration (pulses, wobbles, bobbing) holds still and one-off
/// scale and fade tweens play in a third of their time. Movement that belongs to the rules is never touched.
/// </summary>
public static class Motion
{
    public const float ShortenedShare = 1f / 3f;

    public static bool Reduced { get; set; }
}
