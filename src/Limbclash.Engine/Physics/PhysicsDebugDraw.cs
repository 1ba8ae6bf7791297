/*
 * Setting Enabled hooks Draw onto the renderer's AfterWorld or takes it off, so nothing here runs
 * while the overlay is off. Draw walks the engine's own lists of colliders and joints, reads
 * positions straight from the physics library's bodies and only reads them, leaving the simulation
 * as it was.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Limbclash.Engine;

/// <summary>
/// Outlines of every collider and joint, drawn over the world pass: dynamic bodies green (grey while asleep),
/// kinematic blue, static white, triggers yellow; joints orange between their two anchors.
/// </summary>
internal static class PhysicsDebugDraw
{
    const float Line = 0.03f;
    static readonly Color dynamicColor = new(0.3f, 1f, 0.4f), asleepColor = new(0.6f, 0.6f, 0.6f), kinematicColor = new(0.4f, 0.6f, 1f),
        staticColor = new(0.9f, 0.9f, 0.9f), triggerColor = new(1f, 0.9f, 0.2f), jointColor = new(1f, 0.55f, 0.1f);
    static bool enabled;

    public static bool Enabled
    {
        get => enabled;
        set
        {
            // Without this check, setting true twice would subscribe Draw twice: everything would
            // be drawn double, and one switch-off would leave a handler behind.
            if (enabled == value) return;
            enabled = value;
            if (value) FrameRenderer.AfterWorld += Draw;
            else FrameRenderer.AfterWorld -= Draw;
        }
    }

    static void Draw()
    {
        foreach (var c in PhysicsWorld.Colliders)
            foreach (var f in c.fixtures) DrawFixture(f, ColorOf(f));
        foreach (var j in PhysicsWorld.Joints)
        {
            // An enabled joint stays listed while its library joint is unmade or out of the world;
            // it has no anchors to show then.
            if (j.native is not { World: not null } n) continue;
            Vector2 a = n.WorldAnchorA.ToNumerics(), b = n.WorldAnchorB.ToNumerics();
            Graphics.WorldLine(a, b, Line, jointColor);
            Graphics.WorldRing(a, 0.06f, Line, jointColor);
            Graphics.WorldRing(b, 0.06f, Line, jointColor);
        }
    }

    static Color ColorOf(Fixture f)
    {
        // Tested before the body type, so a trigger on a dynamic body is yellow, never green or
        // grey.
        if (f.IsSensor) return triggerColor;
        return f.Body.BodyType switch
        {
            BodyType.Dynamic => f.Body.Awake ? dynamicColor : asleepColor,
            BodyType.Kinematic => kinematicColor,
            _ => staticColor,
        };
    }

    static void DrawFixture(Fixture f, Color color)
    {
        var body = f.Body;
        switch (f.Shape)
        {
            case CircleShape circle:
                var center = body.GetWorldPoint(circle.Position).ToNumerics();
                Graphics.WorldRing(center, circle.Radius, Line, color);
                // a spoke shows how the body is turned
                Graphics.WorldLine(center, center + Transform.Rotate(new Vector2(circle.Radius, 0f), body.Rotation * Mathf.Rad2Deg), Line, color);
                break;
            case PolygonShape polygon:
                var v = polygon.Vertices;
                // The modulo closes the outline: with 4 vertices, i = 3 joins vertex 3 to vertex
                // 0.
                for (int i = 0; i < v.Count; i++)
                    Graphics.WorldLine(body.GetWorldPoint(v[i]).ToNumerics(), body.GetWorldPoint(v[(i + 1) % v.Count]).ToNumerics(), Line, color);
                break;
        }
    }
}
