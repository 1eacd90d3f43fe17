namespace SizzleStreet.Game;

/// <summary>
/// Every key the game keeps in the settings store. Scrambled numbers go through <see cref="ScrambledNumber"/>;
/// the others are plain whole numbers or texts, as noted by group.
/// </summary>
public static class StoreKeys
{
    // ---- scrambled numbers: balances and stocks ----
    public const string Golds = "Golds";
    public const string TotalScore = "TotalScore";
    public const string Cupcake = "Cupcake";
    public const string Handcuff = "Handcuff";

    // ---- scrambled numbers: equipment levels (an item's key is its name followed by "Upgrade") ----
    public const string UpgradeSuffix = "Upgrade";
    public const string PlateUpgrade = "PlateUpgrade";
    public const string USCokeUpgrade = "USCokeUpgrade";
    public const string GrillsUpgrade = "GrillsUpgrade";
    public const string ChinaPlateUpgrade = "ChinaPlateUpgrade";
    public const string ChinaBowlsUpgrade = "ChinaBowlsUpgrade";
    public const string ChinaPansUpgrade = "ChinaPansUpgrade";
    public const string ChinaSoupContainerUpgrade = "ChinaSoupContainerUpgrade";
    public const string ItalyPlateUpgrade = "ItalyPlateUpgrade";
    public const string ItalyCokeUpgrade = "ItalyCokeUpgrade";
    public const string OvenUpgrade = "OvenUpgrade";
    public const string AusPlateUpgrade = "AusPlateUpgrade";
    public const string FriesUpgrade = "FriesUpgrade";
    public const string AusCokeUpgrade = "AusCokeUpgrade";
    public const string AusGrillsUpgrade = "AusGrillsUpgrade";

    /// <summary>The equipment level key of a shop item (the pizza fridge's name contains "ItalyFridge").</summary>
    public static string Upgrade(string itemName) => itemName + UpgradeSuffix;

    // ---- scrambled numbers: progress of a restaurant ("US", "China", "Italy", "Aus") ----
    public const string USLevels = "USLevels";
    public const string ChinaLevels = "ChinaLevels";
    public const string ItalyLevels = "ItalyLevels";
    public const string AusLevels = "AusLevels";
    public const string USStars = "USStars";
    public const string ChinaStars = "ChinaStars";
    public const string ItalyStars = "ItalyStars";
    public const string AusStars = "AusStars";

    /// <summary>Highest level of the restaurant whose target was reached.</summary>
    public static string Levels(string envNo) => envNo + "Levels";

    /// <summary>Number of the restaurant's levels whose expert target was reached.</summary>
    public static string Stars(string envNo) => envNo + "Stars";

    // ---- plain whole numbers ----

    /// <summary>Present once the expert star of that level (1–10) was earned, e.g. "ItalyStars3".</summary>
    public static string StarOfLevel(string envNo, int level) => envNo + "Stars" + level;

    public const string ChinaOpen = "ChinaOpen";
    public const string ItalyOpen = "ItalyOpen";
    public const string AusOpen = "AusOpen";
    public const string ChooseLevel = "ChooseLevel";
    public const string Bell = "Bell";
    public const string Whistle = "Whistle";
    public const string Radio = "Radio";
    public const string Fridge = "Fridge";
    public const string BellsTut = "BellsTut";
    public const string WhistlesTut = "WhistlesTut";
    public const string CupcakeTut = "cupcakeTut";
    public const string RadioTut = "radioTut";
    public const string HandCuffTut = "HandCuffTut";
    public const string BellTryDone = "belltrydone";
    public const string BellTryDone2 = "belltrydone2";
    public const string HandcuffPanel = "handcuffPanel";
    public const string Active = "Active";
    public const string Upgrade2 = "Upgrade2";
    public const string Unsuccessful = "Unsuccessful";
    /// <summary>1 means muted; 0 or absent, sound on.</summary>
    public const string SOUNDON = "SOUNDON";
    public const string ClaimValue = "claimvalue";

    // ---- our own settings (a dot in the name keeps them apart from every key above) ----
    public const string MusicVolume = "settings.musicVolume";
    public const string EffectsVolume = "settings.effectsVolume";
    public const string FullScreen = "settings.fullScreen";
    public const string Language = "settings.language";
    public const string ReducedMotion = "settings.reducedMotion";
    public const string CookingMarks = "settings.cookingMarks";
    public const string KeyHints = "settings.keyHints";

