using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// One boot of the pair, a weapon of its own fixed to the end of a lower leg: the fighter's body parts read its
/// contact fields, so that a kick of that leg hurts. It keeps upgrade level 0 (its damage gets the side and mode
/// bonuses only) and takes the weapon tag of its owner's side. When it wakes it moves from under the pair to under
/// the fighter itself, so that the pair's mirroring with the fighter's facing never moves a boot off its leg.
/// </summary>
public abstract class BootHalf : MeleeRangeWeapon
{
    /// <summary>The lower leg the boot is fixed to (an index of the fighter's parts).</summary>
    protected abstract int LegIndex { get; }

    protected override void Awake()
    {
        FindWornOwnerAndJoints();
        typeWeapon = TypeWeapon.MeleeRange;
        if (playerControls != null && playerControls.listBody.Count > LegIndex && playerControls.listBody[LegIndex].rigiBody is { } leg)
            JoinTo(leg);
        spriteRenderer = GetComponent<SpriteRenderer>();
        UpdateDamage();
        forceRotation = 2f;
        SetTag();
        if (playerControls != null && transform.parent != playerControls.transform) transform.SetParent(playerControls.transform);
    }

    protected override void Start() => SetTag();
}
