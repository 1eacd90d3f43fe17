
namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// A TTF file and its glyph atlases, one per size step (quarter octaves of the em in screen pixels). An atlas
/// holds the characters drawn at its size, plus digits and the signs counters show; a character or size not in
/// one yet is built in the background while the nearest atlas that has it draws in its place. Built atlases are
/// kept in a disk cache, so a later start with the same text reads them back instead.
/// </summary>
internal sealed class FontFace : IDisposable
{
    const float MinEm = 6f, MaxEm = 256f;
    // In every atlas, so a changing number never waits for a rebuild.
    const string Always = "0123456789 .,:;!?+-/%$×";
    // Atlases not drawn from for this long go, once the screen scale has moved on.
    const double IdleSeconds = 10;

    readonly byte[] _data;
    readonly string _hash;
    readonly GlyphAtlasCache _cache;
    AtlasPages _pages;
    readonly Prefetch<GlyphAtlas.Prepared> _prefetched = new();
    List<FirstFrameManifest.GlyphSheet> _recorded = new();
    readonly Dictionary<int, GlyphAtlas> _atlases = new();
    readonly Dictionary<int, HashSet<int>> _wanted = new();
    readonly HashSet<int> _building = new();
    readonly HashSet<int> _dirty = new();

    public string Name { get; }
    public TrueTypeInfo Info { get; }
    /// <summary>Changes whenever an atlas comes or goes, so cached glyph checks know to look again.</summary>
    public int Version { get; private set; }

    FontFace(string name, byte[] data, TrueTypeInfo info, GlyphAtlasCache cache)
    {
        Name = name;
        _data = data;
        _hash = Convert.ToHexStringLower(Sha256.Hash(data));
        Info = info;
        _cache = cache;
    }

    /// <summary>Reads and parses a TTF file; <paramref name="cache"/> may have no folder, keeping nothing.</summary>
    public static FontFace Load(string file, GlyphAtlasCache cache)
    {
        byte[] data = File.ReadAllBytes(file);
        return new FontFace(Path.GetFileName(file), data, TrueTypeInfo.Read(data), cache);
    }

    /// <summary>Starts building atlases a later frame will likely ask for (what the last start's first frame built).</summary>
    public void Prefetch(BackgroundWork work, int pixelHeight, float outline, int[] codepoints) =>
        _prefetched.Start(work, GlyphAtlasCache.Key(_hash, pixelHeight, codepoints, outline), () => Build(pixelHeight, codepoints, outline));

    /// <summary>Every atlas built so far; recording stops with this call, and prefetched atlases nobody took are dropped.</summary>
    public List<FirstFrameManifest.GlyphSheet> TakeRecorded()
    {
        var recorded = _recorded ?? new List<FirstFrameManifest.GlyphSheet>();
        _recorded = null;
        _prefetched.DropUnclaimed();
        return recorded;
    }

    /// <summary>Atlases made from now on go onto these pages when they fit (set once the window is open).</summary>
    public void UsePages(AtlasPages pages) => _pages = pages;

    public static int StepOf(float emPixels) => RasterDensity.StepOf(Math.Clamp(emPixels, MinEm, MaxEm));

    /// <summary>Notes that <paramref name="codepoint"/> is drawn at <paramref name="step"/>, so that atlas gets it.</summary>
    public void Want(int step, int codepoint)
    {
        if (!Info.Has(codepoint)) return;
        if (!_wanted.TryGetValue(step, out var set)) _wanted[step] = set = new HashSet<int>();
        if (!set.Add(codepoint)) return;
        if (!_atlases.TryGetValue(step, out var atlas) || !atlas.TryGet(codepoint, out _)) _dirty.Add(step);
    }

