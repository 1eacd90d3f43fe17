/*
 * Covers the step from stored text to the int the game works with: ScrambledNumber.Read clamps
 * what EncryptionHandler64 decodes and turns anything unreadable into 0. Each test opens an empty
 * store and then either plants a raw value through Game or goes through ScrambledNumber.Write.
 */
using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.ServiceDay;
using Xunit;

namespace SizzleStreet.Game.Tests.Save;

public sealed class StoredValueTests : TestBench
{
    [Fact]
    public void A_reading_above_the_32_bit_range_saturates_instead_of_wrapping()
    {
        StartEmpty();
        Game.SetString("Golds", "qq-" + new string('x', 20) + "-qq-qq");

        // The 64-bit reading is checked first, which shows that the cut to int.MaxValue happens in
        // ScrambledNumber.Read and not in the decoding.
        Assert.Equal(999999999999999999L, EncryptionHandler64.Decrypt(Game.GetString("Golds")));
        Assert.Equal(int.MaxValue, ScrambledNumber.Read("Golds"));
    }

    [Theory]
    [InlineData("hello")]
    [InlineData("")]
    [InlineData("abc-DEF-ghi-jkl")]
    [InlineData("-")]
    public void A_scrambled_key_holding_garbage_reads_as_zero(string stored)
    {
        StartEmpty();
        Game.SetString("TotalScore", stored);
        Assert.Equal(0, ScrambledNumber.Read("TotalScore"));
    }

    [Fact]
    public void A_scrambled_key_holding_a_whole_number_reads_as_zero()
    {
        StartEmpty();
        Game.SetInt("Cupcake", 3);
        Assert.Equal(0, ScrambledNumber.Read("Cupcake"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-250)]
    [InlineData(int.MinValue)]
    public void A_negative_stock_reads_as_zero(int stock)
    {
        StartEmpty();
        ScrambledNumber.Write("Handcuff", stock);
        Assert.Equal(0, ScrambledNumber.Read("Handcuff"));
    }

    [Fact]
    public void A_written_balance_survives_a_restart_of_the_game()
    {
        StartEmpty();
        // Having this key in the store keeps the restart from counting as a first start. The new
        // driver shares only the folder with the old one, so the balance must come from there.
        ScrambledNumber.Write("PlateUpgrade", 0);
        ScrambledNumber.Write("TotalScore", 1234);
        Game.Frames(1);

        Game = GameDriver.Start(Folder, seed: 2);
        Assert.Equal(1234, ScrambledNumber.Read("TotalScore"));
        Assert.DoesNotContain("1234", Game.GetString("TotalScore"));
    }
}
