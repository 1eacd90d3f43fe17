using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The scene a fault leaves the player in: a short panel saying that something went wrong and where the report
/// was written, and a button back to the menu (also the back key's).
/// </summary>
public sealed class CrashPanel : Behaviour
{
    /// <summary>Not a listed scene: nothing opens it but a fault.</summary>
    public const string SceneName = "CrashScene";

    public const string Title = "Something went wrong";
    public const string Explained = "The game ran into a problem and stopped what it was doing.\nYour saved game is kept as it was just before.";
    public const string WrittenTo = "A report was written to:";
    public const string NotWritten = "The report could not be written:";
    public const string Back = "Back to the menu";

    public static void Build(string reportPath, string problem)
    {
        var canvas = Game.Build.Canvas("crash");
        canvas.SetActive(false);
        canvas.AddComponent<CrashPanel>();
        Game.Build.Backdrop("crashBg", canvas, "ui/menu-bg");
        var root = MenuPanels.Root("crashPanel");
        root.SetParent(canvas);
        var board = MenuPanels.Board("crashBoard", root, 1400, 800);
        MenuPanels.Label("crashTitle", board, Title, 0, 290, 1250, 100, 70);
        MenuPanels.Label("crashExplained", board, Explained, 0, 150, 1250, 130, 38, FontKind.Body);
        MenuPanels.Label("crashWrittenTo", board, reportPath != null ? WrittenTo : NotWritten, 0, 30, 1250, 60, 40, FontKind.Body);
        var where = MenuPanels.Label("crashReportPath", board, reportPath ?? problem, 0, -70, 1250, 120, 32, FontKind.Body);
        where.Literal = true;
        var back = Game.Build.Button("crashBack", board, "ui/button-green", 0, -270, 560, 130, Back, CrashFlow.BackToMenu);
        back.Back = true;
        back.Default = true;
        MenuPanels.PopIn(board);
        MenuPanels.Finish(root);
        canvas.SetActive(true);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Back)) UiButton.PressBack();
    }
}
