using System.Diagnostics;
using System.Numerics;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// One texture per sprite, rasterised at the densest size it is drawn at on this screen; a large sprite drawn
/// unscaled (a backdrop) at exactly its drawn size, so it is copied texel for pixel. A sprite seen for the first
/// time is urgent (the host waits for it before presenting); a better size after a resize or a larger scale is
/// made in the background while the old texture keeps drawing. Once a new scene has run a few seconds, the
/// textures of sprites it has neither drawn nor names go, so a long session over every restaurant holds about
/// one scene's pictures; a sprite met again is read back from the disk cache like any first sighting.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    sealed class Entry(Sprite sprite)
    {
        public readonly string Path = sprite.Path;
        public readonly string File = Resources.SpriteFile(sprite.Path);
        public readonly float SvgWidth = sprite.PixelWidth, SvgHeight = sprite.PixelHeight;
        public SpriteTexture Texture;
        /// <summary>A better texture on its way to the GPU; drawn once whole.</summary>
        public StagedUpload Staging;
        public bool HasTexture, Failed, Touched, Dropped;
        /// <summary>The scene it was last drawn in (<see cref="_sceneSerial"/>).</summary>
        public int Scene;
        public int RequestedWidth, RequestedHeight, RequestedEpoch = -1, Generation;
        /// <summary>Densest draw since the current screen scale began.</summary>
        public float Wanted;
        /// <summary>Largest exact pixel size asked for since the current screen scale began; zero when none was.</summary>
        public Vector2 WantedExact;
    }

    /// <summary>What a worker made of a sprite file: pixels ready to upload, or why there are none.</summary>
    public readonly record struct Raster(BorderedImage Image, string Error, bool FromCache);

    // A screen scale counts once it has held this long, so dragging a window edge does not rasterise every size.
    const double SettleSeconds = 0.25;
    // What a new scene draws in its first moments (the first customers, the items in play) counts as shared with
    // it before the textures of the scene left behind go.
    const double SceneGraceSeconds = 5;

    readonly Dictionary<string, Entry> _entries = new();
    readonly List<Entry> _touched = new();
    readonly List<Entry> _staging = new();
    readonly BackgroundWork _work;
    readonly SpriteDiskCache _cache;
    readonly ISpriteUploads _gpu;
    readonly Prefetch<Raster> _prefetched;
    List<FirstFrameManifest.SpriteSize> _recorded = new();
    float _screenScale, _epochScale;
    double _scaleChangedAt;
    int _epoch;
    int _rasterised, _fromCache;
    string _scene;
    int _sceneSerial;
    double _dropAt = double.PositiveInfinity;

    /// <param name="prefetched">Rasters started before the window opened; a request for one of them takes it.</param>
    public SpriteTextures(BackgroundWork work, SpriteDiskCache cache, ISpriteUploads gpu, Prefetch<Raster> prefetched = null)
    {
        _work = work;
        _cache = cache;
        _gpu = gpu;
        _prefetched = prefetched ?? new Prefetch<Raster>();
    }

    /// <summary>The key a raster is prefetched under.</summary>
    public static string PrefetchKey(string file, int width, int height) => $"{file}|{width}x{height}";

    /// <summary>Every file and size asked for so far; recording stops with this call, and prefetched rasters nobody took are dropped.</summary>
    public List<FirstFrameManifest.SpriteSize> TakeRecorded()
    {
        var recorded = _recorded ?? new List<FirstFrameManifest.SpriteSize>();
        _recorded = null;
        _prefetched.DropUnclaimed();
        return recorded;
    }

    /// <summary>Some sprite drawn this frame has no texture yet.</summary>
    public bool MissingThisFrame { get; private set; }

    /// <summary>This frame asked for a texture that is not made yet.</summary>
    public bool RequestedThisFrame { get; private set; }

    /// <summary>Textures still being uploaded a band at a time.</summary>
    public bool Uploading => _staging.Count > 0;

    public int Rasterised => _rasterised;
    public int FromCache => _fromCache;

    /// <param name="scene">The scene being drawn; when it changes, what the last one left behind is dropped a little later.</param>
    public void BeginFrame(float screenScale, double now, string scene)
    {
        if (scene != _scene)
        {
            if (_scene != null) _dropAt = now + SceneGraceSeconds;
            _scene = scene;
            _sceneSerial++;
        }
        if (screenScale != _screenScale)
        {
            _screenScale = screenScale;
            _scaleChangedAt = now;
        }
        if (_epochScale != _screenScale && now - _scaleChangedAt >= SettleSeconds)
        {
            if (_epoch > 0) Log.Info($"screen now {_screenScale:0.#} px per world unit; sprites are rasterised again for it in the background");
            _epochScale = _screenScale;
            _epoch++;
            foreach (var e in _entries.Values)
            {
                e.Wanted = 0;
                e.WantedExact = Vector2.Zero;
            }
        }
        MissingThisFrame = false;
        RequestedThisFrame = false;
    }

    /// <summary>
    /// The texture to draw <paramref name="sprite"/> with at <paramref name="density"/> screen pixels per SVG
    /// unit, or, given <paramref name="exactPixels"/>, at exactly that size; the placeholder for a missing or
    /// broken file; false while its first texture is being made.
    /// </summary>
    public bool TryGet(Sprite sprite, float density, out SpriteTexture texture, Vector2 exactPixels = default)
    {
        texture = _gpu.Placeholder;
        if (!sprite.Exists) return true;
        if (!_entries.TryGetValue(sprite.Path, out var entry))
        {
            entry = new Entry(sprite);
            _entries[sprite.Path] = entry;
        }
        entry.Scene = _sceneSerial;
        if (!entry.Touched)
        {
            entry.Touched = true;
            _touched.Add(entry);
        }
        if (density > entry.Wanted) entry.Wanted = density;
        if (exactPixels != Vector2.Zero) entry.WantedExact = Vector2.Max(entry.WantedExact, exactPixels);
        if (entry.Failed) return true;
        if (entry.HasTexture)
        {
            texture = entry.Texture;
            return true;
        }
        MissingThisFrame = true;
        return false;
    }

    /// <summary>Asks for the textures this frame's draws want.</summary>
    public void EndFrame()
    {
        bool scaleSettled = _epochScale == _screenScale;
        foreach (var e in _touched)
        {
            e.Touched = false;
            if (e.Failed) continue;
            var (w, h) = e.WantedExact != Vector2.Zero
                ? (Math.Clamp((int)MathF.Round(e.WantedExact.X), 1, RasterDensity.MaxSide), Math.Clamp((int)MathF.Round(e.WantedExact.Y), 1, RasterDensity.MaxSide))
                : RasterDensity.Size(e.SvgWidth, e.SvgHeight, RasterDensity.StepOf(e.Wanted));
            if (!e.HasTexture)
            {
                if (e.RequestedEpoch < 0) Request(e, w, h, urgent: true);
            }
            else if (scaleSettled && (w != e.RequestedWidth || h != e.RequestedHeight)
                     && ((long)w * h > (long)e.RequestedWidth * e.RequestedHeight || e.RequestedEpoch != _epoch))
            {
                Request(e, w, h, urgent: false);
            }
        }
        _touched.Clear();
    }

    void Request(Entry e, int width, int height, bool urgent)
    {
        RequestedThisFrame = true;
        e.RequestedWidth = width;
        e.RequestedHeight = height;
        e.RequestedEpoch = _epoch;
        int generation = ++e.Generation;
        string file = e.File;
        _recorded?.Add(new FirstFrameManifest.SpriteSize(file, width, height));
        if (_prefetched.TryTake(PrefetchKey(file, width, height), r => Apply(e, generation, r))) return;
        var cache = _cache;
        _work.Post(() => Produce(file, width, height, cache), r => Apply(e, generation, r), urgent);
    }

    /// <summary>The sprite file at this size: from the disk cache when it has it, else rasterised (and cached).</summary>
    public static Raster Produce(string file, int width, int height, SpriteDiskCache cache)
    {
        byte[] svg;
        try
        {
            svg = System.IO.File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Raster(null, e.Message, false);
        }
        string hash = Convert.ToHexStringLower(Sha256.Hash(svg));
        if (cache.TryRead(hash, width, height, out var cached)) return new Raster(BorderedImage.From(cached, width, height), null, true);
        byte[] pixels;
        try
        {
            pixels = SvgRasteriser.Rasterise(svg, width, height);
        }
        catch (InvalidDataException e)
        {
            return new Raster(null, e.Message, false);
        }
        cache.Write(hash, pixels, width, height);
        return new Raster(BorderedImage.From(pixels, width, height), null, false);
    }

    void Apply(Entry e, int generation, Raster r)
    {
        if (e.Dropped) return;
        if (r.Error != null)
        {
            if (!e.Failed && !e.HasTexture) Log.Error($"sprite {e.Path} could not be drawn from {e.File}: {r.Error}");
            if (!e.HasTexture) e.Failed = true;
            return;
        }
        if (r.FromCache) _fromCache++;
        else _rasterised++;
        // A newer size is on its way; this one still beats drawing nothing.
        if (generation != e.Generation && e.HasTexture) return;
        if (!e.HasTexture)
        {
            e.Texture = _gpu.Upload(r.Image);
            e.HasTexture = true;
            return;
        }
        if (e.Staging != null) _gpu.Unload(e.Staging.Texture);
        else _staging.Add(e);
        e.Staging = _gpu.Stage(r.Image);
    }

    /// <summary>Moves better textures to the GPU within <paramref name="budget"/> bytes, swapping in each one once whole.</summary>
    public void ContinueUploads(long budget)
    {
        for (int i = 0; i < _staging.Count && budget > 0; i++)
        {
            var e = _staging[i];
            e.Staging.Continue(ref budget);
            if (!e.Staging.Done) continue;
            _gpu.Unload(e.Texture);
            e.Texture = e.Staging.Texture;
            e.Staging = null;
            _staging.RemoveAt(i--);
        }
    }

    /// <summary>
    /// Once the scene has run its first seconds, unloads the textures of sprites it has not drawn and that
    /// <paramref name="named"/> (the sprites its objects name, shown or not) leaves out; the count unloaded.
    /// Call between frames: nothing batched may sample them.
    /// </summary>
    public int DropLeftBehind(double now, Func<IReadOnlySet<string>> named)
    {
        if (now < _dropAt) return 0;
        _dropAt = double.PositiveInfinity;
        long started = Stopwatch.GetTimestamp();
        var keep = named();
        var gone = new List<Entry>();
        foreach (var e in _entries.Values)
            if (e.Scene != _sceneSerial && !e.Failed && !keep.Contains(e.Path)) gone.Add(e);
        int unloaded = 0;
        long bytes = 0;
        foreach (var e in gone)
        {
            _entries.Remove(e.Path);
            // A raster still on its way finds the entry gone and is let fall.
            e.Dropped = true;
            if (e.HasTexture)
            {
                bytes += 4L * e.Texture.Width * e.Texture.Height;
                _gpu.Unload(e.Texture);
                unloaded++;
            }
            if (e.Staging != null)
            {
                _gpu.Unload(e.Staging.Texture);
                _staging.Remove(e);
            }
        }
        if (unloaded == 0) return 0;
        // What the GL frees of them goes back to the system, not only to the C heap.
        NativeHeap.Trim();
        Log.Info($"{unloaded} sprite textures the scene {_scene} does not draw were let go ({bytes / (1 << 20)} MB, {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms)");
        return unloaded;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
        {
            if (e.HasTexture) _gpu.Unload(e.Texture);
            if (e.Staging != null) _gpu.Unload(e.Staging.Texture);
        }
        _entries.Clear();
    }
}
