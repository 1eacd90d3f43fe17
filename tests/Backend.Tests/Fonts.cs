using SizzleStreet.Engine;
using SizzleStreet.Engine.RaylibBackend;

namespace SizzleStreet.Backend.Tests;

/// <summary>The game's two font files, parsed once (no atlas is ever built from them here).</summary>
internal static class Fonts
{
    static readonly string Folder = Path.Combine(Resources.AssetRoot, "fonts");

    public static readonly FontFace Body = FontFace.Load(Path.Combine(Folder, TextPainter.BodyFile), new GlyphAtlasCache(null));
    public static readonly FontFace Display = FontFace.Load(Path.Combine(Folder, TextPainter.DisplayFile), new GlyphAtlasCache(null));
}
