using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Short forms for scene code: objects with sprites, colliders, texts and canvas controls.</summary>
public static class Build
{
    public static GameObject Node(string name, GameObject parent = null, float x = 0, float y = 0)
    {
        var o = new GameObject(name, parent);
        o.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    /// <summary>A world sprite at its native size.</summary>
    public static SpriteRenderer Sprite(string name, GameObject parent, string path, float x, float y, int order = 0, float scale = 1f)
    {
        var o = Node(name, parent, x, y);
        o.LocalScale = new Vector3(scale, scale, 1);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Resources.Sprite(path);
        r.SortingOrder = order;
        return r;
    }

    /// <summary>A box collider the size of the object's sprite, grown by <paramref name="pad"/> world units each way.</summary>
    public static BoxCollider Collider(GameObject o, float pad = 0f)
    {
        var c = o.AddComponent<BoxCollider>();
        var sprite = o.GetComponent<SpriteRenderer>()?.Sprite;
        var s = o.LocalScale;
        var size = sprite != null ? new Vector2(sprite.Width, sprite.Height) : Vector2.One;
        c.Size = size + new Vector2(2 * pad / MathF.Max(s.X, 0.01f), 2 * pad / MathF.Max(s.Y, 0.01f));
        return c;
    }

    public static TextMesh WorldText(string name, GameObject parent, string text, float x, float y, float size, int order = 10)
    {
        var o = Node(name, parent, x, y);
        var t = o.AddComponent<TextMesh>();
        t.Text = text;
        t.CharacterSize = size;
        t.SortingOrder = order;
        return t;
    }

    public static GameObject Canvas(string name, int sortOrder = 0)
    {
        var o = Node(name);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    public static UiImage Image(string name, GameObject parent, string path, float x, float y, float w, float h)
    {
        var o = Node(name, parent, x, y);
        var img = o.AddComponent<UiImage>();
        img.Sprite = path == null ? null : Resources.Sprite(path);
        img.Size = new Vector2(w, h);
        return img;
    }

    /// <summary>A picture or shade over the whole canvas that also covers the rest of a window of another shape.</summary>
    public static UiImage Backdrop(string name, GameObject parent, string path)
    {
        var img = Image(name, parent, path, 0, 0, Viewport.CanvasWidth, Viewport.CanvasHeight);
        img.Fill = ScreenFill.Whole;
        return img;
    }

    public static UiText Text(string name, GameObject parent, string text, float x, float y, float w, float h, float fontSize, TextAlign align = TextAlign.Center)
    {
        var o = Node(name, parent, x, y);
        var t = o.AddComponent<UiText>();
        t.Text = text;
        t.Size = new Vector2(w, h);
        t.FontSize = fontSize;
        t.Align = align;
        return t;
    }

    /// <summary>A scale tween that swells the object and back, over and over, once switched on.</summary>
    public static TweenScale Pulse(GameObject o, float swell, float duration)
    {
        var pulse = o.AddComponent<TweenScale>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(swell, swell, 1f);
        pulse.Duration = duration;
        pulse.Style = TweenStyle.PingPong;
        pulse.Enabled = false;
        return pulse;
    }

    /// <summary>A button image with an optional label; the click actions run in order.</summary>
    public static UiButton Button(string name, GameObject parent, string path, float x, float y, float w, float h, string label = null, params Action[] onClick)
    {
        var img = Image(name, parent, path, x, y, w, h);
        var button = img.GameObject.AddComponent<UiButton>();
        foreach (var a in onClick) button.OnClick.Add(a);
        if (label != null) Text(name + "Label", img.GameObject, label, 0, 4, w - 20, h - 10, h * 0.42f);
        return button;
    }
}
