using System.Globalization;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The player's own settings, kept in the store beside the game's keys and flushed with them. A missing value
/// is its default; a stored value of the wrong kind or out of range is read as its default, with one log line.
/// Every setter applies at once.
/// </summary>
public static class GameSettings
{
    public const int MaxVolume = 100;
    public const string Chinese = "zh", English = "en";

    static readonly HashSet<string> Told = new();

    /// <summary>The system's language, which the first start follows (tests set their own; it outlives a new game).</summary>
    public static string SystemLocale { get; set; } = CultureInfo.CurrentUICulture.Name;

    /// <summary>Music and effects volumes in percent.</summary>
    public static int MusicVolume => Number(StoreKeys.MusicVolume, MaxVolume, 0, MaxVolume);
    public static int EffectsVolume => Number(StoreKeys.EffectsVolume, MaxVolume, 0, MaxVolume);
    public static bool FullScreen => Number(StoreKeys.FullScreen, 0, 0, 1) == 1;
    public static bool ReducedMotion => Number(StoreKeys.ReducedMotion, 0, 0, 1) == 1;
    public static bool CookingMarks => Number(StoreKeys.CookingMarks, 1, 0, 1) == 1;
    public static bool KeyHints => Number(StoreKeys.KeyHints, 0, 0, 1) == 1;

    /// <summary>"zh" or "en"; before the player chose, what the system's language suggests.</summary>
    public static string Language
    {
        get
        {
            if (!Prefs.HasKey(StoreKeys.Language)) return LanguageOfLocale(SystemLocale);
            string stored = Prefs.GetString(StoreKeys.Language, null);
            if (stored is Chinese or English) return stored;
            TellOnce(StoreKeys.Language);
            return LanguageOfLocale(SystemLocale);
        }
    }

    /// <summary>A locale starting with "zh" reads Chinese; any other, English.</summary>
    public static string LanguageOfLocale(string locale) =>
        locale != null && locale.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? Chinese : English;

    public static bool Muted => Prefs.GetInt(StoreKeys.SOUNDON) == SoundManager.Muted;

    public static void SetMusicVolume(int percent) => Store(StoreKeys.MusicVolume, Math.Clamp(percent, 0, MaxVolume));
    public static void SetEffectsVolume(int percent) => Store(StoreKeys.EffectsVolume, Math.Clamp(percent, 0, MaxVolume));
    public static void SetReducedMotion(bool on) => Store(StoreKeys.ReducedMotion, on ? 1 : 0);
    public static void SetCookingMarks(bool on) => Store(StoreKeys.CookingMarks, on ? 1 : 0);
    public static void SetKeyHints(bool on) => Store(StoreKeys.KeyHints, on ? 1 : 0);

    /// <summary>Full screen as the window has it now (F11 or the panel), kept for the next start.</summary>
    public static void SetFullScreen(bool on)
    {
        if (Core.Platform.FullScreen != on) Core.Platform.FullScreen = on;
        Store(StoreKeys.FullScreen, on ? 1 : 0);
    }

    public static void SetLanguage(string language)
    {
        if (language is not (Chinese or English)) throw new ArgumentException($"no language {language}");
        Prefs.SetString(StoreKeys.Language, language);
        Apply();
    }

    /// <summary>中文 to English and back (the menu's language button, the panel's language row).</summary>
    public static void SwitchLanguage() => SetLanguage(Language == Chinese ? English : Chinese);

    /// <summary>Puts every stored setting into effect: the mixer, motion, language.</summary>
    public static void Apply()
    {
        Audio.MusicVolume = MusicVolume / (float)MaxVolume;
        Audio.EffectsVolume = EffectsVolume / (float)MaxVolume;
        Motion.Reduced = ReducedMotion;
        Texts.Current = Language;
    }

    /// <summary>A new game session: bad values are told again.</summary>
    public static void Restart() => Told.Clear();

    static void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Apply();
    }

    static int Number(string key, int fallback, int min, int max)
    {
        if (!Prefs.HasKey(key)) return fallback;
        int value = Prefs.GetInt(key, int.MinValue);
        if (value >= min && value <= max) return value;
        TellOnce(key);
        return fallback;
    }

    static void TellOnce(string key)
    {
        if (Told.Add(key)) Log.Info($"setting {key} holds a value the game cannot use; its default is used");
    }
}
