/*
 * Starts the game's assembly from the test's output folder through the dotnet host and gathers
 * both of its output streams into one buffer. The process's reader callbacks append lines and wake
 * waiters, while the test's thread searches the text, so the buffer's lock guards each access and
 * carries the signal.
 */
using System.Diagnostics;
using System.Text;

namespace Limbclash.Game.Tests;

/// <summary>The built game running as its own process while a test acts on it; ended when disposed.</summary>
public sealed class RunningGame : IDisposable
{
    readonly Process process;
    readonly StringBuilder output = new();

    public RunningGame(IEnumerable<string> args, IDictionary<string, string>? env = null)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Limbclash.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["LIMBCLASH_NO_AUDIO"] = "1";
        // Applied after the audio switch, so a caller's value for the same variable wins.
        if (env != null) foreach (var (k, v) in env) psi.Environment[k] = v;
        process = Process.Start(psi)!;
        // Handlers are attached before reading begins so that no early line is missed.
        process.OutputDataReceived += Take;
        process.ErrorDataReceived += Take;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    void Take(object _, DataReceivedEventArgs e)
    {
        // Null marks the end of a stream, not an empty line.
        if (e.Data == null) return;
        lock (output)
        {
            output.AppendLine(e.Data);
            Monitor.PulseAll(output);
        }
    }

    public string Output { get { lock (output) return output.ToString(); } }

    /// <summary>Whether the game printed a line holding <paramref name="text"/> within <paramref name="timeoutMs"/>.</summary>
    public bool WaitForLine(string text, int timeoutMs = 60_000)
    {
        var until = DateTime.UtcNow.AddMilliseconds(timeoutMs);
        lock (output)
        {
            // Searches everything printed so far, so text that came before the call counts at
            // once.
            while (!output.ToString().Contains(text, StringComparison.Ordinal))
            {
                var left = until - DateTime.UtcNow;
                // Checks the buffer a last time on timeout or exit.
                if (left <= TimeSpan.Zero || process.HasExited) return output.ToString().Contains(text, StringComparison.Ordinal);
                // Waiting releases the lock, letting Take append. An exit sends no pulse, so waits
                // are capped at 200 ms to notice it; with 50 ms left, it waits 50.
                Monitor.Wait(output, left < TimeSpan.FromMilliseconds(200) ? left : TimeSpan.FromMilliseconds(200));
            }
            return true;
        }
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}
