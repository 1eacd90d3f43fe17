/*
 * Builds the equipment shop: a grid of item tiles with one row per restaurant, beside a pane that
 * shows the chosen item. Equipment creates the EquipmentPanel and EquimentShowInfo components
 * first, since the detail pane, the help table and the tiles all write into them or point at them.
 * Each tile carries an EquipmentShopItems component with its catalogue data and a reference to the
 * panel, and a press on the tile goes to that component. Covers for restaurants that have an
 * OpenKey are collected by kitchen and handed to the panel at the end.
 */
using SizzleStreet.Engine;
using static SizzleStreet.Game.MenuPanels;

namespace SizzleStreet.Game;

/// <summary>The equipment shop: a row of item tiles per restaurant on the left, the selected item's detail on the right.</summary>
public static partial class ShopPanels
{
    static readonly float[] TileXs = { -500, -290, -80, 130 };
    /// <summary>
    /// Indexed by the numeric value of the Restaurant enum, not by the order of
    /// RestaurantChoice.All: a kitchen with value 2 gets y -145. The values must stay within 0 to
    /// 3.
    /// </summary>
    static readonly float[] RowYs = { 215, 35, -145, -325 };
    const float TileW = 196, TileH = 168, RowTitleX = -720;
    const float DetailX = 545;

    static GameObject Equipment()
    {
        EquipmentPanel shop = null;
        var root = ShopFrame("equipment", "Equipment", out var board, out var coins, out var gold, () => shop.Close());
        shop = root.AddComponent<EquipmentPanel>();
        shop.totalCoinsText = coins;
        shop.totalGoldText = gold;
        var info = root.AddComponent<EquimentShowInfo>();
        EquipmentDetail(board, shop, info);
        EquipmentHelp(info);

        var covers = new Dictionary<Restaurant, List<GameObject>>();
        foreach (var r in RestaurantChoice.All)
        {
            int row = (int)r.Kitchen;
            // Each word of the title goes on its own line to suit the narrow column left of the
            // tiles.
            Label("equipmentRow" + r.Code, board, r.Title.Replace(' ', '\n'), RowTitleX, RowYs[row], 200, 140, 34);
            var items = EquipmentCatalogue.Of(r.Kitchen).ToList();
            for (int col = 0; col < TileXs.Length; col++)
            {
                // A kitchen with fewer than four items leaves its last columns without tiles;
                // items past the fourth are not shown.
                if (col < items.Count) EquipmentTile(board, shop, items[col], TileXs[col], RowYs[row]);
                if (r.OpenKey == null) continue;
                if (!covers.TryGetValue(r.Kitchen, out var list)) covers[r.Kitchen] = list = new List<GameObject>();
                // Added for each column, even one without a tile, because Four below needs four
                // covers per kitchen. It has its tile's exact place and size.
                list.Add(Cover($"{r.Code}_{col + 1}", board, TileXs[col], RowYs[row], TileW, TileH, null));
            }
        }
        (shop.China_1, shop.China_2, shop.China_3, shop.China_4) = Four(covers[Restaurant.Noodles]);
        (shop.Italy_1, shop.Italy_2, shop.Italy_3, shop.Italy_4) = Four(covers[Restaurant.Pizza]);
        (shop.Aus_1, shop.Aus_2, shop.Aus_3, shop.Aus_4) = Four(covers[Restaurant.Burger]);
        return Finish(root);
    }

    /// <summary>
    /// Takes the covers in column order, so the panel's _1 to _4 fields run left to right. A list
    /// shorter than four throws.
    /// </summary>
    static (GameObject, GameObject, GameObject, GameObject) Four(List<GameObject> l) => (l[0], l[1], l[2], l[3]);

