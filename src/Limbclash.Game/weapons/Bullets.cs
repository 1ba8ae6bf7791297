using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Base of every projectile and detached skill object. This holds what a fighter's body part reads when one
/// strikes it: the push, the damage with its part bonuses, whether it takes the trigger path and whether it
/// goes when it hits a fighter.
/// </summary>
public class Bullets : Behaviour
{
    public PlayerControls? playerControls;
    public PlayerProperties? playerProperties;
    public WeaponController? weaponController;
    public int level = 1;
    /// <summary>Damage before the part bonus.</summary>
    public float damage;
    public int damageHead = 4, damageBody = 2, damageHandLeg = 1;
    /// <summary>Push given to a fighter hit.</summary>
    public float forceBullet = 2500f;
    /// <summary>The projectile's hits take the body's trigger path (no destruction there).</summary>
    public bool isTrigger;
    public bool isDestroyWhenCollisionBody = true;
    public bool isForceWithBody = true;
    public bool isTakeDamage = true;
    /// <summary>When set, the body multiplies <see cref="damage"/> by <see cref="multiplier"/> before adding the part bonus.</summary>
    public bool isChangeDamage;
    public int multiplier = 1;
    public AudioClip? soundSkillWithBody;

    /// <summary>Plays a sound of the projectile through the audio controller (not looped unless asked), when the clip is set.</summary>
    public void SetSoundWeapon(AudioClip? clip, float volum, bool isLoop)
    {
        if (clip != null) AudioController.instance?.PlaySound(clip, volum, isLoop, false);
    }
}
