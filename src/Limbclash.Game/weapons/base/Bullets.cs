using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// Base of every projectile and detached skill object. A weapon kind copies its template, fills in the owner links,
/// level, damage and force, and tags it with its side. The base turns on the level's trail, removes the projectile
/// once it is far outside the camera, and handles what it meets: a weapon is pushed aside (once), the ground and
/// other projectiles end it, and a life-steal projectile heals its owner. A fighter's body part reads the rest of
/// this record to push and hurt the fighter struck: (<see cref="multiplier"/> × <see cref="damage"/> when
/// <see cref="isChangeDamage"/>, else <see cref="damage"/>) plus the part's bonus.
/// </summary>
public class Bullets : Behaviour
{
    /// <summary>How far beyond the camera's edges a projectile may go before it is removed, in world units.</summary>
    public const float OutOfViewMargin = 25f;

    public PlayerControls? playerControls;
    public PlayerProperties? playerProperties;
    /// <summary>The weapon that fired it.</summary>
    public WeaponController? weaponController;
    public SpriteRenderer? spriteRenderer;
    public Rigidbody2D? rigibodyBullet;
    /// <summary>Heals the owner by <see cref="valueLifeSteal"/> percent of its maximum health on hitting a fighter.</summary>
    public bool isLifeSteal;
    public float valueLifeSteal = 10f;
    /// <summary>The weapon's upgrade level.</summary>
    public int level = 1;
    /// <summary>Damage before the part bonus.</summary>
    public float damage;
    /// <summary>Bonus added when the part hit is the head; the neck, trunk or hip; an arm or leg.</summary>
    public int damageHead = 4, damageBody = 2, damageHandLeg = 1;
    /// <summary>Push given to a fighter hit and to a weapon hit.</summary>
    public float forceBullet = 2500f;
    /// <summary>The projectile's hits take the body's trigger path (no destruction there).</summary>
    public bool isTrigger;
    /// <summary>Destroyed when it hits a fighter, and when it pushes a weapon.</summary>
    public bool isDestroyWhenCollisionBody = true;
    public bool isDestroyWhenCollisionGround = true;
    public bool isForceWithBody = true;
    public bool isTakeDamage = true;
    /// <summary>When set, the body multiplies <see cref="damage"/> by <see cref="multiplier"/> before adding the part bonus.</summary>
    public bool isChangeDamage;
    public int multiplier = 1;
    public bool isDestroyBulletWhenPosOutCamera = true;
    /// <summary>The skeleton animation of an animated projectile, when it has one.</summary>
    public AnimWeapon? animBullet;
    /// <summary>Hit particle template.</summary>
    public ParticleSystem? psBullet;
    /// <summary>One trail object per upgrade level.</summary>
    public List<GameObject> listTrail = new();
    /// <summary>Hitting a fighter (played by the body part), a weapon or projectile, the ground.</summary>
    public AudioClip? soundSkillWithBody, soundSkillWithWeapon, soundSkillWithGround;
    /// <summary>The life-steal cooldown is running.</summary>
    public bool isColliderBodyVsWeapon;
    /// <summary>The projectile has pushed a weapon; the base handler does nothing more after that.</summary>
    public bool isCollider;
    public Camera? cam;
    public Coroutine? IE_RESET_COLLIDER_BODY;
    Action? reopenBodyGate; // made once: a hit starts one every time

    /// <summary>A scepter's bubble does not destroy this projectile (beams, laser-sword waves, other bubbles).</summary>
    public virtual bool isPassingBubbles => false;

    protected sealed override void Awake()
    {
        rigibodyBullet = GetComponent<Rigidbody2D>();
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (weaponController != null)
        {
            playerControls = weaponController.playerControls;
            playerProperties = weaponController.playerProperties;
        }
        cam = Camera.main;
    }

    protected override void Start() => SetTrail();

    protected override void Update() => CheckDestroyBullet();

