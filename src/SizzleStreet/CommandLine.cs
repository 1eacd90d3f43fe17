/*
 * Turns the command line into one Options object, or throws a UsageException at the first thing it
 * cannot accept. Table drives both directions: Parse looks each argument up there and runs the
 * row's Set, and Help prints the same rows, so an option added to it is parsed and listed at once.
 * Checking has two stages. A setter judges its own value while the arguments are read; Check
 * judges combinations once all of them are in, so the order in which options are typed does not
 * affect those rules.
 */
using System.Globalization;
using System.Text;
using SizzleStreet.Game;

namespace SizzleStreet;

/// <summary>What the command line asked for.</summary>
internal sealed class Options
{
    public string DataDir;
    public bool Windowed, FullScreen, Mute, Headless, Help, ListScenes, StartupProbe;
    /// <summary>
    /// Null means the option was not given, which Check relies on. Zero could not stand for that in
    /// Seed, where 0 and negative numbers are valid seeds.
    /// </summary>
    public int? Seed, Frames, Level;
    public bool Autoplay, Journal, Timing, Campaign;
    /// <summary>The most days a campaign plays.</summary>
    public int CampaignDays = CampaignRun.DefaultDays;
    /// <summary>
    /// Tells "--days 200" from no --days at all: CampaignDays reads 200 in both cases, and Check
    /// must refuse the first without --campaign.
    /// </summary>
    public bool CampaignDaysGiven;
    /// <summary>The bot's skill, 0 to 1.</summary>
    public float Skill = 0.6f;
    /// <summary>
    /// Set together with Skill, whose default of 0.6 is also a value the player may type, so the
    /// number alone cannot show that --skill was given.
    /// </summary>
    public bool SkillGiven;
    /// <summary>The kitchen's upgrade level the bot plays with.</summary>
    public int Equipment;
    public bool Shop, Claim;
    /// <summary>On a thief's level the bot leaves the coins lying until the clock is out.</summary>
    public bool LeaveCoins;
    /// <summary>
    /// Null when no bench was asked for; otherwise above 0 and at most 3600, as SetBench enforces.
    /// </summary>
    public double? BenchSeconds;
    /// <summary>Seconds of game time run at the fixed step, undrawn, before the screenshot or bench.</summary>
    public int? PlaySeconds;
    public string Screenshot, Scene, CheckPng, Language;
    /// <summary>Buttons pressed, in order, before the screenshot is taken.</summary>
    public List<string> Clicks = new();
    /// <summary>Developer: seconds of game time into the first scene at which a fault is thrown on purpose.</summary>
    public int? FaultSeconds;
    public int Width = 1280, Height = 720;
    /// <summary>
    /// True once --size was accepted, even if it named the default 1280x720; Check refuses --size
    /// with --headless and with --replay by this flag, not by the numbers.
    /// </summary>
    public bool SizeGiven;
    /// <summary>The replay file to play, and how many times faster than recorded the window plays it.</summary>
    public string Replay;
    public double Speed = 1;
    /// <summary>
    /// Lets Check refuse --speed without --replay even when the speed typed is the default 1.
    /// </summary>
    public bool SpeedGiven;
}

/// <summary>A command line the game cannot run; the message is shown as one line and the exit code is 2.</summary>
internal sealed class UsageException(string message) : Exception(message);

