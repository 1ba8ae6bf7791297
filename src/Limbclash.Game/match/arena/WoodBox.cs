using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;

namespace Limbclash.Game.Match;

/// <summary>
/// A light wooden box of the arena. It floats down slowly (a twentieth of the usual gravity) until a fighter's part
/// touches it, which gives it full gravity (the part does that); projectiles push it through <see cref="TakeForce"/>.
/// </summary>
public class WoodBox : ElementGround, IDamage
{
    /// <summary>The share of gravity a box falls with until a fighter touches it.</summary>
    public const float FloatingGravity = 0.05f;

    public Rigidbody2D? rb;

    protected override void Awake()
    {
        rb ??= GetComponent<Rigidbody2D>();
        if (rb != null) rb.gravityScale = FloatingGravity;
    }

    /// <summary>Adds <paramref name="force"/> × <paramref name="direction"/> to the box as a continuous force, whatever the mode asked.</summary>
    public void TakeForce(float force, Vector2 direction, ForceMode2D forceMode2D) => rb?.AddForce(direction * force, ForceMode2D.Force);
}
