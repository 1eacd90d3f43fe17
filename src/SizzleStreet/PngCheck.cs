using Raylib_cs;

namespace SizzleStreet;

/// <summary>The smoke test's check that a screenshot shows something: a readable PNG not nearly all one colour.</summary>
internal static class PngCheck
{
    /// <summary>Share of pixels of one colour from which a picture counts as blank.</summary>
    const double BlankShare = 0.97;

    public static unsafe int Run(string file)
    {
        if (!File.Exists(file))
        {
            Console.Error.WriteLine($"sizzle-street: {file} does not exist");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var image = Raylib.LoadImage(file);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            Console.Error.WriteLine($"sizzle-street: {file} is not a readable PNG");
            return 1;
        }
        var counts = new Dictionary<uint, int>();
        int n = image.Width * image.Height;
        Color* pixels = Raylib.LoadImageColors(image);
        for (int i = 0; i < n; i++)
        {
            var c = pixels[i];
            uint key = (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Raylib.UnloadImageColors(pixels);
        Raylib.UnloadImage(image);
        double share = counts.Values.Max() / (double)n;
        bool blank = share >= BlankShare;
        Console.WriteLine($"{file}: {image.Width}x{image.Height}, {counts.Count} colours, the commonest covers {share:P1}{(blank ? ": blank" : "")}");
        return blank ? 1 : 0;
    }
}
