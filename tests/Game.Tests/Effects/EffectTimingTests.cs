/*
 * Measures visual effects in game time on the menu and in a running level. The timing tests step
 * the game frame by frame through Until, which returns the time a change took, and compare it with
 * the wanted duration, allowing a frame or two for rounding. Such a measurement is only right if
 * it begins on an edge, so the tests first run to a change and then time the phases after it. The
 * other tests advance a fixed time and check scales, angles, texts or outlines.
 */
using System.Numerics;
using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.Menu;
using Xunit;

namespace SizzleStreet.Game.Tests.Effects;

public sealed class EffectTimingTests : MenuTestGame
{
    /// <summary>Game time until <paramref name="changed"/> holds, checked each frame; fails after <paramref name="limit"/>.</summary>
    float Until(Func<bool> changed, float limit = 10f)
    {
        // The limit in seconds becomes a number of frames, so a condition that never holds ends in
        // a failure instead of an endless loop.
        for (int frame = 1; frame <= limit / GameDriver.Step; frame++)
        {
            Game.Frames(1);
            // The condition is tested after the frame has run, so the shortest possible answer is
            // one step. Multiplying the frame count avoids the rounding error of adding up steps.
            if (changed()) return frame * GameDriver.Step;
        }
        throw new Xunit.Sdk.XunitException("it never happened");
    }

    /// <summary>A wait of game time is over on the first frame at or past it.</summary>
    static void WithinAFrame(float expected, float actual) => Assert.InRange(actual, expected - 1e-4f, expected + GameDriver.Step + 1e-4f);

    [Theory]
    [InlineData("", "playButtonShine", 0.45f)]
    [InlineData("playButton usCard hubHintOk hubNext", "levelHeadingBannerShine", 0.553f)]
    public void A_shine_flashes_for_its_moment_then_rests_four_seconds_over_and_over(string opening, string shine, float flash)
    {
        StartMenu();
        // Zero-length entries are dropped, so an opening that names no buttons taps nothing.
        foreach (var button in opening.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Game.Tap(button);
            Game.Advance(1f);
        }
        bool Shown() => Game.IsShown(shine);
        // Wait for a flash to begin, so the timings start from its edge.
        if (Shown()) Until(() => !Shown());
        Until(Shown);

        for (int round = 0; round < 2; round++)
        {
            // Each call stops on the edge where the next one starts, so the flash and the rest
            // must be timed in this order with no frames run between them.
            WithinAFrame(flash, Until(() => !Shown()));
            WithinAFrame(4f, Until(Shown));
            Assert.True(Game.Find(shine).GetComponent<TweenScale>().Enabled);
        }
    }

    [Fact]
    public void The_level_buttons_pop_in_one_after_another_a_tenth_of_a_second_apart()
    {
        StartMenu();
        // Zero stands for a button that has not been seen growing yet.
        var started = new float[10];
        var popping = Enumerable.Range(1, 10).Select(n => Game.Find("level" + n).GetComponent<TweenScale>()).ToArray();
        OpenRestaurants();
        Game.Tap("usCard");
        Game.Advance(1f);
        // The hint is tapped away only if it is up, as the next button is what leads to the
        // levels.
        if (Game.IsShown("hubHint")) Game.Tap("hubHintOk");
        Game.Tap("hubNext");

        float t = 0;
        // Ends once all ten have started, or after 1.5 seconds. Starts a tenth apart put the last
        // one 0.9 seconds after the first, so the limit leaves room to spare.
        while (t < 1.5f && started.Contains(0f))
        {
            for (int i = 0; i < 10; i++)
                if (started[i] == 0 && popping[i].Factor > 0) started[i] = t;
            Game.Frames(1);
            t += GameDriver.Step;
        }

        // Both sides are rounded to two decimals, so a gap of 0.108 becomes 0.11 and fails. A
        // button that never started keeps its zero and fails here too.
        for (int i = 1; i < 10; i++) Assert.Equal(0.1f, started[i] - started[i - 1], 2);
        Game.Advance(0.3f);
        Assert.All(popping, p => Assert.Equal(Vector3.One, p.GameObject.LocalScale));
    }

    [Fact]
    public void The_menu_character_shuts_its_eyes_for_a_fifth_of_a_second_after_each_1_2_seconds_open()
    {
        StartMenu();
        bool Shut() => Game.IsShown("menuCharacterBlink");
        Assert.False(Shut());
        // The eyes are already open for an unknown time at this point, so the first open spell is
        // used only to reach an edge and is not measured.
        Until(Shut);
        // "Longer than" ends on the frame at or after the time, as the frame times add up.
        for (int blink = 0; blink < 2; blink++)
        {
            Assert.InRange(Until(() => !Shut()), 0.2f - 1e-4f, 0.2f + 2 * GameDriver.Step);
            Assert.InRange(Until(Shut), 1.2f - 1e-4f, 1.2f + 2 * GameDriver.Step);
        }
    }

