using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The buttons by keyboard: the arrows move a focus between the buttons a pointer could press now (those of the
/// panel on top; what lies under a panel cannot be pressed), and Space or Enter presses the focused button, else
/// the panel's default one. With neither, they continue a hint that waits for a tap, or else show the focus on the
/// first button. The press is a tap on the button, as a click would be.
/// </summary>
public static class PanelKeys
{
    static UiButton _focus;

    public static bool Handles(Key key) => key is Key.Space or Key.Enter or Key.Left or Key.Right or Key.Up or Key.Down;

    /// <summary>The button with the keyboard's focus, while it is one of the <see cref="Pressable"/> ones.</summary>
    public static UiButton Focused => _focus != null && !_focus.GameObject.IsDestroyed && Pressable().Contains(_focus) ? _focus : null;

    public static Vector2? TapPoint(Key key)
    {
        DrawList.Build();
        var buttons = Pressable();
        if (key is Key.Space or Key.Enter)
        {
            var press = Focused ?? buttons.FirstOrDefault(b => b.Default);
            if (press != null) return PointOn(press);
            if (TutorialPanel.HintWaitsForATap) return Viewport.CanvasToScreen(StreetLayout.SkyOnCanvas);
            if (buttons.Count > 0) Focus(buttons[0]);
            return null;
        }
        Focus(Next(Focused, buttons, key));
        return null;
    }

    /// <summary>
    /// Every button a pointer could press now, top left first; while a panel with a close button is up, only
    /// that panel's buttons, though a smaller panel leaves some of the screen's beside it.
    /// </summary>
    public static List<UiButton> Pressable()
    {
        var back = UiButton.TopBack();
        var panel = back == null ? null : PanelOf(back.GameObject);
        var list = new List<UiButton>();
        foreach (var b in Core.Objects.All<UiButton>())
            if (b.Interactable && b.IsActiveAndEnabled && b.GetComponent<UiGraphic>() != null && PointOn(b) != null
                && (panel == null || PanelOf(b.GameObject) == panel))
                list.Add(b);
        return list.OrderByDescending(b => Centre(b).Y).ThenBy(b => Centre(b).X).ToList();
    }

    // The outermost object under the canvas that holds the button: its panel, or the button itself on the screen.
    static GameObject PanelOf(GameObject o)
    {
        while (o.Parent != null && o.Parent.GetComponent<Canvas>() == null) o = o.Parent;
        return o;
    }

    /// <summary>
    /// The button an arrow leads to: the nearest one that way, sideways distance counting double; from no focus,
    /// the default button or the first.
    /// </summary>
    static UiButton Next(UiButton from, List<UiButton> buttons, Key arrow)
    {
        if (buttons.Count == 0) return null;
        if (from == null) return buttons.FirstOrDefault(b => b.Default) ?? buttons[0];
        var way = arrow switch { Key.Left => -Vector2.UnitX, Key.Right => Vector2.UnitX, Key.Up => Vector2.UnitY, _ => -Vector2.UnitY };
        var side = new Vector2(way.Y, way.X);
        UiButton best = null;
        float bestCost = float.MaxValue;
        foreach (var b in buttons)
        {
            var d = Centre(b) - Centre(from);
            float ahead = Vector2.Dot(d, way), across = MathF.Abs(Vector2.Dot(d, side));
            if (b == from || ahead <= 1f) continue;
            float cost = ahead + 2f * across;
            if (cost < bestCost) (best, bestCost) = (b, cost);
        }
        return best ?? from;
    }

    static void Focus(UiButton button)
    {
        _focus = button;
        if (button != null) FocusRing.Show(button);
    }

    static Vector2? PointOn(UiButton b) => PointerRouter.PointOn(b.GameObject);

    static Vector2 Centre(UiButton b) => b.GetComponent<UiGraphic>().CanvasRect.Centre;
}
