using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// The yardstick for the game's frame and start-up times: a bare Raylib-cs loop at the same window size,
// measured the way the game's --bench measures itself. One small texture sampled as the game samples its
// pictures (bilinear, no mip levels; point sampled where the game copies texel for pixel), premultiplied
// blending, one raylib batch per way of sampling: the cheapest way raylib draws the same textured quads.
//
//   bare-loop SPRITES [SECONDS] [WxH]        SPRITES rotating 64-pixel sprites; frame times as one JSON line
//   bare-loop --sizes LIST [SECONDS] [WxH]   upright quads of the sizes in LIST ("WxH,WxH,...", "WxHp" for one
//                                            point sampled), as many as it lists: the game's own quads (its
//                                            --bench prints them)
//   bare-loop --startup-probe [WxH]          time from process start to the first frame presented

static int Fail(string message)
{
    Console.Error.WriteLine($"bare-loop: {message}");
    return 2;
}

const string Usage = "usage: bare-loop SPRITES [SECONDS] [WxH] | bare-loop --sizes WxH,WxH,... [SECONDS] [WxH] | bare-loop --startup-probe [WxH]";
bool probe = args.Length > 0 && args[0] == "--startup-probe";
bool sized = args.Length > 0 && args[0] == "--sizes";
int argAt = probe ? 1 : 0;
int sprites = 0;
double seconds = 5;
var sizes = new List<Vector2>();
var pointSampled = new List<bool>();
static bool Size(string text, out int w, out int h)
{
    w = h = 0;
    var parts = text.TrimEnd('p').Split('x');
    return parts.Length == 2 && int.TryParse(parts[0], out w) && int.TryParse(parts[1], out h) && w > 0 && h > 0;
}
if (sized)
{
    if (args.Length < 2) return Fail(Usage);
    foreach (var item in args[1].Split(',', StringSplitOptions.RemoveEmptyEntries))
    {
        if (!Size(item, out int w, out int h)) return Fail($"not a quad size WxH: {item}");
        sizes.Add(new Vector2(w, h));
        pointSampled.Add(item.EndsWith('p'));
    }
    sprites = sizes.Count;
    argAt = 2;
}
else if (!probe)
{
    if (args.Length < 1 || !int.TryParse(args[0], out sprites) || sprites < 0) return Fail(Usage);
    argAt = 1;
}
if (!probe && args.Length > argAt)
{
    if (!double.TryParse(args[argAt], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds)) return Fail($"not a number of seconds: {args[argAt]}");
    argAt++;
}
int width = 1280, height = 720;
if (args.Length > argAt && !Size(args[argAt], out width, out height)) return Fail($"not a size WxH: {args[argAt]}");

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (probe ? ConfigFlags.VSyncHint : 0));
Raylib.InitWindow(width, height, "bare loop");
if (!Raylib.IsWindowReady()) return Fail("no window; is there a display?");
if (probe)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkGray);
    Raylib.EndDrawing();
    var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{{\"first_frame_ms\":{sinceStart.TotalMilliseconds:0}}}"));
    Raylib.CloseWindow();
    return 0;
}
Raylib.SetTargetFPS(0);

var image = Raylib.GenImageGradientRadial(64, 64, 0.6f, Color.Orange, Color.Maroon);
var texture = Raylib.LoadTextureFromImage(image);
Raylib.UnloadImage(image);
Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
// The game's quads read their pictures texel for texel, so these do too: from sheets as large as the window,
// one filtered and one point sampled, each at a place of its own there. What the texels hold costs nothing, so
// the sheets are left as the GL makes them (and no picture of them is made in the heap).
unsafe Texture2D Sheet(TextureFilter filter)
{
    uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
    var sheet = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    Raylib.SetTextureFilter(sheet, filter);
    return sheet;
}
var filteredSheet = sized ? Sheet(TextureFilter.Bilinear) : texture;
var copiedSheet = sized ? Sheet(TextureFilter.Point) : texture;

