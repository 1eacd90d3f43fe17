/*
 * Checks which object gets a press, drag, release or click: canvas controls come first, then world
 * colliders by drawing order, and a pressed object keeps the pointer until the release. Tests lay
 * out objects with the helpers here, run a frame, then move the pointer through the base class,
 * where each call is one frame, or queue several changes for one frame. Routed empties the journal
 * and returns the pointer calls alone, so each look covers what came since the last. Buttons and
 * tap actions are checked through callbacks added with Then.
 */
using System.Numerics;
using SizzleStreet.Engine.Tests.Fixture;
using Xunit;

namespace SizzleStreet.Engine.Tests.Pointer;

public class PointerRoutingTests : EngineTest
{
    readonly GameObject _canvas;

    public PointerRoutingTests()
    {
        // The canvas is there in each test, so those with world objects alone also show that an
        // empty canvas takes no press.
        _canvas = new GameObject("canvas");
        _canvas.AddComponent<Canvas>();
    }

    Recorder Sprite(string name, float x, float y, int order)
    {
        // The collider is what the press hits; the renderer's SortingOrder ranks it against others
        // at the same point.
        var r = WithCollider(name, x, y);
        r.GameObject.AddComponent<SpriteRenderer>().SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Without a parent the graphic goes straight under the canvas, around canvas point 0, 0. The
    /// size is in canvas pixels.
    /// </summary>
    T OnCanvas<T>(string name, GameObject parent = null, float size = 200) where T : UiGraphic, new()
    {
        var obj = new GameObject(name, parent ?? _canvas);
        var graphic = obj.AddComponent<T>();
        graphic.Size = new Vector2(size, size);
        return graphic;
    }

    /// <summary>
    /// Compared with the end of a line, so ".Up" does not match "coin.Update".
    /// </summary>
    static readonly string[] PointerCalls = { ".Down", ".Drag", ".Up", ".Click" };

    /// <summary>The pointer calls the recorders got since the last look.</summary>
    string[] Routed() => Journal.Take().Where(l => PointerCalls.Any(l.EndsWith)).ToArray();

    void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    /// <summary>
    /// The higher order wins whatever the age, as -2 does over -5; the newer object wins when the
    /// orders are equal.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "newer")]
    [InlineData(3, 0, "older")]
    [InlineData(0, 3, "newer")]
    [InlineData(-2, -5, "older")]
    public void Press_goes_to_the_collider_drawn_on_top_then_to_the_newer(int olderOrder, int newerOrder, string winner)
    {
        Sprite("older", 0, 0, olderOrder);
        Sprite("newer", 0.3f, 0, newerOrder);
        Frames(1);

        // 0.1 lies in both boxes: the older spans -0.5 to 0.5 and the newer -0.2 to 0.8.
        Tap(0.1f, 0);
        Assert.Equal(new[] { $"{winner}.Down", $"{winner}.Up", $"{winner}.Click" }, Routed());
    }

    [Fact]
    public void An_inactive_object_or_switched_off_collider_lets_the_press_through()
    {
        Sprite("back", 0, 0, 0);
        // Orders 5 and 3 would both beat the 0 of "back", so it gets the press only if each of
        // them is passed over.
        var top = Sprite("top", 0, 0, 5);
        var middle = Sprite("middle", 0, 0, 3);
        top.GameObject.SetActive(false);
        middle.GetComponent<BoxCollider>().Enabled = false;
        Frames(1);

        Tap(0, 0);
        Assert.Equal(new[] { "back.Down", "back.Up", "back.Click" }, Routed());
    }

    [Fact]
    public void A_canvas_control_takes_the_press_before_any_world_collider()
    {
        // Even an order of 100 loses, as the canvas is asked before world colliders are ranked.
        Sprite("world", 0, 0, 100);
        var button = OnCanvas<UiImage>("button");
        button.GameObject.Add(new Recorder(Journal));
        Frames(1);

        Tap(0, 0);
        Assert.Equal(new[] { "button.Down", "button.Up", "button.Click" }, Routed());
    }

    [Theory]
    [InlineData("image", true, false)]
    [InlineData("image", false, true)]
    [InlineData("text", false, true)]
    public void A_canvas_graphic_that_is_a_raycast_target_blocks_the_world_behind(string kind, bool raycastTarget, bool worldGetsIt)
    {
        // The cover carries no recorder, so a press that it blocks leaves no pointer line at all.
        Sprite("world", 0, 0, 0);
        UiGraphic cover = kind == "text" ? OnCanvas<UiText>("cover", size: 1000) : OnCanvas<UiImage>("cover", size: 1000);
        cover.RaycastTarget = raycastTarget;
        Frames(1);

        Tap(0, 0);
        Assert.Equal(worldGetsIt ? new[] { "world.Down", "world.Up", "world.Click" } : Array.Empty<string>(), Routed());
    }

    [Fact]
    public void A_press_on_a_picture_inside_a_control_goes_to_the_control()
    {
        var button = OnCanvas<UiImage>("button", size: 300);
        button.GameObject.Add(new Recorder(Journal));
        OnCanvas<UiImage>("icon", button.GameObject, size: 100);
        Frames(1);

        // 20, 20 lies on the icon, which reaches 50 each way. The icon has nothing that handles
        // the press, so it passes up to the button.
        PressCanvas(20, 20);
        ReleaseCanvas(20, 20);
        Assert.Equal(new[] { "button.Down", "button.Up", "button.Click" }, Routed());
    }

    [Fact]
    public void Drag_and_release_stay_with_the_pressed_object_when_the_pointer_leaves_it()
    {
        Sprite("sausage", 0, 0, 0);
        Sprite("plate", 3, 0, 5);
        Frames(1);

        Press(0, 0);
        MoveTo(1.5f, 0);
        MoveTo(3, 0);
        // The pointer stays where it was, so no drag comes of this: three moves give two Drag
        // lines.
        MoveTo(3, 0);
        Release(3, 0);

        // The release lies over the plate, so the sausage gets Up without Click, and the plate
        // gets nothing although it is drawn on top.
        Assert.Equal(new[] { "sausage.Down", "sausage.Drag", "sausage.Drag", "sausage.Up" }, Routed());
        Assert.Null(PointerRouter.Held);
    }

    [Fact]
    public void Click_comes_only_when_the_release_is_back_over_the_pressed_object()
    {
        Sprite("coin", 0, 0, 0);
        Frames(1);

        Press(0, 0);
        MoveTo(4, 0);
        // Back inside the coin's box, which reaches 0.5; having been away at 4 does not cost the
        // click.
        MoveTo(0.2f, 0);
        Release(0.2f, 0);

        Assert.Equal(new[] { "coin.Down", "coin.Drag", "coin.Drag", "coin.Up", "coin.Click" }, Routed());
    }

    // A window may see several button changes between two frames: a quick click, a touchpad tap, two taps
    // during a slow frame. "A" and "B" are two colliders side by side; "held A" presses A a frame earlier.
    [Theory]
    [InlineData("down A, up A", "A.Down A.Up A.Click", false)]
    [InlineData("down A, up A, down B, up B", "A.Down A.Up A.Click B.Down B.Up B.Click", false)]
    [InlineData("down A, up A, down A, up A", "A.Down A.Up A.Click A.Down A.Up A.Click", false)]
    [InlineData("down A, up A, down B", "A.Down A.Up A.Click B.Down", true)]
    [InlineData("held A | up A, down B", "A.Up A.Click B.Down", true)]
    [InlineData("held A | down A, up A", "A.Up A.Click", false)]
    public void Changes_within_one_frame_reach_their_objects_in_order_as_whole_taps(string script, string expected, bool heldAfter)
    {
        Sprite("A", 0, 0, 0);
        Sprite("B", 3, 0, 0);
        Frames(1);
        var parts = script.Split(" | ");
        // A bar in the script means A is pressed in a frame of its own, whose lines are then
        // dropped. In the last row the "down A" finds A already held, so it adds no second Down.
        if (parts.Length == 2) Press(0, 0);
        Routed();

        // Takes the part after the bar, or the whole script if there is none, and turns "down B"
        // into (3, 0, true).
        var changes = parts[^1].Split(", ").Select(c =>
        {
            var words = c.Split(' ');
            return (words[1] == "A" ? 0f : 3f, 0f, words[0] == "down");
        }).ToArray();
        InOneFrame(changes);

        Assert.Equal(expected.Split(' '), Routed());
        Assert.Equal(heldAfter, PointerRouter.Held != null);
        Assert.Equal(heldAfter, Input.PointerHeld);
    }

    /// <summary>Follows the pointer while dragged and, when let go, says what it lies on.</summary>
    sealed class Carried : Behaviour
    {
        /// <summary>
        /// Overlap calls repeat each frame, which a set absorbs; sorting keeps the joined names in
        /// a fixed order.
        /// </summary>
        readonly SortedSet<string> _touching = new();
        /// <summary>
        /// Null until the item is let go; an empty string means that it was let go on nothing.
        /// </summary>
        public string DroppedOn;
        public override void OnPointerDrag() => GameObject.Position = Input.PointerWorld;
        public override void OnOverlap(GameObject other) => _touching.Add(other.Name);
        public override void OnOverlapEnd(GameObject other) => _touching.Remove(other.Name);
        /// <summary>
        /// Overlaps are worked out after input within a frame, so this reads the contacts of the
        /// frame before. It is right only if the last drag came at least one frame earlier.
        /// </summary>
        public override void OnPointerUp() => DroppedOn = string.Join(",", _touching);
    }

    // The item is pressed at 0; the plate lies at 3. Each step is one frame.
    [Theory]
    [InlineData("move 1.5, move 3, up 3", "plate")]
    [InlineData("up 3", "plate")]
    [InlineData("move 1.5, up 3", "plate")]
    [InlineData("move 3, up 0", "")]
    [InlineData("up 0", "")]
    public void An_item_let_go_lies_where_the_pointer_let_go_of_it_even_after_a_jump(string steps, string droppedOn)
    {
        var item = WithCollider("item", 0, 0);
        var carried = item.GameObject.AddComponent<Carried>();
        WithCollider("plate", 3, 0);
        Frames(1);

        Press(0, 0);
        foreach (var step in steps.Split(", "))
        {
            float x = float.Parse(step.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
            if (step.StartsWith("move")) MoveTo(x, 0);
            else Release(x, 0);
        }
        // A release away from the item's last place arrives as a drag first, and Up follows a
        // frame later. Without this frame "up 3" would leave DroppedOn null.
        Frames(1);

        Assert.Equal(droppedOn, carried.DroppedOn);
        Assert.Null(PointerRouter.Held);
    }

    [Fact]
    public void A_release_away_from_the_held_item_is_a_drag_there_first_and_comes_a_frame_later()
    {
        Sprite("A", 0, 0, 0);
        Sprite("B", 3, 0, 0);
        Frames(1);

        // The release at 3 is far from where A was pressed, so this frame stops after dragging A
        // there, and the remaining changes wait.
        InOneFrame((0, 0, true), (3, 0, false), (3, 0, true), (3, 0, false));
        Assert.Equal(new[] { "A.Down", "A.Drag" }, Routed());
        Frames(1);
        // A does not follow the pointer, so its Up at 3 brings no Click; the waiting tap on B then
        // runs whole in the same frame.
        Assert.Equal(new[] { "A.Up", "B.Down", "B.Up", "B.Click" }, Routed());
        Assert.Null(PointerRouter.Held);
    }

    [Fact]
    public void A_quick_click_is_seen_where_it_happened_and_as_a_press_of_its_frame()
    {
        var coin = Sprite("coin", 0, 0, 0);
        var seen = new List<string>();
        // Update comes after input in a frame, so this notes the flags as game code sees them.
        coin.DuringUpdate = () => seen.Add($"pressed {Input.PointerPressedThisFrame}, released {Input.PointerReleasedThisFrame}");
        Frames(1);
        seen.Clear();

        // Clicked at the coin, then the pointer went on before the frame read it.
        Platform.QueueChange(Viewport.WorldToScreen(new Vector3(0.1f, 0, 0)), true);
        Platform.QueueChange(Viewport.WorldToScreen(new Vector3(0.1f, 0, 0)), false);
        // Ends the frame at 5 with the button up. The two queued changes keep their own place at
        // 0.1, so the coin is clicked while PointerWorld already reads 5.
        Release(5, 0);

        Assert.Equal(new[] { "coin.Down", "coin.Up", "coin.Click" }, Routed());
        Assert.Equal(new[] { "pressed True, released True" }, seen);
        Assert.Equal(5f, Input.PointerWorld.X, 3);
    }

    [Fact]
    public void A_quick_click_on_a_button_runs_its_click_actions()
    {
        var image = OnCanvas<UiImage>("play");
        int clicked = 0;
        image.GameObject.AddComponent<UiButton>().Then(() => clicked++);
        Frames(1);

        var at = Viewport.CanvasToScreen(Vector2.Zero);
        // The button is up both before and after this frame, so the click can be known from the
        // queued changes alone.
        Platform.QueueChange(at, true);
        Platform.QueueChange(at, false);
        ReleaseCanvas(0, 0);

        Assert.Equal(1, clicked);
    }

    /// <summary>
    /// The control is 200 wide and reaches 100 each way, so a release at 500 is off it and runs
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 1)]
    [InlineData(true, 500f, 0)]
    [InlineData(false, 0f, 0)]
    public void UiButton_runs_its_click_actions_when_released_over_it_and_interactable(bool interactable, float releaseX, int clicks)
    {
        var image = OnCanvas<UiImage>("play");
        int clicked = 0;
        var button = image.GameObject.AddComponent<UiButton>().Then(() => clicked++);
        button.Interactable = interactable;
        Frames(1);

        PressCanvas(0, 0);
        // A button that is not interactable does not even count as pressed.
        Assert.Equal(interactable, button.Pressed);
        ReleaseCanvas(releaseX, 0);

        Assert.Equal(clicks, clicked);
        Assert.False(button.Pressed);
    }

