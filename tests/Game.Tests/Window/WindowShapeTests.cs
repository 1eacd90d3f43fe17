/*
 * Checks that the window's shape does not change what a press reaches inside the 16:9 play area,
 * that nothing of the day can be pressed outside it, and that figures waiting off the street are
 * not drawn. The tests set the platform's screen size in a running game, then ask PointerRouter or
 * DrawList. Both depend on the current scene and size, so the draw list is rebuilt before each
 * direct query. HitsAcrossThePlayArea and Drawn do that themselves.
 */
using System.Numerics;
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Window;

public sealed class WindowShapeTests : IDisposable
{
    static readonly Vector2 Reference = new(1920, 1080);
    readonly string Folder = Path.Combine(Path.GetTempPath(), "sizzle-shape-" + Guid.NewGuid().ToString("N"));
    GameDriver Game;

    static CustomerHandler Clock => CustomerHandler._instance;

    public void Dispose()
    {
        Core.Store?.Flush();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }

    void OpenDay(int level)
    {
        Log.Echo = false;
        Game = GameDriver.Start(Folder, seed: 1);
        Game.Frames(1);
        Game.LoadLevel(level);
    }

    // 16:9 at two sizes, 4:3, 16:10, 21:9 and a window taller than wide.
    static readonly Vector2[] Shapes = { new(1280, 720), new(800, 600), new(1024, 768), new(1440, 900), new(2560, 1080), new(900, 1200) };

    [Fact]
    public void Every_point_of_the_play_area_reaches_the_same_object_in_every_window_shape()
    {
        foreach (int level in new[] { 8, 18, 28, 38 })
        {
            OpenDay(level);
            Game.Advance(25f);
            // availablePositions holds the free places, so fewer than 5 means that somebody stands
            // at the counter.
            Assert.True(Clock.availablePositions.Count < 5, $"level {level}: no customer at the counter to aim at");
            var expected = HitsAcrossThePlayArea(Reference);
            // Without this, grids that hit next to nothing would be equal in every shape and the
            // test would pass emptily.
            Assert.True(expected.Distinct().Count() > 10, $"level {level}: the grid met only {expected.Distinct().Count()} objects");
            // No frame runs between the shapes, so the scene stands still and only the window
            // differs.
            foreach (var shape in Shapes)
                Assert.Equal(expected, HitsAcrossThePlayArea(shape));
            // Clears the folder so that the next level starts from an empty store. xUnit calls
            // Dispose again at the end, which the folder check allows.
            Dispose();
        }
    }

    [Fact]
    public void The_menus_buttons_are_where_they_were_in_every_window_shape()
    {
        Log.Echo = false;
        Game = GameDriver.Start(Folder, seed: 1, MenuScene.Name);
        Game.Frames(2);
        var expected = HitsAcrossThePlayArea(Reference);
        foreach (var shape in Shapes)
            Assert.Equal(expected, HitsAcrossThePlayArea(shape));
    }

    // The thief waits just off the 16:9 street, where a 21:9 window shows him.
    [Theory]
    [InlineData(9, 2560, 1080, 2535, 260)]
    [InlineData(8, 2560, 1080, 100, 540)]
    [InlineData(8, 900, 1200, 450, 60)]
    [InlineData(8, 900, 1200, 200, 1150)]
    [InlineData(8, 1024, 768, 500, 740)]
    public void Past_the_play_area_nothing_of_the_day_is_played_but_a_shade_still_takes_the_press(int level, int width, int height, int x, int y)
    {
        OpenDay(level);
        Game.Advance(25f);
        Game.Platform.ScreenSize = new Vector2(width, height);
        var point = new Vector2(x, y);
        // Confirms that the row's point is outside. At 2560 by 1080 a 16:9 area is at most 1920
        // wide, leaving 640 pixels beside it; at 900 by 1200 it is about 506 high, leaving some
        // 694.
        Assert.False(Viewport.InPlayArea(point));
        DrawList.Build();
        Assert.Null(PointerRouter.HitTest(point));

        Game.Tap("pauseButton");
        Assert.Equal(0f, Time.TimeScale);
        // The tap changed the scene, so the list is built again before the same point is tested,
        // now expected to reach the shade.
        DrawList.Build();
        Assert.Equal("pauseShade", PointerRouter.HitTest(point)?.Name);
    }

