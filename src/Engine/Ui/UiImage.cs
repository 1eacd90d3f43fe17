namespace SizzleStreet.Engine;

/// <summary>A sprite stretched to its size on the canvas; <see cref="FillAmount"/> crops it for bars.</summary>
public sealed class UiImage : UiGraphic
{
    public Sprite Sprite;
    /// <summary>Share shown, from the left (or the bottom when <see cref="FillVertical"/>).</summary>
    public float FillAmount = 1f;
    public bool FillVertical;
    /// <summary>Keeps the sprite's own shape inside the size instead of stretching it.</summary>
    public bool PreserveAspect;
    /// <summary>How the image fills the window past the 16:9 area (backdrops and shades); a shade that fills takes presses there too.</summary>
    public ScreenFill Fill;

    public Sprite sprite { get => Sprite; set => Sprite = value; }
    public float fillAmount { get => FillAmount; set => FillAmount = Math.Clamp(value, 0f, 1f); }
}
