using System.Diagnostics;

namespace Limbclash.Game.Tests;

/// <summary>Runs the built game as its own process (as ./play does) and collects what it prints.</summary>
public static class GameProcess
{
    public static (int exitCode, string output) Run(IEnumerable<string> args, IDictionary<string, string>? env = null, int timeoutMs = 60_000)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Limbclash.dll");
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
}
