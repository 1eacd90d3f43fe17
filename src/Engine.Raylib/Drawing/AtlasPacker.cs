namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Places rectangles on a square page in shelves (rows) and takes them back. A shelf is as tall as the first
/// rectangle put on it, rounded up to a size class, and takes later ones at most that tall and not far
/// shorter, so little height is wasted; freed spans merge again and a shelf left empty is open to any height
/// that fits it. Every position and size is a multiple of <see cref="Alignment"/>.
/// </summary>
internal sealed class AtlasPacker
{
    public const int Alignment = 8;

    sealed class Shelf(int y, int height, int width)
    {
        public readonly int Y = y, Height = height;
        /// <summary>Free spans as (x, width), in x order.</summary>
        public readonly List<(int X, int Width)> Free = [(0, width)];
        public int Used;
    }

    readonly List<Shelf> _shelves = new();
    int _top;

    public AtlasPacker(int side)
    {
        if (side <= 0 || side % Alignment != 0) throw new ArgumentException($"a page side must be a positive multiple of {Alignment}, not {side}");
        Side = side;
    }

    public int Side { get; }

    /// <summary>Rectangles placed and not freed.</summary>
    public int Count { get; private set; }

    /// <summary>A place for a <paramref name="width"/> x <paramref name="height"/> rectangle, or false when the page has none.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > Side || height > Side) return false;
        int w = Align(width), h = ShelfHeight(Align(height));
        Shelf best = null;
        int bestSpan = -1;
        foreach (var shelf in _shelves)
        {
            bool fits = shelf.Used == 0 ? shelf.Height >= h : shelf.Height >= h && shelf.Height <= h + h / 2 + Alignment;
            if (!fits) continue;
            int span = shelf.Free.FindIndex(f => f.Width >= w);
            // The snuggest shelf wins, so tall shelves stay for tall pictures.
            if (span >= 0 && (best == null || shelf.Height < best.Height)) (best, bestSpan) = (shelf, span);
        }
        if (best == null)
        {
            if (_top + h > Side) return false;
            best = new Shelf(_top, h, Side);
            _shelves.Add(best);
            _top += h;
            bestSpan = 0;
        }
        var (fx, fw) = best.Free[bestSpan];
        if (fw == w) best.Free.RemoveAt(bestSpan);
        else best.Free[bestSpan] = (fx + w, fw - w);
        best.Used++;
        Count++;
        x = fx;
        y = best.Y;
        return true;
    }

    /// <summary>Gives back the rectangle placed at <paramref name="x"/>, <paramref name="y"/> with this width.</summary>
    public void Free(int x, int y, int width)
    {
        var shelf = _shelves.Find(s => s.Y == y) ?? throw new ArgumentException($"nothing was placed at y {y}");
        int w = Align(width);
        int at = 0;
        while (at < shelf.Free.Count && shelf.Free[at].X < x) at++;
        if (at < shelf.Free.Count && shelf.Free[at].X < x + w || at > 0 && shelf.Free[at - 1].X + shelf.Free[at - 1].Width > x)
            throw new ArgumentException($"the span at {x},{y} is already free");
        shelf.Free.Insert(at, (x, w));
        if (at + 1 < shelf.Free.Count && shelf.Free[at].X + shelf.Free[at].Width == shelf.Free[at + 1].X)
        {
            shelf.Free[at] = (shelf.Free[at].X, shelf.Free[at].Width + shelf.Free[at + 1].Width);
            shelf.Free.RemoveAt(at + 1);
        }
        if (at > 0 && shelf.Free[at - 1].X + shelf.Free[at - 1].Width == shelf.Free[at].X)
        {
            shelf.Free[at - 1] = (shelf.Free[at - 1].X, shelf.Free[at - 1].Width + shelf.Free[at].Width);
            shelf.Free.RemoveAt(at);
        }
        shelf.Used--;
        Count--;
        // The last shelf, once empty, gives its height back to the page.
        while (_shelves.Count > 0 && _shelves[^1].Used == 0)
        {
            _top = _shelves[^1].Y;
            _shelves.RemoveAt(_shelves.Count - 1);
        }
    }

    public static int Align(int n) => (n + Alignment - 1) / Alignment * Alignment;

    // Heights in classes an eighth apart (at least the alignment), so nearly equal pictures share shelves.
    static int ShelfHeight(int h)
    {
        int step = Math.Max(Alignment, Align(h / 8));
        return (h + step - 1) / step * step;
    }
}
