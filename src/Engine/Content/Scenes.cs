namespace SizzleStreet.Engine;

/// <summary>Scenes by name and by list position; a load happens at the end of the frame that asks for it.</summary>
public static class Scenes
{
    static readonly List<(string Name, Action Build)> List = new();
    static string _pending;

    public static string Active { get; private set; } = "";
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
    }

    public static void Load(int position)
    {
        if (position < 0 || position >= List.Count)
        {
            Log.Error($"no scene at list position {position}");
            return;
        }
        _pending = List[position].Name;
    }

    internal static void ApplyPendingLoad()
    {
        if (_pending == null) return;
        string name = _pending;
        _pending = null;
        foreach (var obj in Core.Objects.Objects.ToArray())
            if (obj.Parent == null && !obj.KeepOnSceneLoad) Core.Objects.DestroyNow(obj);
        Active = name;
        List.Find(s => s.Name == name).Build();
        Loaded?.Invoke(name);
    }

    internal static void Reset()
    {
        List.Clear();
        _pending = null;
        Active = "";
        Loaded = null;
    }
}
