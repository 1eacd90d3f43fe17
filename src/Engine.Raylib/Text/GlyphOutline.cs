namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// A glyph's coverage grown by a radius, for the dark outline under text. Drawn as one extra quad per glyph
/// it replaces a ring of shifted copies, which cost a software renderer more than all sprites together.
/// Built from a Euclidean distance transform, so the outline is round however wide.
/// </summary>
internal static class GlyphOutline
{
    // Far beyond any real squared distance, yet small enough that adding a square to it stays exact.
    const double Far = 1e10;

    /// <summary>Extra pixels each side an outline of <paramref name="radius"/> needs.</summary>
    public static int Margin(float radius) => (int)MathF.Ceiling(radius) + 1;

    /// <summary>
    /// The coverage of <paramref name="coverage"/> (w x h, one byte a pixel) grown by <paramref name="radius"/>,
    /// into an image larger by <see cref="Margin"/> on every side.
    /// </summary>
    public static byte[] Grow(ReadOnlySpan<byte> coverage, int w, int h, float radius)
    {
        int m = Margin(radius), ow = w + 2 * m, oh = h + 2 * m;
        var squared = new double[ow * oh];
        for (int y = 0; y < oh; y++)
            for (int x = 0; x < ow; x++)
            {
                int gx = x - m, gy = y - m;
                bool inside = gx >= 0 && gy >= 0 && gx < w && gy < h && coverage[gy * w + gx] >= 128;
                squared[y * ow + x] = inside ? 0 : Far;
            }
        int longest = Math.Max(ow, oh);
        var line = new double[longest];
        var result = new double[longest];
        var hull = new int[longest];
        var bounds = new double[longest + 1];
        for (int y = 0; y < oh; y++)
        {
            for (int x = 0; x < ow; x++) line[x] = squared[y * ow + x];
            Transform(line, ow, result, hull, bounds);
            for (int x = 0; x < ow; x++) squared[y * ow + x] = result[x];
        }
        for (int x = 0; x < ow; x++)
        {
            for (int y = 0; y < oh; y++) line[y] = squared[y * ow + x];
            Transform(line, oh, result, hull, bounds);
            for (int y = 0; y < oh; y++) squared[y * ow + x] = result[y];
        }

        var grown = new byte[ow * oh];
        for (int y = 0; y < oh; y++)
            for (int x = 0; x < ow; x++)
            {
                // Inside pixels' centres lie about half a pixel within the true edge.
                float reach = Math.Clamp(radius + 1f - (float)Math.Sqrt(squared[y * ow + x]), 0f, 1f);
                int gx = x - m, gy = y - m;
                byte own = gx >= 0 && gy >= 0 && gx < w && gy < h ? coverage[gy * w + gx] : (byte)0;
                grown[y * ow + x] = Math.Max(own, (byte)(reach * 255f + 0.5f));
            }
        return grown;
    }

    // Squared distance to the nearest zero along one line: the lower envelope of parabolas (Felzenszwalb & Huttenlocher).
    static void Transform(double[] f, int n, double[] d, int[] v, double[] z)
    {
        int k = 0;
        v[0] = 0;
        z[0] = double.NegativeInfinity;
        z[1] = double.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            double s = Meet(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Meet(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = double.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            double dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    static double Meet(double[] f, int q, int p) => (f[q] + (double)q * q - (f[p] + (double)p * p)) / (2.0 * q - 2.0 * p);
}
