namespace SizzleStreet.Game;

/// <summary>
/// How a whole campaign went: days played, per restaurant the days it took (null while unfinished) and the level
/// whose day first began with its full equipment (null if never), the days that never reached their result, and the totals of what came in and went out.
/// </summary>
public sealed record CampaignSummary(
    float Skill, int Seed, int Days, bool Finished, int LevelsCleared, int Stars,
    int?[] RestaurantDays, int?[] FullEquipmentLevel, int StuckDays, int FirstTries, int FirstTriesPassed,
    int CoinsEarned, int GoldEarned, int CoinsClaimed, int GoldClaimed, int CoinsSpent, int GoldSpent, int Coins, int Gold)
{
    public string Json() => CampaignJson.Line(this);
}
