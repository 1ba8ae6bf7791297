namespace Limbclash.Engine;

/// <summary>Where the save file lives: a setting first, then the user's data folder.</summary>
public static class SaveLocation
{
    /// <summary>Environment variable naming the save folder instead.</summary>
    public const string EnvironmentVariable = "LIMBCLASH_SAVE_DIR";
    public const string FileName = "save.db";

    /// <summary>The full path of the save file (its folder is not created here).</summary>
    public static string DefaultPath() => Path.Combine(DefaultFolder(), FileName);

    /// <summary>The save folder for this user (not created here).</summary>
    public static string DefaultFolder() => Folder(Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>$LIMBCLASH_SAVE_DIR, else $XDG_DATA_HOME/limbclash (only an absolute one counts), else ~/.local/share/limbclash.</summary>
    internal static string Folder(Func<string, string?> env, string home)
    {
        string? own = env(EnvironmentVariable);
        if (!string.IsNullOrEmpty(own)) return Path.GetFullPath(own);
        string? xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "limbclash");
        return Path.Combine(home, ".local", "share", "limbclash");
    }
}
