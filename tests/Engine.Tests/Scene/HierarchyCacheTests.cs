/*
 * Checks that world position, scale, angle, alpha and the active and canvas flags of a GameObject
 * are right after something above it changes. The directed tests build a three-deep chain with
 * Chain, change an ancestor and read the child again. The random test makes 2000 changes to a tree
 * of twelve nodes and compares one node per step with values that Walk works out from the local
 * ones. Reading before a change matters: a value that was not kept yet cannot go stale, so the
 * test would prove nothing.
 */
using System.Numerics;
using SizzleStreet.Engine.Tests.Fixture;
using Xunit;

namespace SizzleStreet.Engine.Tests.Scene;

/// <summary>World transforms and the active and canvas flags are kept, not walked: every change above must reach them.</summary>
public class HierarchyCacheTests : EngineTest
{
    // A grandparent at (10, 0), a parent at (2, 0) under it, a child at (1, 0) under that; each read once so all are kept.
    static (GameObject Grand, GameObject Parent, GameObject Child) Chain()
    {
        var grand = new GameObject("grand") { LocalPosition = new Vector3(10, 0, 0) };
        var parent = new GameObject("parent", grand) { LocalPosition = new Vector3(2, 0, 0) };
        var child = new GameObject("child", parent) { LocalPosition = new Vector3(1, 0, 0) };
        Assert.Equal(new Vector3(13, 0, 0), child.Position);
        return (grand, parent, child);
    }

