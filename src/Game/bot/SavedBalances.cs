using System.Globalization;
using System.Text;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The balances a crash must never take back, as the settings store holds them: coins and gold, the hot dog
/// stand's progress and stars, and the counters the achievements are earned by. All of them only ever grow.
/// Beside them, the goods that coins and gold buy or claims pay out, so a purchase can be held to its price.
/// </summary>
public static class SavedBalances
{
    static readonly string[] ScrambledKeys = { StoreKeys.TotalScore, StoreKeys.Golds, StoreKeys.USLevels, StoreKeys.USStars };
    static readonly string[] CounterKeys = { StoreKeys.CustomerServed, StoreKeys.Perfectachieved, StoreKeys.HotdogServed, StoreKeys.CokesServed };

    /// <summary>Every balance by its key, in a fixed order.</summary>
    public static SortedDictionary<string, int> Read()
    {
        var values = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var key in ScrambledKeys) values[key] = Prefs.HasKey(key) ? ScrambledNumber.Read(key) : 0;
        foreach (var key in CounterKeys) values[key] = Prefs.GetInt(key);
        return values;
    }

    /// <summary>
    /// Everything bought or claimed, by its key: equipment levels, decorations owned, the helpers, the handcuff and
    /// cupcake stocks, the restaurants opened and the achievement tiers claimed (1 when there, else 0).
    /// </summary>
    public static SortedDictionary<string, int> Goods()
    {
        var goods = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var item in EquipmentCatalogue.All) goods[item.Key] = EquipmentCatalogue.LevelOf(item);
        foreach (var element in DecorationCatalogue.All.SelectMany(s => s.elementsName)) goods[element] = Owned(element);
        foreach (var key in OwnedOnceKeys) goods[key] = Owned(key);
        foreach (var key in AchievementCatalogue.Families.SelectMany(f => f.ClaimedKeys)) goods[key] = Owned(key);
        goods[StoreKeys.Handcuff] = ScrambledNumber.Read(StoreKeys.Handcuff);
        goods[StoreKeys.Cupcake] = ScrambledNumber.Read(StoreKeys.Cupcake);
        return goods;
    }

    static readonly string[] OwnedOnceKeys =
        { StoreKeys.Bell, StoreKeys.Whistle, StoreKeys.Radio, StoreKeys.ChinaOpen, StoreKeys.ItalyOpen, StoreKeys.AusOpen };

    static int Owned(string key) => Prefs.HasKey(key) ? 1 : 0;

    /// <summary>What is stored for the balances, undecoded: a cheap way to see whether a frame changed any of them.</summary>
    public static string Fingerprint()
    {
        var text = new StringBuilder();
        foreach (var key in ScrambledKeys) text.Append(Prefs.GetString(key)).Append('|');
        foreach (var key in CounterKeys) text.Append(Prefs.GetInt(key).ToString(CultureInfo.InvariantCulture)).Append('|');
        return text.ToString();
    }

    /// <summary>One JSON line: {"label":{"key":value,...}}, with {"goods":{...}} after it when given.</summary>
    public static string Json(string label, IReadOnlyDictionary<string, int> values, IReadOnlyDictionary<string, int> goods = null)
    {
        var text = new StringBuilder("{");
        Member(text, label, values);
        if (goods != null) Member(text.Append(','), "goods", goods);
        return text.Append('}').ToString();
    }

    static void Member(StringBuilder text, string label, IReadOnlyDictionary<string, int> values)
    {
        text.Append('"').Append(label).Append("\":{");
        bool first = true;
        foreach (var (key, value) in values)
        {
            if (!first) text.Append(',');
            first = false;
            text.Append('"').Append(key).Append("\":").Append(value.ToString(CultureInfo.InvariantCulture));
        }
        text.Append('}');
    }
}