    [Fact]
    public void TapActions_run_in_order_on_a_press_of_the_collider()
    {
        var crate = WithCollider("crate", 2, 2);
        var order = new List<string>();
        crate.GameObject.AddComponent<TapActions>().Then(() => order.Add("first")).Then(() => order.Add("second"));
        Frames(1);

        Press(2, 2);
        Assert.Equal(new[] { "first", "second" }, order);
        Release(2, 2);
        // Still two, as the actions belong to the press and the release adds none.
        Assert.Equal(2, order.Count);
    }
    /// <summary>
    /// The setup text is searched for key words, so the last row both hides "top" and adds the
    /// shade.
    /// </summary>
    [Theory]
    [InlineData("", "top")]
    [InlineData("top hidden", "under")]
    [InlineData("top not interactable", "under")]
    [InlineData("top hidden, shade over under", "")]
    public void The_back_key_presses_the_newest_back_button_a_pointer_could_reach(string setup, string pressed)
    {
        var clicks = new List<string>();
        UiButton Back(string name, float x)
        {
            var button = OnCanvas<UiImage>(name, size: 100).GameObject.AddComponent<UiButton>().Then(() => clicks.Add(name));
            button.GameObject.LocalPosition = new Vector3(x, 0, 0);
            button.Back = true;
            return button;
        }
        Back("under", -300);
        // Newer than "under" but without the Back flag, so the back key must pass it over.
        OnCanvas<UiImage>("plain", size: 100).GameObject.AddComponent<UiButton>().Then(() => clicks.Add("plain"));
        var top = Back("top", 300);
        // Made last and 2000 wide, so it lies over the other buttons and a pointer could reach
        // none of them.
        if (setup.Contains("shade")) OnCanvas<UiImage>("shade", size: 2000);
        if (setup.Contains("hidden")) top.GameObject.SetActive(false);
        if (setup.Contains("not interactable")) top.Interactable = false;
        Frames(1);

        // The result tells whether a button was pressed; with all of them out of reach it is false
        // and no action runs.
        Assert.Equal(pressed != "", UiButton.PressBack());
        Assert.Equal(pressed == "" ? Array.Empty<string>() : new[] { pressed }, clicks);
    }
}