    /// <summary>Turns on the trail of the projectile's level.</summary>
    public void SetTrail()
    {
        if (listTrail.Count >= level && level >= 1 && listTrail[level - 1] is { } trail) trail.SetActive(true);
    }

    /// <summary>Tag and layer by the owner's side ("BulletEnemy", "BulletPlayer" and so on); other sides change nothing.</summary>
    public void SetTagLayer()
    {
        string? tag = playerProperties?.typeCharacter switch
        {
            TypeCharacter.Enemy => "BulletEnemy",
            TypeCharacter.Player => "BulletPlayer",
            TypeCharacter.Player_2 => "BulletPlayer_2",
            TypeCharacter.Player_3 => "BulletPlayer_3",
            _ => null,
        };
        if (tag != null) SetTagLayer(tag);
    }

    public void SetTagLayer(string tagLayer)
    {
        gameObject.tag = tagLayer;
        gameObject.layer = LayerMask.NameToLayer(tagLayer);
    }

    public void SetDefaultTagLayer()
    {
        gameObject.tag = GameObject.Untagged;
        gameObject.layer = LayerMask.NameToLayer("Default");
    }

    public void SetTagLayerGround() => SetTagLayer("ElementGround");

    /// <summary>Plays a sound of the projectile (not one-shot), when the clip is set.</summary>
    public void SetSoundWeapon(AudioClip? clip, float volum, bool isLoop)
    {
        if (clip != null) AudioController.instance?.PlaySound(clip, volum, isLoop, false);
    }

    /// <summary>A hit effect at a place while the match is playing, none on a dead fighter; it keeps its sound only while sound is on.</summary>
    public void SpawnEffect(ParticleSystem? ps, Vector2 pos, float angle, bool isDie)
    {
        if (!MapController.IsPlaying || isDie || ps == null) return;
        var effect = ObjectPool.Take(ps, pos, angle);
        effect.gameObject.SetActive(true);
        if (effect.GetComponent<AudioSource>() is { } audio && !VariableSystem.Sound) GameObject.Destroy(audio);
    }

    /// <summary>Removes the projectile once it is more than <see cref="OutOfViewMargin"/> beyond any edge of the camera's view.</summary>
    public void CheckDestroyBullet()
    {
        if (!isDestroyBulletWhenPosOutCamera || cam is not { IsAlive: true }) return;
        Vector2 c = cam.transform.position, p = transform.position;
        float h = cam.orthographicSize, w = h * cam.aspect;
        if (p.X > c.X + w + OutOfViewMargin || p.X < c.X - w - OutOfViewMargin || p.Y > c.Y + h + OutOfViewMargin || p.Y < c.Y - h - OutOfViewMargin)
            GameObject.Destroy(gameObject);
    }

    /// <summary>A coordinate beyond an edge of the camera's view by 25 (or <paramref name="valueChange"/>); 0 for another direction.</summary>
    public float GetPosLimit(TypeDirection typeDirection, bool isDefault, float valueChange)
    {
        if (cam is not { IsAlive: true }) return 0f;
        float m = isDefault ? OutOfViewMargin : valueChange;
        Vector2 c = cam.transform.position;
        float h = cam.orthographicSize, w = h * cam.aspect;
        return typeDirection switch
        {
            TypeDirection.Up => c.Y + h + m,
            TypeDirection.Down => c.Y - h - m,
            TypeDirection.Left => c.X - w - m,
            TypeDirection.Right => c.X + w + m,
            _ => 0f,
        };
    }

    /// <summary>
    /// Flies along the projectile's own −y axis at <paramref name="speed"/> world units a second: through its rigid
    /// body when it has one, so that each physics step carries it and finds what it crosses, else by its transform.
    /// </summary>
    protected void Translate(float speed)
    {
        var direction = MathfHelper.DegreeToVector2(transform.rotation - 90f);
        if (rigibodyBullet != null) rigibodyBullet.velocity = direction * speed;
        else transform.position += direction * speed * Time.deltaTime;
    }

