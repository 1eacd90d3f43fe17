namespace SizzleStreet.Game;

/// <summary>
/// One decoration slot of a restaurant (its table cover or its table top): the choice key, the four elements'
/// paths (each path is also the element's ownership key and ends in its tier digit), their pictures and prices.
/// Element 0 is the first-run element, owned from the start. A picture left null is art still to come.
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
/// Prices follow what a tier pays back: about 22 piles a day at the stand (docs/economy.md).
/// </summary>
public static class DecorationCatalogue
{
    static readonly int[] CoverCoins = { 0, 900, 1800, 3000 }, CoverGold = { 0, 0, 3, 6 };
    static readonly int[] TopCoins = { 0, 200, 400, 700 }, TopGold = { 0, 0, 1, 2 };
    /// <summary>Outside the stand a top earns as much as a cover, so it costs as much.</summary>
    static readonly int[] KitchenTopCoins = CoverCoins, KitchenTopGold = CoverGold;

    public static readonly DecorationSlot[] All =
    {
        new(Restaurant.HotDog, StoreKeys.USTableCover, "Counter front", true, US_EditorData.TableCovers, US_EditorData.TableCovers, CoverCoins, CoverGold),
        new(Restaurant.HotDog, StoreKeys.USTableTop, "Awning", false, US_EditorData.TableTops, US_EditorData.TableTops, TopCoins, TopGold),
        new(Restaurant.Noodles, StoreKeys.ChinaTableCover, "Counter front", true, Tiers("China/"), ToCome, CoverCoins, CoverGold),
        new(Restaurant.Noodles, StoreKeys.ChinaTableTop, "Counter top", false, Tiers("China/a-"), ToCome, KitchenTopCoins, KitchenTopGold),
        new(Restaurant.Pizza, StoreKeys.ItalyTableCover, "Counter front", true, Tiers("Italy/"), ToCome, CoverCoins, CoverGold),
        new(Restaurant.Pizza, StoreKeys.ItalyTableTop, "Counter top", false, Tiers("Italy/top-strip-"), ToCome, KitchenTopCoins, KitchenTopGold),
        new(Restaurant.Burger, StoreKeys.AusTableCover, "Counter front", true, Tiers("Aus/"), ToCome, CoverCoins, CoverGold),
        new(Restaurant.Burger, StoreKeys.AusTableTop, "Counter top", false, Tiers("Aus/top-shed-"), ToCome, KitchenTopCoins, KitchenTopGold),
    };

    static string[] Tiers(string prefix) => Enumerable.Range(1, 4).Select(t => prefix + t).ToArray();

    static string[] ToCome => new string[4];

    public static DecorationSlot Named(string myName) => Array.Find(All, s => s.myName == myName);

    /// <summary>The tier digit an element's path ends in.</summary>
    public static int TierOf(string path) => path.Length > 0 && char.IsAsciiDigit(path[^1]) ? path[^1] - '0' : 0;
}
