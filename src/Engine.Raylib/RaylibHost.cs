using System.Diagnostics;
using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// The window backend: opens the window and the sound device, and runs one frame per <see cref="Frame"/>:
/// input, the engine's tick, drawing, present. Sprites and glyphs drawn for the first time are waited for
/// before the frame is shown (a warm start reads them from the disk cache); better sizes after a resize are
/// made in the background and swapped in a few per frame.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    // Longest game step a slow frame may take, so a stall does not throw objects across the screen.
    const float MaxStep = 0.1f;
    // Bytes of better textures moved to the GPU per frame; a software GL copies about 1 MB a millisecond.
    const long UploadBudget = 4L << 20;
    static readonly TimeSpan FirstDrawLimit = TimeSpan.FromSeconds(10);

    readonly WindowSettings _settings;
    readonly RaylibAudioDevice _audio;
    readonly BackgroundWork _work;
    readonly SpriteTextures _sprites;
    readonly TextPainter _text;
    readonly Renderer _renderer;
    readonly Stopwatch _clock = Stopwatch.StartNew();
    double _lastFrameStart, _waited;
    int _appliedFrameRate = int.MinValue;

    /// <summary>Opens the window for <paramref name="platform"/>, which the game may already have booted on.</summary>
    public RaylibHost(WindowSettings settings, RaylibPlatform platform)
    {
        _settings = settings;
        Platform = platform;
        string problem = DisplayProbe.Problem();
        if (problem != null) throw new InvalidOperationException(problem);
        // Fonts are read and parsed while the window opens.
        var fonts = Task.Run(() => new TextPainter(Path.Combine(Resources.AssetRoot, "fonts")));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (settings.Uncapped ? 0 : ConfigFlags.VSyncHint));
        Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no window could be opened");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        if (settings.FullScreen) Raylib.ToggleBorderlessWindowed();

        platform.Refresh();

        // Raylib warns on stdout when there is no device; the log line below says it once, quietly.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            _audio = new RaylibAudioDevice { Muted = settings.Muted };
            platform.AudioDevice = _audio;
        }
        else
        {
            Log.Info("no sound device; the game plays silently");
        }
        _work = new BackgroundWork(Math.Clamp(Environment.ProcessorCount - 1, 1, 8));
        _sprites = new SpriteTextures(_work, new SpriteDiskCache(settings.SpriteCacheFolder));
        try
        {
            _text = fonts.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Raylib.CloseWindow();
            throw new InvalidOperationException($"the fonts in {Path.Combine(Resources.AssetRoot, "fonts")} cannot be read: {e.Message}", e);
        }
        _renderer = new Renderer(_sprites, _text);
    }

    public RaylibPlatform Platform { get; }

    /// <summary>The window's close button was pressed.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>True when the last frame had every sprite and glyph at its wanted size, with nothing left to make.</summary>
    public bool Settled { get; private set; }

    public long FramesPresented { get; private set; }
    public int SpritesDrawn => _renderer.SpritesDrawn;
    public int TextsDrawn => _renderer.TextsDrawn;
    /// <summary>Sprites rasterised from SVG and sprites read from the disk cache, since start.</summary>
    public int SpritesRasterised => _sprites.Rasterised;
    public int SpritesFromCache => _sprites.FromCache;

    /// <summary>Runs one frame; with <paramref name="screenshotFile"/> the finished frame is also saved there as PNG.</summary>
    public void Frame(string screenshotFile = null)
    {
        Platform.Refresh();
        _audio?.Update();
        ApplyFrameRate();
        double now = _clock.Elapsed.TotalSeconds;
        float step = FramesPresented == 0 ? 1f / 60f : (float)Math.Clamp(now - _lastFrameStart - _waited, 0, MaxStep);
        _lastFrameStart = now;
        _waited = 0;

        Core.Tick(step);
        DrawList.Build();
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
        Settled = !_sprites.MissingThisFrame && !_text.MissingThisFrame && !_sprites.RequestedThisFrame && !_text.RequestedThisFrame && _work.Pending == 0 && !_sprites.Uploading;
        if (screenshotFile != null) Capture(screenshotFile);
        Raylib.EndDrawing();
        FramesPresented++;
    }

    void DrawScene(double now)
    {
        _sprites.BeginFrame(Viewport.PixelsPerUnit, now);
        _text.BeginFrame();
        _renderer.Draw(now);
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
        _work.Dispose();
        _sprites.Dispose();
        _text.Dispose();
        _audio?.Dispose();
        Raylib.CloseWindow();
    }
}
