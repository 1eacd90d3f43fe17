/*
 * Settles what the offer shows once, on enabling, from the cupcake count in memory and the stored
 * radio key. A purchase pays through HelperPurse, then records the helper; a refused payment calls
 * the matching earn method instead. Either way the panel closes, so its buttons are never
 * refreshed.
 */
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The radio and cupcake offer: each buy button shows only while the player lacks that helper.</summary>
public sealed class RadioChech : Behaviour
{
    public GameObject radio_bttn, radio_text, cup_bttn, cupcake_text;

    protected override void OnEnable()
    {
        bool noCupcakes = MenuManager.cupcakeNo <= 0;
        cup_bttn.SetActive(noCupcakes);
        cupcake_text.SetActive(!noCupcakes);
        bool radio = Prefs.HasKey(StoreKeys.Radio);
        radio_text.SetActive(radio);
        // Owning the radio means its key exists, whatever value it holds.
        radio_bttn.SetActive(!radio);
    }

    public void BuyRadio()
    {
        if (!HelperPurse.PayGold(HelperPurse.RadioGold)) UIManager._instance.EarnGold();
        else Prefs.SetInt(StoreKeys.Radio, 1);
        Close();
    }

    /// <summary>The stock becomes three, whatever was left.</summary>
    public void BuyCupcake()
    {
        if (!HelperPurse.PayCoins(HelperPurse.CupcakesCoins)) UIManager._instance.EarnCoin();
        else
        {
            MenuManager.cupcakeNo = SpecialPanel.CupcakeStock;
            // Memory and storage must change together, as OnEnable reads only the static count.
            ScrambledNumber.Write(StoreKeys.Cupcake, MenuManager.cupcakeNo);
        }
        Close();
    }

    public void Close()
    {
        gameObject.SetActive(false);
        Destroy(gameObject);
    }
}
