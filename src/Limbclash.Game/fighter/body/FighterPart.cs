using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>
/// One part of the fighter template, as the designer set it. A part is a rounded limb (a capsule) from its pivot
/// (the joint to its parent part) along its own y axis: <see cref="length"/> is the distance between its two
/// joints, negative for a part that hangs down (arms, legs), positive for one that rises (torso, neck, head).
/// A round part (<see cref="isRound"/>: the hip, the head) is a disc of diameter <see cref="thickness"/> whose centre
/// lies <see cref="length"/> above its pivot.
/// </summary>
[Serializable]
public sealed class FighterPart
{
    public TypeBody typeBody;
    /// <summary>The part its hinge ties it to; All for the hip, which has none.</summary>
    public TypeBody parent;
    /// <summary>The pivot, relative to the fighter's root (the point between its feet, on the ground).</summary>
    public Vector2 position;
    public float length;
    public float thickness;
    public bool isRound;
    public float mass = 1f;
    public float gravityScale = 1f;
    public float angularDrag = 0.05f;
    public bool useLimits;
    public JointAngleLimits2D limits;
    /// <summary>Turned upright every physics step toward this resting angle; none for a part without balance.</summary>
    public BalanceSetting? balance;
    public int sortingOrder;
}
