using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// Gives phases to the touch points a device reports each frame: a new id has begun, a known one has moved
/// or stayed, and one that is gone is reported once more, at its last position, as ended.
/// </summary>
internal sealed class TouchPhaseTracker
{
    Dictionary<int, Vector2> last = new(), next = new();
    readonly List<Touch> touches = new();

    public IReadOnlyList<Touch> Next(IEnumerable<(int id, Vector2 position)> points)
    {
        touches.Clear();
        next.Clear();
        foreach (var (id, p) in points)
        {
            if (!next.TryAdd(id, p)) continue;
            var phase = !last.TryGetValue(id, out var before) ? TouchPhase.Began
                : before == p ? TouchPhase.Stationary : TouchPhase.Moved;
            touches.Add(new Touch(id, p, phase));
        }
        foreach (var (id, p) in last)
            if (!next.ContainsKey(id)) touches.Add(new Touch(id, p, TouchPhase.Ended));
        (last, next) = (next, last);
        return touches;
    }
}
