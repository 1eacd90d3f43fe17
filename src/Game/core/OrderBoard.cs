using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// How every restaurant's order board reads at a glance from the kitchen: the icons of what was ordered stand
/// side by side, all of one height, as large as the inside of the board allows. A restaurant only gives its
/// icons (<see cref="Add"/>), in the order they stand; their art should fill its own picture, with no margin.
/// </summary>
public sealed class OrderBoard : Behaviour
{
    /// <summary>The inside of the board in its own units, where icons may stand.</summary>
    public Vector2 insideCentre, insideSize;
    /// <summary>Space between two icons, in the board's units.</summary>
    public float gap;
    public readonly List<GameObject> icons = new();
    readonly List<TweenScale> _served = new();
    // Icons of items already served: they shrink away where they stand and no longer take room.
    readonly HashSet<GameObject> _gone = new();

    /// <summary>Adds an icon in the next place; <paramref name="served"/> shrinks it away and starts at its size.</summary>
    public void Add(GameObject icon, TweenScale served)
    {
        icons.Add(icon);
        _served.Add(served);
    }

    /// <summary>Places and sizes the icons that are shown; called once the order is on the board.</summary>
    public void Arrange()
    {
        _gone.Clear();
        Fill();
    }

    /// <summary>The item of <paramref name="icon"/> was served: the icons still owed take the whole board.</summary>
    public void Served(GameObject icon)
    {
        if (!icons.Contains(icon) || !_gone.Add(icon)) return;
        Fill();
    }

    bool Stands(GameObject icon) => icon.ActiveSelf && !_gone.Contains(icon);

    void Fill()
    {
        float widthAtFullHeight = 0f;
        int shown = 0;
        foreach (var icon in icons)
        {
            if (!Stands(icon) || Art(icon) is not { } art) continue;
            widthAtFullHeight += art.Width / art.Height * insideSize.Y;
            shown++;
        }
        if (shown == 0) return;
        float room = insideSize.X - gap * (shown - 1);
        float height = insideSize.Y * MathF.Min(1f, room / widthAtFullHeight);
        float x = insideCentre.X - (widthAtFullHeight * height / insideSize.Y + gap * (shown - 1)) / 2f;
        for (int i = 0; i < icons.Count; i++)
        {
            var icon = icons[i];
            if (!Stands(icon) || Art(icon) is not { } art) continue;
            float scale = height / art.Height;
            float width = art.Width * scale;
            icon.LocalPosition = new Vector3(x + width / 2f, insideCentre.Y, icon.LocalPosition.Z);
            icon.LocalScale = new Vector3(scale, scale, 1f);
            if (_served[i] != null) _served[i].From = icon.LocalScale;
            x += width + gap;
        }
    }

    static Sprite Art(GameObject icon) => icon.GetComponent<SpriteRenderer>()?.Sprite is { Height: > 0 } art ? art : null;
}
