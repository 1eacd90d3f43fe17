using System.Numerics;
using SizzleStreet.Engine;
using SizzleStreet.Engine.RaylibBackend;
using Xunit;

namespace SizzleStreet.Backend.Tests;

public class FirstFrameAheadTests
{
    // The first frame is built while the window opens: at the size asked for, with the pointer resting at the
    // corner and no key down, as the first frame in an open window finds them; the host then only draws it.
    [Fact]
    public void The_first_frame_ticks_before_the_window_opens_at_the_size_asked_for_with_no_input()
    {
        var platform = new RaylibPlatform();
        platform.AssumeSize(900, 1200);
        Core.Reset(platform, null);
        var seen = new List<string>();
        Scenes.Register("first", () =>
            seen.Add($"screen {Viewport.ScreenSize}, pointer {Input.PointerScreen} held {Input.PointerHeld}, unfocused {Input.Unfocused}, Esc {Input.GetKeyDown(Key.Back)}"));
        Scenes.Load("first");

        RaylibHost.TickFirstFrame(platform);

        Assert.Equal(new[] { $"screen {new Vector2(900, 1200)}, pointer {Vector2.Zero} held False, unfocused False, Esc False" }, seen);
        Assert.Equal(RaylibHost.FirstStep, Time.UnscaledDeltaTime);
        Assert.Equal(new Vector2(900, 1200), platform.FirstFrameTickedAt);
        Core.Reset(new HeadlessPlatform(), null);
    }
}
