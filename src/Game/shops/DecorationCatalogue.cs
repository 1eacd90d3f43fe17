namespace SizzleStreet.Game;

/// <summary>
/// One decoration slot of a restaurant (its table cover or its table top): the choice key, the four elements'
/// paths (each path is also the element's ownership key and ends in its tier digit), their pictures and prices.
/// Element 0 is the first-run element, owned from the start.
/// </summary>
public sealed record DecorationSlot(
    Restaurant Kitchen, string myName, string Title, bool IsCover,
    string[] elementsName, string[] Pictures, int[] elementsCoinPrice, int[] elementsGoldPrice)
{
    /// <summary>
    /// The bonus a chosen element of tier <paramref name="tier"/> adds to every collected coin pile: at the hot dog
    /// stand the cover alone counts (five a tier above the first), elsewhere cover and top each add three a tier.
    /// </summary>
    public int BonusOf(int tier) => Kitchen == Restaurant.HotDog ? (IsCover ? 5 * tier - 5 : 0) : 3 * tier - 3;
}

/// <summary>
/// Every decoration slot of the four restaurants, in the shop's page order (one page per restaurant, cover then
/// top). The kitchens draw the chosen element of each slot when a day starts and read its tier digit for the bonus.
/// Prices are low, and in coins alone past the stand's top tier: a competent player owns a kitchen's decorations as
/// soon as a practised one does, before its first day, so the bonus lifts both alike rather than widening the gap
/// between them (docs/balance.md).
/// </summary>
public static class DecorationCatalogue
{
    // The stand's cover adds 5 a pile a tier (about 110 coins a day), its awning only looks; elsewhere cover and top
    // each add 3 a pile a tier (about 65 a day). Each tier pays for itself within a few days.
    static readonly int[] StandCoverCoins = { 0, 200, 400, 700 }, StandCoverGold = { 0, 0, 0, 1 };
    static readonly int[] StandTopCoins = { 0, 150, 300, 500 }, StandTopGold = { 0, 0, 1, 2 };
    static readonly int[] KitchenCoins = { 0, 100, 200, 350 }, KitchenGold = { 0, 0, 0, 0 };

    public static readonly DecorationSlot[] All =
    {
        new(Restaurant.HotDog, StoreKeys.USTableCover, "Counter front", true, US_EditorData.TableCovers, US_EditorData.TableCovers, StandCoverCoins, StandCoverGold),
        new(Restaurant.HotDog, StoreKeys.USTableTop, "Awning", false, US_EditorData.TableTops, US_EditorData.TableTops, StandTopCoins, StandTopGold),
        new(Restaurant.Noodles, StoreKeys.ChinaTableCover, "Counter front", true, Tiers("China/"), Tiers("China/"), KitchenCoins, KitchenGold),
        new(Restaurant.Noodles, StoreKeys.ChinaTableTop, "Counter top", false, Tiers("China/a-"), Tiers("China/a-"), KitchenCoins, KitchenGold),
        new(Restaurant.Pizza, StoreKeys.ItalyTableCover, "Counter front", true, Tiers("Italy/"), Tiers("Italy/"), KitchenCoins, KitchenGold),
        new(Restaurant.Pizza, StoreKeys.ItalyTableTop, "Counter top", false, Tiers("Italy/top-strip-"), Tiers("Italy/top-strip-"), KitchenCoins, KitchenGold),
        new(Restaurant.Burger, StoreKeys.AusTableCover, "Counter front", true, Tiers("Aus/"), Tiers("Aus/"), KitchenCoins, KitchenGold),
        new(Restaurant.Burger, StoreKeys.AusTableTop, "Counter top", false, Tiers("Aus/top-shed-"), Tiers("Aus/top-shed-"), KitchenCoins, KitchenGold),
    };

    static string[] Tiers(string prefix) => Enumerable.Range(1, 4).Select(t => prefix + t).ToArray();

    public static DecorationSlot Named(string myName) => Array.Find(All, s => s.myName == myName);

    /// <summary>The tier digit an element's path ends in.</summary>
    public static int TierOf(string path) => path.Length > 0 && char.IsAsciiDigit(path[^1]) ? path[^1] - '0' : 0;
}
