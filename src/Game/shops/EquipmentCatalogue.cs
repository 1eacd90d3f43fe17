namespace SizzleStreet.Game;

/// <summary>
/// One item of the equipment shop: its name (its store key is the name followed by "Upgrade"), what it is called,
/// how many stations each level gives, the price of each upgrade and its picture (entry 0 shown while the
/// first upgrade is offered, entry 1 from then on).
/// </summary>
public sealed record EquipmentItem(
    Restaurant Kitchen, string myName, int equ_number, string Title, string Unit, string Units,
    int[] Counts, int[] coinsToUpgradeLevel, int[] goldToUpgradeLevel, string[] Pictures, string[] Help)
{
    /// <summary>The upgrade levels an item has: two, or one for a single purchase such as the fridge.</summary>
    public int TopLevel => coinsToUpgradeLevel.Length;

    public string Key => StoreKeys.Upgrade(myName);

    /// <summary>What level <paramref name="level"/> gives, e.g. "4 plates".</summary>
    public string Gives(int level)
    {
        int n = Counts[Math.Clamp(level, 0, Counts.Length - 1)];
        return n == 0 ? "No " + Units : n == 1 ? "1 " + Unit : n + " " + Units;
    }

    /// <summary>The description per level 0 to 2: what it gives now and after the next upgrade, or that it is complete.</summary>
    public string[] Descriptions() => Enumerable.Range(0, 3).Select(v =>
        v >= TopLevel ? Gives(TopLevel) + " (complete)" : Gives(v) + " → " + Gives(v + 1)).ToArray();
}

/// <summary>
/// Every item of the four restaurants' equipment shops in one table. The kitchens read an item's level from its
/// key when a day starts and turn it into stations (the counts here say what each level gives there). The stand's
/// prices were set with the autoplay bot: its first upgrades together cost about one day's earnings and lift the
/// pass rate of the shaky days. The other kitchens' prices are the stand's scaled by how much more their days ask,
/// in coins alone: gold goes to the helpers, and a player who bought one must not arrive at the next restaurant
/// unable to equip it. In whole campaigns (docs/campaign.md) a competent player owns each restaurant's full
/// equipment before its first level, with coins left for decorations.
/// </summary>
public static class EquipmentCatalogue
{
    /// <summary>The single-purchase fridge's item number; its help texts sit at this index too.</summary>
    public const int FridgeNumber = 10;

