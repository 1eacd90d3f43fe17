/*
 * Loads the menu and then a level, collects their balance text boxes and checks that the largest
 * int fits each on one line at no less than half size. Layout widths are in units of the font
 * size, so they are multiplied by the scaled font size before being compared with the box.
 */
using System.Globalization;
using SizzleStreet.Engine;
using SizzleStreet.Engine.RaylibBackend;
using SizzleStreet.Game;
using Xunit;

namespace SizzleStreet.Backend.Tests;

public class NumberBoxTests
{
    static readonly string Largest = int.MaxValue.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void Every_balance_box_of_the_menu_and_the_day_screen_shows_the_largest_balance_on_one_legible_line()
    {
        using var folder = new TempFolder();
        var game = GameDriver.Start(folder.Path, seed: 1, MenuScene.Name);
        game.Frames(2);
        // ToList looks the boxes up now, while the menu is loaded; left lazy, the search would run
        // after LoadLevel.
        var boxes = new[] { "menuCoinsText", "menuGoldText", "levelCoinsText", "levelGoldText" }.Select(Box).ToList();
        game.LoadLevel(1);
        boxes.AddRange(new[] { "coinsText", "goldText" }.Select(Box));

        foreach (var (name, text) in boxes)
        {
            Assert.True(text.ShrinkToFit, $"{name} wraps a long number instead of fitting it");
            float em = text.FontSize * MathF.Abs(text.GameObject.LossyScale.Y);
            float box = 2f * text.CanvasRect.Half.X;
            float width = TextLayout.Build(Largest, Fonts.Display, 0).Lines.Single().Width;
            // For a text 4 wide and a box of 90 at em 30, the room is 3, so a scale of 0.75 just
            // fits.
            float scale = TextLayout.ShrinkToFit(width, box / em);
            Assert.InRange(width * em * scale, 0, box);
            Assert.True(scale >= 0.5f, $"{name} draws {Largest} at {scale:0.##} of its size");
        }

        (string, UiText) Box(string name) => (name, game.Find(name).GetComponent<UiText>());
    }
}
