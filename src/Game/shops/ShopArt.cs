using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Pictures on shop cards. A catalogue entry without a picture is art still to come: the card shows the
/// placeholder with its "picture to come" caption, so no one mistakes it for the finished look.
/// </summary>
public static class ShopArt
{
    public const string Placeholder = "ui/art-to-come";
    public const string CaptionSuffix = "ToCome";

    public static Sprite Picture(string path) => Resources.Sprite(path ?? Placeholder);

    public static bool IsPlaceholder(Sprite sprite) => sprite?.Path == Placeholder;

    /// <summary>Puts <paramref name="sprite"/> on the image and shows its caption only for the placeholder.</summary>
    public static void Show(UiImage image, Sprite sprite)
    {
        image.Sprite = sprite;
        image.GameObject.Find(image.GameObject.Name + CaptionSuffix)?.SetActive(IsPlaceholder(sprite));
    }
}