    // ---- plain whole numbers: decoration elements owned (the key is the element's path) ----
    public const string USBaseFlat1 = "US/base-flat-1";
    public const string USTopFloor1 = "US/top-floor-1";
    public const string Italy1 = "Italy/1";
    public const string ItalyTopStrip1 = "Italy/top-strip-1";
    public const string China1 = "China/1";
    public const string ChinaA1 = "China/a-1";
    public const string Aus1 = "Aus/1";
    public const string AusTopShed1 = "Aus/top-shed-1";

    // ---- plain whole numbers: achievements (counter, reached tiers, claimed tiers) ----
    public const string CustomerServed = "CustomerServed";
    public const string CustomerLevel1 = "CustomerLevel1", CustomerLevel2 = "CustomerLevel2", CustomerLevel3 = "CustomerLevel3";
    public const string Customer1Claimed = "Customer1Claimed", Customer2Claimed = "Customer2Claimed", Customer3Claimed = "Customer3Claimed";

    public const string Perfectachieved = "Perfectachieved";
    public const string PerfectLevel1 = "PerfectLevel1", PerfectLevel2 = "PerfectLevel2", PerfectLevel3 = "PerfectLevel3";
    public const string Perfect1Claimed = "Perfect1Claimed", Perfect2Claimed = "Perfect2Claimed", Perfect3Claimed = "Perfect3Claimed";

    public const string HotdogServed = "hotdogServed";
    public const string HotdogLevel1 = "hotdogLevel1", HotdogLevel2 = "hotdogLevel2", HotdogLevel3 = "hotdogLevel3";
    public const string Hotdod1Claimed = "hotdod1Claimed", Hotdod2Claimed = "hotdod2Claimed", Hotdod3Claimed = "hotdod3Claimed";

    public const string NoodlesServed = "NoodlesServed";
    public const string NoodlesLevel1 = "NoodlesLevel1", NoodlesLevel2 = "NoodlesLevel2", NoodlesLevel3 = "NoodlesLevel3";
    public const string Noodles1Claimed = "Noodles1Claimed", Noodles2Claimed = "Noodles2Claimed", Noodles3Claimed = "Noodles3Claimed";

    public const string PizzaServed = "PizzaServed";
    public const string PizzaLevel1 = "PizzaLevel1", PizzaLevel2 = "PizzaLevel2", PizzaLevel3 = "PizzaLevel3";
    public const string Pizza1Claimed = "Pizza1Claimed", Pizza2Claimed = "Pizza2Claimed", Pizza3Claimed = "Pizza3Claimed";

    public const string BurgerServed = "BurgerServed";
    public const string BurgerLevel1 = "BurgerLevel1", BurgerLevel2 = "BurgerLevel2", BurgerLevel3 = "BurgerLevel3";
    public const string Burger1Claimed = "Burger1Claimed", Burger2Claimed = "Burger2Claimed", Burger3Claimed = "Burger3Claimed";

    public const string FrenchfriesServed = "FrenchfriesServed";
    public const string FrenchfriesLevel1 = "FrenchfriesLevel1", FrenchfriesLevel2 = "FrenchfriesLevel2", FrenchfriesLevel3 = "FrenchfriesLevel3";
    public const string Fries1Claimed = "Fries1Claimed", Fries2Claimed = "Fries2Claimed", Fries3Claimed = "Fries3Claimed";

    public const string CokesServed = "CokesServed";
    public const string CokeLevel1 = "CokeLevel1", CokeLevel2 = "CokeLevel2", CokeLevel3 = "CokeLevel3";
    public const string Coke1Claimed = "Coke1Claimed", Coke2Claimed = "Coke2Claimed", Coke3Claimed = "Coke3Claimed";

    public const string ThiefCaught = "ThiefCaught";
    public const string ThiefLevel1 = "ThiefLevel1", ThiefLevel2 = "ThiefLevel2", ThiefLevel3 = "ThiefLevel3";
    public const string Thief1Claimed = "Thief1Claimed", Thief2Claimed = "Thief2Claimed", Thief3Claimed = "Thief3Claimed";

    // ---- plain texts: the chosen decoration of each counter slot (a sprite path ending in its tier digit) ----
    public const string USTableCover = "US_TableCover", USTableTop = "US_TableTop";
    public const string ChinaTableCover = "China_TableCover", ChinaTableTop = "China_TableTop";
    public const string ItalyTableCover = "Italy_TableCover", ItalyTableTop = "Italy_TableTop";
    public const string AusTableCover = "Aus_TableCover", AusTableTop = "Aus_TableTop";

    public static string TableCover(string envNo) => envNo + "_TableCover";
    public static string TableTop(string envNo) => envNo + "_TableTop";
}
