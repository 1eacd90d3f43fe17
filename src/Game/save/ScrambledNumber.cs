using System.Globalization;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Reading and writing a whole number kept scrambled in the settings store.</summary>
public static class ScrambledNumber
{
    /// <summary>
    /// The stored number narrowed to 32 bits. A reading above the 32-bit range (the 20-letter case reads as
    /// 999999999999999999) saturates instead of wrapping round to some unrelated, possibly negative, number.
    /// </summary>
    public static int Read(string key) => Decode(Prefs.GetString(key));

    /// <summary>A stored text form read as <see cref="Read"/> reads it; for settings that are not the open store's (a backup's).</summary>
    public static int Decode(string stored)
    {
        long value = EncryptionHandler64.Decrypt(stored);
        return value > int.MaxValue ? int.MaxValue : (int)value;
    }

    public static void Write(string key, int value) =>
        Prefs.SetString(key, EncryptionHandler64.Encrypt(value.ToString(CultureInfo.InvariantCulture)));
}
