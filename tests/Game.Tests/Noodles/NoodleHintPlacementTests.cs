/*
 * Opens a noodle day, puts one kitchen hint on the tutorial panel by its number and checks that
 * the arrow picks out the named supply alone.
 */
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
        // The soup rows open level 13 because soup supplies are not shown on earlier days.
        OpenDay(level);
        var panel = Day.tutorialPanelBg;
        panel.gameObject.SetActive(true);
        panel.OpenPopupChina("PUT BURNT NOODLES\nIN THE DUSTBIN!", 0, 0, hint, 1);
        Game.Frames(1);

        // Both names count as the target, so for "rawNoodles" the arrow may stand on rawNoodles or
        // rawNoodlesSupply.
        HintArrow.PointsOnlyAt(panel, o => o.Name == pointedAt || o.Name == pointedAt + "Supply", pointedAt);
    }
}
