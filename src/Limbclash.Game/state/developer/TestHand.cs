using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>
/// Developer test: the arrow keys move its rigid body each frame, left and right turning it by one degree
/// (left counter-clockwise), up and down raising or lowering it by 0.2.
/// Nothing in the game's flow uses it: it is one of the developer test components the game's design keeps, and
/// lives here with the developer switch.
/// </summary>
public sealed class TestHand : Behaviour
{
    public Rigidbody2D? rb;

    protected override void Awake() => rb ??= GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (rb == null) return;
        if (Input.GetKey(Key.Left)) rb.rotation += 1f;
        if (Input.GetKey(Key.Right)) rb.rotation -= 1f;
        if (Input.GetKey(Key.Up)) rb.position += new Vector2(0f, 0.2f);
        if (Input.GetKey(Key.Down)) rb.position -= new Vector2(0f, 0.2f);
    }
}
