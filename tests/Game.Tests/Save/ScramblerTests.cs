/*
 * Pins down the text form in which EncryptionHandler64 stores a number: four groups joined by
 * dashes, of which the second alone carries the value. Encrypt takes value * multiplyInt + addInt
 * and swaps each decimal digit for a table letter; the other groups are random letters of the same
 * length. Decrypt is tried on texts made by Encrypt and on hand-built ones, where unreadable input
 * has to come back as 0 and not as an exception or a negative number.
 */
using Xunit;

namespace SizzleStreet.Game.Tests.Save;

public sealed class ScramblerTests
{
    static string[] Groups(string text) => text.Split('-');

    /// <summary>
    /// The table holds strings, one letter for each digit, so the character is made a string to be
    /// compared with whole entries.
    /// </summary>
    static bool IsTableLetter(char c) => EncryptionHandler64.encryptedStringCorrespondingToInt.Contains(c.ToString());

    /// <summary>
    /// The row with 9000000000 lies beyond the 32-bit range, so the round trip has to work in 64
    /// bits; narrowing to int is left to the caller. Negative and unparsable input comes back as 0.
    /// </summary>
    [Theory]
    [InlineData("0", 0L)]
    [InlineData("1", 1L)]
    [InlineData("100", 100L)]
    [InlineData("2147483647", 2147483647L)]
    [InlineData("9000000000", 9000000000L)]
    [InlineData("-1", 0L)]
    [InlineData("-2147483648", 0L)]
    [InlineData("not a number", 0L)]
    [InlineData("", 0L)]
    public void A_stored_number_reads_back_as_itself_and_never_below_zero(string input, long expected)
    {
        Assert.Equal(expected, EncryptionHandler64.Decrypt(EncryptionHandler64.Encrypt(input)));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("42")]
    [InlineData("2147483647")]
    public void The_text_is_four_equal_groups_and_only_the_second_holds_table_letters_of_the_value(string input)
    {
        long t = long.Parse(input) * EncryptionHandler64.multiplyInt + EncryptionHandler64.addInt;
        string digits = t.ToString();

        var groups = Groups(EncryptionHandler64.Encrypt(input));

        Assert.Equal(4, groups.Length);
        Assert.All(groups, g => Assert.Equal(digits.Length, g.Length));
        Assert.All(groups, g => Assert.All(g, c => Assert.InRange(c, 'a', 'z')));
        Assert.Equal(string.Concat(digits.Select(d => EncryptionHandler64.encryptedStringCorrespondingToInt[d - '0'])), groups[1]);
    }

    /// <summary>
    /// With 0 the product vanishes and only addInt is left to spell, so its digit count is the
    /// shortest group length Encrypt gives for values from 0 up.
    /// </summary>
    [Fact]
    public void Zero_is_as_long_as_the_addend()
    {
        var groups = Groups(EncryptionHandler64.Encrypt("0"));
        Assert.All(groups, g => Assert.Equal(EncryptionHandler64.addInt.ToString().Length, g.Length));
    }

    [Fact]
    public void The_same_number_stored_twice_gives_different_texts_that_read_the_same()
    {
        var texts = Enumerable.Range(0, 50).Select(_ => EncryptionHandler64.Encrypt("250")).ToList();

        // The second group is the same in all fifty texts, so the differences have to come from
        // the random groups.
        Assert.Equal(texts.Count, texts.Distinct().Count());
        Assert.All(texts, t => Assert.Equal(250L, EncryptionHandler64.Decrypt(t)));
    }

    [Fact]
    public void The_random_groups_use_every_letter_about_equally()
    {
        var counts = new int[26];
        int letters = 0;
        for (int i = 0; i < 400; i++)
        {
            var groups = Groups(EncryptionHandler64.Encrypt(i.ToString()));
            foreach (var c in groups[0] + groups[2] + groups[3])
            {
                counts[c - 'a']++;
                letters++;
            }
        }
        // Each letter should turn up about letters / 26 times, and the square root of that count
        // approximates the normal scatter. Six scatters either way leave room for chance but still
        // catch a letter that is missing or strongly favoured.
        double expected = letters / 26.0;
        double spread = Math.Sqrt(expected);
        Assert.All(counts, n => Assert.InRange(n, expected - 6 * spread, expected + 6 * spread));
    }

    /// <summary>
    /// Position 13 needs a second group of at least fourteen letters, which "1234" gives. The 'q'
    /// row shows that being a lower-case letter is not enough: one character outside the table
    /// voids the whole number.
    /// </summary>
    [Theory]
    [InlineData(0, 'a')]
    [InlineData(5, 'A')]
    [InlineData(13, '7')]
    [InlineData(13, 'q')]
    public void A_second_group_with_one_letter_outside_the_table_reads_as_zero(int position, char foreign)
    {
        Assert.False(IsTableLetter(foreign));
        var groups = Groups(EncryptionHandler64.Encrypt("1234"));
        var second = groups[1].ToCharArray();
        second[position] = foreign;
        groups[1] = new string(second);

        Assert.Equal(0L, EncryptionHandler64.Decrypt(string.Join("-", groups)));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(40)]
    public void Twenty_or_more_table_letters_read_as_eighteen_nines(int length)
    {
        string second = new string('x', length);
        Assert.Equal(999999999999999999L, EncryptionHandler64.Decrypt($"abc-{second}-abc-abc"));
    }

    [Fact]
    public void Nineteen_nines_do_not_fit_and_read_as_zero()
    {
        // Nineteen nines exceed long.MaxValue, which also has nineteen digits but starts with 922,
        // so the parse cannot succeed.
        string nines = new string(EncryptionHandler64.encryptedStringCorrespondingToInt[9][0], 19);
        Assert.Equal(0L, EncryptionHandler64.Decrypt($"a-{nines}-a-a"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("kxmbszhdvj")]
    [InlineData("garbage")]
    public void A_text_without_a_second_group_reads_as_zero(string text)
    {
        Assert.Equal(0L, EncryptionHandler64.Decrypt(text));
    }

    [Fact]
    public void No_text_at_all_reads_below_zero()
    {
        // The fixed seed repeats the same 3000 texts in each run, and a failing text is shown as
        // the message. The doubled dash in the alphabet makes splits into several groups more
        // frequent.
        var random = new Random(3);
        const string alphabet = "abcdefghijklmnopqrstuvwxyzABC0123456789--";
        for (int i = 0; i < 3000; i++)
        {
            var text = new string(Enumerable.Range(0, random.Next(0, 60)).Select(_ => alphabet[random.Next(alphabet.Length)]).ToArray());
            Assert.True(EncryptionHandler64.Decrypt(text) >= 0, text);
        }
        Assert.Equal(0L, EncryptionHandler64.Decrypt("a-kkk-a-a"));
    }
}
