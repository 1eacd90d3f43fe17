using System.Globalization;
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// What throwing away food costs: the day's coins fall by its price, never below 0, and every coin lost shows at
/// once as "-N" beside the dustbin for a second, whatever was binned.
/// </summary>
public static class DustbinPenalty
{
    /// <summary>The penalty text's place from the dustbin's centre, in world units: to its right, a little up.</summary>
    static readonly Vector2 BesideTheBin = new(1.15f, 0.35f);

    // Every owner hides the text through its own operation of this name.
    const string HideOperation = nameof(UIManager.Deactivedustbin);
    static Behaviour _hiding;

    /// <summary>
    /// Takes <paramref name="price"/> from the day's coins, with the dustbin sound unless it is a quiet discard,
    /// and shows what was lost; <paramref name="owner"/> hides the text again through its own Deactivedustbin 1 s later.
    /// </summary>
    public static void Charge(int price, Behaviour owner, bool withSound = true)
    {
        var ui = UIManager._instance;
        int lost = Math.Clamp(price, 0, Math.Max(0, ui.totalCoins));
        ui.totalCoins = Math.Max(0, ui.totalCoins - price);
        DayStats._instance?.Binned(lost);
        if (withSound) LevelSoundManager._instance.dustbin.Play();
        ui.coinsText.text = ui.totalCoins.ToString(CultureInfo.InvariantCulture);
        if (lost == 0) return;

        ui.dustbin_text.text = "-" + lost.ToString(CultureInfo.InvariantCulture);
        if (GameObject.FindByName("dustbin") is { } bin)
        {
            var at = (new Vector2(bin.Position.X, bin.Position.Y) + BesideTheBin) * (Viewport.CanvasHeight / Viewport.WorldHeight);
            ui.dustbin_textparent.LocalPosition = new Vector3(at, 0f);
        }
        ui.dustbin_textparent.SetActive(true);
        // A second loss within the second keeps its text up for a whole second too.
        if (_hiding != null && !_hiding.GameObject.IsDestroyed) _hiding.CancelInvoke(HideOperation);
        _hiding = owner;
        owner.Invoke(HideOperation, 1f);
    }

    /// <summary>Hides the penalty text and puts it back where it rests.</summary>
    public static void Hide()
    {
        var ui = UIManager._instance;
        ui.dustbin_textparent.SetActive(false);
        ui.dustbin_textparent.LocalPosition = ui.dustbintextintialposition;
        _hiding = null;
    }
}
