/*
 * Checks what starting the menu does to the saved store, on an empty folder and on one already
 * filled. The first test compares the stored keys, MenuManager's static balances and the texts of
 * four panels. The second compares the whole store before and after another start.
 */
using Xunit;

namespace SizzleStreet.Game.Tests.Menu;

public sealed class FirstStartTests : MenuTestGame
{
    [Fact]
    public void A_first_start_writes_the_defaults_and_every_balance_shows_1_gold_and_100_coins()
    {
        StartMenu();

        Assert.True(Game.HasKey("PlateUpgrade"));
        // Golds, TotalScore and USLevels are stored encrypted and go through Scrambled, while
        // Upgrade2 is a plain integer.
        Assert.Equal(1, Scrambled("Golds"));
        Assert.Equal(100, Scrambled("TotalScore"));
        Assert.Equal(0, Scrambled("USLevels"));
        Assert.Equal(1, Game.GetInt("Upgrade2"));
        Assert.Equal((1, 100, 0, 0), (MenuManager.golds, MenuManager.totalscore, MenuManager.cupcakeNo, MenuManager.handcuffNo));
        Assert.Equal(("1", "100"), (Game.Text("menuGoldText"), Game.Text("menuCoinsText")));

        OpenRestaurants();
        Assert.Equal(("1", "100"), (Game.Text("envGoldText"), Game.Text("envCoinsText")));

        Game.Tap("usCard");
        Game.Advance(1f);
        Assert.Equal(("1", "100"), (Game.Text("hubGoldText"), Game.Text("hubCoinsText")));
        PassTheHub();
        Assert.True(Game.IsShown("levelPanel"));
        Assert.Equal(("1", "100"), (Game.Text("levelGoldText"), Game.Text("levelCoinsText")));
    }

    [Fact]
    public void A_second_start_only_reads_the_store()
    {
        StartMenu();
        // 7 differs from the default of 1, so a start that wrote the defaults again would show.
        Game.SetString("Golds", EncryptionHandler64.Encrypt("7"));
        Game.Frames(1);
        var before = Game.Store.Keys.ToDictionary(k => k, k => Game.GetString(k) + "|" + Game.GetInt(k));

        // StartMenu flushes the running game's store first, which puts the 7 on disk for the new
        // game to read.
        StartMenu();

        var after = Game.Store.Keys.ToDictionary(k => k, k => Game.GetString(k) + "|" + Game.GetInt(k));
        Assert.Equal(before, after);
        Assert.Equal(7, MenuManager.golds);
        Assert.Equal("7", Game.Text("menuGoldText"));
    }
}