    /// <summary>The glyph from the atlas of this step, else from the atlas nearest in size that has it.</summary>
    public bool Find(int step, int codepoint, double now, out GlyphAtlas atlas, out GlyphAtlas.Glyph glyph)
    {
        if (_atlases.TryGetValue(step, out atlas) && atlas.TryGet(codepoint, out glyph))
        {
            atlas.LastUsed = now;
            return true;
        }
        GlyphAtlas best = null;
        int bestDistance = int.MaxValue;
        foreach (var (s, a) in _atlases)
        {
            int distance = Math.Abs(s - step);
            if (distance < bestDistance && a.TryGet(codepoint, out _)) (best, bestDistance) = (a, distance);
        }
        atlas = best;
        glyph = default;
        if (best == null) return false;
        best.LastUsed = now;
        return best.TryGet(codepoint, out glyph);
    }

    public GlyphAtlas AtlasAt(int step) => _atlases.GetValueOrDefault(step);

    /// <summary>Starts building the atlases this frame's text wants; returns true if it started any.</summary>
    public bool EndFrame(BackgroundWork work, double now)
    {
        bool started = false;
        foreach (int step in _dirty)
        {
            if (_building.Contains(step)) continue;
            var codepoints = _wanted.TryGetValue(step, out var wanted) ? new HashSet<int>(wanted) : new HashSet<int>();
            foreach (char c in Always)
                if (Info.Has(c)) codepoints.Add(c);
            var list = codepoints.ToArray();
            Array.Sort(list);
            int pixelHeight = Math.Max(4, (int)MathF.Round(RasterDensity.OfStep(step) * (Info.Ascent - Info.Descent) / Info.UnitsPerEm));
            bool urgent = _atlases.Count == 0;
            _building.Add(step);
            float outline = TextPainter.StandardOutline * pixelHeight * Info.UnitsPerEm / (float)(Info.Ascent - Info.Descent);
            _recorded?.Add(new FirstFrameManifest.GlyphSheet(Name, pixelHeight, outline, list));
            if (!_prefetched.TryTake(GlyphAtlasCache.Key(_hash, pixelHeight, list, outline), prepared => Install(step, prepared, now)))
                work.Post(() => Build(pixelHeight, list, outline), prepared => Install(step, prepared, now), urgent);
            started = true;
        }
        _dirty.Clear();
        DropIdle(now);
        return started;
    }

    GlyphAtlas.Prepared Build(int pixelHeight, int[] codepoints, float outlineRadius)
    {
        string key = GlyphAtlasCache.Key(_hash, pixelHeight, codepoints, outlineRadius);
        if (_cache.TryRead(key, out var cached)) return GlyphAtlas.Prepared.Of(cached);
        try
        {
            var built = GlyphAtlas.Build(_data, pixelHeight, codepoints, outlineRadius);
            _cache.Write(key, built);
            return GlyphAtlas.Prepared.Of(built);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"font {Name} at {pixelHeight} px could not be rasterised: {e.Message}");
            return null;
        }
    }

    void Install(int step, GlyphAtlas.Prepared prepared, double now)
    {
        _building.Remove(step);
        // A size that failed is not tried again; text at it borrows the nearest atlas.
        if (prepared == null) return;
        if (_atlases.Remove(step, out var old)) old.Unload();
        var atlas = new GlyphAtlas(prepared, Info, _pages) { LastUsed = now };
        _atlases[step] = atlas;
        Version++;
        // Characters that arrived while this one was being built.
        if (!_wanted.TryGetValue(step, out var wanted)) return;
        foreach (int c in wanted)
            if (!atlas.TryGet(c, out _)) { _dirty.Add(step); break; }
    }

    void DropIdle(double now)
    {
        if (_atlases.Count < 2) return;
        foreach (var (step, atlas) in _atlases.ToArray())
        {
            if (now - atlas.LastUsed < IdleSeconds || _building.Contains(step)) continue;
            atlas.Unload();
            _atlases.Remove(step);
            _wanted.Remove(step);
            Version++;
        }
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values) atlas.Unload();
        _atlases.Clear();
    }
}
