/*
 * Checks what the two first-run writers, one for the menu and one for a restaurant scene, put into
 * a store. Both share the zeroed keys and the decorations, which AssertSharedDefaults checks; they
 * differ in the starting balances and in Upgrade2. A missing PlateUpgrade is what marks a first
 * run, so the last tests also cover a store that lost that key but still holds progress.
 */
using SizzleStreet.Game.Tests.ServiceDay;
using Xunit;

namespace SizzleStreet.Game.Tests.Save;

public sealed class FirstRunDefaultsTests : TestBench
{
    static readonly string[] ZeroKeys =
    {
        "Cupcake", "Handcuff", "GrillsUpgrade", "USCokeUpgrade", "PlateUpgrade", "USStars", "USLevels", "AusLevels",
        "ItalyLevels", "ChinaLevels", "ItalyStars", "ItalyPlateUpgrade", "ItalyCokeUpgrade", "OvenUpgrade", "ChinaStars",
        "ChinaPlateUpgrade", "ChinaBowlsUpgrade", "ChinaPansUpgrade", "ChinaSoupContainerUpgrade", "AusStars",
        "AusPlateUpgrade", "FriesUpgrade", "AusCokeUpgrade", "AusGrillsUpgrade",
    };

    /// <summary>
    /// Each pair leads to two stored entries: the key holds the chosen path, and the path is itself
    /// a key with a number.
    /// </summary>
    static readonly (string Key, string Path)[] Decorations =
    {
        ("US_TableCover", "US/base-flat-1"), ("US_TableTop", "US/top-floor-1"), ("Italy_TableCover", "Italy/1"),
        ("Italy_TableTop", "Italy/top-strip-1"), ("China_TableCover", "China/1"), ("China_TableTop", "China/a-1"),
        ("Aus_TableCover", "Aus/1"), ("Aus_TableTop", "Aus/top-shed-1"),
    };

    void AssertSharedDefaults()
    {
        Assert.All(ZeroKeys, key => Assert.Equal(0L, EncryptionHandler64.Decrypt(Game.GetString(key))));
        // A scrambled value has four parts between dashes, so this rejects a zero stored as plain
        // text.
        Assert.All(ZeroKeys, key => Assert.Equal(4, Game.GetString(key).Split('-').Length));
        Assert.All(Decorations, d => Assert.Equal(d.Path, Game.GetString(d.Key)));
        Assert.All(Decorations, d => Assert.Equal(d.Path == "Aus/top-shed-1" ? 3 : 1, Game.GetInt(d.Path)));
    }

    [Fact]
    public void The_menu_starts_a_player_with_one_gold_and_a_hundred_coins()
    {
        StartEmpty();
        Assert.True(FirstRunDefaults.IsFirstRun);

        FirstRunDefaults.WriteForMenu();

        Assert.False(FirstRunDefaults.IsFirstRun);
        AssertSharedDefaults();
        Assert.Equal(1, ScrambledNumber.Read("Golds"));
        Assert.Equal(100, ScrambledNumber.Read("TotalScore"));
        Assert.Equal(1, Game.GetInt("Upgrade2"));
        // 24 zero keys, 2 balances, 8 × 2 decoration entries and Upgrade2 make 43. A default added
        // to the menu's writer must be added here as well.
        Assert.Equal(ZeroKeys.Length + 2 + Decorations.Length * 2 + 1, Game.Store.Keys.Count);
    }

    [Fact]
    public void A_restaurant_scene_run_first_writes_empty_balances_and_no_upgrade_hint()
    {
        StartEmpty();

        FirstRunDefaults.WriteForDayScreen();

        AssertSharedDefaults();
        Assert.Equal(0, ScrambledNumber.Read("Golds"));
        Assert.Equal(0, ScrambledNumber.Read("TotalScore"));
        Assert.False(Game.HasKey("Upgrade2"));
    }

    [Fact]
    public void Only_a_missing_plate_upgrade_counts_as_a_first_run()
    {
        StartEmpty();
        Game.SetInt("Golds", 5);
        Game.SetString("USLevels", "x");
        Assert.True(FirstRunDefaults.IsFirstRun);

        // Writes a zero: it is the key's presence that ends the first run, not its value.
        ScrambledNumber.Write("PlateUpgrade", 0);
        Assert.False(FirstRunDefaults.IsFirstRun);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_store_that_lost_only_its_plate_upgrade_keeps_its_progress_and_gets_only_the_missing_keys(bool fromMenu)
    {
        StartEmpty();
        ScrambledNumber.Write("TotalScore", 5000);
        ScrambledNumber.Write("Golds", 42);
        ScrambledNumber.Write("USLevels", 7);
        Game.SetString("US_TableCover", "US/base-flat-3");
        // Differs from the 1 that the menu's writer gives a new player, so overwriting it would
        // show.
        Game.SetInt("Upgrade2", 2);
        Assert.True(FirstRunDefaults.IsFirstRun);

        if (fromMenu) FirstRunDefaults.WriteForMenu();
        else FirstRunDefaults.WriteForDayScreen();

        Assert.False(FirstRunDefaults.IsFirstRun);
        Assert.Equal((5000, 42, 7), (ScrambledNumber.Read("TotalScore"), ScrambledNumber.Read("Golds"), ScrambledNumber.Read("USLevels")));
        Assert.Equal("US/base-flat-3", Game.GetString("US_TableCover"));
        Assert.Equal(2, Game.GetInt("Upgrade2"));
        // From here on the keys were absent before the call, so these values prove that the gaps
        // were filled.
        Assert.Equal(0, ScrambledNumber.Read("PlateUpgrade"));
        Assert.Equal("US/top-floor-1", Game.GetString("US_TableTop"));
        Assert.Equal(3, Game.GetInt("Aus/top-shed-1"));
    }
}