    /// <summary>
    /// A straight flier's first frame, after its own set-up: under way (<paramref name="isMove"/>) and off along its
    /// −y axis at <paramref name="speed"/>.
    /// </summary>
    protected void SetOff(out bool isMove, float speed)
    {
        isMove = true;
        Translate(speed);
    }

    /// <summary>
    /// A straight flier's frame: the base frame's far-off test, then flight at <paramref name="speed"/> while
    /// <paramref name="isMove"/> (held still otherwise).
    /// </summary>
    protected void FlyStraight(bool isMove, float speed)
    {
        CheckDestroyBullet();
        Translate(isMove ? speed : 0f);
    }

    /// <summary>The first contact point, or the projectile's own place when the contact has none.</summary>
    protected Vector2 ContactPoint(Collision2D collision)
        => collision.contactCount > 0 ? collision.GetContact(0).point : (Vector2)transform.position;

    /// <summary>
    /// The spark of a straight flier's strike: <see cref="psBullet"/> at the contact point on a fighter's part (none on
    /// a dead fighter), a weapon or the ground. True when it met one of those three (the strike counts), with the
    /// part met, if any, in <paramref name="body"/>.
    /// </summary>
    protected bool SparkOnStrike(Collision2D collision, out Body? body)
    {
        var other = collision.gameObject;
        var point = ContactPoint(collision);
        body = other.GetComponent<Body>() is { } b ? b : null;
        if (body != null)
        {
            SpawnEffect(psBullet, point, 0f, body.playerProperties?.isDie ?? false);
            return true;
        }
        if (other.GetComponent<WeaponController>() == null && !collision.collider.CompareTag(ArenaFloor.GroundTag)) return false;
        SpawnEffect(psBullet, point, 0f, false);
        return true;
    }

    /// <summary>
    /// What the projectile meets, in turn on the same contact: a weapon is pushed sideways along the projectile's
    /// rotation (once; nothing more counts after it), the ground and other projectiles end it, and a life-steal
    /// projectile heals its owner when it meets a fighter, at most once a second.
    /// </summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!MapController.IsPlaying || isCollider) return;
        var other = collision.gameObject;
        if (other.GetComponent<WeaponController>() is { } weapon)
        {
            SetSoundWeapon(soundSkillWithWeapon, 1f, false);
            float z = Mathf.Repeat(transform.rotation, 360f) * Mathf.Deg2Rad;
            weapon.TakeForce(forceBullet, new Vector2(MathF.Cos(z), MathF.Sin(z)), ForceMode2D.Force);
            isCollider = true;
            if (isDestroyWhenCollisionBody) GameObject.Destroy(gameObject);
        }
        if (collision.collider.CompareTag(ArenaFloor.GroundTag))
        {
            SetSoundWeapon(soundSkillWithGround, 1f, false);
            if (isDestroyWhenCollisionGround) GameObject.Destroy(gameObject);
        }
        if (other.GetComponent<Bullets>() != null)
        {
            SetSoundWeapon(soundSkillWithWeapon, 1f, false);
            GameObject.Destroy(gameObject);
        }
        if (other.GetComponent<Body>() != null && !isColliderBodyVsWeapon && isLifeSteal)
        {
            isColliderBodyVsWeapon = true;
            playerControls?.BuffHealth(valueLifeSteal);
            IE_RESET_COLLIDER_BODY = StartCoroutine(ActionHelper.StartAction(reopenBodyGate ??= () => isColliderBodyVsWeapon = false, 1f));
        }
    }

    /// <summary>A looping skill sound of the weapon ends with its projectile.</summary>
    protected override void OnDestroy()
    {
        if (weaponController is not { IsAlive: true } weapon) return;
        weapon.OffSound(weapon.soundUseSkill);
        weapon.OffSound(weapon.soundUseSkillUltimate);
    }
}