/// <summary>Parses the options; every option is listed once, with its help line, in <see cref="Table"/>.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Value is the placeholder shown in the help and also decides the parsing: null makes the
    /// option a bare switch, whose Set receives null, while anything else makes a value compulsory,
    /// so Set never sees null.
    /// </summary>
    sealed record Option(string Name, string Value, string Help, Action<Options, string> Set);

    /// <summary>
    /// Rows appear in the help in this order. Parse takes the first row whose name matches exactly,
    /// so a second row with the same name would be listed but never reached.
    /// </summary>
    static readonly Option[] Table =
    [
        new("--data-dir", "DIR", "keep settings (and their backups settings.store.1..3), log and sprite cache in DIR (default ~/.local/share/sizzle-street)", SetDataDir),
        new("--windowed", null, "open in a window (the default)", (o, _) => o.Windowed = true),
        new("--fullscreen", null, "open full screen (F11 toggles while playing)", (o, _) => o.FullScreen = true),
        new("--size", "WxH", "window size in pixels, e.g. 1920x1080 (default 1280x720)", SetSize),
        new("--scene", "NAME", "start in the named scene instead of the first (see --list-scenes)", (o, v) => o.Scene = v),
        new("--level", "N", "start playing level N (1 to 10 hot dogs, 11 to 20 noodles, 21 to 30 pizza, 31 to 40 burgers; only built restaurants play)", (o, v) => o.Level = WholeNumber("--level", v, 1)),
        new("--mute", null, "no sound", (o, _) => o.Mute = true),
        new("--lang", "zh|en", "show the game in Chinese or English from now on (the first start follows the system's language)", SetLanguage),
        new("--seed", "N", "seed for the game's random numbers, to repeat a run", (o, v) => o.Seed = WholeNumber("--seed", v, int.MinValue)),
        new("--headless", null, "run without a window (needs --frames or --autoplay)", (o, _) => o.Headless = true),
        new("--frames", "N", "stop after N frames (headless frames are 1/120 s of game time)", (o, v) => o.Frames = WholeNumber("--frames", v, 1)),
        new("--autoplay", null, "let the bot play the level (--level, default 1): in the window day after day; with --headless one day, its result printed as one JSON line", (o, _) => o.Autoplay = true),
        new("--campaign", null, "with --headless: the bot plays from a new store to the end of level 40, shopping between days; one JSON line a day and a summary line (a fresh temporary store unless --data-dir names an empty folder)", (o, _) => o.Campaign = true),
        new("--days", "MAX", "with --campaign: stop after MAX days (default 200)", SetDays),
        new("--leave-coins", null, "with --autoplay: on a thief's level the bot leaves the coins on the counter until the clock is out", (o, _) => o.LeaveCoins = true),
        new("--skill", "S", "with --autoplay: how well the bot plays, from 0 (slow and sloppy) to 1 (quick and tidy); default 0.6", SetSkill),
        new("--equipment", "N", "with --autoplay: before the day the bot buys every kitchen upgrade up to level N (0 to 2) in the shop, handed the price of each; it stays bought", (o, v) => o.Equipment = WholeNumber("--equipment", v, 0)),
        new("--shop", null, "with --autoplay: before the day the bot buys the kitchen upgrades its savings cover, cheapest first", (o, _) => o.Shop = true),
        new("--claim", null, "with --autoplay: before the day the bot claims every achievement tier it has reached, on the achievements panel", (o, _) => o.Claim = true),
        new("--journal", null, "with --headless --autoplay: the saved balances and goods as a JSON line before and after every frame's save that changes them (each purchase and claim saved on a frame of its own)", (o, _) => o.Journal = true),
        new("--replay", "FILE", "play a recorded day (the data folder's replays/ keeps the last 20): in the window, or with --headless as fast as it goes, printing the day's result as one JSON line as --autoplay does", (o, v) => o.Replay = v),
        new("--speed", "N", "with --replay in the window: play N times as fast as recorded (default 1; 0.25 to 64)", SetSpeed),
        new("--timing", null, "with --headless --autoplay or --replay: also print on standard error how long start-up and the day took, as one JSON line", (o, _) => o.Timing = true),
        new("--bench", "SECONDS", "run the scene uncapped for SECONDS after 1 s warm-up; print frame times as one JSON line", SetBench),
        new("--play", "SECONDS", "with --screenshot or --bench: first run SECONDS of game time at the fixed step without drawing (the bot plays with --autoplay)", (o, v) => o.PlaySeconds = WholeNumber("--play", v, 0)),
        new("--screenshot", "FILE", "save a PNG of the scene once it has settled, then quit", SetScreenshot),
        new("--click", "NAME[:FRAMES]", "with --screenshot: press the named button first, then run FRAMES frames (default 120); repeatable, in order", (o, v) => o.Clicks.Add(v)),
        new("--fault", "SECONDS", "developer: throw a fault from game code SECONDS of game time into the first scene, to try the crash report and panel", (o, v) => o.FaultSeconds = WholeNumber("--fault", v, 0)),
        new("--startup-probe", null, "quit after the first frame; print the time from process start, and the moments of the start before it, as JSON", (o, _) => o.StartupProbe = true),
        new("--list-scenes", null, "print the names of the scenes, one a line", (o, _) => o.ListScenes = true),
        new("--check-png", "FILE", "exit 0 if FILE is a PNG that is not blank (nearly all one colour), else 1", (o, v) => o.CheckPng = v),
        new("--help", null, "show this help", (o, _) => o.Help = true),
    ];

    /// <summary>
    /// Reads from left to right, so a repeated option overwrites its earlier value, except --click,
    /// which adds to a list. With "--seed 5 --seed 7" the seed is 7.
    /// </summary>
    public static Options Parse(string[] args)
    {
        var options = new Options();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i], value = null;
            int eq = arg.IndexOf('=');
            // Splits "--size=1920x1080" into name and value at the first equals sign, so later
            // ones stay in the value: "--replay=a=b" names the file "a=b". "--scene=" gives an
            // empty value rather than null, which counts as a value below.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                value = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            if (arg == "-h") arg = "--help";
            var option = Array.Find(Table, o => o.Name == arg);
            if (option == null)
                throw new UsageException(arg.StartsWith('-') ? $"unknown option {arg} (see --help)" : $"unexpected argument '{arg}' (see --help)");
            // A switch written as "--mute=on" is refused here rather than having its value
            // dropped.
            if (option.Value == null && value != null) throw new UsageException($"{arg} takes no value");
            if (option.Value != null && value == null)
            {
                // A following argument that starts with two dashes is taken for the next option,
                // so "--scene --mute" reports a missing value. One dash is let through, which is
                // what allows "--seed -5". A value that itself begins with two dashes has to be
                // written with the equals sign.
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{arg} needs a value: {arg} {option.Value}");
                // Moving the index on consumes the value; without that the loop would read it
                // again as an argument of its own.
                value = args[++i];
            }
            option.Set(options, value);
        }
        // Runs only after the last argument, because a rule such as --click needing --screenshot
        // must hold whichever of the two came first.
        Check(options);
        return options;
    }

    /// <summary>
    /// Throws for the first broken rule, so the order of the tests picks the message when several
    /// are broken. Apart from filling in the level at the end, it leaves the options unchanged.
    /// </summary>
    static void Check(Options o)
    {
        if (o.Windowed && o.FullScreen) throw new UsageException("--windowed and --fullscreen cannot both be given");
        if (o.BenchSeconds != null && o.Screenshot != null) throw new UsageException("--bench and --screenshot cannot both be given");
        if (o.Clicks.Count > 0 && o.Screenshot == null) throw new UsageException("--click goes with --screenshot");
        if (o.Level != null && o.Scene != null) throw new UsageException("--level and --scene cannot both be given");
        if (o.Headless)
        {
            if (o.Screenshot != null || o.BenchSeconds != null || o.StartupProbe || o.FullScreen || o.SizeGiven)
                throw new UsageException("--headless has no window, so --screenshot, --bench, --startup-probe, --fullscreen and --size do not go with it");
            // A headless run has no window to close, so something must bound it: a frame count,
            // the bot's day, a recording or a campaign.
            if (o.Frames == null && !o.Autoplay && o.Replay == null && !o.Campaign) throw new UsageException("--headless needs --frames N, --autoplay, --replay FILE or --campaign");
            if (o.SpeedGiven) throw new UsageException("--speed is for a replay in the window; --headless --replay plays as fast as it goes");
        }
        // Equipment has no flag of its own, so only a level above 0 counts as given: "--campaign
        // --equipment 0" passes this test and "--equipment 1" does not.
        if (o.Campaign && (!o.Headless || o.Autoplay || o.Replay != null || o.Level != null || o.Scene != null || o.Frames != null || o.Equipment != 0 || o.Shop || o.Claim || o.Journal || o.LeaveCoins))
            throw new UsageException("--campaign goes with --headless and takes only --skill, --seed, --days and --data-dir");
        if (o.CampaignDaysGiven && !o.Campaign) throw new UsageException("--days goes with --campaign");
        if (!o.Autoplay && !o.Campaign && (o.SkillGiven || o.Equipment != 0 || o.Shop || o.Claim || o.Journal || o.LeaveCoins)) throw new UsageException("--skill, --equipment, --shop, --claim, --journal and --leave-coins go with --autoplay");
        if (o.Journal && !o.Headless) throw new UsageException("--journal goes with --headless");
        if (o.Timing && !(o.Headless && (o.Autoplay || o.Replay != null))) throw new UsageException("--timing goes with --headless --autoplay or --headless --replay");
        // The upper bound is tested here because WholeNumber, which read the value, checks only a
        // lower one.
        if (o.Equipment > 2) throw new UsageException("--equipment runs from 0 to 2");
        if (o.Replay != null && (o.Autoplay || o.Level != null || o.Scene != null || o.Seed != null || o.BenchSeconds != null || o.StartupProbe || o.PlaySeconds != null || o.Clicks.Count > 0 || o.Language != null))
            throw new UsageException("--replay plays the day as recorded, so --autoplay, --level, --scene, --seed, --lang, --bench, --startup-probe, --play and --click do not go with it");
        // The recorded pointer's pixels mean what they meant only in a window of the recorded size.
        if (o.Replay != null && (o.SizeGiven || o.FullScreen)) throw new UsageException("--replay opens the window at the recorded size, so --size and --fullscreen do not go with it");
        if (o.SpeedGiven && o.Replay == null) throw new UsageException("--speed goes with --replay");
        // The bot needs something to play: without --level or --scene it gets level 1. When a
        // scene was named, Level stays null.
        if (o.Autoplay && o.Level == null && o.Scene == null) o.Level = 1;
    }

    /// <summary>One line for every option.</summary>
    public static string Help()
    {
        var text = new StringBuilder();
        text.AppendLine("Sizzle Street: a street-food cooking game.");
        text.AppendLine();
        text.AppendLine("usage: sizzle-street [options]");
        text.AppendLine();
        // The longest label sets the column. "--click NAME[:FRAMES]" has 21 characters, so labels
        // are padded to 23, and after the two-space indent every help text starts 25 characters
        // in.
        int width = Table.Max(o => Label(o).Length) + 2;
        foreach (var o in Table) text.AppendLine($"  {Label(o).PadRight(width)}{o.Help}");
        return text.ToString();
    }

    static string Label(Option o) => o.Value == null ? o.Name : $"{o.Name} {o.Value}";

    /// <summary>
    /// Accepts a leading sign and spaces around the number, but no decimals or group separators. A
    /// number too large for an int fails the parse and gets the "whole number" message. The minimum
    /// is inclusive; --seed passes int.MinValue, which switches that test off.
    /// </summary>
    static int WholeNumber(string name, string value, int min)
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            throw new UsageException($"{name} wants a whole number, not '{value}'");
        if (n < min) throw new UsageException($"{name} must be at least {min}");
        return n;
    }

    static void SetDataDir(Options o, string value)
    {
        if (string.IsNullOrWhiteSpace(value)) throw new UsageException("--data-dir needs a folder, not an empty name");
        o.DataDir = value;
    }

    /// <summary>
    /// Plain digits only, so signs and spaces are refused. "1920x" fails on its empty second part
    /// and "1x2x3" on having three parts. The limits are inclusive: 320x180 passes, 319x180 does
    /// not.
    /// </summary>
    static void SetSize(Options o, string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            throw new UsageException($"--size wants WIDTHxHEIGHT, e.g. 1280x720, not '{value}'");
        if (w < 320 || h < 180 || w > 16384 || h > 16384) throw new UsageException($"--size {value} is outside 320x180 to 16384x16384");
        o.Width = w;
        o.Height = h;
        o.SizeGiven = true;
    }

    /// <summary>
    /// The match is exact, so "EN" is refused.
    /// </summary>
    static void SetLanguage(Options o, string value)
    {
        if (value is not (GameSettings.Chinese or GameSettings.English)) throw new UsageException($"--lang wants zh or en, not '{value}'");
        o.Language = value;
    }

    static void SetBench(Options o, string value)
    {
        // The test is written as "not above 0" because NaN parses as a number and fails every
        // comparison: "s <= 0" would let it through. Infinity is caught by the upper limit.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || !(s > 0) || s > 3600)
            throw new UsageException($"--bench wants a number of seconds above 0 and up to 3600, not '{value}'");
        o.BenchSeconds = s;
    }

    static void SetDays(Options o, string value)
    {
        o.CampaignDays = WholeNumber("--days", value, 1);
        o.CampaignDaysGiven = true;
    }

    static void SetSkill(Options o, string value)
    {
        // Negating the whole range test also turns NaN away, which "s < 0 || s > 1" would accept.
        // Both ends, 0 and 1, are allowed.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) || !(s >= 0f && s <= 1f))
            throw new UsageException($"--skill wants a number from 0 to 1, not '{value}'");
        o.Skill = s;
        o.SkillGiven = true;
    }

    static void SetSpeed(Options o, string value)
    {
        // The same negated form as in SetSkill, for the same reason; 0.25 and 64 themselves pass.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double n) || !(n >= 0.25 && n <= 64))
            throw new UsageException($"--speed wants a number from 0.25 to 64, not '{value}'");
        o.Speed = n;
        o.SpeedGiven = true;
    }

    static void SetScreenshot(Options o, string value)
    {
        // Only the ending of the name is tested, in any letter case, so "shot.PNG" passes. Whether
        // the file can be written is not looked at here.
        if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new UsageException($"--screenshot writes PNG; the file name must end in .png, not '{value}'");
        o.Screenshot = value;
    }
}
