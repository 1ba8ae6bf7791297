using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Match;

/// <summary>
/// Moves a tutorial hint's picture back and forth along the gesture it asks for (a push right, a push up, a lift of
/// the hand), so that the hint reads as a movement: out from its place by up to <see cref="distance"/> and back,
/// <see cref="rate"/> times a second.
/// </summary>
public sealed class TutorialHintNudge : Behaviour
{
    public RectTransform? target;
    /// <summary>The way of the gesture on the canvas (y up), one unit long.</summary>
    public Vector2 direction = Vector2.UnitX;
    public float distance = 12f, rate = 1.2f;

    Vector2 home;

    protected override void Start()
    {
        if (target != null) home = target.anchoredPosition;
    }

    protected override void Update()
    {
        if (target == null) return;
        float t = 0.5f - 0.5f * MathF.Cos(Time.time * rate * 2f * MathF.PI);
        target.anchoredPosition = home + direction * (distance * t);
    }
}
