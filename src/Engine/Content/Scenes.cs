namespace SizzleStreet.Engine;

/// <summary>Scenes by name and by list position; a load happens at the end of the frame that asks for it.</summary>
public static class Scenes
{
    static readonly List<(string Name, Action Build)> List = new();
    static string _pending;
    static Action _pendingBuild;

    public static string Active { get; private set; } = "";
    /// <summary>A scene is about to load: the old one still stands and nothing of the new one is made yet.</summary>
    public static event Action<string> Loading;
    public static event Action<string> Loaded;

    public static IReadOnlyList<string> Names => List.ConvertAll(s => s.Name);

    /// <summary>Adds a scene at the next list position.</summary>
    public static void Register(string name, Action build) => List.Add((name, build));

    public static bool Exists(string name) => List.Exists(s => s.Name == name);

    public static void Load(string name)
    {
        if (!Exists(name))
        {
            Log.Error($"scene {name} does not exist");
            return;
        }
        _pending = name;
        _pendingBuild = null;
    }

    public static void Load(int position)
    {
        if (position < 0 || position >= List.Count)
        {
            Log.Error($"no scene at list position {position}");
            return;
        }
        _pending = List[position].Name;
        _pendingBuild = null;
    }

    /// <summary>
    /// A scene that is not in the list (no position, not offered by name): the game's own screen for when
    /// something went wrong. It loads like any other, at the end of the frame.
    /// </summary>
    public static void LoadUnlisted(string name, Action build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _pending = name;
        _pendingBuild = build;
    }

    internal static void ApplyPendingLoad()
    {
        if (_pending == null) return;
        string name = _pending;
        var build = _pendingBuild ?? List.Find(s => s.Name == name).Build;
        _pending = null;
        _pendingBuild = null;
        Loading?.Invoke(name);
        foreach (var obj in Core.Objects.Objects.ToArray())
            if (obj.Parent == null && !obj.KeepOnSceneLoad) Core.Objects.DestroyNow(obj);
        Active = name;
        try
        {
            build();
        }
        catch (Exception e) when (Core.Locate(e, $"building the scene {name}"))
        {
        }
        Loaded?.Invoke(name);
    }

    internal static void Reset()
    {
        List.Clear();
        _pending = null;
        _pendingBuild = null;
        Active = "";
        Loading = Loaded = null;
    }
}