var random = new Random(1);
var places = new Vector2[sprites];
var sources = new Rectangle[sprites];
var spins = new float[sprites];
for (int i = 0; i < sprites; i++)
{
    // Quads of given sizes lie wholly on the screen where they fit, as the game's mostly do.
    var size = sized ? sizes[i] : new Vector2(64, 64);
    places[i] = sized
        ? new Vector2(random.NextSingle() * MathF.Max(0, width - size.X), random.NextSingle() * MathF.Max(0, height - size.Y))
        : new Vector2(random.NextSingle() * width, random.NextSingle() * height);
    if (sized)
    {
        float w = MathF.Min(size.X, width), h = MathF.Min(size.Y, height);
        sources[i] = new Rectangle(random.NextSingle() * (width - w), random.NextSingle() * (height - h), w, h);
    }
    spins[i] = random.NextSingle() * 360f - 180f;
}

var source = new Rectangle(0, 0, 64, 64);
var origin = new Vector2(32, 32);
var frameMs = new List<double>();
var clock = Stopwatch.StartNew();
var processorAtStart = TimeSpan.Zero;
double measuredFrom = 0, last = 0;
bool warm = false;
while (!Raylib.WindowShouldClose())
{
    double t = clock.Elapsed.TotalSeconds;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkGray);
    Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    if (sized)
    {
        // The game draws its copied backdrops first too, beneath the rest.
        for (int i = 0; i < sprites; i++)
            if (pointSampled[i]) Raylib.DrawTexturePro(copiedSheet, sources[i], new Rectangle(places[i], sizes[i]), Vector2.Zero, 0f, Color.White);
        for (int i = 0; i < sprites; i++)
            if (!pointSampled[i]) Raylib.DrawTexturePro(filteredSheet, sources[i], new Rectangle(places[i], sizes[i]), Vector2.Zero, 0f, Color.White);
    }
    else
        for (int i = 0; i < sprites; i++)
            Raylib.DrawTexturePro(texture, source, new Rectangle(places[i], 64, 64), origin, spins[i] * (float)t, Color.White);
    Raylib.EndBlendMode();
    Raylib.EndDrawing();

    double now = clock.Elapsed.TotalMilliseconds;
    if (!warm && now >= 1000)
    {
        warm = true;
        measuredFrom = now;
        processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
    }
    else if (warm)
    {
        frameMs.Add(now - last);
        if (now - measuredFrom >= seconds * 1000) break;
    }
    last = now;
}
double processorMs = (Process.GetCurrentProcess().TotalProcessorTime - processorAtStart).TotalMilliseconds / Math.Max(1, frameMs.Count);
int shownWidth = Raylib.GetScreenWidth(), shownHeight = Raylib.GetScreenHeight();
Raylib.UnloadTexture(texture);
if (sized)
{
    Raylib.UnloadTexture(filteredSheet);
    Raylib.UnloadTexture(copiedSheet);
}
double residentWithWindow = Process.GetCurrentProcess().WorkingSet64 / 1048576.0;
Raylib.CloseWindow();

frameMs.Sort();
double Percentile(double p) => frameMs.Count == 0 ? 0 : frameMs[Math.Min(frameMs.Count - 1, (int)Math.Ceiling(p * frameMs.Count) - 1)];
double total = frameMs.Sum() / 1000.0;
double pixels = sized ? sizes.Sum(s => (double)s.X * s.Y) : sprites * 64.0 * 64.0;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{{\"median_ms\":{Percentile(0.5):0.000},\"p95_ms\":{Percentile(0.95):0.000},\"max_ms\":{(frameMs.Count == 0 ? 0 : frameMs[^1]):0.000},\"cpu_ms\":{processorMs:0.000},\"fps\":{frameMs.Count / Math.Max(total, 1e-9):0.0},\"sprites\":{sprites:0.0},\"texts\":0.0,\"width\":{shownWidth},\"height\":{shownHeight},\"pixels\":{pixels:0},\"rss_mb\":{Process.GetCurrentProcess().WorkingSet64 / 1048576.0:0.0},\"rss_open_mb\":{residentWithWindow:0.0}}}"));
return 0;
