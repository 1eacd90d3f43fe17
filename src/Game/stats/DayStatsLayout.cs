/*
 * Adds a DayStatsPanel to the result and builds the button and the hidden view it controls. Rows
 * come from DayStatsPanel.Rows, and each row's value text is handed to the panel, which fills it
 * in when opened. Nothing here reads the day's numbers, so the layout can be built before the day
 * is over.
 */
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Builds the day statistics view on the result panel: its button in the result's top right corner and the view,
/// a board of the result's size with two columns of rows. Reference pixels, origin at the board's centre.
/// </summary>
public static class DayStatsLayout
{
    static readonly Vector2 OpenButton = new(410f, 282f);
    const float OpenButtonSize = 104f;
    const float TitleY = 290f, FirstRowY = 196f, RowStep = 56f;
    static readonly float[] ColumnX = { -230f, 240f };
    const float LabelWidth = 310f, ValueWidth = 100f, RowHeight = 56f, RowFont = 34f;
    /// <summary>
    /// The rows after these go to the second column: of 13 rows, 6 stand left and 7 right.
    /// </summary>
    const int RowsInFirstColumn = 6;
    const float NoteY = -208f, CloseY = -312f;

    public static DayStatsPanel Add(GameObject result, GameObject resultBoard, Vector2 boardAt, Vector2 boardSize)
    {
        // Added first because the open and close buttons are bound to its methods.
        var panel = result.AddComponent<DayStatsPanel>();
        var open = MenuPanels.RoundButton("dayStatsButton", resultBoard, "ui/icon-stats", OpenButton.X, OpenButton.Y, OpenButtonSize, Color.White, panel.Open);
        var caption = MenuPanels.Label("dayStatsCaption", open.GameObject, "Stats", 0f, -OpenButtonSize * 0.62f, 180f, 40f, 28f, FontKind.Body);
        caption.ShrinkToFit = true;

        var view = Game.Build.Node("dayStatsView", result);
        var board = MenuPanels.Board("dayStatsBoard", view, boardSize.X, boardSize.Y, boardAt.X, boardAt.Y);
        var title = Game.Build.Text("dayStatsTitle", board, "The day in numbers", 0f, TitleY, 900f, 100f, 72f);
        title.Color = Color.Hex("#ff8a3d");
        title.ShrinkToFit = true;

        for (int i = 0; i < DayStatsPanel.Rows.Length; i++)
        {
            int column = i < RowsInFirstColumn ? 0 : 1;
            // The second column counts from its own top: row 8 is its third, at 196 - 2 * 56 = 84.
            // Row 12 ends at -140 - 28 = -168, just above the note's top edge at -172, so another
            // row there would run into it.
            float y = FirstRowY - (column == 0 ? i : i - RowsInFirstColumn) * RowStep;
            float x = ColumnX[column];
            // Fills the window length into labels that have a {0}, as in "Best 30 s, coins/min";
            // the others come through unchanged.
            string label = string.Format(System.Globalization.CultureInfo.InvariantCulture, DayStatsPanel.Rows[i].Label, CoinRate.WindowSeconds);
            // Label and value meet without overlap: the label spans x - 205 to x + 105, the value
            // x + 105 to x + 205.
            var words = MenuPanels.Label($"dayStatsLabel{i}", board, label, x - ValueWidth / 2f, y, LabelWidth, RowHeight, RowFont, FontKind.Body);
            words.Align = TextAlign.Left;
            words.ShrinkToFit = true;
            var value = MenuPanels.Label($"dayStatsValue{i}", board, "0", x + LabelWidth / 2f, y, ValueWidth, RowHeight, RowFont + 4f);
            value.Align = TextAlign.Right;
            value.ShrinkToFit = true;
            // Must follow the order of Rows, since Open pairs values[i] with Rows[i].
            panel.values.Add(value);
        }
        var note = MenuPanels.Label("dayStatsNote", board,
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "Coins a minute: the best and worst {0} s\nfrom opening to the last customer", CoinRate.WindowSeconds),
            0f, NoteY, 880f, 72f, 30f, FontKind.Body);
        note.ShrinkToFit = true;

        var close = Game.Build.Button("dayStatsClose", board, "ui/button-green", 0f, CloseY, 380f, 110f, null, panel.Close);
        Game.Build.Text("dayStatsCloseLabel", close.GameObject, "Back to the result", 0f, 4f, 340f, 80f, 40f).ShrinkToFit = true;
        close.Back = close.Default = true;
        panel.view = view;
        view.SetActive(false);
        return panel;
    }
}
