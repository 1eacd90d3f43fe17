namespace SizzleStreet;

/// <summary>Where the game keeps things on this machine: the usual per-user folders of each platform.</summary>
internal static class UserFolders
{
    const string App = "sizzle-street";

    static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>Settings and log: $XDG_DATA_HOME/sizzle-street or ~/.local/share/sizzle-street on Linux.</summary>
    public static string Data()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) return Path.Combine(Xdg("XDG_DATA_HOME", ".local/share"), App);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), App);
    }

    /// <summary>Rasterised sprites: under DIR/cache with --data-dir, else the user's cache folder.</summary>
    public static string SpriteCache(string dataDirOption)
    {
        if (dataDirOption != null) return Path.Combine(dataDirOption, "cache", "sprites");
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) return Path.Combine(Xdg("XDG_CACHE_HOME", ".cache"), App, "sprites");
        if (OperatingSystem.IsMacOS()) return Path.Combine(Home, "Library", "Caches", App, "sprites");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), App, "cache", "sprites");
    }

    // The XDG rules: an absolute path in the variable, else the default under the home folder.
    static string Xdg(string variable, string fallback)
    {
        string value = Environment.GetEnvironmentVariable(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine(Home, fallback);
    }
}
