using System.Numerics;
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.NoodleRestaurant;

public sealed class NoodleHintPlacementTests : NoodleShop
{
    // The supplies stand in columns, one above another: an arrow must not stand on the one above what it means.
    [Theory]
    [InlineData(11, TutorialPanel.China.RawNoodlesHint, "rawNoodles")]
    [InlineData(11, TutorialPanel.China.NoodlesVegHint, "noodleVeg")]
    [InlineData(11, TutorialPanel.China.PlateStackHint, "plateStack")]
    [InlineData(11, TutorialPanel.China.DustbinHint, "dustbin")]
    [InlineData(13, TutorialPanel.China.SoupVegHint, "soupVeg")]
    [InlineData(13, TutorialPanel.China.BowlStackHint, "bowlStack")]
    public void A_kitchen_hint_points_at_its_supply_and_its_arrow_stands_on_nothing_else(int level, int hint, string pointedAt)
    {
        OpenDay(level);
        var panel = Day.tutorialPanelBg;
        panel.gameObject.SetActive(true);
        panel.OpenPopupChina("PUT BURNT NOODLES\nIN THE DUSTBIN!", 0, 0, hint, 1);
        Game.Frames(1);

        var arrow = panel.downArrowObject;
        var centre = new Vector2(arrow.Position.X, arrow.Position.Y);
        float angle = arrow.WorldAngle * MathF.PI / 180f;
        var pointing = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var tip = centre + pointing * StreetLayout.ArrowAbove;

        bool IsTarget(GameObject o) => o.Name == pointedAt || o.Name == pointedAt + "Supply";
        var tappable = Core.Objects.Colliders.Where(c => c.IsActiveAndEnabled && !c.GameObject.OnCanvas).ToList();
        var target = tappable.Where(c => IsTarget(c.GameObject)).ToList();
        Assert.NotEmpty(target);
        Assert.True(target.Any(c => Near(c.WorldBox, tip, 0.35f)), $"the arrow's tip {tip} reaches {pointedAt}");
        var under = tappable.Where(c => !IsTarget(c.GameObject) && Near(c.WorldBox, centre, 0f)).Select(c => c.GameObject.Name).ToList();
        Assert.True(under.Count == 0, $"the arrow at {centre} stands on {string.Join(", ", under)}");
    }

    static bool Near((Vector2 Centre, Vector2 Half) box, Vector2 point, float margin) =>
        MathF.Abs(point.X - box.Centre.X) <= box.Half.X + margin && MathF.Abs(point.Y - box.Centre.Y) <= box.Half.Y + margin;
}
