namespace SizzleStreet.Game;

/// <summary>
/// One day of a campaign: the level played, how it went, the balances after it, and what was claimed and bought
/// before it (between days) and during it (offers).
/// </summary>
public sealed record CampaignDay(
    int Day, int Level, bool FirstTry, bool Passed, bool Expert, int Stars, int Earned, int GoldEarned,
    int CoinsBefore, int GoldBefore, int Coins, int Gold, int EquipmentLevels, bool FullEquipment,
    IReadOnlyList<Claim> Claims, IReadOnlyList<Purchase> Purchases)
{
    public string Json() => CampaignJson.Line(this);
}
