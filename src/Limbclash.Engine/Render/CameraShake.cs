using System.Numerics;

namespace Limbclash.Engine;

/// <summary>Shakes the camera on its object: an offset added to the view, fading out over the shake.</summary>
public sealed class CameraShake : Behaviour
{
    float remaining, total, magnitude;
    static readonly System.Random rng = new(11);
    Camera? cam;

    protected override void Awake() => cam = GetComponent<Camera>();

    /// <summary>Shakes for <paramref name="duration"/> seconds of game time, up to <paramref name="strength"/> world units.</summary>
    public void Shake(float duration, float strength)
    {
        if (duration <= 0f || strength <= 0f) return;
        if (strength >= magnitude * (remaining / MathF.Max(total, 1e-4f)))
        {
            remaining = total = duration;
            magnitude = strength;
        }
    }

    public bool IsShaking => remaining > 0f;

    protected override void LateUpdate()
    {
        if (cam == null) return;
        if (remaining <= 0f) { cam.shakeOffset = Vector2.Zero; return; }
        remaining -= Time.deltaTime;
        float k = magnitude * Mathf.Clamp01(remaining / total);
        cam.shakeOffset = new Vector2((float)(rng.NextDouble() * 2 - 1) * k, (float)(rng.NextDouble() * 2 - 1) * k);
    }

    protected override void OnDisable() { if (cam != null) cam.shakeOffset = Vector2.Zero; }
}
