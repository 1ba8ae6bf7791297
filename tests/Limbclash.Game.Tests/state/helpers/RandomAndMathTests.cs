/*
 * Checks weighted random choice and the 2D vector, angle, Bezier and torque helpers against values
 * worked out by hand. Choice is tested first with a given draw, which makes the result exact, then
 * with the helper's own draws, where only shares and ranges can be asserted. The random Bezier
 * test seeds GameRandom and repeats the draws by hand, so it depends on their order as well as
 * their ranges.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

public class RandomAndMathTests : GameFixture
{
    /// <summary>
    /// The sum is 100, so the running sums 10, 30, 60 and 100 put the index boundaries at draws of
    /// 0.1, 0.3, 0.6 and 1.
    /// </summary>
    static readonly float[] Weights = { 10f, 20f, 30f, 40f };

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.099f, 0)]
    [InlineData(0.1f, 1)]   // the interval of each index is as wide as its weight
    [InlineData(0.299f, 1)]
    [InlineData(0.3f, 2)]
    [InlineData(0.599f, 2)]
    [InlineData(0.6f, 3)]
    [InlineData(1f, 3)]     // r equals the total: no index is below it, the last one is taken
    public void ChooseWalksTheWeightsInOrder(float random, int expected)
    {
        Assert.Equal(expected, RandomByWeight.Choose(Weights, random));
    }

    [Theory]
    [InlineData(new[] { 0f, 0f, 0f }, 0f, 2)]
    [InlineData(new[] { 0f, 0f, 0f }, 1f, 2)]
    [InlineData(new[] { 5f }, 0.5f, 0)]
    [InlineData(new[] { 5f }, 1f, 0)]
    [InlineData(new[] { 0f, 3f, 0f }, 0f, 1)]  // a zero weight is skipped even at a draw of 0
    [InlineData(new[] { 0f, 3f, 0f }, 1f, 2)]  // …but the last index is the fallback
    public void ChooseEdgeCases(float[] weights, float random, int expected)
    {
        Assert.Equal(expected, RandomByWeight.Choose(weights, random));
    }

    [Fact]
    public void ChooseDrawsInProportionToTheWeights()
    {
        var counts = new int[4];
        const int n = 20000;
        // With 20000 draws the standard deviation of a share is about 0.002 for index 0 and 0.0035
        // for index 3. The bands below are over four deviations wide on each side, so a chance
        // failure is very rare.
        for (int i = 0; i < n; i++) counts[RandomByWeight.Choose(Weights)]++;
        Assert.InRange(counts[0] / (float)n, 0.09f, 0.11f);
        Assert.InRange(counts[3] / (float)n, 0.385f, 0.415f);
    }

    [Fact]
    public void TheShortcutsChooseAmongTheirOwnWeights()
    {
        for (int i = 0; i < 50; i++)
        {
            Assert.Equal(1, RandomByWeight.RandomTwoElement(0f, 1f));
            Assert.Equal(2, RandomByWeight.RandomFourElement(0f, 0f, 1f, 0f));
            Assert.Equal(3, RandomByWeight.SpawnByWeight(new[] { 0f, 0f, 0f, 2f }));
        }
        // The array still holds the weights of the last RandomFourElement call, although
        // SpawnByWeight ran after it with other weights.
        Assert.Equal(new[] { 0f, 0f, 1f, 0f }, RandomByWeight.arrayOfRandom);
    }

    [Fact]
    public void DirectionsAndAngles()
    {
        // The result is first minus second and keeps its length, whereas the angles below are
        // measured from the first point towards the second.
        Assert.Equal(new Vector2(2f, 0f), MathfHelper.GetDirectionBetweenTwoVector(new(3f, 1f), new(1f, 1f)));
        Assert.Equal(90f, MathfHelper.AngleInDegBetweenTwoVector(Vector2.Zero, new(0f, 5f)), 4);
        Assert.Equal(-135f, MathfHelper.AngleInDegBetweenTwoVector(new(1f, 1f), Vector2.Zero), 4);
        AssertNear(new Vector2(0f, 1f), MathfHelper.DegreeToVector2(90f));
        AssertNear(new Vector2(0f, -3f), MathfHelper.DegreeToVector2(-90f, 3f));
        AssertNear(new Vector2(-2f, 0f), MathfHelper.RadianToVector2(MathF.PI, 2f));
    }

    [Fact]
    public void TheBezierPointIsOffsetAlongThePointsOwnPositionVector()
    {
        // The point at 0.5 is (5, 0). Both cases here fit an offset of d * (-y, -x) / length,
        // taken from that point's own coordinates.
        AssertNear(new Vector2(5f, -5f), MathfHelper.CreatePointBezier(Vector2.Zero, new(10f, 0f), 0.5f, 5f));
        // On the y axis the offset is sideways in x, whatever the segment's direction.
        AssertNear(new Vector2(-4f, 6f), MathfHelper.CreatePointBezier(new(0f, 2f), new(0f, 10f), 0.5f, 4f));
    }

    [Fact]
    public void ABezierPointThroughTheWorldOriginStaysFinite()
    {
        // The midpoint is the origin, whose position vector has no length to normalise, so no
        // offset is expected instead of NaN.
        var p = MathfHelper.CreatePointBezier(new(-5f, 0f), new(5f, 0f), 0.5f, 5f);
        Assert.Equal(Vector2.Zero, p);
    }

    [Fact]
    public void TheRandomBezierPointDrawsFractionThenSignThenDistance()
    {
        GameRandom.InitState(77);
        float t = GameRandom.Range(0.3f, 0.7f);
        float s = GameRandom.Range(0, 2) == 1 ? 1f : -1f;
        float d = GameRandom.Range(4f * s, 6f * s);
        // Seeding again replays the same sequence, so an added, dropped or reordered draw in the
        // helper breaks the equality.
        GameRandom.InitState(77);
        Assert.Equal(MathfHelper.CreatePointBezier(Vector2.Zero, new(10f, 0f), t, d),
            MathfHelper.CreatePointBezier(Vector2.Zero, new(10f, 0f)));
    }

    [Fact]
    public void RandomBezierPointsLieWithinTheirRanges()
    {
        // Along the positive x axis, the point is (2 + 10 t, -d).
        bool above = false, below = false;
        for (int i = 0; i < 400; i++)
        {
            var p = MathfHelper.CreatePointBezier(new(2f, 0f), new(12f, 0f));
            // The fraction runs from 0.3 to 0.7, so x runs from 2 + 3 = 5 to 2 + 7 = 9.
            Assert.InRange(p.X, 5f, 9f);
            Assert.InRange(MathF.Abs(p.Y), 4f, 6f);
            above |= p.Y > 0f;
            below |= p.Y < 0f;
        }
        Assert.True(above && below, "both sides should occur");
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(1f, 90f)]
    [InlineData(7.5f, -45f)]
    public void TorqueImpulseTurnsAnyBodyByTheAskedDegreesPerSecond(float mass, float change)
    {
        var go = new Limbclash.Engine.GameObject("limb");
        go.AddComponent<Limbclash.Engine.BoxCollider2D>().size = new System.Numerics.Vector2(0.3f, 1.2f);
        var rb = go.AddComponent<Limbclash.Engine.Rigidbody2D>();
        rb.mass = mass;
        rb.gravityScale = 0f;
        Host.Step(2);
        MathfHelper.AddTorqueImpulse(change, rb);
        // The body starts without spin, so its final angular velocity equals the change asked for,
        // whatever its mass.
        Assert.Equal(change, rb.angularVelocity, 1);
    }
}
