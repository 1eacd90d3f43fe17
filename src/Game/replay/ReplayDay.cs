using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>One recorded day: everything needed to start it again exactly, and every frame's input after that.</summary>
public sealed class ReplayDay
{
    public string GameVersion = "";
    /// <summary>When it was recorded (UTC); for people only, the day never reads it.</summary>
    public string RecordedAt = "";
    public string Scene = "";
    public int Level;
    /// <summary>The bot's skill when the bot played the day; null for a player's day.</summary>
    public float? BotSkill;
    public RngState Random;
    public TimeState Time;
    /// <summary>The input of the frame in which the day's scene loaded, read before the load.</summary>
    public ReplayFrame Before;
    public List<(string Name, char Kind, string Value)> ClassWide = new();
    /// <summary>The settings store as the day found it: each value an int or a string.</summary>
    public List<(string Key, object Value)> Store = new();
    /// <summary>
    /// The frames that differ from the one before, by number (1 is the day's first frame), oldest first. A frame
    /// not listed has the last listed one's pointer, button, focus, window and frame time, and no events.
    /// </summary>
    public List<(int Number, ReplayFrame Frame)> Frames = new();
    /// <summary>How many frames the day ran.</summary>
    public int FrameCount;
}
