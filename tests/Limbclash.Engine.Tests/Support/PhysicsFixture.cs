using System.Numerics;

namespace Limbclash.Engine.Tests;

/// <summary>Base of physics tests: one physics step per frame, and small builders for scenery and bodies.</summary>
public abstract class PhysicsFixture : EngineFixture
{
    protected PhysicsFixture() => Host.FrameDelta = Time.fixedDeltaTime;

    /// <summary>Static ground 20 wide whose top is at y = 0.</summary>
    protected static GameObject Ground(int layer = 0)
    {
        var g = new GameObject("ground") { layer = layer };
        g.transform.position = new Vector2(0f, -0.5f);
        g.AddComponent<BoxCollider2D>().size = new Vector2(20f, 1f);
        return g;
    }

    /// <summary>A dynamic unit box (collider first, then the body).</summary>
    protected static Rigidbody2D Box(Vector2 at, string name = "box", int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>();
        return go.AddComponent<Rigidbody2D>();
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
        => Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>What a collision callback was told; the collision itself is valid only during the callback.</summary>
    protected sealed record Seen(Collider2D collider, Collider2D otherCollider, Rigidbody2D? rigidbody, Rigidbody2D? otherRigidbody,
        GameObject gameObject, ContactPoint2D[] contacts, Vector2 relativeVelocity)
    {
        public static Seen Of(Collision2D c) => new(c.collider, c.otherCollider, c.rigidbody, c.otherRigidbody, c.gameObject, c.contacts.ToArray(), c.relativeVelocity);
    }

    /// <summary>Writes every contact callback it gets as "enter ground", "trigger exit zone" and so on.</summary>
    protected sealed class Recorder : Behaviour
    {
        public readonly List<string> Log = new();
        public readonly List<Seen> Collisions = new();

        public int Count(string entry) => Log.Count(e => e == entry);

        void Add(string what, Collision2D c) { Log.Add($"{what} {c.collider.name}"); Collisions.Add(Seen.Of(c)); }
        protected override void OnCollisionEnter2D(Collision2D c) => Add("enter", c);
        protected override void OnCollisionStay2D(Collision2D c) => Add("stay", c);
        protected override void OnCollisionExit2D(Collision2D c) => Add("exit", c);
        protected override void OnTriggerEnter2D(Collider2D other) => Log.Add($"trigger enter {other.name}");
        protected override void OnTriggerStay2D(Collider2D other) => Log.Add($"trigger stay {other.name}");
        protected override void OnTriggerExit2D(Collider2D other) => Log.Add($"trigger exit {other.name}");
    }
}
