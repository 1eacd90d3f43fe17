using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The stored sound switch: "SOUNDON" 1 mutes the game, 0 or missing lets it sound.</summary>
public static class SoundSettings
{
    public const string Key = "SOUNDON";

    /// <summary>Sets the listener volume from the store; a value other than 0 and 1 leaves it as it is.</summary>
    public static void Apply()
    {
        switch (Prefs.GetInt(Key))
        {
            case 1: Audio.Volume = 0f; break;
            case 0: Audio.Volume = 1f; break;
        }
    }
}
