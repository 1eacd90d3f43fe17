using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The bot's hand drawn over everything in the window, its fingertip on the pointer, pressed in while the
/// button is down, so a watcher sees where it points and what it presses (a replay's pointer is shown the same
/// way). It takes no taps itself.
/// </summary>
public sealed class HandMarker : Behaviour
{
    const float Size = 96f;
    // The art's fingertip sits at the top, a little left of its middle.
    static readonly Vector2 FingertipToCentre = new(0.04f * Size, -0.45f * Size);

    public UiImage image;
    Func<Vector2> _at;
    Func<bool> _down;

    /// <summary>A marker that follows <paramref name="bot"/>'s hand from scene to scene.</summary>
    public static HandMarker Follow(AutoplayBot bot) => Follow(() => bot.HandAt, () => bot.HandDown);

    /// <summary>A marker on the screen point <paramref name="at"/> gives, pressed in while <paramref name="down"/> holds.</summary>
    public static HandMarker Follow(Func<Vector2> at, Func<bool> down)
    {
        var root = Game.Build.Canvas("botHand", sortOrder: 1000);
        GameObject.DontDestroyOnLoad(root);
        var image = Game.Build.Image("hand", root, "shared/fx/hand", 0f, 0f, Size, Size);
        image.RaycastTarget = false;
        var marker = root.AddComponent<HandMarker>();
        marker._at = at;
        marker._down = down;
        marker.image = image;
        return marker;
    }

    protected override void Update()
    {
        var fingertip = Viewport.ScreenToCanvas(_at());
        var centre = fingertip + FingertipToCentre;
        image.gameObject.LocalPosition = new Vector3(centre.X, centre.Y, 0f);
        float scale = _down() ? 0.85f : 1f;
        image.gameObject.LocalScale = new Vector3(scale, scale, 1f);
    }
}
