namespace SizzleStreet.Engine;

/// <summary>
/// A fault in game code that ended a frame: the exception, where it began ("Update of Customer on customer2"),
/// the frame phase it ended, and which fault in a row this is (2 and up: it came while recovering from the one before).
/// </summary>
public sealed record FrameFault(Exception Exception, string Place, FramePhase Phase, int InARow);
