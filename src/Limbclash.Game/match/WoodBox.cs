using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>A light wooden box of the arena: projectiles push it, and a touched box starts to fall.</summary>
public class WoodBox : Behaviour, IDamage
{
    public Rigidbody2D? rb;

    protected override void Awake() => rb ??= GetComponent<Rigidbody2D>();

    /// <summary>Adds <paramref name="force"/> × <paramref name="direction"/> to the box as a continuous force, whatever the mode asked.</summary>
    public void TakeForce(float force, Vector2 direction, ForceMode2D forceMode2D) => rb?.AddForce(direction * force, ForceMode2D.Force);
}
