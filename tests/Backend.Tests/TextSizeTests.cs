using System.Numerics;
using SizzleStreet.Engine;
using SizzleStreet.Engine.RaylibBackend;
using SizzleStreet.Game;
using Xunit;

namespace SizzleStreet.Backend.Tests;

/// <summary>Texts as the renderer sizes them, in the smallest window the game is meant for.</summary>
public class TextSizeTests
{
    static readonly Vector2 SmallWindow = new(800, 600);

    static float WidestLine(string text, FontKind font) =>
        TextLayout.Build(text, TextPainter.FaceFor(text, font, Fonts.Body, Fonts.Display), 0).Lines.Max(l => l.Width);

    [Fact]
    public void At_800x600_every_text_of_the_menu_its_panels_and_a_busy_day_of_every_restaurant_is_at_least_12_px()
    {
        var small = new SortedSet<string>();
        int seen = WalkThroughTheGame(GameDriver.ChineseLocale, SmallWindow, (o, shown, em) =>
        {
            if (em < TextSizing.MinimumPixels - 0.05f) small.Add($"  {o.Name} \"{shown.Replace("\n", "\\n")}\": {em:0.0} px");
        });

        Assert.True(seen > 500, $"only {seen} texts were looked at");
        Assert.True(small.Count == 0, "texts drawn under 12 px at 800x600:\n" + string.Join("\n", small));
    }

    [Theory]
    [InlineData(GameDriver.ChineseLocale)]
    [InlineData("en-GB")]
    public void At_800x600_every_text_of_the_menu_its_panels_and_a_busy_day_of_every_restaurant_stays_inside_its_box(string locale)
    {
        var outside = new SortedSet<string>();
        WalkThroughTheGame(locale, SmallWindow, (o, shown, em) =>
        {
            if (Overflow(o, shown, em) is { } how) outside.Add($"  {o.Name} \"{shown.Replace("\n", "\\n")}\": {how}");
        });

        Assert.True(outside.Count == 0, "texts that leave their box:\n" + string.Join("\n", outside));
    }

    // The smallest window is the hardest case: a larger one draws everything in proportion, with no text at its floor.
    // A canvas text leaves its box when a line is wider than the box or its lines are taller; a world text with a
    // width limit when a line is wider than that.
    static string Overflow(GameObject o, string shown, float em)
    {
        var fitted = o.GetComponent<UiText>();
        var mesh = o.GetComponent<TextMesh>();
        var font = fitted?.Font ?? mesh.Font;
        var face = TextPainter.FaceFor(shown, font, Fonts.Body, Fonts.Display);
        if (fitted != null)
        {
            float box = TextSizing.BoxPixels(fitted), high = 2f * fitted.CanvasRect.Half.Y * Viewport.PixelsPerCanvasUnit;
            var lines = TextLayout.Build(shown, face, fitted.ShrinkToFit ? 0 : box / em).Lines;
            float wide = lines.Max(l => l.Width) * em, tall = lines.Count * em * TextPainter.LineSpacing;
            if (wide > box + 1f) return $"{wide:0} px wide in {box:0}";
            if (lines.Count > 1 && tall > high + 0.3f * em) return $"{lines.Count} lines, {tall:0} px tall in {high:0}";
            return null;
        }
        if (mesh.MaxWidth <= 0) return null;
        float limit = mesh.MaxWidth * Viewport.PixelsPerUnit, widest = WidestLine(shown, font) * em;
        return widest > limit + 1f ? $"{widest:0} px wide in {limit:0}" : null;
    }

    /// <summary>
    /// The menu with every panel opened, a guided first day and a busy day of every restaurant (its pause panel and
    /// the settings over it, its result), each text that is shown and at rest handed to <paramref name="look"/> with
    /// its size on screen; returns how many were looked at.
    /// </summary>
    static int WalkThroughTheGame(string locale, Vector2 window, Action<GameObject, string, float> look)
    {
        using var folder = new TempFolder();
        Log.Echo = false;
        var game = GameDriver.Start(folder.Path, seed: 3, MenuScene.Name, locale);
        game.Platform.ScreenSize = window;
        int seen = 0;
        game.Advance(1f);
        Look();
        foreach (var panel in Resources.PanelNames.ToList())
        {
            var opened = Panels.Create(panel, MenuManager._instance.gameObject);
            game.Advance(1f);
            Look();
            if (opened != null) GameObject.Destroy(opened);
            game.Frames(1);
        }
        foreach (var restaurant in SceneCatalog.BuiltRestaurants)
        {
            int first = RestaurantChoice.Of(restaurant).Levels.First();
            game.LoadLevel(first);
            for (int i = 0; i < 40; i++)
            {
                game.Advance(0.5f);
                Look();
                if (TutorialPanel.popupPanelActive) game.QuickClick(window.X / 2f, window.Y / 5f);
            }
            game.LoadLevel(first + 7);
            var bot = new AutoplayBot(new HeadlessHand(game.Platform), 0.5f, AutoplayDay.BotSeed(first));
            var tally = new DayTally();
            for (int i = 0; i < AutoplayDay.LongestDaySeconds / GameDriver.Step && !tally.Finished; i++)
            {
                bot.BeforeFrame();
                game.Frames(1);
                tally.AfterFrame();
                if (i % 60 == 0) Look();
                if (i == 3000)
                {
                    game.Tap("pauseButton");
                    game.Advance(1f);
                    Look();
                    game.Tap("pauseSettings");
                    game.Advance(1f);
                    Look();
                    UiButton.PressBack();
                    UiButton.PressBack();
                }
            }
            game.Advance(3f);
            Look();
        }
        return seen;

        // Texts whose size still changes from one frame to the next (a pile or a panel popping up) are left for their resting size.
        void Look()
        {
            var before = Sizes();
            game.Frames(1);
            foreach (var (text, (shown, em)) in Sizes())
                if (before.TryGetValue(text, out var earlier) && MathF.Abs(earlier.Em - em) < 0.01f)
                {
                    seen++;
                    look(text.GameObject, shown, em);
                }
        }

        Dictionary<Component, (string Shown, float Em)> Sizes()
        {
            var sizes = new Dictionary<Component, (string, float)>();
            foreach (var t in game.All<TextMesh>().Where(Visible)) sizes[t] = (t.Shown, TextSizing.Of(t, WidestLine));
            foreach (var t in game.All<UiText>().Where(Visible)) sizes[t] = (t.Shown, TextSizing.Of(t, WidestLine));
            return sizes;
        }
    }

    static bool Visible(Component text)
    {
        var o = text.GameObject;
        return o.ActiveInHierarchy && text.Enabled && o.WorldAlpha > 0.002f
            && !string.IsNullOrWhiteSpace(text is TextMesh m ? m.Shown : ((UiText)text).Shown);
    }
}
