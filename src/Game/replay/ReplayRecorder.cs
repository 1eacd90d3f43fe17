using System.Reflection;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Records every restaurant day: when its scene loads, everything needed to start it again (random numbers,
/// clocks, class-wide values, the settings store, the input of that frame), then every frame's input as the
/// engine receives it. The day is written to the replays folder when its scene is left, the game quits, or a
/// little after its result came up.
/// </summary>
public sealed class ReplayRecorder
{
    // Long enough after the result for its panel to settle and the player to take the coins it offers.
    const double ResultTailSeconds = 10;
    const int ResultTailFrames = 300;
    // A day left open (paused, say) stops being recorded after this much real time.
    const double LongestSeconds = 30 * 60;

    static ReplayRecorder _current;
    static string _folder;
    static ReplayFrame _lastFrame;

    /// <summary>The bot's skill when the bot plays, for the replay's result line; set after the boot.</summary>
    public static float? BotSkill;

    /// <summary>The day being recorded; null outside a day.</summary>
    public static ReplayRecorder Current => _current;

    public static string GameVersion { get; } =
        typeof(ReplayRecorder).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    readonly ReplayDay _day;
    ReplayFrame _last;
    int _frames, _resultFrames = -1;
    double _resultSince;

    ReplayRecorder(ReplayDay day)
    {
        _day = day;
        _last = day.Before;
    }

    /// <summary>From now on each restaurant day of this run is recorded into <paramref name="dataFolder"/>'s replays folder.</summary>
    public static void Install(string dataFolder)
    {
        _current = null;
        _folder = Path.Combine(dataFolder, ReplayFiles.FolderName);
        ReplayFiles.DropLeftovers(_folder);
        Scenes.Loading += OnLoading;
        Input.Received += OnInput;
    }

    /// <summary>Writes the day being recorded, if any (the game is quitting).</summary>
    public static string FinishDay() => _current?.Finish();

    /// <summary>The whole replay of the day so far as text, a playable file; never throws and never touches the disk.</summary>
    public string Snapshot()
    {
        try
        {
            _day.FrameCount = _frames;
            return ReplayFormat.Write(_day);
        }
        catch (Exception e)
        {
            return $"(the replay could not be written out: {e.Message})";
        }
    }

    string Finish()
    {
        if (_current == this) _current = null;
        string path = ReplayFiles.Save(_folder, Snapshot(), _day.Level);
        if (path != null) Log.Info($"the day's replay is {path} ({_frames} frames)");
        return path;
    }

    static void OnLoading(string scene)
    {
        _current?.Finish();
        if (!Array.Exists(RestaurantChoice.All, r => r.Scene == scene)) return;
        var store = Core.Store;
        var day = new ReplayDay
        {
            GameVersion = GameVersion,
            RecordedAt = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture),
            Scene = scene,
            Level = LevelManager.levelNo,
            BotSkill = BotSkill,
            Random = Rng.State,
            Time = Time.State,
            Before = _lastFrame.Screen.X >= 1 ? _lastFrame : FrameNow(default),
            ClassWide = ClassWideValues.Capture(),
        };
        if (store != null)
            foreach (string key in store.Keys)
                day.Store.Add((key, store.GetString(key, null) is { } text ? text : store.GetInt(key)));
        _current = new ReplayRecorder(day);
    }

    static ReplayFrame FrameNow(InputState input) => new()
    {
        Delta = Time.UnscaledDeltaTime,
        Screen = Core.Platform.ScreenSize,
        FullScreen = Core.Platform.FullScreen,
        Input = input,
    };

    static void OnInput(InputState input)
    {
        // The platform may reuse its arrays; the record keeps its own.
        input.PointerChanges = input.PointerChanges is { Length: > 0 } c ? (PointerChange[])c.Clone() : null;
        input.KeysPressed = input.KeysPressed is { Length: > 0 } k ? (Key[])k.Clone() : null;
        input.KeysHeld = input.KeysHeld is { Length: > 0 } h ? (Key[])h.Clone() : null;
        _lastFrame = FrameNow(input);
        _current?.Add(_lastFrame);
    }

    void Add(in ReplayFrame frame)
    {
        _frames++;
        if (frame.HasEvents || !frame.Holds(_last))
        {
            _day.Frames.Add((_frames, frame));
            _last = frame;
        }
        if (_resultFrames < 0 && UIManager._instance is { } screen && !screen.gameObject.IsDestroyed && screen.gameOverPanel is { ActiveInHierarchy: true })
        {
            _resultFrames = 0;
            _resultSince = Time.UnscaledNow;
        }
        if (_resultFrames >= 0 && ++_resultFrames >= ResultTailFrames && Time.UnscaledNow - _resultSince >= ResultTailSeconds) Finish();
        else if (Time.UnscaledNow - _day.Time.UnscaledNow > LongestSeconds) Finish();
    }
}
