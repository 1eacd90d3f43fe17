/*
 * Registers a builder for the records panel and lays out its contents from DayRecords. Build
 * places one block per restaurant from left to right, then the legend under them and the totals
 * column on the right. All texts in the blocks and totals go through Cell, which gives them one
 * height and lets them shrink to their width. The numbers are read while building and not
 * refreshed afterwards, so a change in the store shows only in a newly built panel.
 */
using System.Globalization;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Builds the records view: left, a block per restaurant with each level's best earnings, star and days played;
/// right, the lifetime totals. Reference pixels on the board, origin at its centre, y up.
/// </summary>
public static class RecordsLayout
{
    const float BoardW = 1720f, BoardH = 900f, TitleY = 345f, CloseY = -372f;
    const float HeaderY = 280f, LegendY = -262f, FirstRowY = 230f, RowStep = 48f, RowH = 44f, RowFont = 32f;
    const float FirstBlockX = -615f, BlockStep = 250f;
    // Inside a block, from its centre: level, best, star, days.
    static readonly float[] CellX = { -92f, -22f, 44f, 90f };
    /// <summary>
    /// Widths pair with CellX by index. Around the block's centre the cells span -112 to -72, -70
    /// to 26, 28 to 60 and 68 to 112, so widening one means moving its neighbours.
    /// </summary>
    static readonly float[] CellW = { 40f, 96f, 32f, 44f };
    const float TotalsLabelX = 475f, TotalsLabelW = 340f, TotalsValueX = 695f, TotalsValueW = 110f, TotalsFirstY = 230f, TotalsStep = 45f;
    const string NoValue = "-";
    static readonly Color CardTint = Color.Hex("#e9d3ae").WithAlpha(0.45f);

    /// <summary>
    /// Hands over the method, not a finished panel, so the store is read when Build runs and not at
    /// registration.
    /// </summary>
    public static void Register() => Resources.RegisterPanel(RecordsPanel.Name, Build);

    static GameObject Build()
    {
        var root = MenuPanels.Root(RecordsPanel.Name);
        var board = MenuPanels.Board("recordsBoard", root, BoardW, BoardH);
        var panel = root.AddComponent<RecordsPanel>();
        MenuPanels.Label("recordsTitle", board, "Records", 0f, TitleY, 900f, 90f, 60f);

        // Blocks are 250 apart: the fourth is centred at -615 + 3 * 250 = 135 and ends at 260,
        // short of the totals labels, which start at 305. A fifth would run into them.
        for (int r = 0; r < RestaurantChoice.All.Length; r++) RestaurantBlock(board, RestaurantChoice.All[r], FirstBlockX + r * BlockStep);
        // One line under the blocks says what a row holds: a header over each narrow column would not fit.
        float blocksCentre = FirstBlockX + (RestaurantChoice.All.Length - 1) * BlockStep / 2f;
        // Centred under the blocks however many there are; four would put it at -615 + 3 * 250 / 2
        // = -240.
        Cell("recordsLegend", board, "Each row: the day, its best coins, ★ its star, the days played", blocksCentre, LegendY,
            RestaurantChoice.All.Length * BlockStep, 30f, FontKind.Body, TextAlign.Center);
        Totals(board);

        var close = Game.Build.Button("recordsClose", board, "ui/button-green", 0f, CloseY, 320f, 110f, "Close", panel.Close);
        close.Back = close.Default = true;
        MenuPanels.PopIn(board);
        return MenuPanels.Finish(root);
    }

    static void RestaurantBlock(GameObject board, RestaurantChoice restaurant, float x)
    {
        string name = "records" + restaurant.Code;
        // A pale card behind each restaurant keeps one's days apart from the next one's levels.
        float top = HeaderY + RowH / 2f, bottom = FirstRowY - (restaurant.Levels.Count - 1) * RowStep - RowH / 2f;
        // Reaches from the title's top to the last row's bottom, plus 6 at either end. With ten
        // levels that is 302 down to -224, so 538 high and centred at 39. Being 12 narrower than
        // the step leaves a gap between neighbouring cards.
        var card = Game.Build.Image(name + "Card", board, "ui/fade", x, (top + bottom) / 2f, BlockStep - 12f, top - bottom + 12f);
        card.Color = CardTint;
        card.RaycastTarget = false;
        Cell(name + "Title", board, restaurant.Title, x, HeaderY, 240f, 34f, FontKind.Display, TextAlign.Center);

        bool open = restaurant.IsOpen;
        for (int i = 0; i < restaurant.Levels.Count; i++)
        {
            int level = restaurant.Levels[i];
            int days = DayRecords.DaysPlayed(level);
            float y = FirstRowY - i * RowStep;
            // A dash stands in for both best and days when the restaurant is closed or the level
            // has no day on record, so an unplayed level does not look like one that earned 0.
            // Otherwise this stays empty and the numbers are shown.
            string played = open && days > 0 ? "" : NoValue;
            Cell($"{name}Level{i}", board, (i + 1).ToString(CultureInfo.InvariantCulture), x + CellX[0], y, CellW[0], RowFont, FontKind.Body, Align(0));
            Cell($"{name}Best{i}", board, played.Length > 0 ? played : Number(DayRecords.Best(level)), x + CellX[1], y, CellW[1], RowFont, FontKind.Display, Align(1));
            // The star follows its own store key, not the dash rule: a level showing dashes still
            // gets a full star if the key is there.
            var star = Cell($"{name}Star{i}", board, DayRecords.Star(level) ? "★" : "☆", x + CellX[2], y, CellW[2], RowFont, FontKind.Body, Align(2));
            star.Color = DayRecords.Star(level) ? Color.Hex("#f0a818") : Color.Hex("#b8a58c");
            Cell($"{name}Days{i}", board, played.Length > 0 ? played : Number(days), x + CellX[3], y, CellW[3], RowFont, FontKind.Display, Align(3));
        }
    }

    static void Totals(GameObject board)
    {
        Cell("recordsTotalsTitle", board, "Lifetime", (TotalsLabelX + TotalsValueX) / 2f, HeaderY, TotalsLabelW + TotalsValueW, 34f, FontKind.Display, TextAlign.Center);
        for (int i = 0; i < DayRecords.Totals.Length; i++)
        {
            var total = DayRecords.Totals[i];
            float y = TotalsFirstY - i * TotalsStep;
            Cell($"recordsTotal{i}", board, total.Label, TotalsLabelX, y, TotalsLabelW, RowFont - 2f, FontKind.Body, TextAlign.Left);
            // Unlike the level rows, a total with nothing recorded shows 0, not a dash.
            Cell($"recordsTotalValue{i}", board, Number(total.Value), TotalsValueX, y, TotalsValueW, RowFont, FontKind.Display, TextAlign.Right);
        }
    }

    /// <summary>
    /// Best and days, columns 1 and 3, are numbers and align right so their digits line up from row
    /// to row.
    /// </summary>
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
