/*
 * Parses the big-endian tables of a TrueType font into a map from code points to glyph numbers and
 * a list of advance widths. Read finds the tables through the directory, copies the metrics, then
 * has ReadCmap pick one character map and hand it to the reader for its format. Only that reader
 * fills the map, leaving out characters that map to glyph 0, so Has is false and Advance is 0 for
 * them. A missing table or no usable character map throws InvalidDataException.
 */
using System.Buffers.Binary;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// What text layout needs from a TTF file: which characters it has (cmap), their advance widths (hmtx) and the
/// vertical metrics (head, hhea). Layout is done in font units, so it does not depend on any atlas size.
/// </summary>
internal sealed class TrueTypeInfo
{
    readonly Dictionary<int, ushort> _glyphOf = new();
    ushort[] _advances = [];

    public int UnitsPerEm { get; private set; }
    public int Ascent { get; private set; }
    public int Descent { get; private set; }

    public bool Has(int codepoint) => _glyphOf.ContainsKey(codepoint);

    /// <summary>Advance width in font units; 0 for a character the font lacks.</summary>
    public int Advance(int codepoint)
    {
        if (!_glyphOf.TryGetValue(codepoint, out ushort glyph)) return 0;
        // Glyphs past the end of the list share its last width: with 3 entries, glyph 7 reads
        // entry 2.
        return _advances.Length == 0 ? 0 : _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    public static TrueTypeInfo Read(byte[] font)
    {
        var info = new TrueTypeInfo();
        var tables = new Dictionary<string, int>();
        int count = U16(font, 4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + 16 * i;
            // Directory offsets count from the start of the file, so they index the array
            // directly.
            tables[System.Text.Encoding.ASCII.GetString(font, record, 4)] = (int)U32(font, record + 8);
        }
        foreach (var needed in new[] { "head", "hhea", "hmtx", "cmap" })
            if (!tables.ContainsKey(needed)) throw new InvalidDataException($"no {needed} table");

        info.UnitsPerEm = U16(font, tables["head"] + 18);
        int hhea = tables["hhea"];
        info.Ascent = S16(font, hhea + 4);
        info.Descent = S16(font, hhea + 6);
        int metrics = U16(font, hhea + 34);
        int hmtx = tables["hmtx"];
        info._advances = new ushort[metrics];
        // Each entry is four bytes, the advance and then a side bearing, which is skipped.
        for (int i = 0; i < metrics; i++) info._advances[i] = U16(font, hmtx + 4 * i);
        info.ReadCmap(font, tables["cmap"]);
        return info;
    }

    void ReadCmap(byte[] font, int cmap)
    {
        int best = -1, bestRank = 0;
        int subtables = U16(font, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = U16(font, record), encoding = U16(font, record + 2);
            // Subtable offsets count from the start of cmap, not of the file.
            int offset = cmap + (int)U32(font, record + 4);
            int format = U16(font, offset);
            // Full Unicode tables beat BMP-only ones.
            int rank = format == 12 && (platform == 3 && encoding == 10 || platform == 0) ? 2
                : format == 4 && (platform == 3 && encoding == 1 || platform == 0) ? 1 : 0;
            // The strict comparison keeps the first of equally ranked subtables and never takes
            // one of rank 0.
            if (rank > bestRank) (best, bestRank) = (offset, rank);
        }
        if (best < 0) throw new InvalidDataException("no Unicode cmap");
        if (bestRank == 2) ReadFormat12(font, best);
        else ReadFormat4(font, best);
    }

    void ReadFormat4(byte[] font, int at)
    {
        int segments = U16(font, at + 6) / 2;
        // The four arrays follow one another, with a 2-byte pad after the ends: for 2 segments
        // they start at 14, 20, 24 and 28 from the subtable.
        int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(font, ends + 2 * s), start = U16(font, starts + 2 * s);
            int delta = S16(font, deltas + 2 * s), rangeOffset = U16(font, ranges + 2 * s);
            // The closing segment starts at 0xFFFF and maps no real character.
            if (start == 0xFFFF) continue;
            for (int c = start; c <= end; c++)
            {
                int glyph;
                // The sum wraps at 16 bits: character 65 with delta -36 gives glyph 29.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // A range offset counts from its own slot in the array: for segment 2, offset
                    // 10 and the third character, the glyph is at ranges + 4 + 10 + 4.
                    int address = ranges + 2 * s + rangeOffset + 2 * (c - start);
                    glyph = U16(font, address);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) _glyphOf[c] = (ushort)glyph;
            }
        }
    }

    void ReadFormat12(byte[] font, int at)
    {
        long groups = U32(font, at + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = at + 16 + (int)(12 * g);
            long start = U32(font, group), end = U32(font, group + 4), glyph = U32(font, group + 8);
            // Glyph numbers rise with the characters: a group from 100 at glyph 500 gives
            // character 102 glyph 502.
            for (long c = start; c <= end; c++, glyph++)
                if (glyph != 0) _glyphOf[(int)c] = (ushort)glyph;
        }
    }

    static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
    static short S16(byte[] b, int at) => BinaryPrimitives.ReadInt16BigEndian(b.AsSpan(at));
    static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
}
