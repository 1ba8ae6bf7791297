/*
 * Checks that a headless world reports a local network by default, that a test can override this,
 * and that Runtime.Reset drops the override, which is why each test resets before and after.
 */
namespace Limbclash.Engine.Tests;

public class ReachabilityTests : IDisposable
{
    public ReachabilityTests() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void HeadlessTheNetworkIsReachableUntilATestSaysOtherwiseForItsWorld()
    {
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.internetReachability);
        Application.internetReachability = NetworkReachability.NotReachable;
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
        Runtime.Reset();
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.internetReachability);
    }
}
