namespace SizzleStreet.Engine;

/// <summary>
/// What a text object puts on screen for the text it holds: the game sets the player's language here, so the
/// objects keep the texts their rules wrote and the drawing shows them in the chosen language.
/// </summary>
public static class ShownText
{
    public static Func<string, string> Translate { get; set; } = text => text;

    public static string Of(string text) => Translate(text);
}
