/*
 * Slides two boxes over the same ground at the same speed, one with friction 0 and one with
 * friction 1, and checks that the first keeps its speed while the second stops.
 */
using System.Numerics;

namespace Limbclash.Engine.Tests;

public class ColliderFrictionTests : PhysicsFixture
{
    [Fact]
    public void FrictionOfTheCollidersSetsHowFarABoxSlides()
    {
        Physics2D.gravity = new Vector2(0f, -9.81f);
        var ground = Ground();
        var slippery = Box(new Vector2(-5f, 0.5f), "ice");
        var rough = Box(new Vector2(5f, 0.5f), "rough");
        ground.GetComponent<BoxCollider2D>()!.friction = 1f;
        slippery.GetComponent<BoxCollider2D>()!.friction = 0f;
        rough.GetComponent<BoxCollider2D>()!.friction = 1f;
        // Lets the boxes settle on the ground before they are pushed.
        Host.Step(5);
        slippery.velocity = rough.velocity = new Vector2(3f, 0f);
        Host.Step(25); // half a second
        Assert.Equal(3f, slippery.velocity.X, 0.05f);
        Assert.Equal(0f, rough.velocity.X, 0.05f); // 1 × g stops 3 units per second in about 0.3 s
    }
}
