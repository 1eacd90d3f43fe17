using System.Globalization;
using System.Text.RegularExpressions;

namespace SizzleStreet.Engine;

/// <summary>Named resources: sprites by path under the asset folder, and panels built by registered factories.</summary>
public static partial class Resources
{
    static readonly Dictionary<string, Sprite> Sprites = new();
    static readonly Dictionary<string, Func<GameObject>> Panels = new();

    /// <summary>The folder that holds sprites/ and fonts/; beside the program by default.</summary>
    public static string AssetRoot = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string SpriteFile(string path) => Path.Combine(AssetRoot, "sprites", path + ".svg");

    /// <summary>The sprite at "folder/name"; a missing file is logged once and drawn as a placeholder.</summary>
    public static Sprite Sprite(string path)
    {
        if (Sprites.TryGetValue(path, out var sprite)) return sprite;
        string file = SpriteFile(path);
        float w = 100, h = 100;
        bool exists = File.Exists(file) && ReadSize(file, out w, out h);
        if (!exists) Log.Error($"sprite {path} missing or unreadable: {file}");
        sprite = new Sprite(path, w, h, exists);
        Sprites[path] = sprite;
        return sprite;
    }

    public static IEnumerable<Sprite> LoadedSprites => Sprites.Values;

    /// <summary>
    /// Reads every sprite file's size now, so a scene's first build does not stop at each file it names; a window's
    /// boot does this while the window opens.
    /// </summary>
    public static void ReadEverySprite()
    {
        string root = Path.Combine(AssetRoot, "sprites");
        if (!Directory.Exists(root)) return;
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories))
            Sprite(Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace(Path.DirectorySeparatorChar, '/'));
    }

    public static void RegisterPanel(string name, Func<GameObject> factory) => Panels[name] = factory;

    public static bool HasPanel(string name) => Panels.ContainsKey(name);

    public static IEnumerable<string> PanelNames => Panels.Keys;

    /// <summary>Builds a fresh copy of the named panel, or logs and returns null.</summary>
    public static GameObject Load(string name)
    {
        if (Panels.TryGetValue(name, out var factory)) return factory();
        Log.Error($"no resource named {name}");
        return null;
    }

    internal static void Reset()
    {
        Panels.Clear();
        Sprites.Clear();
    }

    static bool ReadSize(string file, out float w, out float h)
    {
        w = h = 100;
        try
        {
            using var reader = new StreamReader(file);
            var head = new char[4096];
            int n = reader.Read(head, 0, head.Length);
            var text = new string(head, 0, n);
            var svg = SvgTag().Match(text);
            if (!svg.Success) return false;
            var tag = svg.Value;
            var vb = ViewBox().Match(tag);
            if (vb.Success)
            {
                var parts = vb.Groups[1].Value.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 4)
                {
                    w = float.Parse(parts[2], CultureInfo.InvariantCulture);
                    h = float.Parse(parts[3], CultureInfo.InvariantCulture);
                    return w > 0 && h > 0;
                }
            }
            var wm = Attr("width").Match(tag);
            var hm = Attr("height").Match(tag);
            if (!wm.Success || !hm.Success) return false;
            w = float.Parse(wm.Groups[1].Value, CultureInfo.InvariantCulture);
            h = float.Parse(hm.Groups[1].Value, CultureInfo.InvariantCulture);
            return w > 0 && h > 0;
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"<svg\b[^>]*>", RegexOptions.Singleline)]
    private static partial Regex SvgTag();

    [GeneratedRegex(@"viewBox\s*=\s*""([^""]+)""")]
    private static partial Regex ViewBox();

    static Regex Attr(string name) => new($@"\b{name}\s*=\s*""([0-9.]+)");
}
