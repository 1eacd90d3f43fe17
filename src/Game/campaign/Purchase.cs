namespace SizzleStreet.Game;

/// <summary>
/// One thing the campaign paid for: an equipment upgrade (with the level it reached), a decoration element or a
/// helper, at the price the shop or the offer took. <see cref="Where"/> is "shop" between days or "day" for an
/// offer during one.
/// </summary>
public sealed record Purchase(string What, int Level, int Coins, int Gold, string Where);

/// <summary>An achievement tier claimed between days and what it paid.</summary>
public sealed record Claim(string Row, int Coins, int Gold);
