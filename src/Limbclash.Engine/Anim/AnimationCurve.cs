using System.Text.Json.Serialization;

namespace Limbclash.Engine;

/// <summary>
/// A curve through keys (time, value and slopes), evaluated as a cubic Hermite spline between neighbouring keys
/// and held at the first or last value outside them; an infinite slope makes a step. Designer curves live in data
/// assets as <c>{ "keys": [ { "time": 0, "value": 0, "inTangent": 0, "outTangent": 2 }, ... ] }</c>.
/// </summary>
public sealed class AnimationCurve
{
    Keyframe[] keyList = Array.Empty<Keyframe>();

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys) => this.keys = keys;

    /// <summary>The keys in time order (a copy; set the whole list to change it).</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])keyList.Clone();
        set => keyList = (value ?? Array.Empty<Keyframe>()).OrderBy(k => k.time).ToArray();
    }

    [JsonIgnore] public int length => keyList.Length;
    public Keyframe this[int index] => keyList[index];

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, 0f, slope), new Keyframe(t1, v1, slope, 0f));
    }

    /// <summary>An S-curve from (t0, v0) to (t1, v1), flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1)
        => new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>Adds a key with flat slopes; returns its index.</summary>
    public int AddKey(float time, float value)
    {
        keys = keyList.Append(new Keyframe(time, value)).ToArray();
        return Array.FindIndex(keyList, k => k.time == time && k.value == value);
    }

    public float Evaluate(float time)
    {
        var k = keyList;
        if (k.Length == 0) return 0f;
        if (time <= k[0].time) return k[0].value;
        if (time >= k[^1].time) return k[^1].value;
        int hi = 1;
        while (k[hi].time <= time) hi++; // keys are few; k[^1].time > time ends the search
        var a = k[hi - 1];
        var b = k[hi];
        float dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        float s = (time - a.time) / dt, s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f, h10 = s3 - 2f * s2 + s, h01 = -2f * s3 + 3f * s2, h11 = s3 - s2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }
}
