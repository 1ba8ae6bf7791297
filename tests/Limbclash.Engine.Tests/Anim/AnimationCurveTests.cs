/*
 * Checks that a keyframed curve evaluates as a cubic between its keys, holds its end values
 * outside them, and survives a trip through JSON. Each test builds its own curve, by constructor,
 * factory method or JSON text, then compares sampled values with numbers worked out by hand.
 */
using System.Text.Json;

namespace Limbclash.Engine.Tests;

public class AnimationCurveTests
{
    [Fact]
    public void ACurvePassesThroughItsKeysAndHoldsItsEnds()
    {
        // The keys are passed out of time order, so the constructor has to sort them. The slope of
        // 1 leaving the key at time 0 gives the 0.125 term below.
        var c = new AnimationCurve(new Keyframe(1f, 4f), new Keyframe(0f, 0f, 0f, 1f), new Keyframe(2f, 0f));
        Assert.Equal(new[] { 0f, 1f, 2f }, c.keys.Select(k => k.time)); // kept in time order
        Assert.Equal(0f, c.Evaluate(0f));
        Assert.Equal(4f, c.Evaluate(1f));
        Assert.Equal(0f, c.Evaluate(2f));
        Assert.Equal(0f, c.Evaluate(-5f));
        Assert.Equal(0f, c.Evaluate(7f));
        // Between the first two keys: h00*0 + h10*1*1 + h01*4 + h11*0 at s = 0.5
        Assert.Equal(0.125f + 2f, c.Evaluate(0.5f), 5);
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.25f, 3f)]
    [InlineData(0.8f, 5.2f)]
    public void ALinearCurveIsAStraightLine(float t, float expected)
        => Assert.Equal(expected, AnimationCurve.Linear(0f, 2f, 1f, 6f).Evaluate(t), 5);

    [Fact]
    public void AnEaseInOutCurveIsFlatAtItsEndsAndSymmetric()
    {
        // Eased as 3s² - 2s³, the sample at 0.5 has s = 0.05 and gives 0.00725, where a straight
        // line would give 0.05.
        var c = AnimationCurve.EaseInOut(0f, 0f, 10f, 1f);
        Assert.Equal(0.5f, c.Evaluate(5f), 5);
        Assert.Equal(1f - c.Evaluate(2f), c.Evaluate(8f), 5);
        Assert.True(c.Evaluate(0.5f) < 0.01f);
    }

    [Fact]
    public void AnInfiniteSlopeMakesAStep()
    {
        // An infinite slope cannot go through the cubic formula, so the left value holds until the
        // next key is reached.
        var c = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 3f));
        Assert.Equal(1f, c.Evaluate(0.99f));
        Assert.Equal(3f, c.Evaluate(1f));
    }

    [Fact]
    public void ACurveReadsBackFromTheJsonOfADataAsset()
    {
        var c = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        c.AddKey(0.5f, 0.8f);
        string json = JsonSerializer.Serialize(c, Resources.JsonOptions);
        var back = JsonSerializer.Deserialize<AnimationCurve>(json, Resources.JsonOptions)!;
        Assert.Equal(c.keys, back.keys);
        Assert.Equal(c.Evaluate(0.3f), back.Evaluate(0.3f));
        var written = JsonSerializer.Deserialize<AnimationCurve>(
            """{ "keys": [ { "time": 0, "value": 0, "inTangent": 0, "outTangent": 0 }, { "time": 1, "value": 1, "inTangent": 2, "outTangent": 0 } ] }""",
            Resources.JsonOptions)!;
        Assert.Equal(2, written.length);
        Assert.Equal(1f, written.Evaluate(1f));
    }
}
