namespace Limbclash.Engine;

/// <summary>Console logging. Everything goes to standard error so that piped game output stays clean.</summary>
public static class Debug
{
    /// <summary>When set, log lines are also passed here (tests capture them).</summary>
    public static Action<string>? Listener { get; set; }

    public static void Log(object? message) => Write("", message);
    public static void LogWarning(object? message) => Write("warning: ", message);
    public static void LogError(object? message) => Write("error: ", message);

    static void Write(string prefix, object? message)
    {
        string line = prefix + (message?.ToString() ?? "null");
        Console.Error.WriteLine(line);
        Listener?.Invoke(line);
    }
}
