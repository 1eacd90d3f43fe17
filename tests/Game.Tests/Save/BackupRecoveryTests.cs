/*
 * Plays days and purchases, then looks at the backups the store kept and at the offer the menu
 * makes when the store file is damaged. Held reduces a backup to coins, gold and grill level, so
 * that whole states compare as tuples. DamagedStoreWithBackups prepares the two recovery tests,
 * which differ in the button they tap: restore, or start fresh.
 */
using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.Shops;
using Xunit;

namespace SizzleStreet.Game.Tests.Save;

/// <summary>The store's backups as the game keeps them (day ends, purchases) and offers them back when the saved game is unreadable.</summary>
public sealed class BackupRecoveryTests : ShopTestGame
{
    static EquipmentItem Grills => EquipmentCatalogue.Named("Grills");

    static int ScrambledIn(StoreBackup backup, string key) => ScrambledNumber.Decode(backup.Values[key] as string);

    (int Coins, int Gold, int Grills) Held(StoreBackup backup) =>
        (ScrambledIn(backup, StoreKeys.TotalScore), ScrambledIn(backup, StoreKeys.Golds), ScrambledIn(backup, "GrillsUpgrade"));

    [Fact]
    public void A_day_end_keeps_the_days_result_and_a_purchase_keeps_what_was_held_before_it()
    {
        StartMenu();
        SetBalances(1000, 10);
        EndADay(level: 1, coins: 300);
        var atDayEnd = Game.Store.ReadableBackups();
        Assert.Equal((1300, 10, 0), Held(atDayEnd[0]));
        Assert.Equal(1, ScrambledIn(atDayEnd[0], StoreKeys.Levels("US")));

        Game.LoadScene(MenuScene.Name);
        Game.Frames(2);
        OpenShop("hubEquipment");
        Game.Tap("purchaseButton");
        Game.Advance(1f);

        Assert.Equal(1, Scrambled("GrillsUpgrade"));
        var backups = Game.Store.ReadableBackups();
        // The day's end gave 1000 + 300 = 1300 coins. The purchase adds a second backup with the
        // same numbers, because it is taken before the coins go and the grill level rises; the
        // live store already shows both changes.
        Assert.Equal(new[] { (1300, 10, 0), (1300, 10, 0) }, backups.Select(Held));
        Assert.Equal(1300 - Grills.coinsToUpgradeLevel[0], Scrambled(StoreKeys.TotalScore));
    }

    /// <summary>A played store with backups, then the store file damaged, as a crash of the disk would leave it.</summary>
    byte[] DamagedStoreWithBackups()
    {
        StartMenu();
        SetBalances(2500, 17);
        EndADay(level: 3, coins: 500);
        // Sets the live store apart from the backup, which holds 2500 + 500 = 3000 coins and 17
        // gold. A test that then finds 3000 knows it came from the backup and not from the damaged
        // file's 99.
        SetBalances(99, 1);
        Game.Store.Flush();
        // Flushed first so that the file holds the latest state, then cut by its last 20 bytes.
        // The tests compare these bytes with the file moved aside.
        byte[] damaged = File.ReadAllBytes(Game.Store.FilePath)[..^20];
        File.WriteAllBytes(Game.Store.FilePath, damaged);
        Game = null;
        StartMenu();
        return damaged;
    }

    [Fact]
    public void An_unreadable_store_offers_the_newest_backup_and_restoring_it_brings_back_its_balances_and_progress()
    {
        byte[] damaged = DamagedStoreWithBackups();

        Assert.True(Game.IsShown("restoreOffer"));
        Assert.False(Game.IsShown("storeNotice"));
        Assert.Equal("3000 coins, 17 gold", Game.Text("restoreOfferBalances"));
        Assert.Equal("Levels won: hot dogs 3, noodles 0, pizza 0, burgers 0", Game.Text("restoreOfferLevels"));
        // The driver plays in Chinese: the whole offer is shown in it, its date in numbers.
        var offer = Game.Find("restoreOffer");
        // Texts that need no translation row are filtered out, as they would have none to find.
        Assert.All(offer.GetComponentsInChildren<UiText>().Where(t => Texts.NeedsRow(t.Text)), t => Assert.True(Texts.HasRow(t.Text), t.Text));
        Assert.Equal("已过关卡：热狗 3，面条 0，披萨 0，汉堡 0", Game.Shown("restoreOfferLevels"));
        Assert.Matches(@"^最新的备份，保存于 \d{4}-\d{2}-\d{2} \d{2}:\d{2}：$", Game.Shown("restoreOfferWhen"));

        Game.Tap("restoreOfferRestore");
        Game.Frames(3);

        Assert.False(Game.IsShown("restoreOffer"));
        Assert.Equal((3000, 17), (MenuManager.totalscore, MenuManager.golds));
        Assert.Equal(3, Scrambled(StoreKeys.Levels("US")));
        Assert.Equal(damaged, File.ReadAllBytes(Game.Store.MovedAsideTo));
        // A second store on the same folder proves that the restored values reached the disk and
        // that the new file reads without being moved aside.
        var reopened = new SettingsStore(Folder);
        Assert.Null(reopened.MovedAsideTo);
        Assert.Equal(3000, (int)EncryptionHandler64.Decrypt(reopened.GetString(StoreKeys.TotalScore)));
    }

    [Fact]
    public void Starting_fresh_instead_keeps_the_unreadable_file_and_the_backups()
    {
        byte[] damaged = DamagedStoreWithBackups();
        string[] backups = Directory.GetFiles(Folder, "settings.store.?").Order().ToArray();

        Game.Tap("restoreOfferFresh");
        Game.Frames(3);

        Assert.False(Game.IsShown("restoreOffer"));
        Assert.Equal((100, 1), (MenuManager.totalscore, MenuManager.golds));
        Assert.Equal(damaged, File.ReadAllBytes(Game.Store.MovedAsideTo));
        // This compares names alone, so the next assertion decodes the newest backup to show that
        // its content survived too.
        Assert.Equal(backups, Directory.GetFiles(Folder, "settings.store.?").Order());
        Assert.Equal(3000, Held(Game.Store.ReadableBackups()[0]).Coins);
    }
}
