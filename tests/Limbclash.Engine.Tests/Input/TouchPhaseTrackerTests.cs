/*
 * Feeds a TouchPhaseTracker successive lists of touching points and checks the phases it works out
 * by comparing each list with the one before.
 */
using System.Numerics;

namespace Limbclash.Engine.Tests;

public class TouchPhaseTrackerTests
{
    [Fact]
    public void ReportedPointsGetBeganMovedStationaryAndOneEnded()
    {
        var tracker = new TouchPhaseTracker();
        var a = new Vector2(10f, 20f);
        var b = new Vector2(30f, 20f);
        TouchPhase[] Phases(params (int, Vector2)[] points) => tracker.Next(points).Select(t => t.phase).ToArray();

        Assert.Equal(new[] { TouchPhase.Began }, Phases((1, a)));
        Assert.Equal(new[] { TouchPhase.Stationary, TouchPhase.Began }, Phases((1, a), (2, b)));
        // Matched by id, not by place: finger 1 now stands where finger 2 was and has moved, while
        // finger 2 is gone and ends.
        Assert.Equal(new[] { TouchPhase.Moved, TouchPhase.Ended }, Phases((1, b)));
        var ended = tracker.Next(Array.Empty<(int, Vector2)>()).Single();
        Assert.Equal((1, b, TouchPhase.Ended), (ended.fingerId, ended.position, ended.phase));
        Assert.Empty(tracker.Next(Array.Empty<(int, Vector2)>()));
    }
}
