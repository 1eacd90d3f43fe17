using System.Buffers.Binary;
using SizzleStreet.Engine.RaylibBackend;
using Xunit;

namespace SizzleStreet.Backend.Tests;

public class TrueTypeInfoTests
{
    [Theory]
    [InlineData("A", true, true)]
    [InlineData("7", true, true)]
    [InlineData("%", true, true)]
    [InlineData("顾", true, false)]
    [InlineData("！", true, false)]
    [InlineData("\u0E01", false, false)]
    public void The_game_fonts_have_the_characters_they_are_chosen_for(string character, bool body, bool display)
    {
        int c = char.ConvertToUtf32(character, 0);
        Assert.Equal(body, Fonts.Body.Info.Has(c));
        Assert.Equal(display, Fonts.Display.Info.Has(c));
        Assert.Equal(body, Fonts.Body.Info.Advance(c) > 0);
    }

    [Fact]
    public void Cjk_characters_are_one_em_wide_and_metrics_are_sane()
    {
        var info = Fonts.Body.Info;
        Assert.Equal(info.UnitsPerEm, info.Advance('顾'));
        Assert.True(info.Ascent > 0 && info.Descent < 0 && info.Ascent - info.Descent >= info.UnitsPerEm * 0.8);
    }

    // A font of four tables holding just what the reader looks at, with the cmap subtables given.
    static byte[] Font(params byte[][] cmapSubtables)
    {
        var head = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 1000);
        var hhea = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -200);
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), 4);
        // Glyphs 0..3 advance 100, 200, 300, 400; glyphs past the last metric share its advance.
        var hmtx = new byte[16];
        for (int g = 0; g < 4; g++) BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan(4 * g), (ushort)(100 * (g + 1)));
        var cmapHead = new List<byte>();
        Add16(cmapHead, 0);
        Add16(cmapHead, cmapSubtables.Length);
        int offset = 4 + 8 * cmapSubtables.Length;
        foreach (var sub in cmapSubtables)
        {
            int format = BinaryPrimitives.ReadUInt16BigEndian(sub);
            Add16(cmapHead, 3);
            Add16(cmapHead, format == 12 ? 10 : 1);
            Add32(cmapHead, offset);
            offset += sub.Length;
        }
        var cmap = cmapHead.Concat(cmapSubtables.SelectMany(x => x)).ToArray();

        var tables = new (string Tag, byte[] Data)[] { ("cmap", cmap), ("head", head), ("hhea", hhea), ("hmtx", hmtx) };
        var font = new List<byte>();
        Add32(font, 0x00010000);
        Add16(font, tables.Length);
        Add16(font, 0);
        Add16(font, 0);
        Add16(font, 0);
        int at = 12 + 16 * tables.Length;
        foreach (var (tag, data) in tables)
        {
            font.AddRange(System.Text.Encoding.ASCII.GetBytes(tag));
            Add32(font, 0);
            Add32(font, at);
            Add32(font, data.Length);
            at += data.Length;
        }
        foreach (var (_, data) in tables) font.AddRange(data);
        return font.ToArray();
    }

    static void Add16(List<byte> b, int v) => b.AddRange([(byte)(v >> 8), (byte)v]);
    static void Add32(List<byte> b, long v) => b.AddRange([(byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v]);

    // Format 4: 'A'..'C' by delta to glyphs 1..3; 'a'..'b' through the glyph array to 3 and 0 (absent); the end segment.
    static byte[] Format4()
    {
        var b = new List<byte>();
        int[] ends = ['C', 'b', 0xFFFF], starts = ['A', 'a', 0xFFFF], deltas = [1 - 'A', 0, 1];
        Add16(b, 4);
        Add16(b, 0);
        Add16(b, 0);
        Add16(b, 2 * ends.Length);
        Add16(b, 0);
        Add16(b, 0);
        Add16(b, 0);
        foreach (int e in ends) Add16(b, e);
        Add16(b, 0);
        foreach (int s in starts) Add16(b, s);
        foreach (int d in deltas) Add16(b, d & 0xFFFF);
        // Range offsets: 0, then from this word to the glyph array just past the three words; 0.
        Add16(b, 0);
        Add16(b, 4);
        Add16(b, 0);
        Add16(b, 3);
        Add16(b, 0);
        var table = b.ToArray();
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(2), (ushort)table.Length);
        return table;
    }

    // Format 12: U+1F600..U+1F601 to glyphs 2..3.
    static byte[] Format12()
    {
        var b = new List<byte>();
        Add16(b, 12);
        Add16(b, 0);
        Add32(b, 28);
        Add32(b, 0);
        Add32(b, 1);
        Add32(b, 0x1F600);
        Add32(b, 0x1F601);
        Add32(b, 2);
        return b.ToArray();
    }

    [Theory]
    [InlineData('A', 200)]
    [InlineData('B', 300)]
    [InlineData('C', 400)]
    [InlineData('a', 400)]
    [InlineData('b', 0)]
    [InlineData('D', 0)]
    [InlineData('0', 0)]
    public void A_format_4_cmap_maps_by_delta_and_through_the_glyph_array(int codepoint, int advance)
    {
        var info = TrueTypeInfo.Read(Font(Format4()));
        Assert.Equal(advance != 0, info.Has(codepoint));
        Assert.Equal(advance, info.Advance(codepoint));
        Assert.Equal((1000, 800, -200), (info.UnitsPerEm, info.Ascent, info.Descent));
    }

    [Fact]
    public void A_full_unicode_cmap_is_preferred_to_a_bmp_one()
    {
        var info = TrueTypeInfo.Read(Font(Format4(), Format12()));
        Assert.Equal(300, info.Advance(0x1F600));
        Assert.Equal(400, info.Advance(0x1F601));
        Assert.False(info.Has('A'));
    }

    [Fact]
    public void A_file_without_the_needed_tables_is_refused()
    {
        var font = Font(Format4());
        // Rename the cmap table's tag.
        font[12] = (byte)'x';
        Assert.Throws<InvalidDataException>(() => TrueTypeInfo.Read(font));
    }
}
