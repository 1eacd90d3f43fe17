using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The channel's customer-service and more-games pages, and the privacy page, on the desktop: a framed panel
/// like the menu's, over whatever is open, closed by its OK button or the back key.
/// </summary>
public static class LocalPage
{
    const float BoardWidth = 1240f, BoardHeight = 720f;

    public static GameObject CustomerService() => Open("Customer service",
        "Something burnt that should not have?\nSend us the game's log with a few words\non what happened. The log is kept here:", showsLog: true);

    public static GameObject MoreGames() => Open("More games",
        "There are no other games to show here.\nAll of Sizzle Street is on this street:\nthe hot dog stand, the noodle kitchen,\nthe pizza oven and the beach burgers.", showsLog: false);

    public static GameObject Privacy() => Open("Privacy",
        "Sizzle Street sends nothing anywhere:\nno account, no tracking, no adverts from afar.\nYour progress and the game's log stay\non this computer, beside this file:", showsLog: true);

    static GameObject Open(string title, string body, bool showsLog)
    {
        var root = Build.Canvas("localPage", sortOrder: 880);
        var page = MenuPanels.Root("localPagePanel");
        page.SetParent(root);
        var board = MenuPanels.Board("localPageBoard", page, BoardWidth, BoardHeight);
        MenuPanels.Heading("localPageTitle", page, title, 0, BoardHeight / 2f + 20f, 900);
        MenuPanels.Label("localPageBody", board, body, 0, 120, 1100, 260, 38, FontKind.Body);

        string log = Log.FilePath;
        float buttonsY = -250f;
        if (showsLog)
        {
            string where = log ?? "This run keeps no log file; it writes to the console only.";
            MenuPanels.Label("localPageLogPath", board, where, 0, -70, 1120, 70, PathSize(where), FontKind.Body).Color = MenuPanels.Blue;
        }
        var close = Build.Button("localPageClose", board, "ui/button-green", 0, buttonsY, 300, 110, "OK", () => GameObject.Destroy(root));
        close.Back = true;
        if (showsLog && log != null)
        {
            close.GameObject.LocalPosition = new System.Numerics.Vector3(190f, buttonsY, 0f);
            Build.Button("localPageOpenFolder", board, "ui/button", -190, buttonsY, 360, 110, "Open folder",
                () => Core.Platform.OpenFolder(Path.GetDirectoryName(log)));
        }
        MenuPanels.PopIn(board);
        MenuPanels.Finish(page);
        return root;
    }

    // A long path gets smaller letters so it stays on one line of the board.
    static float PathSize(string path) => MathF.Min(34f, 1100f / (0.56f * Math.Max(1, path.Length)));
}
