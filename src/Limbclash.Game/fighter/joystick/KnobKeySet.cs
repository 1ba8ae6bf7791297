using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>Four keys that push a joystick, and the name shown for them under it.</summary>
[Serializable]
public sealed class KnobKeySet
{
    public string label = "";
    public Key up, left, down, right;

    public bool AnyHeld => Input.GetKey(up) || Input.GetKey(left) || Input.GetKey(down) || Input.GetKey(right);

    /// <summary>The held direction, y up, each axis in [-1, 1] (opposite keys cancel).</summary>
    public Vector2 Direction => new(Axis(right, left), Axis(up, down));

    static float Axis(Key plus, Key minus) => (Input.GetKey(plus) ? 1f : 0f) - (Input.GetKey(minus) ? 1f : 0f);
}
