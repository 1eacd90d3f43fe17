/*
 * Reads just enough of a font file to tell which code points have a glyph. The constructor finds
 * the cmap table, walks its subtable records and lets ReadSegments and ReadGroups add to one
 * shared set, so the result is the union of the subtables it can read. After that Has and Count
 * only look at the set. Numbers in the file are big-endian and go through U16 and U32, which throw
 * when an offset runs past the end of the data.
 */
using System.Buffers.Binary;

namespace SizzleStreet.Game.Tests.Text;

/// <summary>
/// The characters a TrueType font can draw, read from its cmap table: the Unicode subtables of format 4
/// (the basic plane, by segments) and format 12 (every plane, by groups). A character counts when it maps to
/// a glyph other than 0, the "missing" glyph.
/// </summary>
public sealed class FontCharacterMap
{
    readonly HashSet<int> _covered = new();

    public FontCharacterMap(byte[] font)
    {
        int cmap = TableOffset(font, "cmap");
        int subtables = U16(font, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            // A 4-byte header comes first, then 8-byte records: platform, encoding and a 32-bit
            // offset counted from the start of cmap.
            int record = cmap + 4 + 8 * i;
            int platform = U16(font, record), encoding = U16(font, record + 2);
            // Platform 0 is Unicode, and platform 3 is Windows, where encoding 1 is the basic
            // plane and 10 the full range. Codes in other subtables need not be Unicode, so
            // counting them would report wrong characters.
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int at = cmap + (int)U32(font, record + 4);
            switch (U16(font, at))
            {
                case 4: ReadSegments(font, at); break;
                case 12: ReadGroups(font, at); break;
            }
        }
        if (_covered.Count == 0) throw new InvalidDataException("the font has no Unicode cmap of format 4 or 12");
    }

    public static FontCharacterMap Load(string path) => new(File.ReadAllBytes(path));

    public int Count => _covered.Count;

    public bool Has(int codePoint) => _covered.Contains(codePoint);

    static int TableOffset(byte[] font, string tag)
    {
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            // The table directory starts at byte 12 with 16 bytes per table: tag, checksum, offset
            // from the start of the file, length.
            int record = 12 + 16 * i;
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
                return (int)U32(font, record + 8);
        }
        throw new InvalidDataException($"the font has no {tag} table");
    }

    void ReadSegments(byte[] font, int at)
    {
        int segments = U16(font, at + 6) / 2;
        // Four parallel arrays follow each other, with 2 padding bytes after the first. For 3
        // segments they begin at 14, 22, 28 and 34 from the subtable's start.
        int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, rangeOffsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int start = U16(font, starts + 2 * s), end = U16(font, ends + 2 * s);
            int delta = U16(font, deltas + 2 * s);
            int rangeAt = rangeOffsets + 2 * s, range = U16(font, rangeAt);
            // The format ends with a segment for 0xFFFF, which is no character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 65536, which is how a delta goes down: 0x41 with delta 0xFFC2
                // gives 0x10003, so glyph 3.
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts from its own place in the table to this character's entry of the glyph array.
                    glyph = U16(font, rangeAt + range + 2 * (c - start));
                    // Zero is tested before the delta is added, or a missing character would turn
                    // into a real glyph number.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) _covered.Add(c);
            }
        }
    }

    void ReadGroups(byte[] font, int at)
    {
        long groups = U32(font, at + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = at + 16 + (int)(12 * g);
            long start = U32(font, group), end = U32(font, group + 4), firstGlyph = U32(font, group + 8);
            // Glyph numbers rise with the characters of a group, so when a group starts at glyph 0
            // only its first character is left out.
            for (long c = start; c <= end; c++)
                if (firstGlyph + (c - start) != 0) _covered.Add((int)c);
        }
    }

    static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));

    static long U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
}