    public static readonly EquipmentItem[] All =
    {
        new(Restaurant.HotDog, "Plate", 0, "Plates", "plate", "plates", new[] { 2, 4, 6 },
            new[] { 150, 300 }, new[] { 0, 1 }, new[] { "US/plate", "US/plate" },
            Help("Plates", "Each plate holds one bun.", "More plates: more hot dogs made ahead.", "Fill them while customers walk up.", "Level 1: 4 plates · level 2: 6 plates")),
        new(Restaurant.HotDog, "USCoke", 1, "Cola places", "cola place", "cola places", new[] { 3, 6, 9 },
            new[] { 120, 250 }, new[] { 0, 1 }, new[] { "US/coke", "US/coke" },
            Help("Cola places", "Each place holds one cold cola.", "More places: fewer trips to the crate.", "Cola is on the menu from day 3.", "Level 1: 6 places · level 2: 9 places")),
        new(Restaurant.HotDog, "Grills", 2, "Grills", "grill", "grills", new[] { 1, 2, 3 },
            new[] { 200, 400 }, new[] { 0, 2 }, new[] { "US/grill", "US/grill" },
            Help("Grills", "Each grill cooks two sausages.", "More grills: more sausages at once.", "Watch them: a sausage burns if left.", "Level 1: 2 grills · level 2: 3 grills")),

        new(Restaurant.Noodles, "ChinaPlate", 3, "Plates", "plate", "plates", new[] { 2, 4, 6 },
            new[] { 150, 300 }, new[] { 0, 0 }, new[] { "China/plate", "China/plate" },
            Help("Plates", "Each plate holds one serving of noodles.", "More plates: more noodles ready.", "A pan fills two plates.", "Level 1: 4 plates · level 2: 6 plates")),
        new(Restaurant.Noodles, "ChinaBowls", 4, "Soup bowls", "soup bowl", "soup bowls", new[] { 2, 4, 6 },
            new[] { 150, 300 }, new[] { 0, 0 }, new[] { "China/bowl", "China/bowl" },
            Help("Soup bowls", "Each bowl holds one soup.", "More bowls: more soup ready.", "A soup pot fills two bowls.", "Level 1: 4 bowls · level 2: 6 bowls")),
        new(Restaurant.Noodles, "ChinaPans", 5, "Pans", "pan", "pans", new[] { 1, 2, 3 },
            new[] { 200, 400 }, new[] { 0, 0 }, new[] { "China/pan", "China/pan" },
            Help("Pans", "Each pan cooks noodles for two plates.", "More pans: more noodles at once.", "Take them off before they burn.", "Level 1: 2 pans · level 2: 3 pans")),
        new(Restaurant.Noodles, "ChinaSoupContainer", 6, "Soup pots", "soup pot", "soup pots", new[] { 1, 2, 3 },
            new[] { 200, 400 }, new[] { 0, 0 }, new[] { "China/stockpot", "China/stockpot" },
            Help("Soup pots", "Each pot makes soup for two bowls.", "More pots: more soup at once.", "Soup is on the menu from the third noodle day.", "Level 1: 2 pots · level 2: 3 pots")),

        new(Restaurant.Pizza, "ItalyPlate", 7, "Plates", "plate", "plates", new[] { 2, 4, 6 },
            new[] { 240, 480 }, new[] { 0, 0 }, new[] { "Italy/plate", "Italy/plate" },
            Help("Plates", "Each plate holds one pizza base.", "More plates: more pizzas topped ahead.", "Top them while the oven bakes.", "Level 1: 4 plates · level 2: 6 plates")),
        new(Restaurant.Pizza, "ItalyCoke", 8, "Cola places", "cola place", "cola places", new[] { 2, 4, 6 },
            new[] { 200, 400 }, new[] { 0, 0 }, new[] { "Italy/cola", "Italy/cola" },
            Help("Cola places", "Each place holds one cola.", "More places: fewer trips to the crate.", "The fridge holds as many as the places.", "Level 1: 4 places · level 2: 6 places")),
        new(Restaurant.Pizza, "Oven", 9, "Oven places", "oven place", "oven places", new[] { 2, 4, 6 },
            new[] { 320, 640 }, new[] { 0, 0 }, new[] { "Italy/oven", "Italy/oven" },
            Help("Oven places", "Each place bakes one pizza.", "More places: more pizzas at once.", "A pizza left too long burns.", "Level 1: 4 places · level 2: 6 places")),
        new(Restaurant.Pizza, "ItalyFridge", FridgeNumber, "Fridge", "fridge", "fridge", new[] { 0, 1 },
            new[] { 600 }, new[] { 0 }, new[] { "Italy/fridge", "Italy/fridge" },
            Help("Fridge", "Keeps colas chilled beside the crate.", "The crate fills the fridge first.", "Tap the fridge for a chilled cola.", "One purchase, from the third pizza day")),

        new(Restaurant.Burger, "AusPlate", 11, "Plates", "plate", "plates", new[] { 2, 4, 6 },
            new[] { 300, 600 }, new[] { 0, 0 }, new[] { "Aus/plate", "Aus/plate" },
            Help("Plates", "Each plate holds one burger.", "More plates: more burgers built ahead.", "Stack toppings while the patties grill.", "Level 1: 4 plates · level 2: 6 plates")),
        new(Restaurant.Burger, "Fries", 12, "Fries places", "fries place", "fries places", new[] { 2, 4, 6 },
            new[] { 300, 600 }, new[] { 0, 0 }, new[] { "Aus/fries-pack", "Aus/fries-pack" },
            Help("Fries places", "Each place holds one portion of fries.", "More places: more fries ready.", "Fries are on the menu from the second burger day.", "Level 1: 4 places · level 2: 6 places")),
        new(Restaurant.Burger, "AusCoke", 13, "Cola places", "cola place", "cola places", new[] { 3, 6, 9 },
            new[] { 240, 500 }, new[] { 0, 0 }, new[] { "Aus/cola", "Aus/cola" },
            Help("Cola places", "Each place holds one cola.", "More places: fewer trips to the crate.", "Most burger orders want a cola.", "Level 1: 6 places · level 2: 9 places")),
        new(Restaurant.Burger, "AusGrills", 14, "Grills", "grill", "grills", new[] { 1, 2, 3 },
            new[] { 400, 800 }, new[] { 0, 0 }, new[] { "Aus/grill", "Aus/grill" },
            Help("Grills", "Each grill cooks two patties.", "More grills: more patties at once.", "A patty left too long burns.", "Level 1: 2 grills · level 2: 3 grills")),
    };

    static string[] Help(params string[] lines) => lines;

    public static IEnumerable<EquipmentItem> Of(Restaurant kitchen) => All.Where(i => i.Kitchen == kitchen);

    public static EquipmentItem Named(string myName) => Array.Find(All, i => i.myName == myName);

    /// <summary>An item's level: its key read back, or 0 for the fridge before it was ever bought.</summary>
    public static int LevelOf(EquipmentItem item) =>
        item.myName.Contains("ItalyFridge") && !Engine.Prefs.HasKey(item.Key) ? 0 : ScrambledNumber.Read(item.Key);
}
