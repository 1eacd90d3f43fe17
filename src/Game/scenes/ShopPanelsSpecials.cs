/*
 * Builds two screens: the specials shop, with five cards that each offer an item for a sponsor
 * break, and the gold panel, with three reward cards above a row of gold packs. Both start from
 * ShopFrame, add their panel component to its root, and then create cards whose buttons call that
 * component or the ad and purchase managers. SpecialCard and RewardCard hold the shared card
 * layouts. Prices and amounts are only displayed here; what a press does is decided by the methods
 * it calls.
 */
using SizzleStreet.Engine;
using static SizzleStreet.Game.MenuPanels;

namespace SizzleStreet.Game;

/// <summary>The specials shop and the gold panel.</summary>
public static partial class ShopPanels
{
    /// <summary>
    /// Indexed by the card number given to SpecialCard. The step of 332 leaves a gap of 20 between
    /// cards 312 wide.
    /// </summary>
    static readonly float[] SpecialXs = { -664, -332, 0, 332, 664 };
    const float SpecialY = -80, SpecialW = 312, SpecialH = 720;

    /// <summary>
    /// In card order: the number given to SpecialCard is also what the card's help button passes to
    /// ClickedHelp. Moving a card means moving its line here as well.
    /// </summary>
    static readonly string[] SpecialHelp =
    {
        "The bell calls a customer to the counter at once.",
        "The whistle blows when a customer walks off without paying, so you can catch them.",
        "With the radio on, customers lose patience at half speed.",
        "Handcuffs catch a thief before the coins are gone. Each pair works once.",
        "A cupcake fills a waiting customer's patience bar again. You get three.",
    };

    static GameObject Specials()
    {
        SpecialPanel shop = null;
        var root = ShopFrame("special", "Specials", out var board, out var coins, out var gold, () => shop.Cross());
        // Must come before the cards: shop.Bell and the others bind to the component as soon as
        // they are passed, and would throw on null. The close action above is a lambda, which
        // reads shop only when pressed.
        shop = root.AddComponent<SpecialPanel>();
        shop.totalCoinsText = coins;
        shop.totalGoldText = gold;
        shop.itemUsage = SpecialHelp;
        Label("specialLine", board, "Watch a short sponsor break: the special is yours.", 290, TopRowY, 780, 60, 32, FontKind.Body);

        (shop.bell_tex, shop.bell_gold, shop.bell_tick) = SpecialCard(board, shop, 0, "bell", "shared/helpers/bell", "Bell", "30", true, shop.Bell);
        (shop.whistle_tex, shop.whistle_gold, shop.whistle_tick) = SpecialCard(board, shop, 1, "whistle", "shared/helpers/whistle", "Whistle", "20", true, shop.Whistle);
        (shop.radio_tex, shop.radio_gold, shop.radio_tick) = SpecialCard(board, shop, 2, "radio", "shared/helpers/radio", "Radio", "20", true, shop.Radio);
        // These two can be held in numbers, so the returned parts are dropped and the tick stays
        // as it was built, hidden. A stock line is added to each card below instead.
        SpecialCard(board, shop, 3, "handcuff", "shared/helpers/handcuff", "Handcuffs", "1000", false, shop.HandCuffs);
        SpecialCard(board, shop, 4, "cupcake", "shared/helpers/cupcake", "Cupcakes", "250", false, shop.Cupcake);
        // Finds the card by the name SpecialCard gives it, id + "Card", so the cards must exist
        // already and a changed id must be changed here too.
        shop.handcuffStockText = Label("handcuffStock", Find(board, "handcuffCard"), "", 0, -160, 280, 50, 32, FontKind.Body);
        shop.cupcakeStockText = Label("cupcakeStock", Find(board, "cupcakeCard"), "", 0, -160, 280, 50, 32, FontKind.Body);
        return Finish(root);
    }

    static GameObject Find(GameObject board, string name) => board.FindDeep(name);

    /// <summary>One special's card; returns its offer label, its price in a day and its owned tick.</summary>
    static (GameObject, GameObject, GameObject) SpecialCard(GameObject board, SpecialPanel shop, int i, string id, string art, string title, string dayPrice, bool goldPrice, Action watch)
    {
        var card = Build.Image(id + "Card", board, "ui/panel-small", SpecialXs[i], SpecialY, SpecialW, SpecialH);
        card.Color = Color.Hex("#fff8e6");
        Label(id + "Title", card.GameObject, title, -18, 262, 230, 64, 40);
        Picture(id + "Picture", card.GameObject, Resources.Sprite(art), 0, 130, 180, 180);
        var offer = Label(id + "Offer", card.GameObject, "Free for a\nsponsor break", 0, -5, 280, 90, 32, FontKind.Body).GameObject;

        // Groups the label with its value, so the caller can hide the whole price through the one
        // object returned.
        var price = Build.Node(id + "DayPrice", card.GameObject, 0, -85);
        var inDay = Label(id + "DayPriceLabel", price, "in a day:", -65, 0, 150, 44, 30, FontKind.Body);
        inDay.Color = Color.Hex("#8a6a4a");
        // The price arrives as ready text and is not used for any charge here, so it has to be
        // kept in step by hand with what the item costs during a day.
        Price(id + "DayPriceValue", price, goldPrice, 40, 0, 30).text = dayPrice;

        // Covers the area of the offer and the day price, so it should show only while those two
        // are hidden. It starts hidden, with the offer showing.
        var tick = Build.Node(id + "Tick", card.GameObject, 0, -40);
        Build.Image(id + "TickIcon", tick, "ui/tick", 0, 20, 90, 90).RaycastTarget = false;
        Label(id + "TickText", tick, "Yours!", 0, -60, 200, 50, 40);
        tick.SetActive(false);

        var button = Build.Button(id + "Watch", card.GameObject, "ui/button-green", 0, -250, 260, 100, null, watch);
        Build.Text(id + "WatchLabel", button.GameObject, "Watch", 0, 4, 240, 80, 42);
        int helpNo = i;
        SignButton(id + "Help", card.GameObject, "?", 112, 262, 60, Color.White, () => shop.ClickedHelp(helpNo));
        return (offer, price, tick);
    }

