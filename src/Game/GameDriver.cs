using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The headless door to the game for tests, the autoplay bot and benchmarks: a fixed 1/120 s step and pointer
/// events at what is on screen, through the same hit test a mouse uses.
/// </summary>
public sealed class GameDriver
{
    public const float Step = 1f / 120f;

    public HeadlessPlatform Platform { get; }
    public SettingsStore Store { get; }
    Vector2 _pointer;

    GameDriver(HeadlessPlatform platform, SettingsStore store)
    {
        Platform = platform;
        Store = store;
    }

    /// <summary>
    /// A fresh game with its store in <paramref name="dataDir"/>, seeded, with the first scene loaded. Its system
    /// speaks Chinese unless <paramref name="locale"/> says otherwise, so a first start shows the game's own texts.
    /// </summary>
    public static GameDriver Start(string dataDir, int seed, string firstScene = null, string locale = ChineseLocale) =>
        Start(new SettingsStore(dataDir), seed, firstScene, locale);

    public const string ChineseLocale = "zh-CN";

    /// <summary>A fresh game on a store opened already (a test's store on a failing disk, say).</summary>
    public static GameDriver Start(SettingsStore store, int seed, string firstScene = null, string locale = ChineseLocale)
    {
        var platform = new HeadlessPlatform();
        Core.StrictErrors = true;
        GameSettings.SystemLocale = locale;
        Log.Clear();   // a fresh game: what earlier runs in this process said is not its log
        SizzleGame.Boot(platform, store, seed, firstScene);
        var driver = new GameDriver(platform, store);
        driver.Frames(1);
        return driver;
    }

    public void LoadScene(string name)
    {
        Scenes.Load(name);
        Frames(2);
    }

    /// <summary>What choosing a level does, without the loading screen: the level and its restaurant are set and its scene loads.</summary>
    public void LoadLevel(int levelNo)
    {
        LevelManager.levelNo = levelNo;
        MenuManager.envNo = RestaurantChoice.OfLevel(levelNo).Code;
        LoadScene(SceneCatalog.SceneOf(LevelManager.RestaurantOf(levelNo)));
    }

    /// <summary>Runs whole frames of game time (rounded to the 1/120 s step).</summary>
    public void Advance(float seconds) => Frames((int)MathF.Round(seconds / Step));

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Core.Tick(Step);
    }

    public void PressKey(Key key)
    {
        Platform.PressKey(key);
        Frames(1);
    }

    // ---- pointer ----

    /// <summary>Turns the mouse wheel over the named object (positive notches scroll up) for one frame.</summary>
    public void Wheel(string objectName, float notches)
    {
        _pointer = ScreenOf(objectName);
        Platform.SetPointer(_pointer, false);
        Platform.TurnWheel(notches);
        Frames(1);
    }

    public void PointerDown(float x, float y)
    {
        _pointer = new Vector2(x, y);
        Platform.SetPointer(_pointer, true);
        Frames(1);
    }

    public void PointerMove(float x, float y)
    {
        _pointer = new Vector2(x, y);
        Platform.SetPointer(_pointer, true);
        Frames(1);
    }

    public void PointerUp(float x, float y)
    {
        _pointer = new Vector2(x, y);
        Platform.SetPointer(_pointer, false);
        Frames(1);
    }

    /// <summary>
    /// Presses and releases <paramref name="times"/> times within one frame, as a quick click or a touchpad
    /// tap reaches a window between two frames.
    /// </summary>
    public void QuickClick(float x, float y, int times = 1)
    {
        _pointer = new Vector2(x, y);
        for (int i = 0; i < times; i++)
        {
            Platform.QueueChange(_pointer, true);
            Platform.QueueChange(_pointer, false);
        }
        Platform.SetPointer(_pointer, false);
        Frames(1);
    }

    /// <summary>A press and release on the object's on-screen centre within one frame.</summary>
    public void QuickTap(string objectName)
    {
        var at = ScreenOf(objectName);
        QuickClick(at.X, at.Y);
    }

    /// <summary>Press and release on the object's on-screen centre.</summary>
    public void Tap(string objectName)
    {
        var at = ScreenOf(objectName);
        PointerDown(at.X, at.Y);
        PointerUp(at.X, at.Y);
    }

    /// <summary>Press on one object, move to another over several frames, release there.</summary>
    public void Drag(string fromName, string toName, int steps = 12)
    {
        var from = ScreenOf(fromName);
        var to = ScreenOf(toName);
        PointerDown(from.X, from.Y);
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            PointerMove(p.X, p.Y);
        }
        PointerUp(to.X, to.Y);
    }

    /// <summary>Where the object is on screen: its collider's or canvas rectangle's centre, else its position.</summary>
    public Vector2 ScreenOf(string objectName)
    {
        var obj = Find(objectName) ?? throw new ArgumentException($"no object named {objectName}");
        var graphic = obj.GetComponent<UiGraphic>();
        if (obj.OnCanvas)
            return Viewport.CanvasToScreen(graphic != null ? graphic.CanvasRect.Centre : new Vector2(obj.Position.X, obj.Position.Y));
        var collider = obj.GetComponent<BoxCollider>();
        var world = collider != null ? new Vector3(collider.WorldBox.Centre, 0) : obj.Position;
        return Viewport.WorldToScreen(world);
    }

    // ---- what the player sees ----

    /// <summary>The active object of that name, or else an inactive one, or null.</summary>
    public GameObject Find(string name) =>
        GameObject.FindByName(name) ?? Core.Objects.Objects.FirstOrDefault(o => o.Name == name);

    public string Text(string name)
    {
        var obj = Find(name) ?? throw new ArgumentException($"no object named {name}");
        return obj.GetComponent<UiText>()?.Text ?? obj.GetComponent<TextMesh>()?.Text
            ?? throw new ArgumentException($"{name} shows no text");
    }

    /// <summary>The object's text as the player sees it, in the chosen language.</summary>
    public string Shown(string name)
    {
        var obj = Find(name) ?? throw new ArgumentException($"no object named {name}");
        return obj.GetComponent<UiText>()?.Shown ?? obj.GetComponent<TextMesh>()?.Shown
            ?? throw new ArgumentException($"{name} shows no text");
    }

    /// <summary>Every text shown on screen now (active, visible), as the player reads it.</summary>
    public List<string> ShownTexts() =>
        Core.Objects.All<UiText>().Where(t => t.GameObject.ActiveInHierarchy && t.GameObject.WorldAlpha > 0).Select(t => t.Shown)
            .Concat(Core.Objects.All<TextMesh>().Where(t => t.GameObject.ActiveInHierarchy && t.GameObject.WorldAlpha > 0).Select(t => t.Shown))
            .Where(s => !string.IsNullOrEmpty(s)).ToList();

    public bool IsShown(string name)
    {
        var obj = GameObject.FindByName(name);
        return obj != null && obj.WorldAlpha > 0;
    }

    public List<T> All<T>() where T : class => Core.Objects.All<T>();

    public List<Component> All(Type behaviourType) => Core.Objects.All(behaviourType);

    // ---- the settings store ----

    public bool HasKey(string key) => Store.HasKey(key);
    public int GetInt(string key) => Store.GetInt(key);
    public void SetInt(string key, int value) => Store.SetInt(key, value);
    public string GetString(string key) => Store.GetString(key);
    public void SetString(string key, string value) => Store.SetString(key, value);
}
