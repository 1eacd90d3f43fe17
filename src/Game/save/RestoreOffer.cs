using System.Globalization;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// When the saved game could not be read and a backup can, the menu asks first: restore the newest readable
/// backup, or start fresh. Either way the unreadable file stays where the store moved it.
/// </summary>
public sealed class RestoreOffer : Behaviour
{
    public const string Title = "Your saved game could not be read";

    /// <summary>Answered once per run: the menu made again after the answer does not ask again.</summary>
    public static bool answered;

    public StoreBackup backup;

    /// <summary>The newest readable backup when the offer is due, else null.</summary>
    public static StoreBackup Due()
    {
        var store = Core.Store;
        if (answered || store?.MovedAsideTo == null) return null;
        var backups = store.ReadableBackups();
        return backups.Count == 0 ? null : backups[0];
    }

    public static void Add(GameObject canvas, StoreBackup backup)
    {
        var root = MenuPanels.Root("restoreOffer");
        root.SetParent(canvas);
        var offer = root.AddComponent<RestoreOffer>();
        offer.backup = backup;
        var board = MenuPanels.Board("restoreOfferBoard", root, 1400, 820);
        var summary = BackupSummary.Of(backup);
        MenuPanels.Label("restoreOfferTitle", board, Title, 0, 300, 1250, 90, 62);
        MenuPanels.Label("restoreOfferKept", board, "The old file was kept beside it, untouched.", 0, 200, 1250, 60, 38, FontKind.Body);
        // Numbers only, so both languages show the date as it stands.
        string when = backup.WrittenAt.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        MenuPanels.Label("restoreOfferWhen", board, $"Newest backup, saved {when}:", 0, 100, 1250, 60, 40, FontKind.Body);
        MenuPanels.Label("restoreOfferBalances", board, summary.Balances, 0, 20, 1250, 70, 52);
        MenuPanels.Label("restoreOfferLevels", board, summary.Levels, 0, -70, 1250, 60, 38, FontKind.Body);
        Build.Button("restoreOfferRestore", board, "ui/button-green", -300, -260, 520, 130, "Restore backup", offer.Restore);
        var fresh = Build.Button("restoreOfferFresh", board, "ui/button-red", 300, -260, 520, 130, "Start fresh", offer.StartFresh);
        fresh.Back = true;
        MenuPanels.PopIn(board);
        MenuPanels.Finish(root);
    }

    public void Restore()
    {
        answered = true;
        Core.Store?.Restore(backup);
        // The menu is made again so that every balance and counter is read from the restored settings.
        Scenes.Load(MenuScene.Name);
    }

    public void StartFresh()
    {
        answered = true;
        Destroy(gameObject);
    }
}
