using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Plays a recorded day: boots the game on a store of its own (the player's saved game is never touched) and,
/// as the day's scene loads, puts back everything the day started from; then each frame gets its recorded input
/// and frame time.
/// </summary>
public sealed class ReplayPlayer : IDisposable
{
    readonly string _storeFolder = Path.Combine(Path.GetTempPath(), "sizzle-replay-" + Guid.NewGuid().ToString("N"));
    int _next, _entry;
    ReplayFrame _held;

    public ReplayDay Day { get; }
    public ReplayPlatform Platform { get; }
    public SettingsStore Store { get; private set; }
    /// <summary>Class-wide values of the recording this build does not have (it was another version).</summary>
    public int UnknownValues { get; private set; }

    /// <param name="pictureWork">Without a window, still do what only feeds the picture (to show that leaving it out changes nothing).</param>
    public ReplayPlayer(ReplayDay day, IPlatform window = null, bool pictureWork = false)
    {
        Day = day;
        Platform = new ReplayPlatform(window, pictureWork);
        _held = day.Before;
    }

    /// <summary>Boots the game into the day's scene; the next <see cref="Tick"/> loads it.</summary>
    public void Boot()
    {
        Store = new SettingsStore(_storeFolder);
        Platform.Show(Day.Before);
        SizzleGame.Boot(Platform, Store, Day.Random.Seed, Day.Scene, recordDays: false);
        ReplayRecorder.BotSkill = Day.BotSkill;
        Scenes.Loading += PutBackTheStart;
    }

    void PutBackTheStart(string scene)
    {
        Scenes.Loading -= PutBackTheStart;
        Store.DeleteAll();
        foreach (var (key, value) in Day.Store)
        {
            if (value is int n) Store.SetInt(key, n);
            else Store.SetString(key, (string)value);
        }
        UnknownValues = ClassWideValues.Apply(Day.ClassWide);
        Rng.Restore(Day.Random);
        Time.Restore(Day.Time);
    }

    /// <summary>Frames still to play, the loading frame included.</summary>
    public int FramesLeft => Day.FrameCount + 1 - _next;

    /// <summary>The number of the frame played last: 0 is the frame that loads the scene, 1 the day's first.</summary>
    public int Played => _next - 1;

    /// <summary>The frame time the next frame will run with.</summary>
    public float NextDelta => (_next == 0 ? Day.Before : Upcoming()).Delta;

    /// <summary>Hands the next frame's input to the platform and gives its frame time; the caller runs the tick.</summary>
    public float Advance()
    {
        if (FramesLeft <= 0) throw new InvalidOperationException("the replay is over");
        var frame = _next == 0 ? Day.Before : Upcoming();
        if (_next > 0 && _entry < Day.Frames.Count && Day.Frames[_entry].Number == _next) _entry++;
        _held = frame;
        Platform.Show(frame);
        _next++;
        return frame.Delta;
    }

    /// <summary>After the last frame: the platform goes on with its pointer and window, and no new presses or keys.</summary>
    public void Rest() => Platform.Show(_held.Quiet());

    /// <summary>One whole frame of the day.</summary>
    public void Tick() => Core.Tick(Advance());

    ReplayFrame Upcoming() =>
        _entry < Day.Frames.Count && Day.Frames[_entry].Number == _next ? Day.Frames[_entry].Frame : _held.Quiet();

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(_storeFolder)) Directory.Delete(_storeFolder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the replay's store folder {_storeFolder} was left: {e.Message}");
        }
    }
}
