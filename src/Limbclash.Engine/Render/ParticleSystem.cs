using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// A small particle emitter: bursts and continuous emission, colour and size over life, gravity, a cone of
/// directions. Particles live in world space and are drawn as round dots. Its own random source keeps the
/// game's rolls repeatable whatever effects are on screen.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public float duration = 1f;
    public bool loop;
    public bool playOnAwake = true;
    /// <summary>Particles emitted at once when the system starts playing.</summary>
    public int burstCount;
    public float rateOverTime;
    public float startLifetimeMin = 0.4f, startLifetimeMax = 0.8f;
    public float startSpeedMin = 1f, startSpeedMax = 3f;
    public float startSizeMin = 0.08f, startSizeMax = 0.16f;
    public Color startColor = Color.white;
    public Color endColor = Color.white.WithAlpha(0f);
    /// <summary>Size at the end of life as a fraction of the start size.</summary>
    public float endSizeFactor = 0.3f;
    public float gravityModifier;
    /// <summary>Direction of the cone in degrees (0 = along the object's local +y), and its full spread.</summary>
    public float direction;
    public float spread = 360f;
    /// <summary>Particles start anywhere within this radius of the object.</summary>
    public float radius;
    public int maxParticles = 200;
    /// <summary>
    /// Destroy the object once the system has stopped and its last particle has died (a copy taken from the
    /// <see cref="ObjectPool"/> goes back to it).
    /// </summary>
    public bool destroyWhenDone;
    /// <summary>Move with real time rather than game time.</summary>
    public bool unscaledTime;

    struct Particle { public Vector2 p, v; public float age, life, size; }

    readonly List<Particle> particles = new();
    static readonly System.Random rng = new(7);
    float playTime, emitDebt;
    bool playing;

    public bool isPlaying => playing;
    public int particleCount => particles.Count;

    protected override void Start()
    {
        if (playOnAwake) Play();
    }

    public void Play()
    {
        playing = true;
        playTime = 0f;
        emitDebt = 0f;
        if (burstCount > 0) Emit(burstCount);
    }

    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear) particles.Clear();
    }

    public void Clear() => particles.Clear();

    public void Emit(int count)
    {
        var origin = transform.position;
        // One array for the whole burst, not a growing series of them.
        particles.EnsureCapacity(Math.Min(particles.Count + count, maxParticles));
        float baseDir = transform.rotation + direction + 90f;
        for (int i = 0; i < count && particles.Count < maxParticles; i++)
        {
            float a = (baseDir + (R() - 0.5f) * spread) * Mathf.Deg2Rad;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            float off = radius * MathF.Sqrt(R());
            float oa = R() * MathF.PI * 2f;
            particles.Add(new Particle
            {
                p = origin + new Vector2(MathF.Cos(oa), MathF.Sin(oa)) * off,
                v = dir * Mathf.LerpUnclamped(startSpeedMin, startSpeedMax, R()),
                life = MathF.Max(0.01f, Mathf.LerpUnclamped(startLifetimeMin, startLifetimeMax, R())),
                size = Mathf.LerpUnclamped(startSizeMin, startSizeMax, R()),
            });
        }
    }

    static float R() => (float)rng.NextDouble();

    protected override void Update()
    {
        float dt = unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        if (playing)
        {
            playTime += dt;
            if (rateOverTime > 0f)
            {
                emitDebt += rateOverTime * dt;
                int n = (int)emitDebt;
                if (n > 0) { Emit(n); emitDebt -= n; }
            }
            if (!loop && playTime >= duration) playing = false;
            else if (loop && playTime >= duration) { playTime -= duration; if (burstCount > 0) Emit(burstCount); }
        }
        var g = new Vector2(0f, -9.81f * gravityModifier);
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var q = particles[i];
            q.age += dt;
            if (q.age >= q.life) { particles.RemoveAt(i); continue; }
            q.v += g * dt;
            q.p += q.v * dt;
            particles[i] = q;
        }
        if (destroyWhenDone && !playing && particles.Count == 0) ObjectPool.Release(gameObject);
    }

    protected override void OnReused(Component template)
    {
        base.OnReused(template);
        var t = (ParticleSystem)template;
        duration = t.duration; loop = t.loop; playOnAwake = t.playOnAwake;
        burstCount = t.burstCount; rateOverTime = t.rateOverTime;
        startLifetimeMin = t.startLifetimeMin; startLifetimeMax = t.startLifetimeMax;
        startSpeedMin = t.startSpeedMin; startSpeedMax = t.startSpeedMax;
        startSizeMin = t.startSizeMin; startSizeMax = t.startSizeMax;
        startColor = t.startColor; endColor = t.endColor; endSizeFactor = t.endSizeFactor;
        gravityModifier = t.gravityModifier; direction = t.direction; spread = t.spread; radius = t.radius;
        maxParticles = t.maxParticles; destroyWhenDone = t.destroyWhenDone; unscaledTime = t.unscaledTime;
        // The template's own particles and clock, as a fresh copy has them (a template does not play: none).
        particles.Clear();
        particles.AddRange(t.particles);
        playTime = t.playTime; emitDebt = t.emitDebt; playing = t.playing;
    }

    public override void Draw()
    {
        foreach (var q in particles)
        {
            float t = q.age / q.life;
            var c = Color.Lerp(startColor, endColor, t) * color;
            float s = q.size * Mathf.LerpUnclamped(1f, endSizeFactor, t);
            if (c.a > 0.01f && s > 0.001f) Graphics.WorldCircle(q.p, s / 2f, c);
        }
    }
}
