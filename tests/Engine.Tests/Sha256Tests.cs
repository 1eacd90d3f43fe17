/*
 * Checks Sha256.Hash against the platform's SHA256 over many lengths, and against one known digest
 * that does not depend on the platform's code.
 */
using System.Text;
using Xunit;

namespace SizzleStreet.Engine.Tests;

public class Sha256Tests
{
    // Lengths around the block (64) and padding (55/56) edges, where one or two tail blocks are needed.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(128)]
    [InlineData(1000)]
    [InlineData(1 << 20)]
    public void Digests_match_the_platforms_sha256(int length)
    {
        var data = new byte[length];
        // Seeding with the length gives the same bytes on each run, so a failing length can be run
        // again alone.
        new Random(length).NextBytes(data);
        Assert.Equal(System.Security.Cryptography.SHA256.HashData(data), Sha256.Hash(data));
    }

    [Fact]
    public void The_standards_example_digest()
    {
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", Convert.ToHexStringLower(Sha256.Hash(Encoding.ASCII.GetBytes("abc"))));
    }
}
