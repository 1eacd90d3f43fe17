using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// What a first start writes. The menu writes the player's starting balances; a restaurant scene that runs
/// before the menu ever did writes the same keys with empty balances and leaves the upgrade hint alone.
/// Only absent keys are written: a store that lost "PlateUpgrade" alone keeps its coins, gold and progress.
/// </summary>
public static class FirstRunDefaults
{
    /// <summary>A store without "PlateUpgrade" has never been set up. A store that has it is never repaired.</summary>
    public static bool IsFirstRun => !Prefs.HasKey(StoreKeys.PlateUpgrade);

    /// <summary>Equipment levels, progress and star counts of every restaurant, all starting at 0, in writing order.</summary>
    public static readonly string[] ScrambledZeroKeys =
    {
        StoreKeys.Cupcake, StoreKeys.Handcuff, StoreKeys.GrillsUpgrade, StoreKeys.USCokeUpgrade, StoreKeys.PlateUpgrade,
        StoreKeys.USStars, StoreKeys.USLevels, StoreKeys.AusLevels, StoreKeys.ItalyLevels, StoreKeys.ChinaLevels,
        StoreKeys.ItalyStars, StoreKeys.ItalyPlateUpgrade, StoreKeys.ItalyCokeUpgrade, StoreKeys.OvenUpgrade,
        StoreKeys.ChinaStars, StoreKeys.ChinaPlateUpgrade, StoreKeys.ChinaBowlsUpgrade, StoreKeys.ChinaPansUpgrade,
        StoreKeys.ChinaSoupContainerUpgrade, StoreKeys.AusStars, StoreKeys.AusPlateUpgrade, StoreKeys.FriesUpgrade,
        StoreKeys.AusCokeUpgrade, StoreKeys.AusGrillsUpgrade,
    };

    /// <summary>The decoration chosen for each counter slot at first.</summary>
    public static readonly (string Key, string Path)[] ChosenDecorations =
    {
        (StoreKeys.USTableCover, StoreKeys.USBaseFlat1), (StoreKeys.USTableTop, StoreKeys.USTopFloor1),
        (StoreKeys.ItalyTableCover, StoreKeys.Italy1), (StoreKeys.ItalyTableTop, StoreKeys.ItalyTopStrip1),
        (StoreKeys.ChinaTableCover, StoreKeys.China1), (StoreKeys.ChinaTableTop, StoreKeys.ChinaA1),
        (StoreKeys.AusTableCover, StoreKeys.Aus1), (StoreKeys.AusTableTop, StoreKeys.AusTopShed1),
    };

    /// <summary>The decoration elements owned at first; the burger counter top starts at tier 3.</summary>
    public static readonly (string Key, int Value)[] OwnedDecorations =
    {
        (StoreKeys.USBaseFlat1, 1), (StoreKeys.USTopFloor1, 1), (StoreKeys.Italy1, 1), (StoreKeys.ItalyTopStrip1, 1),
        (StoreKeys.China1, 1), (StoreKeys.ChinaA1, 1), (StoreKeys.Aus1, 1), (StoreKeys.AusTopShed1, 3),
    };

    /// <summary>Written by the menu when it starts on an empty store: 1 gold and 100 coins to begin with.</summary>
    public static void WriteForMenu()
    {
        Write(golds: 1, totalScore: 100);
        SetIntIfAbsent(StoreKeys.Upgrade2, 1);
    }

    /// <summary>Written by the day screen when a restaurant scene is the first thing ever run.</summary>
    public static void WriteForDayScreen() => Write(golds: 0, totalScore: 0);

    static void Write(int golds, int totalScore)
    {
        WriteScrambledIfAbsent(StoreKeys.Golds, golds);
        WriteScrambledIfAbsent(StoreKeys.TotalScore, totalScore);
        foreach (var key in ScrambledZeroKeys) WriteScrambledIfAbsent(key, 0);
        foreach (var (key, path) in ChosenDecorations)
        {
            if (!Prefs.HasKey(key)) Prefs.SetString(key, path);
        }
        foreach (var (key, value) in OwnedDecorations) SetIntIfAbsent(key, value);
    }

    static void WriteScrambledIfAbsent(string key, int value)
    {
        if (!Prefs.HasKey(key)) ScrambledNumber.Write(key, value);
    }

    static void SetIntIfAbsent(string key, int value)
    {
        if (!Prefs.HasKey(key)) Prefs.SetInt(key, value);
    }
}
