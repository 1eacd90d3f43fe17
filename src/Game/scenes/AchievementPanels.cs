/*
 * Registers a builder for the achievements panel and holds the layout it works from. The builder
 * takes the common shop frame, puts the panel and list components on its root and fills a
 * scrolling window with one row per catalogue entry. The row number picks the family and tier, and
 * with them the keys, target, picture and reward, and it also picks the claim action. Claims,
 * child list and scroll rows therefore have to stay in the same order.
 */
using System.Numerics;
using SizzleStreet.Engine;
using static SizzleStreet.Game.MenuPanels;

namespace SizzleStreet.Game;

/// <summary>
/// The achievements panel: the shops' frame with a scrolling column of the 27 tier rows. It opens over the menu
/// and over a day's result alike.
/// </summary>
public static class AchievementPanels
{
    public static void RegisterAll() => Resources.RegisterPanel(AchievementsPanel.Name, Panel);

    // Layout (board pixels, origin at the board's centre): six rows in view, the scroll bar right of them.
    public const float RowH = 110;
    /// <summary>
    /// The list spans -790 to 710 on the board, which leaves 42 pixels before the scroll bar's left
    /// edge at 752.
    /// </summary>
    const float RowW = 1500, ListX = -40, ListY = -65;
    const int RowsInView = 6;
    const float ThumbX = 760, ThumbW = 16;
    // Row pieces, from the row's centre.
    const float PictureX = -690, GoalX = -385, StarsX = -75, BarX = 165, BarW = 340, RewardX = 400, ClaimX = 635;
    static readonly Color[] RowTints = { Color.Hex("#f8e2bf"), Color.Hex("#f0d3a8") };

    static GameObject Panel()
    {
        // Declared before the frame is built because the close action captures the variable. It is
        // read at the press, by which time it has been assigned.
        AchievementsPanel frame = null;
        var root = ShopPanels.ShopFrame("achievements", "Trophies", out var board, out var coins, out var gold, () => frame.Close());
        root.Name = AchievementsPanel.Name;
        frame = root.AddComponent<AchievementsPanel>();
        frame.totalCoinsText = coins;
        frame.totalGoldText = gold;
        var list = root.AddComponent<AchievementUpgrade>();
        list.totalCoinsText = coins;
        list.totalGoldText = gold;

        var window = Build.Image("achievementList", board, null, ListX, ListY, RowW, RowsInView * RowH);
        window.Color = Color.Clear;
        var scroll = window.GameObject.AddComponent<UiScrollRows>();
        scroll.RowHeight = RowH;
        scroll.Visible = RowsInView;
        // Centre of the top row, measured from the window's centre: 5 * 110 / 2 = 275, so that row
        // reaches up to 330, the window's upper edge.
        scroll.TopY = (RowsInView - 1) * RowH / 2f;
        // The bar moves in the list's own space, beside the rows.
        var track = Build.Image("achievementTrack", window.GameObject, null, ThumbX - ListX, 0, ThumbW, RowsInView * RowH);
        track.Color = new Color(0.3f, 0.2f, 0.12f, 0.35f);
        track.RaycastTarget = false;
        scroll.Thumb = Build.Image("achievementThumb", window.GameObject, null, ThumbX - ListX, 0, ThumbW, RowH);
        scroll.Thumb.Color = Orange;
        scroll.Thumb.RaycastTarget = false;

        var claims = list.Claims;
        for (int row = 0; row < AchievementCatalogue.RowCount; row++)
        {
            var child = Row(window.GameObject, row, claims[row]);
            list.myChild.Add(child);
            scroll.Rows.Add(child.gameObject);
        }
        // Rows are built at 0, 0, on top of one another, so the layout has to run after the last
        // one is in the list.
        scroll.Layout();
        return Finish(root);
    }

    static AchievementChild Row(GameObject window, int row, Action claim)
    {
        var family = AchievementCatalogue.FamilyOf(row);
        int tier = AchievementCatalogue.TierOf(row);
        int target = family.Thresholds[tier];
        string name = "achievement" + row;
        var back = Build.Image(name, window, null, 0, 0, RowW, RowH - 8);
        // Divides before taking the remainder, so the tint changes per family and not per row.
        // With three tiers a family, rows 0 to 2 get the first tint, 3 to 5 the second and 6 to 8
        // the first again.
        back.Color = RowTints[row / AchievementCatalogue.TiersPerFamily % RowTints.Length];

        var child = back.GameObject.AddComponent<AchievementChild>();
        child.myPlayerPrefCountVariable = family.CounterKey;
        child.myMaxValue = target;
        child.myPlayerPrefVariableAchReached = family.UnlockKeys[tier];
        child.myClaimPlayerPref = family.ClaimedKeys[tier];

        foreach (var layer in family.Picture)
        {
            var picture = Build.Image(name + "Picture", back.GameObject, layer, PictureX, 0, 92, 92);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
        }
        var goal = Label(name + "Goal", back.GameObject, string.Format(family.Goal, target), GoalX, 0, 470, 60, 34);
        goal.Align = TextAlign.Left;
        // Tier 0 shows one star, tier 2 three, 44 apart and centred on StarsX: -119, -75 and -31.
        // The division is by 2f because a whole-number one would put a pair off centre.
        for (int s = 0; s <= tier; s++)
            Build.Image(name + "Star" + s, back.GameObject, "ui/star-full", StarsX + (s - tier / 2f) * 44, 0, 46, 46).RaycastTarget = false;

        var bar = Build.Image(name + "Bar", back.GameObject, "ui/bar-frame", BarX, 0, BarW, 54);
        bar.RaycastTarget = false;
        child.myBar = Build.Image(name + "BarFill", bar.GameObject, "ui/bar-fill", 0, 0, BarW - 12, 44);
        child.myBar.RaycastTarget = false;
        child.myAch = Build.Text(name + "Progress", bar.GameObject, "0/" + target, 0, 2, BarW - 30, 44, 34);
        child.myAch.Color = Color.White;

        var (coins, gold) = AchievementCatalogue.RewardOf(tier);
        // There is room for a single amount: coins if the tier pays any, otherwise gold.
        ShopPanels.Price(name + "Reward", back.GameObject, gold > 0, RewardX, 0, 44).text = (coins > 0 ? coins : gold).ToString();

        child.myClaimButton = Build.Node(name + "ClaimGroup", back.GameObject, ClaimX, 0);
        // Claim button, tick and padlock share one spot. A new row shows just the padlock, and the
        // child holds all three so that they can be switched.
        child.myClaimButton.SetActive(false);
        var rays = Build.Image(name + "Rays", child.myClaimButton, "ui/rays", 0, 0, 210, 210);
        rays.RaycastTarget = false;
        rays.GameObject.AddComponent<RotateSelection>();
        Build.Button(name + "Claim", child.myClaimButton, "ui/button-green", 0, 0, 200, 80, "Claim", claim);
        child.myTick = Build.Image(name + "Tick", back.GameObject, "ui/tick", ClaimX, 0, 76, 76).GameObject;
        child.myTick.GetComponent<UiImage>().RaycastTarget = false;
        child.myTick.SetActive(false);
        var padlock = Build.Image(name + "Lock", back.GameObject, "ui/lock", ClaimX, 0, 64, 64);
        padlock.RaycastTarget = false;
        padlock.Color = new Color(1, 1, 1, 0.55f);
        child.myLock = padlock.GameObject;
        return child;
    }
}
