using SizzleStreet.Engine.RaylibBackend;
using Xunit;

namespace SizzleStreet.Backend.Tests;

public class TextLayoutTests
{
    static string[] LinesOf(string text, float wrapEms)
    {
        var layout = TextLayout.Build(text, Fonts.Body, wrapEms);
        var cps = layout.Codepoints;
        return layout.Lines.Select(l => string.Concat(cps.Skip(l.Start).Take(l.Count).Select(char.ConvertFromUtf32)).TrimEnd(' ')).ToArray();
    }

    // Just wide enough for this text on one line, in ems.
    static float WidthOf(string text) => TextLayout.Build(text, Fonts.Body, 0).Lines.Max(l => l.Width) + 0.001f;

    [Theory]
    // The wrap width is that of the given first line, so each case shows where the first break has to go.
    [InlineData("Four kitchens. One busy street.", "Four kitchens.", "Four kitchens.", "One")]
    [InlineData("Four kitchens. One busy street.", "Four kitchens. One", "Four kitchens. One", "busy")]
    [InlineData("well-done sausage", "well-do", "well-", "done")]
    [InlineData("Tap 热狗 to serve", "Tap 热", "Tap 热", "狗")]
    [InlineData("Supercalifragilistic", "Supercali", "Supercali", "f")]
    public void Latin_wraps_after_a_space_or_hyphen_or_inside_a_word_too_long(string text, string widthOf, string first, string secondStartsWith)
    {
        var lines = LinesOf(text, WidthOf(widthOf));
        Assert.Equal(first, lines[0]);
        Assert.StartsWith(secondStartsWith, lines[1]);
    }

    [Theory]
    // Every CJK character is one em wide, so whole layouts are known.
    [InlineData("顾客很生气", "顾客很", new[] { "顾客很", "生气" })]
    // Closing punctuation may not open a line: the character before it goes down with it.
    [InlineData("顾客很生气！", "顾客很生气", new[] { "顾客很生", "气！" })]
    [InlineData("完成了，很好", "完成了", new[] { "完成", "了，很", "好" })]
    public void Cjk_breaks_between_any_two_characters_but_not_before_closing_punctuation(string text, string widthOf, string[] expected)
    {
        Assert.Equal(expected, LinesOf(text, WidthOf(widthOf)));
    }

    [Theory]
    [InlineData("Day 1\nGood luck", 0f, new[] { "Day 1", "Good luck" })]
    [InlineData("Day 1\r\n\nGood luck", 0f, new[] { "Day 1", "", "Good luck" })]
    [InlineData("a very long line that is never wrapped", 0f, new[] { "a very long line that is never wrapped" })]
    public void Breaks_at_newlines_and_only_wraps_when_given_a_width(string text, float wrapEms, string[] expected)
    {
        Assert.Equal(expected, LinesOf(text, wrapEms));
    }

    [Fact]
    public void Trailing_spaces_do_not_count_towards_a_line_width()
    {
        var plain = TextLayout.Build("Play", Fonts.Body, 0).Lines[0];
        var spaced = TextLayout.Build("Play   ", Fonts.Body, 0).Lines[0];
        Assert.Equal(plain.Width, spaced.Width, 5);
        Assert.True(plain.Width > 0);
    }

    [Fact]
    public void Wrapped_lines_fit_the_width_and_keep_every_character()
    {
        const string text = "Serve the customers before their patience runs out, then collect the coins they leave. 顾客很生气！";
        foreach (float wrap in new[] { 2f, 3.5f, 7f, 12f })
        {
            var layout = TextLayout.Build(text, Fonts.Body, wrap);
            Assert.All(layout.Lines, l => Assert.True(l.Width <= wrap + 1e-4f || l.Count == 1, $"a line of {l.Width} ems at wrap {wrap}"));
            Assert.Equal(text.Replace(" ", ""), string.Concat(layout.Lines.Select(l => string.Concat(layout.Codepoints.Skip(l.Start).Take(l.Count).Select(char.ConvertFromUtf32)))).Replace(" ", ""));
        }
    }
}