    // ---- the gold panel ----

    static readonly float[] RewardXs = { -560, 0, 560 };
    /// <summary>
    /// Its length sets how many packs are built; buys and IAPComboUI.GoldBars need at least as many
    /// entries, in the same order.
    /// </summary>
    static readonly float[] PackXs = { -640, -320, 0, 320, 640 };

    static GameObject Gold()
    {
        // Both managers are ensured before any button that relies on them is built. The button
        // actions look the instance up at the moment of the press and do nothing if it is null.
        VideoAds.Ensure();
        InAppManager.Ensure();
        GoldPanel panel = null;
        var root = ShopFrame("gold", "Gold", out var board, out var coins, out var gold, () => panel.Cross());
        panel = root.AddComponent<GoldPanel>();
        panel.totalCoinsText = coins;
        panel.totalGoldText = gold;

        RewardCard(board, 0, "goldFree", "Free gift", GoldPanel.FreeCoins, GoldPanel.FreeGold, "Collect", panel.GetFreeReward);
        RewardCard(board, 1, "goldVideo", "Sponsor break", GoldPanel.VideoCoins, GoldPanel.VideoGold, "Watch", panel.VideoReward);
        // Zero gold makes RewardCard leave out the gold amount. This card goes straight to
        // VideoAds, while the other two go through the panel.
        RewardCard(board, 2, "goldMoreCoins", "More coins", VideoAds.RewardCoins, 0, "Watch", () => VideoAds._instance?.GetmoreCoins());

        Label("goldPacksTitle", board, "Gold packs", -560, -175, 500, 60, 44);
        Label("goldPacksLine", board, "Not sold in this edition: gold is earned in play, for five perfect serves in a row, trophies and sponsor breaks.",
            200, -175, 1100, 80, 30, FontKind.Body);
        // Smallest pack first: entry i is bought by the button at PackXs[i], whose label comes
        // from GoldBars[i].
        Action[] buys =
        {
            () => InAppManager.Instance?.Buy10GoldBars(), () => InAppManager.Instance?.Buy25GoldBars(), () => InAppManager.Instance?.Buy50GoldBars(),
            () => InAppManager.Instance?.Buy100GoldBars(), () => InAppManager.Instance?.Buy250GoldBars(),
        };
        for (int i = 0; i < PackXs.Length; i++)
        {
            var pack = Build.Button("goldPack" + i, board, "ui/panel-small", PackXs[i], -325, 290, 190, null, buys[i]);
            pack.GetComponent<UiImage>().Color = Color.Hex("#e9e0cf");
            Build.Image($"goldPack{i}Icon", pack.GameObject, "shared/coins/gold", -80, 25, 80, 80).RaycastTarget = false;
            Label($"goldPack{i}Bars", pack.GameObject, IAPComboUI.GoldBars[i] + " gold", 40, 25, 160, 60, 40);
            // The pack remains a working button in spite of this note: a press still reaches its
            // Buy method.
            var note = Label($"goldPack{i}NotSold", pack.GameObject, "not sold here", 0, -45, 260, 40, 30, FontKind.Body);
            note.Color = Color.Hex("#8a6a4a");
        }
        return Finish(root);
    }

    static void RewardCard(GameObject board, int i, string id, string title, int coins, int gold, string action, Action press)
    {
        var card = Build.Image(id + "Card", board, "ui/panel-small", RewardXs[i], 60, 520, 420);
        card.Color = Color.Hex("#fff8e6");
        Label(id + "Title", card.GameObject, title, 0, 140, 460, 70, 48);
        // With gold on the card, coins stand left at -150 and gold right at 110. Without it, coins
        // move to -20, near the middle, so 50 coins and no gold show a single "+50".
        Price(id + "Coins", card.GameObject, false, gold > 0 ? -150 : -20, 40, 52).text = "+" + coins;
        if (gold > 0) Price(id + "Gold", card.GameObject, true, 110, 40, 52).text = "+" + gold;
        Build.Button(id, card.GameObject, "ui/button-green", 0, -110, 300, 110, action, press);
    }
}