    /// <summary>Parent's scale, the object's own, the bounds, and the scale it ends with in the world.</summary>
    [Theory]
    [InlineData(1f, 2f, 0.5f, 1.5f, 1.5f)]
    [InlineData(1f, 0.2f, 0.5f, 1.5f, 0.5f)]
    [InlineData(1f, 0.8f, 0.5f, 1.5f, 0.8f)]
    [InlineData(2f, 1f, 0.5f, 1.5f, 1.5f)]
    [InlineData(0.25f, 1f, 0.5f, 1.5f, 0.5f)]
    public void ReScale_keeps_the_size_on_screen_within_its_bounds_and_makes_it_square(float parentScale, float ownScale, float min, float max, float expected)
    {
        StartMenu();
        var parent = Build.Node("scaledParent");
        parent.LocalScale = new Vector3(parentScale, parentScale, 1);
        var sibling = Build.Node("before", parent);
        var o = Build.Node("clamped", parent);
        // The height is three times the width, so equal world scales on both axes below can only
        // come from the component squaring the object.
        o.LocalScale = new Vector3(ownScale, ownScale * 3, 1);
        var rescale = o.AddComponent<ReScale>();
        (rescale.myMinScale, rescale.myMaxScale) = (min, max);
        Game.Frames(1);

        // The bounds apply to parent scale times own scale. A parent of 2 with an own scale of 1
        // gives 2, which is cut to 1.5; a parent of 0.25 gives 0.25, which is raised to 0.5.
        Assert.Equal(expected, o.LossyScale.X, 4);
        Assert.Equal(expected, o.LossyScale.Y, 4);
        Assert.Same(parent, rescale.myParent);
        // The object must still come after its sibling, so rescaling may not change the order of
        // the children.
        Assert.Equal(new[] { sibling, o }, parent.Children);
    }

    [Fact]
    public void The_perfect_text_pops_in_each_time_it_shows_and_hides_two_seconds_later()
    {
        StartMenu();
        Game.LoadLevel(4);
        var pile = CustomerHandler._instance.coinImages[0];
        pile.gameObject.SetActive(true);
        for (int showing = 0; showing < 2; showing++)
        {
            pile.perfectText.SetActive(true);
            Game.Frames(1);
            // A scale below one right after showing proves that the pop starts over, in the second
            // round as well as the first.
            Assert.True(pile.perfectText.LocalScale.X < 1f);
            // The checks bracket the two seconds: after one frame and 1.9 seconds the text is
            // still up, and 0.15 seconds later, at about 2.06, it is gone.
            Game.Advance(1.9f);
            Assert.True(pile.perfectText.ActiveSelf);
            Assert.Equal(1f, pile.perfectText.LocalScale.X);
            Game.Advance(0.15f);
            Assert.False(pile.perfectText.ActiveSelf);
        }
    }

    [Fact]
    public void The_rays_behind_a_claim_turn_forty_degrees_a_second()
    {
        StartMenu();
        var rays = Build.Node("rays").AddComponent<RotateSelection>().gameObject;
        // One frame runs before the starting angle is read, so the component's first frame stays
        // out of the measurement.
        Game.Frames(1);
        float before = rays.LocalAngle;
        Game.Advance(1.5f);
        // 1.5 seconds at 40 degrees a second make 60 degrees.
        Assert.Equal(60f, rays.LocalAngle - before, 1);
    }

    [Fact]
    public void The_menu_tagline_types_itself_a_letter_at_a_time()
    {
        StartMenu();
        string full = "Four kitchens. One busy street.";
        var seen = new List<int>();
        // The count is checked first because seen[^1] would throw on an empty list. The 600 frames
        // only bound the wait if the text never completes.
        for (int frame = 0; frame < 600 && (seen.Count == 0 || seen[^1] < full.Length); frame++)
        {
            Game.Frames(1);
            string now = Game.Text("tagline");
            Assert.StartsWith(now, full);
            seen.Add(now.Length);
        }
        Assert.Equal(full, Game.Text("tagline"));
        // Pairs the length in each frame with the next one. A difference of 0 or 1 means the text
        // never shrinks and never gains two letters in a frame.
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.InRange(p.Second - p.First, 0, 1));
    }

    [Theory]
    [InlineData(1f, false, 1f)]
    [InlineData(0.5f, false, 0.25f)]
    [InlineData(1f, true, 1f)]
    public void Outlined_coin_texts_carry_the_standard_outline_width_in_their_colour_at_the_square_of_their_alpha(float alpha, bool bigScreen, float outlineAlpha)
    {
        StartMenu();
        Game.LoadLevel(4);
        var amount = CustomerHandler._instance.coinImages[0].addValue;
        var outline = amount.GameObject.GetComponent<TextOutline>();
        amount.Color = amount.Color.WithAlpha(alpha);
        CustomerHandler._instance.coinImages[0].gameObject.SetActive(true);
        Game.Advance(1f);
        // Read before the screen grows, so that the big-screen case has the normal width to
        // compare with.
        float standard = amount.Outline;
        if (bigScreen)
        {
            outline.resolutionDependant = true;
            // A screen 3840 wide is past this 1920, so the width is expected to double.
            outline.doubleResolution = 1920;
            Game.Platform.ScreenSize = new System.Numerics.Vector2(3840, 2160);
            Game.Frames(1);
        }

        // The window draws widths within a quarter of 0.08 em from its glyph atlas, one quad a glyph.
        Assert.InRange(standard, 0.06f, 0.10f);
        Assert.Equal(bigScreen ? 2 * standard : standard, amount.Outline, 4);
        // The alpha is squared: text at 0.5 has an outline at 0.25, while text at 1 keeps it at 1.
        Assert.Equal(outline.outlineColor.WithAlpha(outlineAlpha), amount.OutlineColor);
    }
}
