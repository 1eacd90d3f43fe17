using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>What every kitchen controller does alike when it opens: sizes from upgrades, later supplies, the decorations.</summary>
public static class KitchenSetup
{
    /// <summary>Upgrade level n gives n + 1 times the base count; the scene holds enough places for the top level.</summary>
    public static int Capacity(int perLevel, int level, int places) => (int)Math.Min((long)perLevel * level + perLevel, places);

    /// <summary>The first free place among the first <paramref name="usable"/> ones, or −1 when they are all taken.</summary>
    public static int FirstFree(IReadOnlyList<Availability> places, int usable)
    {
        for (int i = 0; i < usable && i < places.Count; i++)
            if (places[i].available) return i;
        return -1;
    }

    /// <summary>A cola bottle into the first free bottle place, with its click, unless every usable place holds one.</summary>
    public static void PutBottle(List<SpriteRenderer> bottles, List<Availability> places, int usable, ref int filled) =>
        PutOut(bottles, places, usable, ref filled, LevelSoundManager._instance.bottle_click);

    /// <summary>One item shown on the first free place, with <paramref name="click"/>, unless every usable place holds one.</summary>
    public static void PutOut(List<SpriteRenderer> items, List<Availability> places, int usable, ref int filled, SoundSource click)
    {
        int place = filled < usable ? FirstFree(places, usable) : -1;
        if (place < 0) return;
        click.Play();
        items[place].gameObject.SetActive(true);
        items[place].color = Color.White;
        filled++;
        places[place].available = false;
    }

    /// <summary>Every shown and selected bottle among the first <paramref name="usable"/> is put down: no highlight, its own size.</summary>
    public static void DeselectBottles(List<SpriteRenderer> bottles, int usable)
    {
        for (int i = 0; i < usable && i < bottles.Count; i++)
        {
            var bottle = bottles[i];
            if (!bottle.gameObject.ActiveSelf) continue;
            var item = bottle.GetComponent<ObjectMotion>();
            if (!item.iAmSelected) continue;
            item.iAmSelected = false;
            item.mySelection.SetActive(false);
            bottle.gameObject.LocalScale = System.Numerics.Vector3.One;
        }
    }

    /// <summary>A supply that comes with a later level: out of sight, faded and deaf to taps.</summary>
    public static void Withhold(GameObject supply)
    {
        supply.SetActive(false);
        var art = supply.GetComponent<SpriteRenderer>();
        if (art != null) art.color = Color.White.WithAlpha(0.5f);
        var collider = supply.GetComponent<BoxCollider>();
        if (collider != null) collider.enabled = false;
    }

    /// <summary>A supply works for the tutorial's own step, or once the guided part is over and no popup is up.</summary>
    public static bool SupplyOpen(bool tutorialStep, bool tutorialEnd) => tutorialStep || (tutorialEnd && !TutorialPanel.popupPanelActive);

    /// <summary>
    /// Shows the stored decoration (or the default when none is stored) of one slot and returns its tier, the
    /// element's last character as a digit (1 when that is not a digit).
    /// </summary>
    public static int ShowDecoration(string key, string fallback, SpriteRenderer slot)
    {
        string element = Prefs.GetString(key);
        if (element.Length == 0) element = fallback;
        slot.sprite = Resources.Sprite(element);
        char tier = element[^1];
        return char.IsAsciiDigit(tier) ? tier - '0' : 1;
    }
}
