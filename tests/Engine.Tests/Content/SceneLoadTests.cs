/*
 * Checks when a scene load takes effect, what survives it and what a missing target does. The
 * constructor registers three scenes, each building one object with a recorder, so the journal
 * shows what was built and destroyed, and the order of registering gives the list positions.
 * Asking for a load changes nothing until a frame has run, so tests step frames before they look.
 */
using SizzleStreet.Engine.Tests.Fixture;
using Xunit;

namespace SizzleStreet.Engine.Tests.Content;

public class SceneLoadTests : EngineTest
{
    public SceneLoadTests()
    {
        Scenes.Register("menu", () => Recorded("logo"));
        Scenes.Register("kitchen", () => Recorded("counter"));
        Scenes.Register("grill", () => Recorded("grillPlate"));
    }

    [Fact]
    public void A_load_happens_at_the_end_of_the_frame_that_asks_for_it()
    {
        var loaded = new List<string>();
        Scenes.Loaded += loaded.Add;
        Scenes.Load("menu");
        // The first frame builds the logo and the second starts it, so the watched frame holds no
        // Start line.
        Frames(2);
        var logo = GameObject.FindByName("logo").GetComponent<Recorder>();
        Journal.Take();

        logo.DuringUpdate = () =>
        {
            Scenes.Load("kitchen");
            Journal.Add($"after asking, active scene {Scenes.Active}");
        };
        Frames(1);
        // Copied before Take empties the journal, as the phases are checked further down.
        var seen = Journal.Entries.ToArray();
        Assert.Equal(new[]
        {
            "logo.Update", "after asking, active scene menu",
            "logo.OnDisable", "logo.OnDestroy", "counter.Awake", "counter.OnEnable",
        }, Journal.Take());
        // The first two lines belong to Update; tearing down and building must fall in Cleanup.
        Assert.All(seen.Skip(2), e => Assert.Equal(FramePhase.Cleanup, e.Phase));
        Assert.Equal("kitchen", Scenes.Active);
        Assert.Equal(new[] { "menu", "kitchen" }, loaded);

        // Awake and OnEnable came while the scene was built, but Start and Update wait for the
        // next frame.
        Frames(1);
        Assert.Equal(new[] { "counter.Start", "counter.Update" }, Journal.Take());
    }

    [Fact]
    public void A_load_destroys_every_root_not_kept_and_keeps_those_marked_with_their_children()
    {
        Scenes.Load("menu");
        Frames(1);
        var music = Recorded("music");
        var keptChild = Recorded("keptChild", music.GameObject);
        var store = new GameObject("storeRoot");
        var markedFromBelow = Recorded("markedFromBelow", store);
        // Marking a child keeps the whole tree above it: "music" and "storeRoot" survive though
        // the mark was put on their children.
        GameObject.DontDestroyOnLoad(keptChild.GameObject);
        GameObject.DontDestroyOnLoad(markedFromBelow.GameObject);
        var loose = Recorded("loose");

        Scenes.Load("kitchen");
        Frames(1);

        Assert.True(GameObject.FindByName("logo") == null);
        Assert.True(loose.GameObject.IsDestroyed);
        Assert.False(music.GameObject.IsDestroyed);
        Assert.False(keptChild.GameObject.IsDestroyed);
        Assert.False(markedFromBelow.GameObject.IsDestroyed);
        Assert.Equal(new[] { "music", "keptChild", "storeRoot", "markedFromBelow", "counter" }, Core.Objects.Objects.Select(o => o.Name));

        // A second load shows that the mark outlasts the first one.
        Scenes.Load("menu");
        Frames(1);
        Assert.Equal(0, Journal.Count("music.OnDestroy"));
    }

    [Theory]
    [InlineData(0, "menu", "logo")]
    [InlineData(1, "kitchen", "counter")]
    [InlineData(2, "grill", "grillPlate")]
    public void A_scene_loads_by_its_list_position(int position, string scene, string firstObject)
    {
        Scenes.Load(position);
        Frames(1);
        Assert.Equal(scene, Scenes.Active);
        Assert.NotNull(GameObject.FindByName(firstObject));
    }

    [Theory]
    [InlineData("nowhere", "scene nowhere does not exist")]
    [InlineData("3", "no scene at list position 3")]
    [InlineData("-1", "no scene at list position -1")]
    public void Loading_a_scene_that_is_not_there_is_logged_and_keeps_the_current_one(string target, string logLine)
    {
        Scenes.Load("kitchen");
        Frames(1);
        Log.Clear();

        // A number goes to the overload for list positions; 3 is one past the last of the three
        // scenes.
        if (int.TryParse(target, out int position)) Scenes.Load(position);
        else Scenes.Load(target);
        Frames(1);

        Assert.Equal("kitchen", Scenes.Active);
        Assert.NotNull(GameObject.FindByName("counter"));
        Assert.Contains(logLine, Log.Lines);
    }
}
