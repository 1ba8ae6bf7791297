using System.Diagnostics;
using Limbclash.Game.Services;

namespace Limbclash.Game.Tests;

/// <summary>
/// Counts every HTTP request that any HttpClient of this process begins while it is alive, through the platform's
/// own diagnostic events (so requests that bypass the game's runner count too), beside the runner's count.
/// </summary>
public sealed class NetworkAttempts : IDisposable, IObserver<DiagnosticListener>, IObserver<KeyValuePair<string, object?>>
{
    readonly IDisposable all;
    readonly List<IDisposable> subscriptions = new();
    readonly int runnerAtStart = NetMonobehavior.RequestsStarted;
    int http;

    public NetworkAttempts() => all = DiagnosticListener.AllListeners.Subscribe(this);

    /// <summary>HTTP requests begun by any client, and requests the game's runner handed to the network.</summary>
    public (int http, int runner) Count => (Volatile.Read(ref http), NetMonobehavior.RequestsStarted - runnerAtStart);

    void IObserver<DiagnosticListener>.OnNext(DiagnosticListener listener)
    {
        if (listener.Name != "HttpHandlerDiagnosticListener") return;
        lock (subscriptions) subscriptions.Add(listener.Subscribe(this));
    }

    void IObserver<KeyValuePair<string, object?>>.OnNext(KeyValuePair<string, object?> e)
    {
        if (e.Key == "System.Net.Http.Request") Interlocked.Increment(ref http);
    }

    void IObserver<DiagnosticListener>.OnCompleted() { }
    void IObserver<DiagnosticListener>.OnError(Exception error) { }
    void IObserver<KeyValuePair<string, object?>>.OnCompleted() { }
    void IObserver<KeyValuePair<string, object?>>.OnError(Exception error) { }

    public void Dispose()
    {
        all.Dispose();
        lock (subscriptions) foreach (var s in subscriptions) s.Dispose();
    }
}
