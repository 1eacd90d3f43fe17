namespace SizzleStreet.Game;

/// <summary>
/// One day of a campaign: the level played, how it went (<see cref="Earned"/> is the day's takings,
/// <see cref="DayRewards"/> what an achievement paid during it; customers served in full, lost and served
/// perfectly), the balances after it, and what was claimed and bought before it (between days) and during it
/// (offers). A <see cref="Stuck"/> day never reached its result.
/// </summary>
public sealed record CampaignDay(
    int Day, int Level, int Target, bool FirstTry, bool Stuck, bool Passed, bool Expert, int Stars, int Earned, int DayRewards, int GoldEarned,
    int Served, int Lost, int Perfect,
    int CoinsBefore, int GoldBefore, int Coins, int Gold, int EquipmentLevels, bool FullEquipment,
    IReadOnlyList<Claim> Claims, IReadOnlyList<Purchase> Purchases)
{
    public string Json() => CampaignJson.Line(this);
}
