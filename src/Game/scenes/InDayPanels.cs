/*
 * Builds the offer panels that can open during a day and registers their builders by name, so a
 * panel is made by calling its builder. Each builder follows one path: Offer makes the root and
 * titled board, a behaviour component is added to the root, cards, prices and buttons are laid on
 * the board, and Finish completes the root. The component must exist before the buttons, since
 * their callbacks are its methods. Layout is in board units from the board's centre, with y
 * pointing up.
 */
using SizzleStreet.Engine;
using static SizzleStreet.Game.MenuPanels;

namespace SizzleStreet.Game;

/// <summary>
/// The panels the day screen opens over a running day: the bell trial and purchase, the whistle and handcuff
/// offer, the radio and cupcake offer, the thief's handcuff offer and the two not-enough notices.
/// </summary>
public static class InDayPanels
{
    /// <summary>
    /// Each name serves both as the registration key and as the name handed to the panel's builder,
    /// so the two cannot drift apart.
    /// </summary>
    public const string BellTryName = "BellPopupPanel", BellBuyName = "BellPopupPanel2", WhistleName = "Whistle",
        RadioName = "Radio", HandcuffName = "Handcuff", EarnGoldName = "EarnGold", EarnCoinName = "EarnCoin";

    const float BoardW = 1180, BoardH = 720;
    /// <summary>
    /// Cards span y from -230 to 190, so the action buttons at y -290, 110 high, start 5 units
    /// below them.
    /// </summary>
    const float CardW = 440, CardH = 420, CardY = -20;
    /// <summary>
    /// With cards 440 wide, these centres give spans of -460 to -20 and 20 to 460, a gap of 40 in
    /// the middle.
    /// </summary>
    static readonly float[] TwoCardsX = { -240, 240 };

    /// <summary>
    /// Hands over builder methods, not finished panels, so it must run before a panel is requested
    /// by name. The last two are wrapped in lambdas because the shared notice builder takes
    /// arguments.
    /// </summary>
    public static void RegisterAll()
    {
        Resources.RegisterPanel(BellTryName, BellTry);
        Resources.RegisterPanel(BellBuyName, BellBuy);
        Resources.RegisterPanel(WhistleName, WhistleAndHandcuff);
        Resources.RegisterPanel(RadioName, RadioAndCupcakes);
        Resources.RegisterPanel(HandcuffName, ThiefHandcuff);
        Resources.RegisterPanel(EarnGoldName, () => Insufficient(EarnGoldName, "Not enough gold!", "shared/coins/gold"));
        Resources.RegisterPanel(EarnCoinName, () => Insufficient(EarnCoinName, "Not enough coins!", "shared/coins/coin"));
    }

    static GameObject BellTry()
    {
        var (root, board) = Offer(BellTryName, "免费试用铃铛!");
        var offer = root.AddComponent<Belltry>();
        // Belltry also serves the whistle and handcuff panel; this flag marks the panels that
        // offer the bell.
        offer.offersBell = true;
        Card(board, "bellCard", 0, "shared/helpers/bell", "点击铃铛\n客人马上就来.");
        Action("bellTry", board, "ui/button-green", 0, -290, "免费试用", offer.ActiveBell);
        Close(board, offer.SetFalse);
        return Finish(root);
    }

    static GameObject BellBuy()
    {
        var (root, board) = Offer(BellBuyName, "买下铃铛!");
        var offer = root.AddComponent<Belltry>();
        offer.offersBell = true;
        Card(board, "bellCard", 0, "shared/helpers/bell", "点击铃铛\n客人马上就来.");
        Price(board, "bellPrice", 0, HelperPurse.BellGold, gold: true);
        // Three buttons 270 wide at centres 300 apart leave gaps of 30 between them.
        Action("bellBuy", board, "ui/button-green", -300, -290, "购买", offer.BuyBell);
        Action("bellGold", board, "ui/button", 0, -290, "获取金条", offer.IAP);
        Action("bellLater", board, "ui/button-red", 300, -290, "继续营业", offer.PlayON);
        Close(board, offer.SetFalse);
        return Finish(root);
    }

    static GameObject WhistleAndHandcuff()
    {
        var (root, board) = Offer(WhistleName, "口哨和手铐");
        // Both purchases go through one Belltry component, whose offersBell keeps its default
        // here.
        var offer = root.AddComponent<Belltry>();
        Card(board, "whistleCard", TwoCardsX[0], "shared/helpers/whistle", "有人不付钱就走\n口哨会响.");
        Price(board, "whistlePrice", TwoCardsX[0], HelperPurse.WhistleGold, gold: true);
        Action("whistleBuy", board, "ui/button-green", TwoCardsX[0], -290, "购买", offer.BuyWhistle);
        Card(board, "handcuffCard", TwoCardsX[1], "shared/helpers/handcuff", "点击小偷\n抓住他.");
        Price(board, "handcuffPrice", TwoCardsX[1], HelperPurse.HandcuffCoins, gold: false);
        Action("handcuffBuy", board, "ui/button-green", TwoCardsX[1], -290, "购买", offer.Buyhandcuff);
        Close(board, offer.SetFalse);
        return Finish(root);
    }

