using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Base of every weapon. This holds what the fighter reads of its weapon: the contact fields its body parts use
/// to push and damage the fighter struck, the hold on the hand (<see cref="isConnectWeapon"/>, turned toward the
/// aim at <see cref="forceRotation"/>), the push and the skill entry. The kinds, their set-up and their skills
/// are built on it.
/// </summary>
public class WeaponController : Behaviour, IDamage
{
    public PlayerControls? playerControls;
    public PlayerProperties? playerProperties;
    public SpriteRenderer? spriteRenderer;
    public bool isUseSkill = true;
    /// <summary>A touched fighter is pushed.</summary>
    public bool isForceWithBody = true;
    /// <summary>A touched fighter is damaged.</summary>
    public bool isReduceHealthWithBody = true;
    /// <summary>The weapon is held (joined to the hand); false while thrown or detached.</summary>
    public bool isConnectWeapon = true;
    public HingeJoint2D? hingeJointWeapon;
    public Rigidbody2D? rigidbodyWeapon;
    public TypeWeapon typeWeapon;
    public NameWeapon nameWeapon;
    /// <summary>Push given by the held weapon to a touched fighter.</summary>
    public float forceWeapon = 2500f;
    /// <summary>Force of the skill's throw or shot, and the extra push of a detached weapon.</summary>
    public float forceSkill = 10f;
    /// <summary>How hard the fighter's control turns the weapon toward the aim.</summary>
    public float forceRotation = 100f;
    public int level = 1;
    /// <summary>Damage per hit before the body-part bonus.</summary>
    public float damage = 1f;
    /// <summary>The weapon's hits take the body's trigger path.</summary>
    public bool isTrigger;
    public AudioClip? soundColliderWithBody;

    /// <summary>Stops the weapon and pushes it with <paramref name="force"/> × <paramref name="direction"/>.</summary>
    public virtual void TakeForce(float force, Vector2 direction, ForceMode2D forceMode2D)
    {
        if (rigidbodyWeapon == null) return;
        rigidbodyWeapon.velocity = Vector2.Zero;
        rigidbodyWeapon.AddForce(direction * force, forceMode2D);
    }

    /// <summary>
    /// The skill entry (ready flag, aim, action). A weapon without an active skill does nothing here; the weapon
    /// holder forwards every skill request of its fighter to it.
    /// </summary>
    public virtual void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate) { }

    /// <summary>Plays a sound of the weapon through the audio controller, when the clip is set.</summary>
    public void SetSoundWeapon(AudioClip? clip, float volume, bool isLoop, bool isPlayerOneShot)
    {
        if (clip != null) AudioController.instance?.PlaySound(clip, volume, isLoop, isPlayerOneShot);
    }

    /// <summary>Stops every timed routine running on the weapon (its fighter died).</summary>
    public void StopAction() => StopAllCoroutines();
}
