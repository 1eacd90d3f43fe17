/*
 * Builds two loading screens that share one layout and differ in caption and in the behaviour that
 * runs them. LoadingScreen makes the canvas, switches it off and gives back the tip text and the
 * bar; BuildLoader or BuildLoader2 then adds its behaviour and passes it those two. The result is
 * returned still off, so the behaviour starts when the caller's side shows the screen.
 */
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The two loading screens. Each is a screen layer of its own, so it can ride over a scene load alone.</summary>
public static partial class MenuPanels
{
    /// <summary>
    /// Passed as the canvas's sort order, which puts a loading screen over canvases with a lower
    /// one.
    /// </summary>
    public const int LoadingSortOrder = 500;

    /// <summary>The restaurant loading screen, hidden; any scene that leaves through it builds one.</summary>
    public static GameObject BuildLoader()
    {
        var root = LoadingScreen("loader", out var tip, out var bar, "Loading...");
        var loader = root.AddComponent<Loader>();
        loader.loader_text = tip;
        loader.loader = bar;
        return root;
    }

    /// <summary>The loading screen before the achievements panel, hidden.</summary>
    public static GameObject BuildLoader2()
    {
        var root = LoadingScreen("loader2", out var tip, out var bar, "正在加载...");
        var loader = root.AddComponent<Loader2>();
        loader.loader_text = tip;
        loader.loader = bar;
        return root;
    }

    static GameObject LoadingScreen(string name, out UiText tip, out UiSlider bar, string caption)
    {
        var root = Build.Canvas(name, LoadingSortOrder);
        // Off before the first child is added, so the behaviour that the caller adds does not
        // start without its tip and bar.
        root.SetActive(false);
        Build.Backdrop(name + "Bg", root, "ui/menu-bg");
        Build.Backdrop(name + "Dim", root, null).Color = new Color(0.1f, 0.05f, 0.02f, 0.65f);
        Heading(name + "Title", root, "Sizzle Street", 0, 330, 1100);

        var hotdog = Build.Image(name + "Hotdog", root, "shared/order/hotdog-red", 0, 60, 300, 300);
        hotdog.PreserveAspect = true;
        var bob = hotdog.GameObject.AddComponent<TweenScale>();
        bob.From = new Vector3(0.92f, 0.92f, 1f);
        bob.To = new Vector3(1.08f, 1.08f, 1f);
        // The time for one way, so a full swing from 92% to 108% and back takes 0.9 seconds.
        bob.Duration = 0.45f;
        bob.Style = TweenStyle.PingPong;

        var captionText = Build.Text(name + "Caption", root, caption, 0, -130, 1000, 80, 54);
        captionText.Font = FontKind.Body;
        // Starts empty; the loader behaviour gets this label to write to.
        tip = Build.Text(name + "Tip", root, "", 0, -235, 1500, 110, 50);
        tip.Font = FontKind.Body;
        tip.Color = Color.Hex("#ffe7a8");

        var frame = Build.Image(name + "Bar", root, "ui/bar-frame", 0, -380, 1000, 96);
        // Smaller than the frame by 16 at either end and 13 above and below, so the frame's rim
        // stays visible around a full bar.
        var fill = Build.Image(name + "BarFill", frame.GameObject, "ui/bar-fill", 0, 0, 968, 70);
        bar = frame.GameObject.AddComponent<UiSlider>();
        bar.Fill = fill;
        return root;
    }
}
