/*
 * Marks a weapon as melee when it wakes.
 */
using Limbclash.Game.State;
namespace Limbclash.Game.Weapons;

/// <summary>Base of the melee kinds.</summary>
public class MeleeRangeWeapon : WeaponController
{
    protected override void Awake()
    {
        base.Awake();
        // Replaces whatever type was set before waking.
        typeWeapon = TypeWeapon.MeleeRange;
    }
}
