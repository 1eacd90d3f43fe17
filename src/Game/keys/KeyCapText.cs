/*
 * Turns a key into its cap's text: digits by offset from Digit0, four punctuation keys by symbol,
 * the rest by ToString.
 */
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>What is printed on a key's cap.</summary>
public static class KeyCapText
{
    public static string Of(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.LeftBracket => "[",
        Key.Semicolon => ";",
        Key.Comma => ",",
        Key.Period => ".",
        _ => key.ToString(),
    };
}
