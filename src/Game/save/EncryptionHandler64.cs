using System.Globalization;
using System.Text;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Scrambles stored numbers: four letter groups joined by "-", of which only the second carries the value,
/// one table letter per decimal digit of value × <see cref="multiplyInt"/> + <see cref="addInt"/>.
/// </summary>
public static class EncryptionHandler64
{
    public static string[] alphabets = new string[26];

    /// <summary>Entry d is the letter standing for the digit d. Saved games depend on it: never change it.</summary>
    public static string[] encryptedStringCorrespondingToInt = { "k", "x", "m", "b", "s", "z", "h", "d", "v", "j" };

    /// <summary>
    /// Larger than <see cref="multiplyInt"/> times 2^31, so every negative 32-bit number scrambles to a
    /// positive text that reads back below zero, and so as 0. Saved games depend on it: never change it.
    /// </summary>
    public static long addInt = 48_271_902_654_137;

    /// <summary>Saved games depend on it: never change it.</summary>
    public static long multiplyInt = 9_973;

    public static Dictionary<string, long> myDic = DigitsByLetter();

    /// <summary>What a second group of 20 or more table letters reads as.</summary>
    public const long TooLong = 999_999_999_999_999_999;

    public static string Encrypt(string input)
    {
        if (!long.TryParse(input, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value)) value = 0;
        long t = unchecked(value * multiplyInt + addInt);
        string s = t.ToString(CultureInfo.InvariantCulture);

        var valueGroup = new StringBuilder(s.Length);
        foreach (char c in s)
        {
            int digit = c is >= '0' and <= '9' ? c - '0' : 0;
            valueGroup.Append(encryptedStringCorrespondingToInt[digit]);
        }

        for (int i = 0; i < alphabets.Length; i++) alphabets[i] = ((char)('a' + i)).ToString();
        string first = RandomLetters(s.Length);
        string third = RandomLetters(s.Length);
        string fourth = RandomLetters(s.Length);
        return first + "-" + valueGroup + "-" + third + "-" + fourth;
    }

    /// <summary>The number a stored text stands for; 0 for anything that is not a scrambled number, never negative.</summary>
    public static long Decrypt(string input)
    {
        // A text without separators has no value group; it reads as 0 instead of failing.
        var pieces = (input ?? "").Split('-');
        if (pieces.Length < 2) return 0;
        string valueGroup = pieces[1];

        var digits = new StringBuilder(valueGroup.Length);
        foreach (char c in valueGroup)
        {
            if (!myDic.TryGetValue(c.ToString(), out long digit))
            {
                digits.Clear();
                break;
            }
            digits.Append(digit.ToString(CultureInfo.InvariantCulture));
        }

        long result = 0;
        if (digits.Length > 0)
        {
            if (valueGroup.Length >= 20) return TooLong;
            if (!long.TryParse(digits.ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out long parsed)) parsed = 0;
            result = (parsed - addInt) / multiplyInt;
        }
        return result < 0 ? 0 : result;
    }

    static string RandomLetters(int count)
    {
        var letters = new StringBuilder(count);
        for (int i = 0; i < count; i++) letters.Append(alphabets[Rng.FillerRange(0, 26)]);
        return letters.ToString();
    }

    static Dictionary<string, long> DigitsByLetter()
    {
        var map = new Dictionary<string, long>();
        for (int d = 0; d < encryptedStringCorrespondingToInt.Length; d++) map[encryptedStringCorrespondingToInt[d]] = d;
        return map;
    }
}
