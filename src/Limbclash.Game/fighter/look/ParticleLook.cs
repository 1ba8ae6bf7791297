/*
 * Holds particle settings as serialisable data, and ApplyTo copies them onto a ParticleSystem,
 * overwriting what it had. The offset is not copied, so placing the effect is left to whoever
 * calls ApplyTo.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>The settings of one status effect of the fighter template, placed relative to the hip.</summary>
[Serializable]
public sealed class ParticleLook
{
    public Vector2 offset;
    public float duration = 1f;
    public bool loop;
    public int burstCount;
    public float rateOverTime;
    public float lifetimeMin = 0.4f, lifetimeMax = 0.8f;
    public float speedMin = 1f, speedMax = 3f;
    public float sizeMin = 0.08f, sizeMax = 0.16f;
    public Color startColor = Color.white;
    /// <summary>
    /// White with zero alpha, so by default a particle fades to nothing.
    /// </summary>
    public Color endColor = Color.white.WithAlpha(0f);
    public float gravityModifier;
    public float direction;
    public float spread = 360f;
    public float radius;

    public void ApplyTo(ParticleSystem ps)
    {
        ps.duration = duration;
        ps.loop = loop;
        // Activating the effect's object must not start it: ParticlePlayer activates it first and
        // then calls Play itself, and uses the duration set above when given a negative time.
        ps.playOnAwake = false;
        ps.burstCount = burstCount;
        ps.rateOverTime = rateOverTime;
        ps.startLifetimeMin = lifetimeMin;
        ps.startLifetimeMax = lifetimeMax;
        ps.startSpeedMin = speedMin;
        ps.startSpeedMax = speedMax;
        ps.startSizeMin = sizeMin;
        ps.startSizeMax = sizeMax;
        ps.startColor = startColor;
        ps.endColor = endColor;
        ps.gravityModifier = gravityModifier;
        ps.direction = direction;
        ps.spread = spread;
        ps.radius = radius;
    }
}
