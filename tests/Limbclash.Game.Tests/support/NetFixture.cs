
using Limbclash.Engine;
using Limbclash.Game.Services;

namespace Limbclash.Game.Tests;

/// <summary>
/// Base of the services' network tests: four local servers standing for the logging endpoint, the API server, the
/// leaderboard server and the web server, the settings pointed at them with test keys, and a capture of every console
/// line. When the test ends, the capture is checked: no line may hold the access key, the report key or the device
/// identifier.
/// </summary>
public abstract class NetFixture : GameFixture
{
    public const string AccessKey = "3f2c9a0e-7b41-4d8e-9c55-a1b2c3d4e5f6";
    public const string ReportKey = "rk-5e1d7c9b2a-report";

    protected readonly LocalHttpServer Logging = new(), Api = new(), Board = new(), Web = new();
    protected readonly List<string> Console = new();

    protected NetFixture(int seed = 1234) : base(seed)
    {
        Debug.Listener = line => { lock (Console) Console.Add(line); };
        ServiceSettings.Current = ServiceSettings.FromTexts(Logging.HostSetting, Api.HostSetting, Board.HostSetting,
            Web.HostSetting, AccessKey, ReportKey);
    }

    protected NetMonobehavior Runner => NetMonobehavior.Instance;

    /// <summary>Steps frames (with a little real time between them) until the condition holds or the seconds have passed.</summary>
    protected bool Pump(Func<bool> condition, double seconds = 3)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            Host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Steps frames for the given real seconds.</summary>
    protected void PumpFor(double seconds) => Pump(() => false, seconds);

    /// <summary>The console lines so far that contain <paramref name="text"/>.</summary>
    protected List<string> Lines(string text)
    {
        lock (Console) return Console.FindAll(l => l.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Fails when a console line holds a key or the device identifier.</summary>
    protected void AssertNoSecretLogged()
    {
        string[] secrets = [AccessKey, ReportKey, SystemInfo.deviceUniqueIdentifier];
        lock (Console)
            foreach (string line in Console)
                foreach (string secret in secrets)
                    Assert.False(line.Contains(secret, StringComparison.OrdinalIgnoreCase), $"a console line holds a secret: {line}");
    }

    public override void Dispose()
    {
        try { AssertNoSecretLogged(); }
        finally
        {
            Debug.Listener = null;
            Logging.Dispose();
            Api.Dispose();
            Board.Dispose();
            Web.Dispose();
            base.Dispose();
        }
    }
}
