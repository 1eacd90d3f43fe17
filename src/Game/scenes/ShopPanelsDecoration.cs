/*
 * Builds the decoration shop's whole object tree in code. Decorations makes the frame, adds the
 * DecorationPanel that runs the shop, then lays out one page per entry of RestaurantChoice.All. On
 * each page DecorationSlotCard builds a card per catalogue slot and fills its DecorationItems
 * component, which then handles the card's thumbs, buy and select presses. The pages, lock covers
 * and arrows are handed to the panel last, and Finish returns the result.
 */
using SizzleStreet.Engine;
using static SizzleStreet.Game.MenuPanels;

namespace SizzleStreet.Game;

/// <summary>The decoration shop: a page per restaurant with its counter front and its counter top, arrows between pages.</summary>
public static partial class ShopPanels
{
    /// <summary>
    /// Indexed by a slot's position among its kitchen's catalogue slots, so a page has room for
    /// two; a third slot would run past the end.
    /// </summary>
    static readonly float[] SlotXs = { -400, 400 };
    const float SlotY = -95, SlotW = 760, SlotH = 690, ArrowX = 800;
    static readonly float[] ThumbXs = { -255, -85, 85, 255 };

    static GameObject Decorations()
    {
        // Declared before the frame because the close action captures the variable; it is read
        // only on a press, by which time AddComponent has filled it.
        DecorationPanel shop = null;
        var root = ShopFrame("decoration", "Decorations", out var board, out var coins, out var gold, () => shop.Close());
        shop = root.AddComponent<DecorationPanel>();
        shop.totalCoinsText = coins;
        shop.totalGoldText = gold;

        // The null fills index 0 so that pages are numbered from 1. With four restaurants the
        // array has five entries and noOfPanels is 4.
        var pages = new List<GameObject> { null };
        var locks = new Dictionary<string, GameObject>();
        foreach (var r in RestaurantChoice.All)
        {
            var page = Build.Node("decorationPage" + pages.Count, board);
            Label("decorationPageTitle" + r.Code, page, r.Title, 230, TopRowY, 560, 80, 50);
            var slots = DecorationCatalogue.All.Where(s => s.Kitchen == r.Kitchen).ToArray();
            for (int i = 0; i < slots.Length; i++)
            {
                var card = DecorationSlotCard(page, root, slots[i], SlotXs[i]);
                // Keyed by the slot's own name, and only for a restaurant with an OpenKey; one
                // without it gets no cover.
                if (r.OpenKey != null)
                    locks[slots[i].myName] = Cover(slots[i].myName + "Lock", card, 0, 0, SlotW, SlotH, "Opens with the " + r.Title);
            }
            // Must run before the page is added: the count is still 1 only for the first page,
            // which is the one that starts visible.
            page.SetActive(pages.Count == 1);
            pages.Add(page);
        }
        shop.panels = pages.ToArray();
        shop.noOfPanels = pages.Count - 1;
        // These lookups throw if a key is missing, so each StoreKeys name here must equal a
        // catalogue slot's myName in a restaurant that has an OpenKey.
        shop.China_tablecover_lock = locks[StoreKeys.ChinaTableCover];
        shop.China_tabletop_lock = locks[StoreKeys.ChinaTableTop];
        shop.Italy_tablecover_lock = locks[StoreKeys.ItalyTableCover];
        shop.Italy_tabletop_lock = locks[StoreKeys.ItalyTableTop];
        shop.Aus_tablecover_lock = locks[StoreKeys.AusTableCover];
        shop.Aus_tabletop_lock = locks[StoreKeys.AusTableTop];

        shop.leftArrow = SignButton("decorationLeft", board, "‹", -ArrowX, SlotY, 110, Orange, shop.MoveLeft).GameObject;
        shop.rightArrow = SignButton("decorationRight", board, "›", ArrowX, SlotY, 110, Orange, shop.MoveRight).GameObject;
        shop.leftArrow.SetActive(false);
        return Finish(root);
    }

    static GameObject DecorationSlotCard(GameObject page, GameObject shopRoot, DecorationSlot slot, float x)
    {
        string id = slot.myName;
        var card = Build.Image(id + "Card", page, "ui/panel-small", x, SlotY, SlotW, SlotH);
        card.Color = Color.Hex("#fff8e6");
        var item = card.GameObject.AddComponent<DecorationItems>();
        item.myName = slot.myName;
        item.elementsName = slot.elementsName;
        // The index into this array is the element number used throughout the card: thumb,
        // picture, tier name and owned mark. The loop below reads 0 to 3, so a slot needs at least
        // four pictures and names.
        item.elementsToShow = slot.Pictures.Select(Resources.Sprite).ToArray();
        item.elementsCoinPrice = slot.elementsCoinPrice;
        item.elementsGoldPrice = slot.elementsGoldPrice;
        item.myParent = shopRoot;

        Label(id + "Title", card.GameObject, slot.Title, 0, 262, 600, 64, 44);
        item.myImage = Picture(id + "Image", card.GameObject, item.elementsToShow[0], 0, 120, 560, 200);
        item.bonusText = Label(id + "Bonus", card.GameObject, "", 0, -8, 640, 50, 34, FontKind.Body);

        for (int e = 0; e < 4; e++)
        {
            // A for loop shares one variable between its closures; without this copy every thumb
            // would select element 4.
            int element = e;
            var thumb = Build.Button($"{id}Thumb{e}", card.GameObject, "ui/panel-small", ThumbXs[e], -115, 160, 140, null, () => item.SelectImage(element));
            item.thumbs[e] = thumb.GetComponent<UiImage>();
            ShopTile.Mark(item.thumbs[e], false);
            Picture($"{id}Thumb{e}Picture", thumb.GameObject, item.elementsToShow[e], 0, 18, 124, 66);
            int tier = DecorationCatalogue.TierOf(slot.elementsName[e]), bonus = slot.BonusOf(tier);
            // A tier 2 element with a bonus of 5 reads "Tier 2 · +5"; with no bonus it reads "Tier
            // 2".
            Label($"{id}Thumb{e}Tier", thumb.GameObject, bonus > 0 ? $"Tier {tier} · +{bonus}" : "Tier " + tier, 0, -32, 150, 32, 30).ShrinkToFit = true;
            var owned = Build.Image($"{id}Thumb{e}Owned", thumb.GameObject, "ui/tick", 62, 48, 44, 44);
            owned.RaycastTarget = false;
            item.ownedMarks[e] = owned.GameObject;
        }

        item.priceButton = Build.Button(id + "Buy", card.GameObject, "ui/button-green", 0, -245, 520, 110, null, item.PurchaseItem);
        Build.Text(id + "BuyLabel", item.priceButton.GameObject, "Buy", -185, 6, 120, 80, 48);
        item.priceCoinText = Price(id + "BuyCoins", item.priceButton.GameObject, false, -60, 6, 40);
        item.priceGoldText = Price(id + "BuyGold", item.priceButton.GameObject, true, 120, 6, 40);
        foreach (var t in new[] { item.priceCoinText, item.priceGoldText }) t.Color = Color.White;

        item.selectButton = Build.Button(id + "Select", card.GameObject, "ui/button", 0, -245, 420, 110, null, item.SelectItem);
        item.selectedButtonText = Build.Text(id + "SelectLabel", item.selectButton.GameObject, DecorationItems.Select, 0, 6, 380, 90, 50);
        // Buy and Select stand on the same spot, so only one may show at a time; the card starts
        // with Buy.
        item.selectButton.gameObject.SetActive(false);
        return card.GameObject;
    }
}