    static GameObject RadioAndCupcakes()
    {
        var (root, board) = Offer(RadioName, "收音机和纸杯蛋糕");
        var offer = root.AddComponent<RadioChech>();
        Card(board, "radioCard", TwoCardsX[0], "shared/helpers/radio", "音乐让客人\n更有耐心.");
        Price(board, "radioPrice", TwoCardsX[0], HelperPurse.RadioGold, gold: true);
        // The component receives the button's object and, next, the owned label's. Both occupy the
        // same spot and neither is hidden here, so switching between them is left to the
        // component; the cupcake pair works the same way.
        offer.radio_bttn = Action("radioBuy", board, "ui/button-green", TwoCardsX[0], -290, "购买", offer.BuyRadio).GameObject;
        offer.radio_text = Label("radioOwned", board, "已拥有 ✓", TwoCardsX[0], -290, 380, 90, 50, FontKind.Body).GameObject;
        Card(board, "cupcakeCard", TwoCardsX[1], "shared/helpers/cupcake", "拖给客人\n耐心全满.");
        Price(board, "cupcakePrice", TwoCardsX[1], HelperPurse.CupcakesCoins, gold: false, "3 个 ");
        offer.cup_bttn = Action("cupcakeBuy", board, "ui/button-green", TwoCardsX[1], -290, "购买", offer.BuyCupcake).GameObject;
        offer.cupcake_text = Label("cupcakeStocked", board, "还有蛋糕 ✓", TwoCardsX[1], -290, 380, 90, 50, FontKind.Body).GameObject;
        Close(board, offer.Close);
        return Finish(root);
    }

    static GameObject ThiefHandcuff()
    {
        var (root, board) = Offer(HandcuffName, "小偷偷走了你的钱!");
        var offer = root.AddComponent<Handcuff>();
        Card(board, "thiefCard", TwoCardsX[0], "shared/thief/thief", "被偷走的金币:");
        // Sits at the height where a price would be on a card. The "0" is only the starting text;
        // the component holds the label so that it can write the amount.
        offer.stolentext = Label("stolenText", board, "0", TwoCardsX[0], CardY - 125, 380, 90, 70);
        Card(board, "handcuffCard", TwoCardsX[1], "shared/helpers/handcuff", "用手铐抓住他\n金币全部拿回.");
        Price(board, "handcuffPrice", TwoCardsX[1], HelperPurse.HandcuffCoins, gold: false);
        Action("handcuffBuy", board, "ui/button-green", TwoCardsX[1], -290, "购买", offer.Buyhandcuff);
        Close(board, offer.Cross);
        return Finish(root);
    }

    // ---- pieces ----

    static (GameObject Root, GameObject Board) Offer(string name, string title)
    {
        // The name also prefixes the board and title objects, which keeps them distinct between
        // panels.
        var root = Root(name);
        var board = Board(name + "Board", root, BoardW, BoardH);
        // A width of 920 ends the title at x 460, 10 units short of the close button, whose left
        // edge is at 470.
        Label(name + "Title", board, title, 0, 290, BoardW - 260, 110, 68, FontKind.Body);
        PopIn(board);
        return (root, board);
    }

    // A helper's picture and what it does, on a card of its own.
    static void Card(GameObject board, string name, float x, string art, string words)
    {
        // Art and text are children of the card, so their positions count from its centre: the
        // art's y of 90 lies at 70 on the board.
        var card = Build.Image(name, board, "ui/panel-small", x, CardY, CardW, CardH).GameObject;
        Build.Image(name + "Art", card, art, 0, 90, 170, 170).RaycastTarget = false;
        Label(name + "Text", card, words, 0, -45, CardW - 50, 110, 38, FontKind.Body).ShrinkToFit = true;
    }

    /// <summary>
    /// Placed on the board, not in the card, so x must be the card's own centre. The flag picks
    /// only the icon; what a purchase costs is up to the button's callback. The prefix goes
    /// straight before the number, so "3 个 " with a price of 50 reads "3 个 50".
    /// </summary>
    static void Price(GameObject board, string name, float x, int price, bool gold, string before = "")
    {
        Build.Image(name + "Icon", board, gold ? "shared/coins/gold" : "shared/coins/coin", x - 90, CardY - 125, 60, 60).RaycastTarget = false;
        Label(name, board, before + price, x + 30, CardY - 125, 220, 70, 52, FontKind.Body).ShrinkToFit = true;
    }

    static UiButton Action(string name, GameObject board, string art, float x, float y, string label, System.Action onClick)
    {
        var button = Build.Button(name, board, art, x, y, 270, 110, label, onClick);
        return button;
    }

    /// <summary>
    /// The offset of 70 from the top right corner puts the button's centre at (520, 290), level
    /// with the title. The callback differs by panel because each component has its own way of
    /// closing.
    /// </summary>
    static void Close(GameObject board, System.Action onClick) =>
        SignButton("close", board, "×", BoardW / 2 - 70, BoardH / 2 - 70, 100, Red, onClick).Back = true;
}
