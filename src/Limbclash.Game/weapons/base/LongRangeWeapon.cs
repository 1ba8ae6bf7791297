using Limbclash.Game.State;
namespace Limbclash.Game.Weapons;

/// <summary>Base of the ranged kinds.</summary>
public class LongRangeWeapon : WeaponController
{
    protected override void Awake()
    {
        base.Awake();
        typeWeapon = TypeWeapon.LongRange;
    }
}
