using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>What throwing away cooked food costs: the day's coins fall by its price, never below 0.</summary>
public static class DustbinPenalty
{
    /// <summary>
    /// Takes <paramref name="price"/> from the day's coins with the dustbin sound; while coins remain, the penalty
    /// text shows and <paramref name="owner"/> hides it again through its own Deactivedustbin 1 s later.
    /// </summary>
    public static void Charge(int price, Behaviour owner)
    {
        var ui = UIManager._instance;
        ui.totalCoins -= price;
        LevelSoundManager._instance.dustbin.Play();
        if (ui.totalCoins > 0)
        {
            ui.dustbin_text.text = "-" + price;
            ui.dustbin_textparent.SetActive(true);
            owner.Invoke("Deactivedustbin", 1f);
        }
        ui.coinsText.text = ui.totalCoins.ToString();
        if (ui.totalCoins < 0)
        {
            ui.totalCoins = 0;
            ui.coinsText.text = "0";
        }
    }

    /// <summary>Hides the penalty text and puts it back where it rests.</summary>
    public static void Hide()
    {
        var ui = UIManager._instance;
        ui.dustbin_textparent.SetActive(false);
        ui.dustbin_textparent.LocalPosition = ui.dustbintextintialposition;
    }
}
