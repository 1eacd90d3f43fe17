using System.Security.Cryptography;
using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// One texture per sprite, rasterised at the densest size it is drawn at on this screen. A sprite seen for the
/// first time is urgent (the host waits for it before presenting); a better size after a resize or a larger
/// scale is made in the background while the old texture keeps drawing.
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
        public bool HasTexture, Failed, Touched;
        public int RequestedStep = int.MinValue, RequestedEpoch = -1, Generation;
        /// <summary>Densest draw since the current screen scale began.</summary>
        public float Wanted;
    }

    readonly record struct Raster(TiledImage Image, string Error, bool FromCache);

    // A screen scale counts once it has held this long, so dragging a window edge does not rasterise every size.
    const double SettleSeconds = 0.25;

    readonly Dictionary<string, Entry> _entries = new();
    readonly List<Entry> _touched = new();
    readonly List<Entry> _staging = new();
    readonly BackgroundWork _work;
    readonly SpriteDiskCache _cache;
    readonly SpriteTexture _placeholder;
    float _screenScale, _epochScale;
    double _scaleChangedAt;
    int _epoch;
    int _rasterised, _fromCache;

    public SpriteTextures(BackgroundWork work, SpriteDiskCache cache)
    {
        _work = work;
        _cache = cache;
        _placeholder = MakePlaceholder();
    }

    /// <summary>Some sprite drawn this frame has no texture yet.</summary>
    public bool MissingThisFrame { get; private set; }

    /// <summary>This frame asked for a texture that is not made yet.</summary>
    public bool RequestedThisFrame { get; private set; }

    /// <summary>Textures still being uploaded a band at a time.</summary>
    public bool Uploading => _staging.Count > 0;

    public int Rasterised => _rasterised;
    public int FromCache => _fromCache;

    public void BeginFrame(float screenScale, double now)
    {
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
            foreach (var e in _entries.Values) e.Wanted = 0;
        }
        MissingThisFrame = false;
        RequestedThisFrame = false;
    }

    /// <summary>
    /// The texture to draw <paramref name="sprite"/> with at <paramref name="density"/> screen pixels per SVG
    /// unit; the placeholder for a missing or broken file; false while its first texture is being made.
    /// </summary>
    public bool TryGet(Sprite sprite, float density, out SpriteTexture texture)
    {
        texture = _placeholder;
        if (!sprite.Exists) return true;
        if (!_entries.TryGetValue(sprite.Path, out var entry))
        {
            entry = new Entry(sprite);
            _entries[sprite.Path] = entry;
        }
        if (!entry.Touched)
        {
            entry.Touched = true;
            _touched.Add(entry);
        }
        if (density > entry.Wanted) entry.Wanted = density;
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
            int want = RasterDensity.StepOf(e.Wanted);
            if (!e.HasTexture)
            {
                if (e.RequestedStep == int.MinValue) Request(e, want, urgent: true);
            }
            else if (scaleSettled && want != e.RequestedStep && (want > e.RequestedStep || e.RequestedEpoch != _epoch))
            {
                Request(e, want, urgent: false);
            }
        }
        _touched.Clear();
    }

    void Request(Entry e, int step, bool urgent)
    {
        RequestedThisFrame = true;
        e.RequestedStep = step;
        e.RequestedEpoch = _epoch;
        int generation = ++e.Generation;
        var (w, h) = RasterDensity.Size(e.SvgWidth, e.SvgHeight, step);
        string file = e.File;
        _work.Post(() => Produce(file, w, h), r => Apply(e, generation, r), urgent);
    }

    Raster Produce(string file, int width, int height)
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
        string hash = Convert.ToHexStringLower(SHA256.HashData(svg));
        if (_cache.TryRead(hash, width, height, out var cached)) return new Raster(TiledImage.From(cached, width, height), null, true);
        byte[] pixels;
        try
        {
            pixels = SvgRasteriser.Rasterise(svg, width, height);
        }
        catch (InvalidDataException e)
        {
            return new Raster(null, e.Message, false);
        }
        _cache.Write(hash, pixels, width, height);
        return new Raster(TiledImage.From(pixels, width, height), null, false);
    }

    void Apply(Entry e, int generation, Raster r)
    {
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
            e.Texture = SpriteTexture.Upload(r.Image);
            e.HasTexture = true;
            return;
        }
        if (e.Staging != null) e.Staging.Texture.Unload();
        else _staging.Add(e);
        e.Staging = new StagedUpload(r.Image);
    }

    /// <summary>Moves better textures to the GPU within <paramref name="budget"/> bytes, swapping in each one once whole.</summary>
    public void ContinueUploads(long budget)
    {
        for (int i = 0; i < _staging.Count && budget > 0; i++)
        {
            var e = _staging[i];
            e.Staging.Continue(ref budget);
            if (!e.Staging.Done) continue;
            e.Texture.Unload();
            e.Texture = e.Staging.Texture;
            e.Staging = null;
            _staging.RemoveAt(i--);
        }
    }

    static unsafe SpriteTexture MakePlaceholder()
    {
        const int size = 16;
        var pixels = new byte[4 * size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool edge = x == 0 || y == 0 || x == size - 1 || y == size - 1;
                bool magenta = !edge && ((x - 1) / 2 + (y - 1) / 2) % 2 == 0;
                int i = 4 * (y * size + x);
                pixels[i] = (byte)(magenta ? 255 : edge ? 40 : 0);
                pixels[i + 1] = (byte)(edge ? 26 : 0);
                pixels[i + 2] = (byte)(magenta ? 255 : edge ? 18 : 0);
                pixels[i + 3] = 255;
            }
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return SpriteTexture.Of(texture);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
        {
            if (e.HasTexture) e.Texture.Unload();
            e.Staging?.Texture.Unload();
        }
        _entries.Clear();
        _placeholder.Unload();
    }
}