    /// <summary>
    /// Each row is a label, a change, then the child's expected position and X scale. The child
    /// sits 3 from the grandparent, so scaling X by 2 gives 10 + 2 * 3 = 16, and a quarter turn
    /// swings the offset (3, 0) to (0, 3), giving (10, 3).
    /// </summary>
    public static TheoryData<string, Action<GameObject, GameObject>, Vector3, float> Changes => new()
    {
        { "grandparent moved", (g, _) => g.LocalPosition = new Vector3(20, 5, 0), new Vector3(23, 5, 0), 1f },
        { "grandparent scaled", (g, _) => g.LocalScale = new Vector3(2, 3, 1), new Vector3(16, 0, 0), 2f },
        { "grandparent turned a quarter", (g, _) => g.LocalAngle = 90f, new Vector3(10, 3, 0), 1f },
        { "parent moved to the root", (_, p) => p.SetParent(null), new Vector3(3, 0, 0), 1f },
        { "parent moved to the root keeping its place", (_, p) => p.SetParent(null, keepWorldPosition: true), new Vector3(13, 0, 0), 1f },
        { "parent's world position set", (_, p) => p.Position = new Vector3(0, 7, 0), new Vector3(1, 7, 0), 1f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_above_reaches_the_world_values_below(string what, Action<GameObject, GameObject> change, Vector3 expected, float scaleX)
    {
        var (grand, parent, child) = Chain();
        change(grand, parent);
        var at = child.Position;
        Assert.True(Vector3.Distance(expected, at) < 1e-4f, $"{what}: child at {at}, expected {expected}");
        Assert.Equal(scaleX, child.LossyScale.X, 5);
        // The child's local position is (1, 0, 0), so the parent must map that same point to the
        // child's place; this checks the parent's own transform too.
        Assert.True(Vector3.Distance(expected, parent.TransformPoint(new Vector3(1, 0, 0))) < 1e-4f, what);
    }

    [Fact]
    public void Reparenting_under_another_branch_takes_that_branch_s_transform_and_alpha()
    {
        var (_, parent, child) = Chain();
        var other = new GameObject("other") { LocalPosition = new Vector3(-5, 1, 0), LocalScale = new Vector3(2, 2, 1), Alpha = 0.5f };
        // Reads the alpha before the move, so there is a kept 1 that SetParent has to replace.
        Assert.Equal(1f, child.WorldAlpha);
        parent.SetParent(other);
        Assert.Equal(new Vector3(1, 1, 0), child.Position);  // -5 + 2 * (2 + 1)
        Assert.Equal(0.5f, child.WorldAlpha);
        // This time nothing moves: the alpha setter alone has to reach a node two levels down.
        other.Alpha = 0.25f;
        Assert.Equal(0.25f, child.WorldAlpha);
    }

    [Fact]
    public void Active_and_canvas_flags_follow_the_parent()
    {
        var (grand, parent, child) = Chain();
        grand.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        var elsewhere = new GameObject("elsewhere");
        parent.SetParent(elsewhere);
        Assert.True(child.ActiveInHierarchy);
        // The parent is switched off while it is already inactive through elsewhere, so its
        // effective state does not change at that moment. Its own flag must still count once
        // elsewhere comes back on.
        elsewhere.SetActive(false);
        parent.SetActive(false);
        elsewhere.SetActive(true);
        Assert.False(child.ActiveInHierarchy);  // its parent is still off itself
        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);

        Assert.False(child.OnCanvas);
        // The canvas goes on an ancestor two levels up, after the child has already answered
        // false.
        elsewhere.AddComponent<Canvas>();
        Assert.True(child.OnCanvas);
        parent.SetParent(grand);
        Assert.False(child.OnCanvas);

        // Back under an active branch first, so that the false flags below can only come from the
        // destruction. Destroy waits for the end of the frame, hence the one frame.
        parent.SetParent(elsewhere);
        GameObject.Destroy(parent);
        Frames(1);
        Assert.False(child.ActiveInHierarchy);
        Assert.False(parent.ActiveInHierarchy);
    }

    [Fact]
    public void Kept_values_match_a_fresh_walk_after_any_mix_of_changes()
    {
        // A fixed seed repeats the same changes on each run, so a failing step number can be
        // reproduced.
        var random = new Random(7);
        var nodes = new List<GameObject>();
        // A parent is picked only from nodes made earlier, which gives one tree rooted at node 0
        // without cycles.
        for (int i = 0; i < 12; i++)
            nodes.Add(new GameObject("n" + i, i == 0 ? null : nodes[random.Next(i)]));
        for (int step = 0; step < 2000; step++)
        {
            var node = nodes[random.Next(nodes.Count)];
            switch (random.Next(7))
            {
                case 0: node.LocalPosition = new Vector3(random.Next(-5, 6), random.Next(-5, 6), random.Next(3)); break;
                // Factors are 0.5, 1 or 1.5 and never zero: under a parent scaled to zero, no
                // local position could give a wanted world position.
                case 1: node.LocalScale = new Vector3(random.Next(1, 4) * 0.5f, random.Next(1, 4) * 0.5f, 1); break;
                case 2: node.LocalAngle = random.Next(-2, 3) * 30f; break;
                case 3: node.Alpha = random.Next(1, 5) * 0.25f; break;
                case 4: node.SetActive(random.Next(3) > 0); break;
                case 5:
                    var parent = nodes[random.Next(nodes.Count)];
                    bool keep = random.Next(2) == 0;
                    // Drawing the node itself stands for a move to the root. A parent found below
                    // the node is skipped, because that would close a loop and Walk would never
                    // end.
                    if (parent == node) node.SetParent(null, keep);
                    else if (!IsUnder(parent, node)) node.SetParent(parent, keep);
                    break;
                case 6: node.Position = new Vector3(random.Next(-5, 6), random.Next(-5, 6), 0); break;
            }
            // Only one node is read per step, so the others carry older kept values through
            // several changes before they are probed.
            var probe = nodes[random.Next(nodes.Count)];
            var (position, scale, angle, alpha, active) = Walk(probe);
            // Position passes through sines and cosines and gets a tolerance; scale, angle and
            // alpha are only multiplied or added up the chain and must match exactly.
            Assert.True(Vector3.Distance(position, probe.Position) < 1e-3f, $"step {step}: {probe} at {probe.Position}, walked {position}");
            Assert.Equal(scale, probe.LossyScale);
            Assert.Equal(angle, probe.WorldAngle);
            Assert.Equal(alpha, probe.WorldAlpha);
            Assert.Equal(active, probe.ActiveInHierarchy);
        }
    }

    static bool IsUnder(GameObject node, GameObject ancestor)
    {
        // Starts at the node itself, so a node counts as being under itself.
        for (var p = node; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    // The world values worked out from the local ones up the chain, as if nothing were kept.
    static (Vector3 Position, Vector3 Scale, float Angle, float Alpha, bool Active) Walk(GameObject node)
    {
        if (node.Parent == null) return (node.LocalPosition, node.LocalScale, node.LocalAngle, node.Alpha, node.ActiveSelf);
        var up = Walk(node.Parent);
        // Scaling comes before turning, and the parent's position is added last. A local (1, 0, 0)
        // under a parent at (10, 0, 0) with scale 2 and angle 90 becomes (2, 0), then (0, 2), then
        // (10, 2, 0).
        var scaled = node.LocalPosition * up.Scale;
        float r = up.Angle * MathF.PI / 180f;
        var turned = up.Angle == 0 ? new Vector2(scaled.X, scaled.Y)
            : new Vector2(scaled.X * MathF.Cos(r) - scaled.Y * MathF.Sin(r), scaled.X * MathF.Sin(r) + scaled.Y * MathF.Cos(r));
        // Scales multiply per axis whatever the angles are, and Z is scaled and shifted but not
        // turned.
        return (new Vector3(up.Position.X + turned.X, up.Position.Y + turned.Y, up.Position.Z + scaled.Z),
            node.LocalScale * up.Scale, node.LocalAngle + up.Angle, node.Alpha * up.Alpha, node.ActiveSelf && up.Active);
    }
}
