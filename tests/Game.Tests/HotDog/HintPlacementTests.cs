/*
 * Measures where the kitchen hints land. For each hint the test opens the day it belongs to, opens
 * the panel directly with that hint number, and compares the arrow and bubble with the world
 * positions of the target and of the active colliders. No hint has to be reached by playing, so a
 * moved object or a resized bubble shows up here at once.
 */
using System.Numerics;
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.HotDogRestaurant;

public sealed class HintPlacementTests : HotDogStand
{
    // Each kitchen hint of the stand on the day it shows, helpers owned where a helper's hint shows. The world
    // is letterboxed, so what holds here holds at 1280x720 and 800x600 alike.
    [Theory]
    [InlineData(1, TutorialPanel.BunStackHint, "bunStack")]
    [InlineData(1, TutorialPanel.SausagePackHint, "sausagePack")]
    [InlineData(1, TutorialPanel.SausageHint, "grill0")]
    [InlineData(1, TutorialPanel.BunHint, "plate0")]
    [InlineData(1, TutorialPanel.PickCoinsHint, "coins1")]
    [InlineData(1, TutorialPanel.DustbinHint, "dustbin")]
    [InlineData(2, TutorialPanel.SauceHint, "yellowSauceAdd")]
    [InlineData(3, TutorialPanel.CokeHint, "cokeAdd")]
    [InlineData(4, TutorialPanel.BellHint, "bell")]
    [InlineData(4, TutorialPanel.WhistleHint, "whistle")]
    [InlineData(4, TutorialPanel.CakeHint, "cupcakeTray")]
    [InlineData(4, TutorialPanel.RadioHint, "radio")]
    public void A_kitchen_hint_points_at_its_object_and_its_bubble_covers_nothing_that_can_be_tapped(int level, int hint, string pointedAt)
    {
        OpenDay(level, beforeTheDay: g =>
        {
            // Days before the fourth keep the kitchen as OpenDay sets it up; from the fourth on,
            // cupcakes are stocked and the three helpers owned so that their objects can be
            // pointed at.
            if (level < 4) return;
            MenuManager.cupcakeNo = 3;
            g.SetString(StoreKeys.Cupcake, EncryptionHandler64.Encrypt("3"));
            foreach (var helper in new[] { StoreKeys.Bell, StoreKeys.Whistle, StoreKeys.Radio }) g.SetInt(helper, 1);
        });
        var panel = Day.tutorialPanelBg;
        panel.gameObject.SetActive(true);
        // The same text is used for each case, so only the hint number, and the third argument for
        // the cola, differ between cases.
        panel.OpenPopup("把烤糊的香肠放在垃圾箱里!", 0, hint == TutorialPanel.CokeHint ? 1 : 0, hint, 1);
        // The positions are read only after a frame has run with the panel open.
        Game.Frames(1);

        var target = Game.Find(pointedAt);
        var arrow = panel.downArrowObject.Position;
        Assert.InRange(arrow.X, target.Position.X - 1.2f, target.Position.X + 1.2f);
        Assert.True(arrow.Y > target.Position.Y, "the arrow stands above what it points at");

        var bubble = panel.bubble.Position;
        var half = new Vector2(panel.bubbleHalfWidth, panel.bubbleHalfHeight);
        // The bubble position is its centre, so centre minus and plus the half size give its
        // edges; all four must lie inside the world, which is centred on zero.
        Assert.InRange(bubble.X - half.X, -Viewport.WorldWidth / 2f, Viewport.WorldWidth / 2f);
        Assert.InRange(bubble.X + half.X, -Viewport.WorldWidth / 2f, Viewport.WorldWidth / 2f);
        Assert.InRange(bubble.Y - half.Y, -Viewport.WorldHeight / 2f, Viewport.WorldHeight / 2f);
        Assert.InRange(bubble.Y + half.Y, -Viewport.WorldHeight / 2f, Viewport.WorldHeight / 2f);
        // It never touches what it points at, and hides no more than a corner of anything else that can be tapped.
        var hidden = new List<string>();
        foreach (var c in Core.Objects.Colliders.Where(c => c.IsActiveAndEnabled && !c.GameObject.OnCanvas))
        {
            var (at, h) = c.WorldBox;
            // Width of the overlap: the smaller right edge minus the larger left edge. A bubble
            // from 0 to 4 and a box from 3 to 5 give 4 - 3 = 1; a negative result means they're
            // apart.
            float w = MathF.Min(bubble.X + half.X, at.X + h.X) - MathF.Max(bubble.X - half.X, at.X - h.X);
            float t = MathF.Min(bubble.Y + half.Y, at.Y + h.Y) - MathF.Max(bubble.Y - half.Y, at.Y - h.Y);
            // h holds half sizes, so the full area is 4 * h.X * h.Y. For h = (1, 0.5) that is 2,
            // and an overlap of 0.6 by 0.5 gives a share of 0.15: allowed for another object, but
            // not for the target.
            float share = w > 0 && t > 0 ? w * t / (4f * h.X * h.Y) : 0f;
            if (c.GameObject == target && share > 0f || share > 0.2f) hidden.Add($"{c.GameObject.Name} {share:P0}");
        }
        Assert.True(hidden.Count == 0, $"bubble at {bubble} (arrow {arrow}) hides {string.Join(", ", hidden)}");
    }
}
