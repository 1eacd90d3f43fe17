/*
 * Pins down which lifecycle callbacks a behaviour gets, and in what order, as its object is
 * created, switched on and off, and destroyed. Tests make behaviours with Recorded, whose
 * callbacks land in Journal as "name.Callback", run frames with Frames and compare the journal
 * with an expected list. Journal.Take hands over the entries since the last call and empties the
 * journal, so a bare call discards the setup's entries.
 */
using SizzleStreet.Engine.Tests.Fixture;
using Xunit;

namespace SizzleStreet.Engine.Tests.Scene;

public class LifecycleTests : EngineTest
{
    [Fact]
    public void Active_object_wakes_at_creation_and_starts_once_before_its_first_update()
    {
        Recorded("a");
        // No frame has run yet: Awake and OnEnable happen during creation, while Start waits for
        // the first frame.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Journal.Take());

        Frames(3);
        Assert.Equal(new[] { "a.Start", "a.Update", "a.Update", "a.Update" }, Journal.Take());
    }

    [Fact]
    public void Inactive_object_wakes_only_when_activated()
    {
        var a = Recorded("a", active: false);
        Frames(2);
        Assert.Empty(Journal.Take());

        // SetActive itself runs the two overdue callbacks, before any frame.
        a.GameObject.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Journal.Take());
        Frames(1);
        Assert.Equal(new[] { "a.Start", "a.Update" }, Journal.Take());
    }

    [Fact]
    public void Child_under_an_inactive_parent_wakes_when_the_parent_is_activated()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        // The child's own flag is on; only the parent holds it back, as the two flag checks below
        // show.
        var child = Recorded("child", parent);
        Frames(1);
        Assert.Empty(Journal.Take());
        Assert.True(child.GameObject.ActiveSelf);
        Assert.False(child.GameObject.ActiveInHierarchy);

        parent.SetActive(true);
        Frames(1);
        Assert.Equal(new[] { "child.Awake", "child.OnEnable", "child.Start", "child.Update" }, Journal.Take());
    }

    [Fact]
    public void SetActive_switches_enable_and_disable_without_waking_or_starting_again()
    {
        var a = Recorded("a");
        Frames(1);
        Journal.Take();

        a.GameObject.SetActive(false);
        Frames(2);
        a.GameObject.SetActive(true);
        Frames(1);

        // The two frames spent switched off leave no Update, and Start is missing because it
        // already ran in the first frame.
        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable", "a.Update" }, Journal.Take());
    }

    [Fact]
    public void Switching_the_behaviour_off_stops_its_updates_and_on_resumes_them()
    {
        var a = Recorded("a");
        Frames(1);
        Journal.Take();

        a.Enabled = false;
        Frames(2);
        a.Enabled = true;
        Frames(1);

        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable", "a.Update" }, Journal.Take());
    }

    [Fact]
    public void Behaviour_switched_off_before_its_first_frame_starts_when_switched_on()
    {
        var a = Recorded("a");
        // Awake and OnEnable already ran at creation, so this adds only OnDisable. Start stays
        // owed until a frame finds the behaviour enabled.
        a.Enabled = false;
        Frames(2);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.OnDisable" }, Journal.Take());

        a.Enabled = true;
        Frames(1);
        Assert.Equal(new[] { "a.OnEnable", "a.Start", "a.Update" }, Journal.Take());
    }

    [Fact]
    public void Children_are_switched_off_and_on_with_their_parent_but_keep_their_own_flag()
    {
        var parent = Recorded("parent");
        var shown = Recorded("shown", parent.GameObject);
        // Switched off by its own flag, so the parent's switching must bring it no callbacks at
        // all.
        var hidden = Recorded("hidden", parent.GameObject, active: false);
        Frames(1);
        Journal.Take();

        parent.GameObject.SetActive(false);
        Assert.Equal(new[] { "parent.OnDisable", "shown.OnDisable" }, Journal.Take());
        Assert.True(shown.GameObject.ActiveSelf);
        Assert.False(shown.GameObject.ActiveInHierarchy);
        Frames(1);
        Assert.Empty(Journal.Take());

        parent.GameObject.SetActive(true);
        Frames(1);
        // The parent comes before its child, both in enabling and in updating.
        Assert.Equal(new[] { "parent.OnEnable", "shown.OnEnable", "parent.Update", "shown.Update" }, Journal.Take());
        Assert.False(hidden.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_the_object_gets_no_more_updates()
    {
        var a = Recorded("a");
        var child = Recorded("child", a.GameObject);
        // Destroys the object in the middle of its own update; the child, which updates after it,
        // must still get its Update in that frame.
        a.DuringUpdate = () => Behaviour.Destroy(a.GameObject);

        Frames(1);
        // Copies the entries instead of taking them as names, because the phase of each one is
        // needed below.
        var seen = Journal.Entries.ToArray();
        var farewells = seen.Where(e => e.Phase == FramePhase.Cleanup).Select(e => e.What).ToList();
        Assert.Equal(new[] { "a.Update", "child.Update" }, seen.Where(e => e.Phase == FramePhase.Update && e.What.EndsWith("Update")).Select(e => e.What));
        // Two objects with one OnDisable and one OnDestroy each. The loop fixes the order within
        // each object but leaves the order between parent and child open.
        Assert.Equal(4, farewells.Count);
        foreach (var name in new[] { "a", "child" })
            Assert.True(farewells.IndexOf($"{name}.OnDisable") < farewells.IndexOf($"{name}.OnDestroy"), string.Join(", ", farewells));
        Assert.True(a.GameObject.IsDestroyed);
        Assert.True(child.GameObject.IsDestroyed);
        Assert.DoesNotContain(a.GameObject, Core.Objects.Objects);

        Journal.Take();
        Frames(2);
        Assert.Empty(Journal.Take());
    }

    [Fact]
    public void Object_that_never_woke_is_destroyed_without_an_OnDestroy()
    {
        var a = Recorded("a", active: false);
        GameObject.Destroy(a.GameObject);
        Frames(1);

        // Awake never ran, so neither OnDisable nor OnDestroy is due, yet the object still ends up
        // destroyed.
        Assert.Empty(Journal.Take());
        Assert.True(a.GameObject.IsDestroyed);
    }
}
