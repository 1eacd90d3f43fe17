using System.Diagnostics;
using System.Runtime;
using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// The window backend: opens the window and the sound device, and runs one frame per <see cref="Frame"/>:
/// input, the engine's tick, drawing, present. Sprites and glyphs drawn for the first time are waited for
/// before the frame is shown: a warm start reads them from the disk caches, and begins with what the last
/// start's first frame listed, while the window is still opening. Better sizes after a resize are made in the
/// background and swapped in a few per frame.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    // Longest game step a slow frame may take, so a stall does not throw objects across the screen.
    const float MaxStep = 0.1f;
    // Bytes of better textures moved to the GPU per frame; a software GL copies about 1 MB a millisecond.
    const long UploadBudget = 4L << 20;
    static readonly TimeSpan FirstDrawLimit = TimeSpan.FromSeconds(10);
    // One page holds a scene's small sprites and glyph sheets at 1280x720; a larger screen takes more pages.
    const int PageSide = 2048;

    readonly WindowSettings _settings;
    readonly RaylibAudioDevice _audio;
    readonly BackgroundWork _work;
    readonly AtlasPages _pages;
    readonly GpuSpriteUploads _uploads;
    readonly SpriteTextures _sprites;
    readonly TextPainter _text;
    readonly Renderer _renderer;
    readonly XInputButtons _buttons;
    readonly Stopwatch _clock = Stopwatch.StartNew();
    double _lastFrameStart, _waited;
    bool _garbageDue, _fullScreen;
    Task _manifestWritten;
    int _appliedFrameRate = int.MinValue;

    /// <summary>
    /// Opens the window for <paramref name="platform"/>, which the game boots on meanwhile (<paramref name="boot"/>,
    /// which may tick the first frame); the platform learns of the open window once that is done. A fault of the
    /// boot is left to its owner to take.
    /// </summary>
    public RaylibHost(WindowSettings settings, RaylibPlatform platform, Task boot)
    {
        _settings = settings;
        Platform = platform;
        string problem = DisplayProbe.Problem();
        if (problem != null) throw new InvalidOperationException(problem);
        // The rasteriser runs only on a disk-cache miss; warming it would load Svg, Skia and XML into every start.
        JitWarmUp.Start([typeof(RaylibHost).Assembly, typeof(Core).Assembly], typeof(SvgRasteriser));
        _work = new BackgroundWork(Math.Clamp(Environment.ProcessorCount - 1, 1, 8));
        // What the last start's first frame drew is read from the caches, and the fonts parsed, while the window
        // opens; the window's thread goes straight to opening it.
        var cache = new SpriteDiskCache(settings.SpriteCacheFolder);
        var prefetched = new Prefetch<SpriteTextures.Raster>();
        var fonts = Task.Run(() =>
        {
            var (width, height) = ManifestSize(settings.FullScreen.GetAwaiter().GetResult());
            var manifest = FirstFrameManifest.Read(settings.SpriteCacheFolder, width, height);
            foreach (var s in manifest.Sprites)
                prefetched.Start(_work, SpriteTextures.PrefetchKey(s.File, s.Width, s.Height), () => SpriteTextures.Produce(s.File, s.Width, s.Height, cache));
            var painter = new TextPainter(Path.Combine(Resources.AssetRoot, "fonts"), settings.SpriteCacheFolder);
            painter.Prefetch(_work, manifest.Glyphs);
            return painter;
        });
        // Quiet while the window and the sound device open side by side (see RaylibPlatform.OpenAudio).
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (settings.Uncapped ? 0 : ConfigFlags.VSyncHint));
        StartupTimes.Mark("window_opening");
        Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        StartupTimes.Mark("window_open");
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no window could be opened");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        _fullScreen = settings.FullScreen.GetAwaiter().GetResult();
        if (_fullScreen) Raylib.ToggleBorderlessWindowed();
        ((IAsyncResult)boot).AsyncWaitHandle.WaitOne();
        platform.WindowOpened(_fullScreen);

        platform.Refresh();
        _buttons = XInputButtons.TryOpen();
        platform.UseButtonEvents(_buttons);

        // Raylib warns on stdout when there is no sound device; it may warn again once both are open.
        platform.WaitForAudio();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        _audio = platform.AudioDevice as RaylibAudioDevice;
        _pages = new AtlasPages(PageSide);
        _uploads = new GpuSpriteUploads(_pages);
        _sprites = new SpriteTextures(_work, cache, _uploads, prefetched);
        try
        {
            _text = fonts.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Raylib.CloseWindow();
            throw new InvalidOperationException($"the fonts in {Path.Combine(Resources.AssetRoot, "fonts")} cannot be read: {e.Message}", e);
        }
        _text.UsePages(_pages);
        _renderer = new Renderer(_sprites, _text);
        StartupTimes.Mark("host_ready");
    }

    public RaylibPlatform Platform { get; }

    /// <summary>Starts checking that a window can open (the display, OpenGL) beside whatever comes before the host.</summary>
    public static void CheckDisplayAhead() => DisplayProbe.Start();

    /// <summary>What the check found: false when the window surely cannot open.</summary>
    public static bool DisplayUsable => DisplayProbe.Problem() == null;

    // The first frame's list is kept per window asked for (a full screen's size is not known before it opens).
    (int Width, int Height) ManifestSize(bool fullScreen) => fullScreen ? (0, 0) : (_settings.Width, _settings.Height);

    /// <summary>The window's close button was pressed.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>True when the last frame had every sprite and glyph at its wanted size, with nothing left to make.</summary>
    public bool Settled { get; private set; }

    public long FramesPresented { get; private set; }
    /// <summary>Where the last frame's time went (a first draw's wait for sprites and glyphs left out).</summary>
    public FrameCost LastCost { get; private set; }
    public int SpritesDrawn => _renderer.SpritesDrawn;
    public int TextsDrawn => _renderer.TextsDrawn;
    /// <summary>Sprites rasterised from SVG and sprites read from the disk cache, since start.</summary>
    public int SpritesRasterised => _sprites.Rasterised;
    public int SpritesFromCache => _sprites.FromCache;

    /// <summary>Runs one frame; with <paramref name="screenshotFile"/> the finished frame is also saved there as PNG.</summary>
    /// <summary>When set, every frame advances the game by this many seconds, however long it took to draw.</summary>
    public float? FixedStep { get; set; }

    /// <summary>The game time the first frame advances.</summary>
    public const float FirstStep = 1f / 60f;

    /// <summary>
    /// The first frame's tick and draw list, made while the window opens (any thread; the window's size assumed,
    /// see <see cref="RaylibPlatform.AssumeSize"/>); the first <see cref="Frame"/> then only draws, unless the
    /// window opened at another size.
    /// </summary>
    public static void TickFirstFrame(RaylibPlatform platform)
    {
        Core.Tick(FirstStep);
        DrawList.Build();
        platform.FirstFrameTickedAt = platform.ScreenSize;
    }

    public void Frame(string screenshotFile = null)
    {
        Platform.Refresh();
        _audio?.Update();
        // The first frame is shown as soon as it is drawn, not held back to the frame rate.
        if (FramesPresented > 0) ApplyFrameRate();
        double now = _clock.Elapsed.TotalSeconds;
        float step = FixedStep ?? (FramesPresented == 0 ? FirstStep : (float)Math.Clamp(now - _lastFrameStart - _waited, 0, MaxStep));
        _lastFrameStart = now;
        _waited = 0;

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        bool ticked = FramesPresented == 0 && Platform.FirstFrameTickedAt == Platform.ScreenSize;
        if (!ticked) Core.Tick(step);
        long tickEnd = Stopwatch.GetTimestamp();
        if (!ticked) DrawList.Build();
        long built = Stopwatch.GetTimestamp();
        _work.ApplyFinished();
        _sprites.ContinueUploads(UploadBudget);

        Raylib.BeginDrawing();
        DrawScene(now);
        if (_sprites.MissingThisFrame || _text.MissingThisFrame)
        {
            // Never show a scene half drawn: wait for what is drawn for the first time, then draw again.
            _sprites.EndFrame();
            _text.EndFrame(_work, now);
            double before = _clock.Elapsed.TotalSeconds;
            if (!_work.Drain(FirstDrawLimit)) Log.Error($"sprites and fonts still not ready after {FirstDrawLimit.TotalSeconds} s; drawing without them");
            _waited = _clock.Elapsed.TotalSeconds - before;
            Rlgl.DrawRenderBatchActive();
            DrawScene(now);
        }
        _sprites.EndFrame();
        _text.EndFrame(_work, now);
        bool wasSettled = Settled;
        Settled = !_sprites.MissingThisFrame && !_text.MissingThisFrame && !_sprites.RequestedThisFrame && !_text.RequestedThisFrame && _work.Pending == 0 && !_sprites.Uploading;
        if (screenshotFile != null) Capture(screenshotFile);
        long drawn = Stopwatch.GetTimestamp();
        if (FramesPresented == 0) StartupTimes.Mark("first_drawn");
        Raylib.EndDrawing();
        long presented = Stopwatch.GetTimestamp();
        // After the frame is shown. The first frame leaves the collection to the second: a start is on screen without waiting for it.
        if (Settled && !wasSettled) _garbageDue = true;
        if (_garbageDue && FramesPresented > 0)
        {
            ReleaseLoadingGarbage();
            _garbageDue = false;
        }
        if (FramesPresented == 0) WriteManifest();
        _sprites.DropLeftBehind(now, () => NamedSprites.Of(Core.Objects.Objects));
        LastCost = new FrameCost(Ms(started, tickEnd), Ms(tickEnd, built), Ms(built, drawn) - _waited * 1000.0, Ms(drawn, presented), Quads.Count, Quads.Batches, Quads.Pixels,
            GC.GetAllocatedBytesForCurrentThread() - allocated);
        FramesPresented++;
    }

    // Rasters, decoded files and mip chains are garbage once on the GPU, tens of megabytes the collector would
    // otherwise keep committed for the rest of the day; the live heap is small, so one full collection is a few ms.
    // The C heap keeps what the rasteriser and the uploads freed the same way.
    static void ReleaseLoadingGarbage()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    // After the first frame: what it drew is what the next start begins reading while its window opens. Written
    // beside the next frames; closing waits for it.
    void WriteManifest()
    {
        var manifest = new FirstFrameManifest();
        manifest.Sprites.AddRange(_sprites.TakeRecorded());
        manifest.Glyphs.AddRange(_text.TakeRecorded());
        string folder = _settings.SpriteCacheFolder;
        var (width, height) = ManifestSize(_fullScreen);
        _manifestWritten = Task.Run(() => manifest.Write(folder, width, height));
    }

    static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    void DrawScene(double now)
    {
        _sprites.BeginFrame(Viewport.PixelsPerUnit, now, Scenes.Active);
        _text.BeginFrame();
        // The first frame blends everything: making the copy shader and its rasteriser code takes some 10 ms,
        // which a start would wait for.
        _renderer.Draw(now, copies: FramesPresented > 0);
    }

    void ApplyFrameRate()
    {
        int rate = _settings.Uncapped ? 0 : Math.Max(0, Time.TargetFrameRate);
        if (rate == _appliedFrameRate) return;
        Raylib.SetTargetFPS(rate);
        _appliedFrameRate = rate;
    }

    static void Capture(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            if (!Raylib.ExportImage(image, file)) throw new IOException($"could not write {file}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        _manifestWritten?.Wait();
        _work.Dispose();
        _sprites.Dispose();
        _uploads.Dispose();
        _text.Dispose();
        // Last: sprites and glyph sheets above give their places back to the pages.
        _pages.Dispose();
        _audio?.Dispose();
        _buttons?.Dispose();
        Raylib.CloseWindow();
    }
}
