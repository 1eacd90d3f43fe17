using SkiaSharp;
using Svg.Skia;

// Every sprite under assets/sprites at the size the game draws it in a window of the given height
// (world sprites: a tenth of the height per world unit; ui/ sprites: their reference pixels scaled
// from 1080), packed in rows with its path underneath, on one PNG.
//
//   contact-sheet ASSETS_DIR OUT.png [WINDOW_HEIGHT]
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: contact-sheet ASSETS_DIR OUT.png [WINDOW_HEIGHT]");
    return 2;
}
string assets = args[0], output = args[1];
float windowHeight = args.Length > 2 ? float.Parse(args[2]) : 720f;
float worldScale = windowHeight / 10f / 100f;   // 100 SVG units make a world unit
float canvasScale = windowHeight / 1080f;
const int SheetWidth = 2400, Gap = 16, LabelHeight = 22;

string spriteRoot = Path.Combine(assets, "sprites");
var files = Directory.GetFiles(spriteRoot, "*.svg", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal).ToList();
var cells = new List<(string Name, SKPicture Picture, float Scale, int W, int H)>();
foreach (var file in files)
{
    string name = Path.GetRelativePath(spriteRoot, file)[..^4].Replace('\\', '/');
    var svg = new SKSvg();
    var picture = svg.Load(file);
    if (picture == null || picture.CullRect.Width <= 0)
    {
        Console.Error.WriteLine($"unreadable sprite: {file}");
        continue;
    }
    float scale = name.StartsWith("ui/") ? canvasScale : worldScale;
    if (name == "ui/fade") scale = 40f;
    cells.Add((name, picture, scale, (int)MathF.Ceiling(picture.CullRect.Width * scale), (int)MathF.Ceiling(picture.CullRect.Height * scale)));
}

// Rows, left to right, tallest first so each row wastes little.
cells.Sort((a, b) => b.H.CompareTo(a.H));
var placed = new List<(int X, int Y, int Row)>();
int x = Gap, y = Gap, rowHeight = 0;
foreach (var c in cells)
{
    int w = Math.Max(c.W, 120);
    if (x + w + Gap > SheetWidth && x > Gap)
    {
        y += rowHeight + LabelHeight + Gap;
        x = Gap;
        rowHeight = 0;
    }
    placed.Add((x, y, 0));
    x += w + Gap;
    rowHeight = Math.Max(rowHeight, c.H);
}
int height = y + rowHeight + LabelHeight + Gap;

using var surface = SKSurface.Create(new SKImageInfo(SheetWidth, height));
var canvas = surface.Canvas;
canvas.Clear(new SKColor(0x4a, 0x3b, 0x5c));
using var typeface = SKTypeface.FromFile(Path.Combine(assets, "fonts", "NotoSansSC-Game.ttf"));
using var font = new SKFont(typeface, 13);
using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
using var frame = new SKPaint { Color = new SKColor(255, 255, 255, 40), Style = SKPaintStyle.Stroke };
for (int i = 0; i < cells.Count; i++)
{
    var c = cells[i];
    var (px, py, _) = placed[i];
    canvas.DrawRect(px - 1, py - 1, c.W + 2, c.H + 2, frame);
    canvas.Save();
    canvas.Translate(px, py);
    canvas.Scale(c.Scale);
    canvas.Translate(-c.Picture.CullRect.Left, -c.Picture.CullRect.Top);
    canvas.DrawPicture(c.Picture);
    canvas.Restore();
    canvas.DrawText(c.Name, px, py + c.H + 15, SKTextAlign.Left, font, ink);
}
using var image = surface.Snapshot();
using var data = image.Encode(SKEncodedImageFormat.Png, 100);
using (var stream = File.Create(output)) data.SaveTo(stream);
Console.WriteLine($"{cells.Count} sprites on {output} ({SheetWidth}x{height}, window height {windowHeight})");
return 0;
