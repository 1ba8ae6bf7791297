using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The left boxing glove, brought along by the right one: joined to the lower left arm, it hurts through contact with
/// its own template damage and knocks the body part it touches along its punch direction (during a punch) or along
/// where it points. When it wakes it moves from under the right glove to under that arm, so that the right glove's
/// mirroring with the fighter's facing never moves it off its hand.
/// </summary>
public sealed class LeftGlove : Glove
{
    protected override void Awake()
    {
        FindWornOwnerAndJoints();
        spriteRenderer = GetComponent<SpriteRenderer>();
        typeWeapon = TypeWeapon.MeleeRange;
        var arm = playerControls != null && playerControls.listBody.Count > ArmIndex ? playerControls.listBody[ArmIndex] : null;
        // The fixed joint goes to the arm too: left unconnected it would pin the glove to a point of the world.
        if (arm?.rigiBody is { } armBody) JoinTo(armBody);
        if (arm != null) transform.SetParent(arm.transform);
    }

    /// <summary>The lower left arm (an index of the fighter's parts).</summary>
    public const int ArmIndex = (int)TypeBody.Arm_Down_Left - 1;

    protected override void Start() => SetTag();

    /// <summary>The direction a touched part is knocked: the punch's during a combo, else where the glove points.</summary>
    public Vector2 PushDirection => MathfHelper.DegreeToVector2(isChangeAngle ? angle : PointingAngle);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        if (!MapController.IsPlaying) return;
        if (collision.gameObject.GetComponent<Body>() is { } body && body.playerProperties is { isDie: false })
            body.TakeForce(forceSkill, PushDirection, ForceMode2D.Force);
    }
}
