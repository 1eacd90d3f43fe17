using Xunit;

namespace SizzleStreet.Game.Tests.BurgerRestaurant;

public sealed class BurgerHintPlacementTests : BurgerGrill
{
    // The fries packs stand below the fryer: the pack's arrow must not stand on the fryer, or the hint to serve the
    // fries reads as "tap the fryer again".
    [Theory]
    [InlineData(TutorialPanel.AusFryerHint, "friesAdd")]
    [InlineData(TutorialPanel.AusFirstFriesHint, "friesPack0")]
    public void A_fries_hint_points_at_its_object_and_its_arrow_stands_on_nothing_else(int hint, string pointedAt)
    {
        OpenDay(level: 32);
        RunUntil(() => Game.IsShown("tutorialPanelBg"), 3f, "the first hint opens once the target is typed");
        Assert.Equal(0, FryAPack());
        var panel = Day.tutorialPanelBg;
        panel.OpenPopupAustralia("敲击油炸锅 \n 进行油炸.", 0, 0, hint, 0);
        Game.Frames(1);

        HintArrow.PointsOnlyAt(panel, o => o.Name == pointedAt, pointedAt);
    }
}
