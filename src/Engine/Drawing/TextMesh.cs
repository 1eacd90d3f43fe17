namespace SizzleStreet.Engine;

/// <summary>Text placed in the world; <see cref="CharacterSize"/> is the line height in world units.</summary>
public sealed class TextMesh : Component, IDrawable
{
    public string Text = "";
    public float CharacterSize = 0.5f;
    public Color Color = Color.White;
    public TextAlign Align = TextAlign.Center;
    public FontKind Font = FontKind.Display;
    public int SortingOrder;
    /// <summary>Dark outline width as a share of the line height; 0 for none.</summary>
    public float Outline = 0.08f;
    /// <summary>World units the widest line may take; a wider text is drawn smaller, in steps of an eighth, to fit (0: no limit).</summary>
    public float MaxWidth;
    /// <summary>The outline's colour, alpha included; unset, it is the standard dark at the text's own alpha.</summary>
    public Color? OutlineColor;

    public int Order => SortingOrder;

    public string text { get => Text; set => Text = value ?? ""; }

    /// <summary>Shown as written in every language (a key's letter, say).</summary>
    public bool Verbatim;

    /// <summary>The text as the player sees it, in the chosen language.</summary>
    public string Shown => Verbatim ? Text : ShownText.Of(Text);
}