    static void EquipmentDetail(GameObject board, EquipmentPanel shop, EquimentShowInfo info)
    {
        var pane = Build.Image("equipmentDetail", board, "ui/panel-small", DetailX, -100, 560, 720);
        pane.Color = Color.Hex("#fff8e6");
        pane.RaycastTarget = false;
        var detail = pane.GameObject;
        // Empty until an item is chosen.
        shop.upgradeImage = Picture("upgradeImage", detail, null, 0, 140, 300, 240);
        // There is no sprite yet, so the picture stays hidden instead of being shown blank.
        shop.upgradeImage.GameObject.SetActive(false);
        shop.upgradeValueText = Label("upgradeValueText", detail, "", 0, -30, 480, 100, 42);
        // Coins and gold each sit under a node of their own, so either price can be shown or
        // hidden together with its icon.
        shop.coinsObject = Build.Node("equipmentPriceCoins", detail, -150, -130);
        shop.coinsText = Price("equipmentCoinsPrice", shop.coinsObject, false, 0, 0);
        shop.goldObject = Build.Node("equipmentPriceGold", detail, 60, -130);
        shop.goldText = Price("equipmentGoldPrice", shop.goldObject, true, 0, 0);
        shop.purchaseButton = Build.Button("purchaseButton", detail, "ui/button-green", 0, -245, 360, 110, "Upgrade");
        shop.purchaseButton.GameObject.AddComponent<PressGuard>().FromShowing = false;
        shop.help_bttn = SignButton("equipmentHelp", detail, "?", 205, 290, 84, Color.White, info.ClickedHelp);
        Build.Pulse(shop.help_bttn.GameObject, 1.15f, 0.4f);
        // Both components hold the same button: the panel as part of the pane, info as the target
        // of its press.
        info.help_bttn = shop.help_bttn;
    }

    /// <summary>Five lines of help per item number, the first the item's name.</summary>
    static void EquipmentHelp(EquimentShowInfo info)
    {
        // The arrays are indexed by equ_number, so they need the highest number plus one: a top
        // number of 15 gives length 16. Numbers that no item uses stay null, and of two items
        // sharing a number the later one wins.
        int count = EquipmentCatalogue.All.Max(i => i.equ_number) + 1;
        // Turns the catalogue's layout round: item.Help[k] becomes lines[k][equ_number], so
        // itemUsage holds all the names and itemUsage2 all the second lines. Each item must supply
        // at least five lines.
        var lines = Enumerable.Range(0, 5).Select(_ => new string[count]).ToArray();
        foreach (var item in EquipmentCatalogue.All)
            for (int k = 0; k < 5; k++) lines[k][item.equ_number] = item.Help[k];
        (info.itemUsage, info.itemUsage2, info.itemUsage3, info.itemUsage4, info.itemUsage5) = (lines[0], lines[1], lines[2], lines[3], lines[4]);
    }

    static void EquipmentTile(GameObject board, EquipmentPanel shop, EquipmentItem entry, float x, float y)
    {
        var tile = Build.Button("equipment" + entry.myName, board, "ui/panel-small", x, y, TileW, TileH);
        ShopTile.Mark(tile.GetComponent<UiImage>(), false);
        var item = tile.GameObject.AddComponent<EquipmentShopItems>();
        item.myName = entry.myName;
        item.equ_number = entry.equ_number;
        item.coinsToUpgradeLevel = entry.coinsToUpgradeLevel;
        item.goldToUpgradeLevel = entry.goldToUpgradeLevel;
        item.upgradeValues = entry.Descriptions();
        // The first picture also serves as the tile's own below, so an item needs at least one.
        item.upgradeImages = entry.Pictures.Select(Resources.Sprite).ToArray();
        item.equipmentPanel = shop;
        tile.OnClick.Add(item.OnClickToShow);

        Picture("equipment" + entry.myName + "Picture", tile.GameObject, item.upgradeImages[0], 0, 22, 150, 90);
        Label("equipment" + entry.myName + "Title", tile.GameObject, entry.Title, 0, -40, TileW - 16, 40, 30);
        // Levels count from 0, so a TopLevel of 3 gives four marks.
        int marks = entry.TopLevel + 1;
        item.upgradeNoImages = new GameObject[marks];
        for (int k = 0; k < marks; k++)
        {
            // Centres the row on the tile, 34 apart: four marks fall at -51, -17, 17 and 51. The
            // 2f matters, as whole-number division would shift an even count to one side.
            float mx = (k - (marks - 1) / 2f) * 34;
            var slot = Build.Image($"equipment{entry.myName}Mark{k}Slot", tile.GameObject, "ui/button-round", mx, -68, 26, 26);
            slot.Color = Color.Hex("#b9a58a");
            slot.RaycastTarget = false;
            // Lies on its slot as a child and is the part the item keeps, so turning it off leaves
            // the dull slot visible as an unreached level.
            var lit = Build.Image($"equipment{entry.myName}Mark{k}", slot.GameObject, "ui/button-round", 0, 0, 26, 26);
            lit.Color = Green;
            lit.RaycastTarget = false;
            item.upgradeNoImages[k] = lit.GameObject;
        }
    }
}
