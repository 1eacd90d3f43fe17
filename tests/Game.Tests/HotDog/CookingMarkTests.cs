/*
 * Checks the marks over a cooking sausage at two depths: two tests run a real grill and ask
 * CookingMarks what it shows, and a theory feeds CookingStage.Of with plain numbers. The sequence
 * is a filling ring, done, nearly burnt, then nothing.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.HotDogRestaurant;

public class CookingMarkTests : HotDogStand
{
    /// <summary>
    /// Single throws when there is no CookingMarks object or more than one.
    /// </summary>
    static CookingMarks Marks => Core.Objects.All<CookingMarks>().Single();

    [Fact]
    public void A_sausage_on_the_grill_fills_its_ring_then_shows_done_then_warns_before_it_burns()
    {
        OpenDay(level: 4);
        WaitForFreePlay();
        var sausage = SausageOn(PutASausageOnTheGrill());
        var seen = new List<(CookingStageKind Kind, int Dots)>();
        // Samples every half second up to 13 s, past the burning point at 12 s.
        for (float t = 0; t < 13f; t += 0.5f)
        {
            Game.Advance(0.5f);
            var kind = Marks.Showing(sausage, out int dots);
            // Stores changes only, so a stage seen in many samples appears once.
            if (seen.Count == 0 || seen[^1] != (kind, dots)) seen.Add((kind, dots));
        }

        var ring = seen.TakeWhile(s => s.Kind == CookingStageKind.Cooking).Select(s => s.Dots).ToList();
        // Equal to its own sorted copy means the dot count does not fall.
        Assert.True(ring.Count >= 6 && ring.SequenceEqual(ring.Order()), $"the ring fills dot by dot: {string.Join(",", ring)}");
        Assert.Equal(new[] { CookingStageKind.Done, CookingStageKind.NearlyBurnt, CookingStageKind.None },
            seen.Skip(ring.Count).Select(s => s.Kind));
        Assert.True(sausage.isBurnt);
    }

    [Fact]
    public void The_setting_hides_every_mark_at_once()
    {
        OpenDay(level: 4);
        WaitForFreePlay();
        var sausage = SausageOn(PutASausageOnTheGrill());
        Game.Advance(1f);
        Assert.Equal(CookingStageKind.Cooking, Marks.Showing(sausage, out _));

        // Switched off in mid-cooking, so a mark already showing has to go.
        GameSettings.SetCookingMarks(false);
        Game.Frames(1);
        Assert.Equal(CookingStageKind.None, Marks.Showing(sausage, out _));
    }

    /// <summary>
    /// Progress is heat over the done time: 3 / 6 gives 0.5. The rows at 9.5 and 9.7 enclose the
    /// start of the warning, and a burnt or idle sausage shows nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0f, CookingStageKind.Cooking, 0f)]
    [InlineData(true, false, 3f, CookingStageKind.Cooking, 0.5f)]
    [InlineData(true, false, 6f, CookingStageKind.Done, 1f)]
    [InlineData(true, false, 9.5f, CookingStageKind.Done, 1f)]
    [InlineData(true, false, 9.7f, CookingStageKind.NearlyBurnt, 1f)]
    [InlineData(true, true, 13f, CookingStageKind.None, 0f)]
    [InlineData(false, false, 3f, CookingStageKind.None, 0f)]
    public void The_stage_follows_the_heat_clock(bool cooking, bool burnt, float heat, CookingStageKind kind, float progress)
    {
        Assert.Equal(new CookingStage(kind, progress), CookingStage.Of(cooking, burnt, heat, done: 6f, burnt: 12f));
    }
}
