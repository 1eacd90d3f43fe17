using System.Globalization;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Builds the records view: left, a block per restaurant with each level's best earnings, star and days played;
/// right, the lifetime totals. Reference pixels on the board, origin at its centre, y up.
/// </summary>
public static class RecordsLayout
{
    const float BoardW = 1780f, BoardH = 980f, TitleY = 405f, CloseY = -405f;
    const float HeaderY = 315f, ColumnsY = 262f, FirstRowY = 212f, RowStep = 50f, RowH = 46f, RowFont = 32f;
    const float FirstBlockX = -690f, BlockStep = 290f;
    // Inside a block, from its centre: level, best, star, days.
    static readonly float[] CellX = { -105f, -15f, 60f, 112f };
    static readonly float[] CellW = { 50f, 130f, 40f, 60f };
    const float TotalsX = 555f, TotalsLabelW = 340f, TotalsValueW = 140f, TotalsFirstY = 262f, TotalsStep = 47f;
    const string NoValue = "-";

    public static void Register() => Resources.RegisterPanel(RecordsPanel.Name, Build);

    static GameObject Build()
    {
        var root = MenuPanels.Root(RecordsPanel.Name);
        var board = MenuPanels.Board("recordsBoard", root, BoardW, BoardH);
        var panel = root.AddComponent<RecordsPanel>();
        MenuPanels.Label("recordsTitle", board, "Records", 0f, TitleY, 900f, 100f, 64f);

        for (int r = 0; r < RestaurantChoice.All.Length; r++) RestaurantBlock(board, RestaurantChoice.All[r], FirstBlockX + r * BlockStep);
        Totals(board);

        Game.Build.Button("recordsClose", board, "ui/button-green", 0f, CloseY, 320f, 110f, "Close", panel.Close).Back = true;
        MenuPanels.PopIn(board);
        return MenuPanels.Finish(root);
    }

    static void RestaurantBlock(GameObject board, RestaurantChoice restaurant, float x)
    {
        string name = "records" + restaurant.Code;
        Cell(name + "Title", board, restaurant.Title, x, HeaderY, 280f, 34f, FontKind.Display, TextAlign.Center);
        string[] heads = { "#", "Best", "★", "Days" };
        for (int c = 0; c < heads.Length; c++) Cell($"{name}Head{c}", board, heads[c], x + CellX[c], ColumnsY, CellW[c], 26f, FontKind.Body, Align(c));

        bool open = restaurant.IsOpen;
        for (int i = 0; i < restaurant.Levels.Count; i++)
        {
            int level = restaurant.Levels[i];
            int days = DayRecords.DaysPlayed(level);
            float y = FirstRowY - i * RowStep;
            string played = open && days > 0 ? "" : NoValue;
            Cell($"{name}Level{i}", board, (i + 1).ToString(CultureInfo.InvariantCulture), x + CellX[0], y, CellW[0], RowFont, FontKind.Body, Align(0));
            Cell($"{name}Best{i}", board, played.Length > 0 ? played : Number(DayRecords.Best(level)), x + CellX[1], y, CellW[1], RowFont, FontKind.Display, Align(1));
            var star = Cell($"{name}Star{i}", board, DayRecords.Star(level) ? "★" : "☆", x + CellX[2], y, CellW[2], RowFont, FontKind.Body, Align(2));
            star.Color = DayRecords.Star(level) ? Color.Hex("#f0a818") : Color.Hex("#b8a58c");
            Cell($"{name}Days{i}", board, played.Length > 0 ? played : Number(days), x + CellX[3], y, CellW[3], RowFont, FontKind.Display, Align(3));
        }
    }

    static void Totals(GameObject board)
    {
        Cell("recordsTotalsTitle", board, "Lifetime", TotalsX, HeaderY, TotalsLabelW + TotalsValueW, 34f, FontKind.Display, TextAlign.Center);
        float labelX = TotalsX - TotalsValueW / 2f, valueX = TotalsX + TotalsLabelW / 2f;
        for (int i = 0; i < DayRecords.Totals.Length; i++)
        {
            var total = DayRecords.Totals[i];
            float y = TotalsFirstY - i * TotalsStep;
            Cell($"recordsTotal{i}", board, total.Label, labelX, y, TotalsLabelW, RowFont - 2f, FontKind.Body, TextAlign.Left);
            Cell($"recordsTotalValue{i}", board, Number(total.Value), valueX, y, TotalsValueW, RowFont, FontKind.Display, TextAlign.Right);
        }
    }

    static TextAlign Align(int column) => column is 1 or 3 ? TextAlign.Right : TextAlign.Center;

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static UiText Cell(string name, GameObject board, string text, float x, float y, float w, float size, FontKind font, TextAlign align)
    {
        var cell = MenuPanels.Label(name, board, text, x, y, w, RowH, size, font);
        cell.Align = align;
        cell.ShrinkToFit = true;
        return cell;
    }
}
