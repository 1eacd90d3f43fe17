using Xunit;

namespace SizzleStreet.Game.Tests.Bot;

// The bot's seeded days rely on these picks choosing exactly what the LINQ sort they replaced chose.
public class PickTests
{
    sealed record Item(string Name, float Score, bool Kept = true);

    [Theory]
    [InlineData("a:1 b:3 c:3 d:2", "b")] // the first of equals wins
    [InlineData("a:NaN b:-1 c:NaN", "b")] // NaN below every number
    [InlineData("a:NaN b:NaN", "a")]
    [InlineData("a:2 b:5! c:4", "c")] // b is not kept
    [InlineData("a:1! b:2!", null)]
    [InlineData("", null)]
    public void Best_picks_as_ordering_highest_first_does(string items, string expected)
    {
        var list = items.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToList();

        var best = Pick.Best(list, i => i.Kept, i => i.Score);

        Assert.Equal(expected, best?.Name);
        Assert.Same(list.Where(i => i.Kept).OrderByDescending(i => i.Score).FirstOrDefault(), best);
    }

    static Item Parse(string text)
    {
        var (name, score) = (text.Split(':')[0], text.Split(':')[1]);
        bool kept = !score.EndsWith('!');
        return new Item(name, float.Parse(score.TrimEnd('!'), System.Globalization.CultureInfo.InvariantCulture), kept);
    }
}
