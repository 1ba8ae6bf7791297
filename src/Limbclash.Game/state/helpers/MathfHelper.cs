using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>2D helpers for directions and angles. Angles are in degrees unless the name says radians.</summary>
public static class MathfHelper
{
    const float DegToRad = 0.017453292f;

    public static Vector2 RadianToVector2(float radian) => new(MathF.Cos(radian), MathF.Sin(radian));

    public static Vector2 RadianToVector2(float radian, float length) => RadianToVector2(radian) * length;

    public static Vector2 DegreeToVector2(float degree) => RadianToVector2(degree * DegToRad);

    public static Vector2 DegreeToVector2(float degree, float length) => DegreeToVector2(degree) * length;

    /// <summary>Changes the body's angular velocity by <paramref name="degreeChange"/> degrees per second, whatever its inertia.</summary>
    public static void AddTorqueImpulse(float degreeChange, Rigidbody2D body)
        => body.AddTorque(degreeChange * DegToRad * body.inertia, ForceMode2D.Impulse);

    /// <summary>The angle of the line from a to b, in radians.</summary>
    public static float AngleInRadBetweenTwoVector(Vector2 a, Vector2 b) => MathF.Atan2(b.Y - a.Y, b.X - a.X);

    /// <summary>The angle of the line from a to b, in degrees.</summary>
    public static float AngleInDegBetweenTwoVector(Vector2 a, Vector2 b) => AngleInRadBetweenTwoVector(a, b) * 180f / 3.1415927f;

    /// <summary>The vector from b to a, not normalised.</summary>
    public static Vector2 GetDirectionBetweenTwoVector(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);

    /// <summary>
    /// A random control point for a curved flight from a to b: a point of the segment between 30 % and 70 %
    /// of the way, pushed 4 to 6 units to a random side.
    /// </summary>
    public static Vector2 CreatePointBezier(Vector2 a, Vector2 b)
    {
        float t = GameRandom.Range(0.3f, 0.7f);
        float sign = GameRandom.Range(0, 2) == 1 ? 1f : -1f;
        float distance = GameRandom.Range(4f * sign, 6f * sign);
        return CreatePointBezier(a, b, t, distance);
    }

    /// <summary>
    /// The control point at fraction t of the segment, offset by distance along the point's own position
    /// vector swapped (not along the segment's normal). A point at the world origin has no such vector and
    /// is returned as it is.
    /// </summary>
    internal static Vector2 CreatePointBezier(Vector2 a, Vector2 b, float t, float distance)
    {
        Vector2 m = a + (b - a) * t;
        float r = m.Length();
        if (r == 0f) return m;
        return new(m.X - distance * m.Y / r, m.Y - distance * m.X / r);
    }
}
