namespace SizzleStreet.Engine;

/// <summary>Text on the canvas inside its size box; lines break at "\n" and wrap at the box width.</summary>
public sealed class UiText : UiGraphic
{
    public string Text = "";
    public float FontSize = 48f;
    public TextAlign Align = TextAlign.Center;
    public FontKind Font = FontKind.Display;
    public float Outline = 0.08f;
    /// <summary>The outline's colour, alpha included; unset, it is the standard dark at the text's own alpha.</summary>
    public Color? OutlineColor;
    /// <summary>Stays on one line: a text wider than the box is drawn smaller, in steps of an eighth, to fit it (numbers that can grow).</summary>
    public bool ShrinkToFit;

    /// <summary>Shown as written in every language: a file's path, a message from the system.</summary>
    public bool Literal;

    public UiText() => RaycastTarget = false;

    public string text { get => Text; set => Text = value ?? ""; }

    /// <summary>The text as the player sees it, in the chosen language.</summary>
    public string Shown => Literal ? Text : ShownText.Of(Text);
}
