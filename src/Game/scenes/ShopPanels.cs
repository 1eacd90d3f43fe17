using SizzleStreet.Engine;
using static SizzleStreet.Game.MenuPanels;

namespace SizzleStreet.Game;

/// <summary>
/// The panels between days: the upgrade hub and its shops. They open over the menu and over the day screen alike,
/// so they are built from the menu's shared pieces and placed by their parent.
/// </summary>
public static partial class ShopPanels
{
    public static void RegisterAll()
    {
        Resources.RegisterPanel(UpgradePanel.Name, Hub);
        Resources.RegisterPanel(EquipmentPanel.Name, Equipment);
        Resources.RegisterPanel(DecorationPanel.Name, Decorations);
        Resources.RegisterPanel(SpecialPanel.Name, Specials);
        Resources.RegisterPanel(GoldPanel.Name, Gold);
    }

    // Every shop sits on the same board, with its balances top left and its close button top right.
    const float BoardW = 1740, BoardH = 960, BoardY = -40, TopRowY = 340;
    static readonly (float X, float Y) CoinsAt = (-640, TopRowY), GoldAt = (-330, TopRowY), CloseAt = (790, TopRowY);

    /// <summary>A shop's root with its board, heading, balances and close button.</summary>
    internal static GameObject ShopFrame(string name, string title, out GameObject board, out UiText coins, out UiText gold, Action close)
    {
        var root = Root(name);
        board = Board(name + "Board", root, BoardW, BoardH, 0, BoardY);
        Heading(name + "Heading", root, title, 0, 425, 900);
        coins = Counter(name + "CoinsText", board, false, CoinsAt.X, CoinsAt.Y, 0.9f);
        gold = Counter(name + "GoldText", board, true, GoldAt.X, GoldAt.Y, 0.9f);
        SignButton(name + "Close", board, "×", CloseAt.X, CloseAt.Y, 100, Red, close).Back = true;
        return root;
    }

    /// <summary>A shop picture, kept in its own shape.</summary>
    static UiImage Picture(string name, GameObject parent, Sprite sprite, float x, float y, float w, float h)
    {
        var image = Build.Image(name, parent, null, x, y, w, h);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A coin or gold icon with a number right of it; returns the number's text.</summary>
    internal static UiText Price(string name, GameObject parent, bool gold, float x, float y, float size = 44)
    {
        var group = Build.Node(name, parent, x, y);
        Build.Image(name + "Icon", group, gold ? "shared/coins/gold" : "shared/coins/coin", -size * 0.5f, 0, size * 1.3f, size * 1.3f).RaycastTarget = false;
        var text = Label(name + "Text", group, "0", size * 1.8f, 0, size * 3.2f, size * 1.3f, size);
        text.Align = TextAlign.Left;
        return text;
    }

    /// <summary>A dark cover with a padlock over something not open yet; it takes the presses meant for what it covers.</summary>
    static GameObject Cover(string name, GameObject parent, float x, float y, float w, float h, string why)
    {
        var cover = Build.Image(name, parent, "ui/panel-small", x, y, w, h);
        cover.Color = new Color(0.2f, 0.14f, 0.1f, 0.92f);
        Build.Image(name + "Icon", cover.GameObject, "ui/lock", 0, why == null ? 0 : h * 0.12f, Math.Min(w, h) * 0.4f, Math.Min(w, h) * 0.4f).RaycastTarget = false;
        if (why != null)
        {
            var t = Build.Text(name + "Text", cover.GameObject, why, 0, -h * 0.25f, w - 30, h * 0.3f, Math.Min(34, w * 0.13f));
            t.Font = FontKind.Body;
            t.Color = Color.White;
        }
        return cover.GameObject;
    }

    // ---- the hub ----

    static readonly (float X, float Y)[] HubCards = { (-380, 110), (380, 110), (-380, -190), (380, -190) };
    const float HubCardW = 720, HubCardH = 270;

    static GameObject Hub()
    {
        var root = Root(UpgradePanel.Name);
        var hub = root.AddComponent<UpgradePanel>();
        var board = Board("hubBoard", root, 1640, 960, 0, BoardY);
        Heading("hubHeading", root, "Upgrades", 0, 425, 900);
        hub.totalCoinsText = Counter("hubCoinsText", board, false, -590, TopRowY, 0.9f);
        hub.totalGoldText = Counter("hubGoldText", board, true, -280, TopRowY, 0.9f);
        SignButton("hubClose", board, "×", 740, TopRowY, 100, Red, hub.Close).Back = true;

        HubCard("hubEquipment", board, 0, "US/grill", "Equipment", "More plates, grills\nand cola places:\nmake more at once.", Color.Hex("#ffe2c4"), hub.EquipmentPanel);
        HubCard("hubDecorations", board, 1, "US/base-flat-3", "Decorations", "Dress up your counters:\nthe best add a bonus\nto every coin pile.", Color.Hex("#e7f2cc"), hub.DecorationlPanel);
        HubCard("hubSpecials", board, 2, "shared/helpers/bell", "Specials", "Bell, whistle, radio,\nhandcuffs and cupcakes\nfor a sponsor break.", Color.Hex("#d5ecf7"), hub.SpecialPanel);
        var gold = HubCard("hubGold", board, 3, "shared/coins/gold", "Gold", "Free coins and gold.", Color.Hex("#fff0b8"), hub.GoldPanel);
        hub.coinsText = Price("hubGoldCardCoins", gold, false, 20, -88, 40);
        hub.goldText = Price("hubGoldCardGold", gold, true, 220, -88, 40);

        var next = Build.Button("hubNext", board, "ui/button-green", 0, -400, 520, 110, null, hub.EnterLevel);
        next.Default = true;
        Build.Text("hubNextLabel", next.GameObject, "Next: choose a day", -30, 4, 420, 90, 46);
        Build.Image("hubNextIcon", next.GameObject, "ui/icon-next", 210, 4, 70, 70).RaycastTarget = false;
        hub.NextBtn = next.GameObject;

        hub.popup_panel = HubHint(root);
        return Finish(root);
    }

    static GameObject HubCard(string name, GameObject board, int i, string art, string title, string line, Color tint, Action open)
    {
        var (x, y) = HubCards[i];
        var card = Build.Button(name, board, "ui/panel-small", x, y, HubCardW, HubCardH, null, open);
        card.GetComponent<UiImage>().Color = tint;
        Picture(name + "Picture", card.GameObject, Resources.Sprite(art), -230, 0, 200, 170);
        Label(name + "Title", card.GameObject, title, 100, 75, 440, 76, 54);
        Label(name + "Text", card.GameObject, line, 100, -30, 470, 130, 30, FontKind.Body);
        return card.GameObject;
    }

    /// <summary>The hint the hub shows on the first visit, and once after the first day that opens it.</summary>
    static GameObject HubHint(GameObject root)
    {
        var close = root.AddComponent<DecativeUpgradepopup>();
        close.panel = Hint("hubHint", "hubHint", root, "Spend your coins here",
            "Equipment lets you make more at once.\nDecorations add a bonus to every coin pile.\nSpecials help in a busy day; gold buys the best.",
            close.Close);
        return close.panel;
    }
}