    // Customers wait for a place, and the thief for his walk, just off the 16:9 street, where a 21:9 window shows
    // the spot: a figure standing at the window's edge all day.
    [Fact]
    public void Who_waits_off_the_street_for_a_turn_is_not_drawn_and_who_comes_on_is()
    {
        OpenDay(8);
        Game.Platform.ScreenSize = new Vector2(2560, 1080);
        Game.Advance(25f);
        var customers = Game.All<Customer>().ToList();
        var thief = Game.All<Thief>().Single();
        Assert.NotEmpty(Clock.customerPool);
        // With some customers in the pool and some out of it, the loop below tests both the hidden
        // and the drawn case.
        Assert.True(Clock.customerPool.Count < customers.Count, "no customer came on");
        foreach (var customer in customers)
            Assert.Equal(!Clock.customerPool.Contains(customer), Drawn(customer.GameObject));
        Assert.False(Drawn(thief.GameObject));

        // Starts the walk directly instead of waiting for the thief's own time.
        thief.bringThiefIn();
        Game.Frames(1);
        Assert.True(Drawn(thief.GameObject));
        var walkEnd = thief.walkEnd.Position;
        // Runs until he is within 0.1 of the end of his walk, for at most 30 seconds' worth of
        // frames, then one frame more before he must be gone.
        for (int i = 0; i < 30 / GameDriver.Step && Vector3.Distance(thief.GameObject.Position, walkEnd) > 0.1f; i++) Game.Frames(1);
        Game.Frames(1);
        Assert.False(Drawn(thief.GameObject));

        // One who leaves is not drawn once back in the waiting line.
        var leaving = customers.First(c => c.orderPlaced);
        // Using up the customer's patience makes him leave; the loop then gives him up to 30
        // seconds to get back into the pool.
        leaving.myWaitingTime = leaving.customerWaitingTime;
        for (int i = 0; i < 30 / GameDriver.Step && !Clock.customerPool.Contains(leaving); i++) Game.Frames(1);
        Assert.Contains(leaving, Clock.customerPool);
        Assert.False(Drawn(leaving.GameObject));
    }

    // The figure, that is: the angry puffs of one who walked off fade out on their own.
    static bool Drawn(GameObject who)
    {
        DrawList.Build();
        return DrawList.World.Any(c => c is SpriteRenderer && Within(c.GameObject, who));
    }

    static bool Within(GameObject o, GameObject root)
    {
        // Climbs the parents from the object itself, so the root counts as within itself, and a
        // chain that ends without meeting it gives false.
        for (; o != null; o = o.Parent)
            if (o == root) return true;
        return false;
    }

    [Fact]
    public void Taps_after_a_resize_during_a_day_still_cook()
    {
        OpenDay(8);
        Game.Advance(3f);
        foreach (var shape in new[] { new Vector2(900, 1200), new Vector2(2560, 1080) })
        {
            Game.Platform.ScreenSize = shape;
            // Counted anew for each shape, since the sausage from the first tap may still be on
            // its grill.
            int before = GrillsInUse();
            Game.Tap("sausagePack");
            Game.Frames(30);
            Assert.Equal(before + 1, GrillsInUse());
        }
    }

    static int GrillsInUse() => US_Manager._instance.grillPlaces.Count(p => !p.available);

    /// <summary>The name of what a press reaches at each point of a grid laid over the 16:9 area, by share of it.</summary>
    List<string> HitsAcrossThePlayArea(Vector2 screen)
    {
        Game.Platform.ScreenSize = screen;
        DrawList.Build();
        var c = Viewport.Content;
        var names = new List<string>();
        for (int row = 0; row < 27; row++)
        for (int col = 0; col < 48; col++)
        {
            // Points sit off the centre of their cells. At 1920 by 1080 a cell is 40 pixels each
            // way, so the first point is 14.8 across and 16.4 down; other shapes get the same
            // shares of their own area.
            var at = new Vector2(c.X + (col + 0.37f) / 48f * c.W, c.Y + (row + 0.41f) / 27f * c.H);
            // A miss is kept as a dash, so each list has 27 * 48 = 1296 entries and the same index
            // means the same spot in every shape.
            names.Add(PointerRouter.HitTest(at)?.Name ?? "-");
        }
        return names;
    }
}
