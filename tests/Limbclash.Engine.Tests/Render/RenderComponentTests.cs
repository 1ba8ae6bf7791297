/*
 * Runs particle, trail and sprite components on the headless host and checks counts, lifetimes and
 * bounds. Each test sets up one component, steps simulated time and reads its public state, with
 * no graphics backend involved.
 */
using System.Numerics;

namespace Limbclash.Engine.Tests;

public class RenderComponentTests : EngineFixture
{
    [Fact]
    public void BurstParticlesDieAndTheirObjectGoesWhenAsked()
    {
        var go = new GameObject("fx");
        var ps = go.AddComponent<ParticleSystem>();
        // Equal minimum and maximum give every particle the same 0.5 s life. At about 0.3 s
        // emission is over but all 12 still live; by about 0.7 s they are gone and the object must
        // follow.
        ps.burstCount = 12; ps.duration = 0.1f; ps.startLifetimeMin = ps.startLifetimeMax = 0.5f; ps.destroyWhenDone = true;
        Host.Step();
        Assert.Equal(12, ps.particleCount);
        Host.RunSeconds(0.3f);
        Assert.Equal(12, ps.particleCount);
        Host.RunSeconds(0.4f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void ContinuousEmissionFollowsItsRateAndStandsStillAtTimeScaleZero()
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        // A life of 10 s means nothing dies during the run, so the count is emission alone: 50 per
        // second for 1 s, with some room for frame rounding.
        ps.rateOverTime = 50f; ps.loop = true; ps.startLifetimeMin = ps.startLifetimeMax = 10f;
        Host.RunSeconds(1f);
        Assert.InRange(ps.particleCount, 47, 51);
        Time.timeScale = 0f;
        int n = ps.particleCount;
        Host.RunSeconds(1f);
        Assert.Equal(n, ps.particleCount);
    }

    [Fact]
    public void TrailForgetsPointsOlderThanItsTime()
    {
        var go = new GameObject("bullet");
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.2f;
        for (int i = 0; i < 30; i++) { go.transform.position = new Vector2(i * 0.1f, 0f); Host.Step(); }
        // 0.2 s at 60 frames per second keeps about 12 points of the 30 recorded
        Assert.InRange(trail.pointCount, 11, 14);
        // With no new points, 0.3 s is longer than the 0.2 s a point is kept, so the trail must
        // empty.
        trail.emitting = false;
        Host.RunSeconds(0.3f);
        Assert.Equal(0, trail.pointCount);
    }

    [Fact]
    public void SpriteBoundsCoverItsLayersInTheWorld()
    {
        var go = new GameObject("part");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Sprite.Single("limb", ShapeKind.Capsule, new Vector2(1f, 0.2f));
        go.transform.position = new Vector2(2f, 3f);
        go.transform.localScale = new Vector2(2f, 2f);
        // Scale 2 turns the 1 by 0.2 layer into 2 by 0.4, and the quarter turn swaps the sides to
        // 0.4 by 2.
        go.transform.rotation = 90f;
        var (center, size) = sr.bounds;
        Assert.Equal(new Vector2(2f, 3f), center);
        Assert.Equal(0.4f, size.X, 3);
        Assert.Equal(2f, size.Y, 3);
    }
}
