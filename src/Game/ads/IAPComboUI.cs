using System.Net.NetworkInformation;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The gold packs as the phone stores list them: product identifiers of both stores and the purchase entry point
/// by pack index. No purchase reaches a store and nothing is credited.
/// </summary>
public sealed class IAPComboUI : Behaviour
{
    public static IAPComboUI instance;

    /// <summary>Gold bars of pack 0 to 4.</summary>
    public static readonly int[] GoldBars = { 10, 25, 50, 100, 250 };

    public static readonly string[] androidSkus =
    {
        "com.brightpan.sizzlestreetvendorcraft.grillbox10",
        "com.brightpan.sizzlestreetvendorcraft.grillbox25",
        "com.brightpan.sizzlestreetvendorcraft.grillbox50",
        "com.brightpan.sizzlestreetvendorcraft.grillbox100",
        "com.brightpan.sizzlestreetvendorcraft.grillbox250",
    };

    public static readonly string[] iosProductIds =
    {
        "com.koalabyte.sizzlestreetplus.grillbox10",
        "com.koalabyte.sizzlestreetplus.grillbox25",
        "com.koalabyte.sizzlestreetplus.grillbox50",
        "com.koalabyte.sizzlestreetplus.grillbox100",
        "com.koalabyte.sizzlestreetplus.grillbox250",
    };

    /// <summary>The products the store knows; this edition never asks a store, so there are none.</summary>
    public static List<string> _products;
    public static bool productsReceived;
    public static bool requestingProducts = true;

    /// <summary>The network reachability query (the machine has a usable network interface); tests put their own in.</summary>
    public static Func<bool> networkReachable = NetworkInterface.GetIsNetworkAvailable;

    protected override void Start() => instance = this;

    public static void purchaseProductWithId(int index)
    {
        if (!networkReachable())
        {
            Log.Error("No Internet");
            return;
        }
        if (_products == null)
        {
            Log.Error("Products not available");
            return;
        }
        if (!networkReachable())
        {
            Log.Error("Slow Net Connection");
            return;
        }
        _ = androidSkus[index];
    }

    public static void InitialRequest() { }
}
