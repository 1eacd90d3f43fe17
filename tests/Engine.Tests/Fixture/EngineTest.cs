using System.Numerics;

namespace SizzleStreet.Engine.Tests.Fixture;

/// <summary>
/// Base of the engine tests: a fresh engine on a headless 1920x1080 screen, a journal for the recorders,
/// and frame stepping at the game's 1/120 s.
/// </summary>
public abstract class EngineTest
{
    public const float Step = 1f / 120f;

    protected readonly HeadlessPlatform Platform = new();
    protected readonly Journal Journal = new();

    protected EngineTest()
    {
        Core.Reset(Platform, null);
        Core.StrictErrors = true;
    }

    protected static void Frames(int n)
    {
        for (int i = 0; i < n; i++) Core.Tick(Step);
    }

    /// <summary>Frames covering this many seconds of real time.</summary>
    protected static void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Step));

    /// <summary>A new object (under <paramref name="parent"/> if given) carrying a recorder.</summary>
    protected Recorder Recorded(string name, GameObject parent = null, bool active = true)
    {
        var obj = new GameObject(name, parent);
        obj.SetActive(active);
        return obj.Add(new Recorder(Journal));
    }

    /// <summary>A world object with a recorder and a box collider of the given size at the given place.</summary>
    protected Recorder WithCollider(string name, float x, float y, float size = 1f)
    {
        var r = Recorded(name);
        r.GameObject.LocalPosition = new Vector3(x, y, 0);
        r.GameObject.AddComponent<BoxCollider>().Size = new Vector2(size, size);
        return r;
    }

    // ---- the pointer, in world units or canvas pixels; each call is one frame ----

    protected void Press(float x, float y) => PointerAt(Viewport.WorldToScreen(new Vector3(x, y, 0)), down: true);

    protected void MoveTo(float x, float y) => PointerAt(Viewport.WorldToScreen(new Vector3(x, y, 0)), down: true);

    protected void Release(float x, float y) => PointerAt(Viewport.WorldToScreen(new Vector3(x, y, 0)), down: false);

    protected void PressCanvas(float x, float y) => PointerAt(Viewport.CanvasToScreen(new Vector2(x, y)), down: true);

    protected void ReleaseCanvas(float x, float y) => PointerAt(Viewport.CanvasToScreen(new Vector2(x, y)), down: false);

    /// <summary>The button's changes at world points, all reported in one frame; the button ends as the last one left it.</summary>
    protected void InOneFrame(params (float X, float Y, bool Down)[] changes)
    {
        foreach (var c in changes) Platform.QueueChange(Viewport.WorldToScreen(new Vector3(c.X, c.Y, 0)), c.Down);
        var last = changes[^1];
        PointerAt(Viewport.WorldToScreen(new Vector3(last.X, last.Y, 0)), last.Down);
    }

    void PointerAt(Vector2 screen, bool down)
    {
        Platform.SetPointer(screen, down);
        Frames(1);
    }
}
