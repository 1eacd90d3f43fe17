/*
 * Collects sprite paths from the objects' components into a set, using the same Sprite.Path that
 * SpriteTextures keys its entries by.
 */
namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>The sprites a scene's objects name, shown or not: what its hidden panels and animations will draw.</summary>
internal static class NamedSprites
{
    public static HashSet<string> Of(IReadOnlyList<GameObject> objects)
    {
        var paths = new HashSet<string>();
        foreach (var o in objects)
            foreach (var c in o.Components)
                switch (c)
                {
                    // Component types without a case add nothing, so a new one that holds a sprite
                    // needs its own here.
                    case SpriteRenderer r: Add(paths, r.Sprite); break;
                    case UiImage i: Add(paths, i.Sprite); break;
                    case ParticleEffect p: Add(paths, p.Sprite); break;
                    case SpriteAnimation a:
                        foreach (var frame in a.Frames) Add(paths, frame);
                        break;
                }
        return paths;
    }

    /// <summary>
    /// A component with no sprite set is skipped; repeated paths collapse in the set.
    /// </summary>
    static void Add(HashSet<string> paths, Sprite sprite)
    {
        if (sprite != null) paths.Add(sprite.Path);
    }
}
