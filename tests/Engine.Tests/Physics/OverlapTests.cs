/*
 * Checks which box colliders count as touching and which calls they get: an Overlap on each side
 * for every frame of contact, then one OverlapEnd. Tests place boxes by their centres, run frames
 * and compare the journal, mostly through TakeEvents, which leaves out the Update lines. Two boxes
 * of size 1 touch while their centres are less than 1 apart on both axes.
 */
using System.Numerics;
using SizzleStreet.Engine.Tests.Fixture;
using Xunit;

namespace SizzleStreet.Engine.Tests.Physics;

public class OverlapTests : EngineTest
{
    [Fact]
    public void Both_sides_get_an_overlap_every_frame_and_one_overlap_end_when_moved_apart()
    {
        var pan = WithCollider("pan", 0, 0);
        var plate = WithCollider("plate", 0.8f, 0);
        Frames(5);
        Assert.Equal(5, Journal.Count("pan.Overlap plate"));
        Assert.Equal(5, Journal.Count("plate.Overlap pan"));
        Journal.Take();

        plate.GameObject.LocalPosition = new Vector3(3, 0, 0);
        // Three frames pass, yet each side must get a single end.
        Frames(3);
        Assert.Equal(new[] { "pan.OverlapEnd plate", "plate.OverlapEnd pan" }, Journal.TakeEvents());
    }

    [Fact]
    public void Ends_come_in_the_order_the_pairs_were_met_and_a_pair_moved_together_keeps_touching()
    {
        var a = WithCollider("a", 0, 0);
        WithCollider("b", 0.5f, 0);
        var c = WithCollider("c", 0.9f, 0);
        Frames(1);
        Journal.Take();

        // All three boxes touched at first, a and c being 0.9 apart. Now a and c both move and end
        // 0.2 apart, so their pair goes on without an end, while b loses both partners. The ends
        // come before the overlaps of the same frame.
        a.GameObject.LocalPosition = new Vector3(10, 0, 0);
        c.GameObject.LocalPosition = new Vector3(10.2f, 0, 0);
        Frames(1);
        Assert.Equal(new[]
        {
            "a.OverlapEnd b", "b.OverlapEnd a", "b.OverlapEnd c", "c.OverlapEnd b",
            "a.Overlap c", "c.Overlap a",
        }, Journal.TakeEvents());
    }

    /// <summary>
    /// Half extents of 0.5 add up to 1: at 0.99 the boxes cross by 0.01, at 1.01 there is a gap.
    /// The diagonal row is under 1 on each axis.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 0f, true)]
    [InlineData(1.01f, 0f, false)]
    [InlineData(0f, -0.99f, true)]
    [InlineData(0.7f, 0.7f, true)]
    public void Boxes_overlap_when_their_extents_cross(float x, float y, bool overlapping)
    {
        WithCollider("a", 0, 0);
        WithCollider("b", x, y);
        Frames(1);
        Assert.Equal(overlapping ? 1 : 0, Journal.Count("a.Overlap b"));
    }

    [Fact]
    public void Overlap_follows_the_parent_transform_of_a_child_collider()
    {
        // The parent puts the item at 4 + 2 * 0.5 = 5 and doubles its size to 1, so it reaches
        // 5.5. The target begins at 5.7 - 0.25 = 5.45, so they touch only if both the position and
        // the size follow the parent.
        var holder = new GameObject("holder") { LocalPosition = new Vector3(4, 0, 0), LocalScale = new Vector3(2, 2, 1) };
        var item = WithCollider("item", 0.5f, 0, size: 0.5f);
        item.GameObject.SetParent(holder);
        WithCollider("target", 5.7f, 0, size: 0.5f);
        Frames(1);
        Assert.Equal(1, Journal.Count("target.Overlap item"));
    }

    [Fact]
    public void A_switched_off_collider_takes_no_part_and_ends_the_overlap()
    {
        var pan = WithCollider("pan", 0, 0);
        WithCollider("plate", 0.5f, 0);
        Frames(2);
        Journal.Take();

        // The object itself stays active, so both sides are told of the end.
        pan.GetComponent<BoxCollider>().Enabled = false;
        Frames(3);
        Assert.Equal(new[] { "pan.OverlapEnd plate", "plate.OverlapEnd pan" }, Journal.TakeEvents());

        pan.GetComponent<BoxCollider>().Enabled = true;
        Frames(1);
        Assert.Equal(new[] { "pan.Overlap plate", "plate.Overlap pan" }, Journal.TakeEvents());
    }

    [Fact]
    public void An_inactive_object_takes_no_part_and_the_other_side_sees_the_overlap_end()
    {
        var pan = WithCollider("pan", 0, 0);
        WithCollider("plate", 0.5f, 0);
        Frames(2);
        Journal.Take();

        pan.GameObject.SetActive(false);
        Frames(3);
        // The object switched off gets OnDisable but no OverlapEnd of its own.
        Assert.Equal(new[] { "pan.OnDisable", "plate.OverlapEnd pan" }, Journal.TakeEvents());
    }

    [Fact]
    public void Colliders_on_a_canvas_do_not_overlap_world_colliders()
    {
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var button = WithCollider("button", 0, 0);
        // Both boxes have the same size and place, so being under the canvas is what keeps them
        // apart.
        button.GameObject.SetParent(canvas);
        WithCollider("sausage", 0, 0);
        Frames(2);
        Assert.DoesNotContain(Journal.Take(), l => l.Contains("Overlap"));
    }
}
