/*
 * Compares the characters in the game's compiled texts with those its font can draw. GameTexts
 * takes the strings from the game assembly's metadata, so no scene has to run, and
 * FontCharacterMap supplies the font's side. The theory tests that reader with characters present
 * and absent, because a reader that said yes to everything would let the main test pass.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Text;

public class GlyphCoverageTests
{
    static string FontFile => Path.Combine(Resources.AssetRoot, "fonts", "NotoSansSC-Game.ttf");

    /// <summary>Every text literal compiled into the game: the strings its code loads and its string constants.</summary>
    static List<string> GameTexts()
    {
        using var pe = new PEReader(File.OpenRead(typeof(SizzleGame).Assembly.Location));
        var metadata = pe.GetMetadataReader();
        var texts = new List<string>();
        // The heap begins with an empty entry at offset 0, so a size of 1 means no strings and the
        // walk starts at 1.
        if (metadata.GetHeapSize(HeapIndex.UserString) > 1)
            for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
                texts.Add(metadata.GetUserString(handle));
        // Metadata rows count from 1. A string constant is kept here as UTF-16 bytes and reaches
        // the heap above only where code loads it, so both places are read.
        for (int row = 1; row <= metadata.GetTableRowCount(TableIndex.Constant); row++)
        {
            var constant = metadata.GetConstant(MetadataTokens.ConstantHandle(row));
            if (constant.TypeCode != ConstantTypeCode.String) continue;
            var blob = metadata.GetBlobReader(constant.Value);
            texts.Add(blob.ReadUTF16(blob.Length));
        }
        return texts;
    }

    [Fact]
    public void The_game_font_has_a_glyph_for_every_character_of_every_text_the_game_defines()
    {
        var font = FontCharacterMap.Load(FontFile);
        var texts = GameTexts();
        // A known game string must be in the list, or an extraction that found nothing would pass
        // the test.
        Assert.Contains(SoundBank.coin_click, texts);

        var missing = new SortedDictionary<int, List<string>>();
        foreach (var text in texts)
            foreach (var rune in text.EnumerateRunes())
            {
                if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || font.Has(rune.Value)) continue;
                if (!missing.TryGetValue(rune.Value, out var from)) missing[rune.Value] = from = new List<string>();
                // A text that repeats a missing character is listed once for it, which keeps the
                // count in the message a count of texts.
                if (!from.Contains(text)) from.Add(text);
            }

        Assert.True(missing.Count == 0,
            $"{missing.Count} characters have no glyph in {Path.GetFileName(FontFile)} ({font.Count} characters):\n" +
            string.Join("\n", missing.Select(m =>
                $"  U+{m.Key:X4} '{char.ConvertFromUtf32(m.Key)}' in " + string.Join(" | ", m.Value.Take(3).Select(t => $"\"{t}\"")) +
                (m.Value.Count > 3 ? $" and {m.Value.Count - 3} more" : ""))));
    }

    [Theory]
    [InlineData('A', true)]
    [InlineData('金', true)]
    [InlineData('币', true)]
    [InlineData('★', true)]
    [InlineData('\u0E01', false)]
    [InlineData('\u4DB5', false)]
    public void The_character_map_reader_finds_what_the_font_has_and_not_what_it_lacks(char character, bool present)
    {
        Assert.Equal(present, FontCharacterMap.Load(FontFile).Has(character));
    }
}
