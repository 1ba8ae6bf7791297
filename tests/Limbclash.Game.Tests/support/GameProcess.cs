using System.Diagnostics;

namespace Limbclash.Game.Tests;

/// <summary>Runs the built game as its own process (as ./play does) and collects what it prints.</summary>
public static class GameProcess
{
    /// <summary>Runs the game with the arguments; <paramref name="gameFolder"/> holds another copy of the built game to run.</summary>
    public static (int exitCode, string output) Run(IEnumerable<string> args, IDictionary<string, string>? env = null, int timeoutMs = 60_000, string? gameFolder = null)
    {
        string dll = Path.Combine(gameFolder ?? AppContext.BaseDirectory, "Limbclash.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["LIMBCLASH_NO_AUDIO"] = "1";
        if (env != null) foreach (var (k, v) in env) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit in time");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// Starts the game with the arguments, waits until it prints a line containing <paramref name="readyLine"/>, sends
    /// it <paramref name="signal"/> (a name such as "TERM") and waits for it to end.
    /// </summary>
    public static (int exitCode, string output) RunUntilSignalled(IEnumerable<string> args, string readyLine, string signal,
        IDictionary<string, string>? env = null, int timeoutMs = 60_000)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Limbclash.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["LIMBCLASH_NO_AUDIO"] = "1";
        if (env != null) foreach (var (k, v) in env) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        var output = new System.Text.StringBuilder();
        var ready = new ManualResetEventSlim();
        void Take(object _, DataReceivedEventArgs e)
        {
            if (e.Data == null) return;
            lock (output) output.AppendLine(e.Data);
            if (e.Data.Contains(readyLine, StringComparison.Ordinal)) ready.Set();
        }
        p.OutputDataReceived += Take;
        p.ErrorDataReceived += Take;
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        try
        {
            if (!ready.Wait(timeoutMs)) throw new TimeoutException("the game never printed \"" + readyLine + "\": " + output);
            using (var kill = Process.Start("kill", ["-" + signal, p.Id.ToString()])) kill.WaitForExit();
            if (!p.WaitForExit(timeoutMs)) throw new TimeoutException("the game did not end after SIG" + signal);
            p.WaitForExit(); // the last lines of its output
        }
        finally { if (!p.HasExited) p.Kill(entireProcessTree: true); }
        lock (output) return (p.ExitCode, output.ToString());
    }

    /// <summary>
    /// A copy of the built game in a new folder (the program, its libraries for this machine and its data assets),
    /// whose assets a test may break without touching the built one.
    /// </summary>
    public static string CopyOfTheGame()
    {
        string from = AppContext.BaseDirectory;
        string to = Directory.CreateTempSubdirectory("limbclash-game").FullName;
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        string natives = Path.Combine("runtimes", System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier);
        foreach (string folder in new[] { "Resources", natives })
            foreach (string file in Directory.GetFiles(Path.Combine(from, folder), "*", SearchOption.AllDirectories))
            {
                string target = Path.Combine(to, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        return to;
    }
}
