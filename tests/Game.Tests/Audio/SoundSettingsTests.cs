/*
 * Checks how the stored SOUNDON value sets the audio volume: each case saves it in a temporary
 * folder, resets the engine on that folder and applies it over a known volume.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Audio;

public sealed class SoundSettingsTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "sizzle-sound-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(1, 1f, 0f)]
    [InlineData(0, 0f, 1f)]
    [InlineData(null, 0f, 1f)]
    [InlineData(2, 0f, 0f)]
    [InlineData(2, 1f, 1f)]
    [InlineData(-1, 1f, 1f)]
    public void SOUNDON_1_mutes_0_or_missing_sounds_and_anything_else_leaves_the_volume(int? stored, float before, float after)
    {
        var store = new SettingsStore(_folder);
        if (stored is int value) store.SetInt("SOUNDON", value);
        // The engine gets a second store on the same folder, so the value must be on disk before
        // that store reads it.
        store.Flush();
        Core.Reset(new HeadlessPlatform(), new SettingsStore(_folder));
        Engine.Audio.Volume = before;

        SoundSettings.Apply();

        Assert.Equal(after, Engine.Audio.Volume);
    }
}
