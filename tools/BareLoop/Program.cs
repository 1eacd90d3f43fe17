using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// The yardstick for the game's frame and start-up times: a bare Raylib-cs loop at the same window size
// drawing N rotated, textured 64-pixel sprites, measured the way the game's --bench measures itself.
//
//   bare-loop SPRITES [SECONDS] [WxH]     frame times as one JSON line, after 1 s warm-up
//   bare-loop --startup-probe [WxH]       time from process start to the first frame presented

static int Fail(string message)
{
    Console.Error.WriteLine($"bare-loop: {message}");
    return 2;
}

bool probe = args.Length > 0 && args[0] == "--startup-probe";
int argAt = probe ? 1 : 0;
int sprites = 0;
double seconds = 5;
if (!probe)
{
    if (args.Length < 1 || !int.TryParse(args[0], out sprites) || sprites < 0) return Fail("usage: bare-loop SPRITES [SECONDS] [WxH] | bare-loop --startup-probe [WxH]");
    if (args.Length > 1 && !double.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds)) return Fail($"not a number of seconds: {args[1]}");
    argAt = 2;
}
int width = 1280, height = 720;
if (args.Length > argAt)
{
    var size = args[argAt].Split('x');
    if (size.Length != 2 || !int.TryParse(size[0], out width) || !int.TryParse(size[1], out height)) return Fail($"not a size WxH: {args[argAt]}");
}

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
Raylib.GenTextureMipmaps(ref texture);
Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);

var random = new Random(1);
var places = new Vector2[sprites];
var spins = new float[sprites];
for (int i = 0; i < sprites; i++)
{
    places[i] = new Vector2(random.NextSingle() * width, random.NextSingle() * height);
    spins[i] = random.NextSingle() * 360f - 180f;
}

var source = new Rectangle(0, 0, 64, 64);
var origin = new Vector2(32, 32);
var frameMs = new List<double>();
var clock = Stopwatch.StartNew();
double measuredFrom = 0, last = 0;
bool warm = false;
while (!Raylib.WindowShouldClose())
{
    double t = clock.Elapsed.TotalSeconds;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkGray);
    Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    for (int i = 0; i < sprites; i++)
        Raylib.DrawTexturePro(texture, source, new Rectangle(places[i], 64, 64), origin, spins[i] * (float)t, Color.White);
    Raylib.EndBlendMode();
    Raylib.EndDrawing();

    double now = clock.Elapsed.TotalMilliseconds;
    if (!warm && now >= 1000)
    {
        warm = true;
        measuredFrom = now;
    }
    else if (warm)
    {
        frameMs.Add(now - last);
        if (now - measuredFrom >= seconds * 1000) break;
    }
    last = now;
}
int shownWidth = Raylib.GetScreenWidth(), shownHeight = Raylib.GetScreenHeight();
Raylib.UnloadTexture(texture);
Raylib.CloseWindow();

frameMs.Sort();
double Percentile(double p) => frameMs.Count == 0 ? 0 : frameMs[Math.Min(frameMs.Count - 1, (int)Math.Ceiling(p * frameMs.Count) - 1)];
double total = frameMs.Sum() / 1000.0;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{{\"median_ms\":{Percentile(0.5):0.000},\"p95_ms\":{Percentile(0.95):0.000},\"max_ms\":{(frameMs.Count == 0 ? 0 : frameMs[^1]):0.000},\"fps\":{frameMs.Count / Math.Max(total, 1e-9):0.0},\"sprites\":{sprites:0.0},\"texts\":0.0,\"width\":{shownWidth},\"height\":{shownHeight}}}"));
return 0;
