using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The second cannon's shell. The ultimate (index 0) is twice as big with its own look. From level 2 a shell grows
/// to <see cref="GrownShell"/> (the ultimate to <see cref="GrownUltimate"/>) over half a second and hurts in step with
/// its size, 1.5 times the cannon's damage when grown; at level 3 the ultimate hurts double and bursts where it hits.
/// </summary>
public sealed class BulletCannonJinx : Bullets
{
    public const float GrownShell = 3f, GrownUltimate = 3.5f, GrowTime = 0.5f, GrownDamage = 1.5f;

    public BulletJinxAOE? bulletJinxAOE;
    public List<GameObject> listTrailLv2 = new();
    public List<Sprite> listSprBulletNormal = new(), listSprBulletUlti = new();
    /// <summary>The level-3 hit effect, its extra effect on a fighter, and the ultimate's hit effect.</summary>
    public ParticleSystem? psBulletLV3, psBulletLV3_1, psBulletLV3_Ultimate;
    public int indexSkill;
    public float speed = 20f;
    public bool isMove;
    /// <summary>Rotation of the hit effects.</summary>
    public float angleEffectUltimate_x, angleEffectUltimate_y, angleEffectUltimate_z;
    public Collider2D? polygonCollider2D;
    public bool isCollisionEnter2D;
    /// <summary>The cannon's damage at the shot; a growing shell's damage follows its size from it.</summary>
    float shotDamage;

    bool IsUltimate => indexSkill == 0;
    float Grown => IsUltimate ? GrownUltimate : GrownShell;

    protected override void Start()
    {
        base.Start();
        if (GetComponent<AudioSource>() is { } audio) audio.enabled = VariableSystem.Sound;
        isDestroyBulletWhenPosOutCamera = true;
        (angleEffectUltimate_x, angleEffectUltimate_y, angleEffectUltimate_z) = (0f, 0f, 0f);
        if (level >= 3 && psBulletLV3 != null) psBullet = psBulletLV3;
        var sprites = IsUltimate ? listSprBulletUlti : listSprBulletNormal;
        if (spriteRenderer != null && level - 1 < sprites.Count) spriteRenderer.sprite = sprites[level - 1];
        float mirror = transform.localScale.X < 0f ? -1f : 1f;
        if (IsUltimate)
        {
            transform.localScale = new Vector2(2f * mirror, 2f);
            if (psBulletLV3_Ultimate != null) psBullet = psBulletLV3_Ultimate;
            angleEffectUltimate_x = -90f;
            if (level >= 3)
            {
                Debug.Log("Change Damage");
                isChangeDamage = true;
                multiplier = 2;
            }
        }
        shotDamage = damage;
        if (level >= 2)
        {
            transform.TweenScale(new Vector2(Grown * mirror, Grown), GrowTime);
            foreach (var trail in listTrailLv2) trail.SetActive(true);
            FollowSize();
        }
        SetOff(out isMove, speed);
    }

    protected override void Update()
    {
        base.Update();
        if (level >= 2 && !isCollisionEnter2D) FollowSize();
        Translate(isMove ? speed : 0f);
    }

    /// <summary>
    /// A growing shell's damage: (its size / the grown size) × 1.5 × the cannon's damage. Kept up every frame, so the
    /// fighter it strikes reads the damage of its size whichever of the two sees the contact first.
    /// </summary>
    void FollowSize() => damage = MathF.Abs(transform.localScale.Y) / Grown * shotDamage * GrownDamage;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        Vector2 point = ContactPoint(collision);
        if (isCollisionEnter2D)
        {
            if (other.GetComponent<WeaponController>() == null) return;
            SpawnEffect(psBullet, point, angleEffectUltimate_z, false);
            GameObject.Destroy(gameObject);
            return;
        }
        if (other.GetComponent<Body>() is { } body)
        {
            bool dead = body.playerProperties?.isDie ?? false;
            if (level >= 3 && !IsUltimate) SpawnEffect(psBulletLV3_1, point, 0f, dead);
            if (IsUltimate) SpawnJinxAOE(point, body);
            SpawnEffect(psBullet, point, angleEffectUltimate_z, dead);
            isCollisionEnter2D = true;
            if (level >= 2) FollowSize();
        }
        else if (other.GetComponent<WeaponController>() != null)
        {
            SpawnEffect(psBullet, point, angleEffectUltimate_z, false);
        }
        else if (collision.collider.CompareTag(ArenaFloor.GroundTag))
        {
            SpawnJinxAOE(point, null);
            SpawnEffect(psBullet, point, angleEffectUltimate_z, false);
            isCollisionEnter2D = true;
        }
        base.OnCollisionEnter2D(collision);
    }

    /// <summary>The level-3 ultimate's burst where it hit; the fighter it hit itself is not hurt again by the burst.</summary>
    public void SpawnJinxAOE(Vector2 pos, Body? b)
    {
        if (!IsUltimate || level < 3 || bulletJinxAOE == null) return;
        var burst = GameObject.Instantiate(bulletJinxAOE, pos, 0f);
        burst.weaponController = weaponController;
        burst.playerControls = playerControls;
        burst.playerProperties = playerProperties;
        burst.level = level;
        if (b?.playerControls is { } struck) burst.listPlayerTrigger.Add(struck);
        burst.damage = damage;
        (burst.damageHead, burst.damageBody, burst.damageHandLeg) = (damageHead, damageBody, damageHandLeg);
        burst.SetTagLayer();
    }
}
