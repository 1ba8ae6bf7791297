using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// A thrown bomb. It lies where it lands until its fuse burns down (4 s; 5 s for the pieces of a split), then
/// explodes: a burst, a push to the crates it touches and, for one second, a blast circle that hurts the fighters it
/// touches. A powered bomb above level 1 splits a second after the throw into three pieces of a third of its damage.
/// From level 2 it is drawn by its skeleton, whose action animation starts half a second after the throw. A fighter
/// it touches takes its damage and the bomb is gone; a weapon it touches makes it bigger and halves its damage.
/// </summary>
public sealed class BulletBomb : Bullets
{
    public const float FuseTime = 4f, PieceFuseTime = 5f, SplitTime = 1f, ActionDelay = 0.5f, BlastTime = 1f;
    /// <summary>The push that sends each piece of a split away, and the directions of the pieces.</summary>
    public const float SplitForce = 800f;
    public static readonly float[] SplitOffsets = [45f, 90f, 135f];
    /// <summary>How much bigger a piece's boxes are, and the blast radius of a piece.</summary>
    public const float PieceGrowth = 1.5f, PieceBlastRadius = 2f;
    /// <summary>How much a weapon's touch enlarges the bomb, and what it leaves of the damage.</summary>
    public const float WeaponTouchGrowth = 1.5f, WeaponTouchDamage = 0.5f;
    /// <summary>The scale of the drawn bomb of a powered throw.</summary>
    public const float PoweredArtScale = 1.5f;

    public ParticleSystem? psBombNormal, psBombPower;
    public bool isPower;
    /// <summary>The radius of the blast circle.</summary>
    public float radiusActivebomb = 1f;
    public CircleCollider2D? circleCollider2D;
    public BoxCollider2D? boxCollider2D_LV2, boxCollider2D_LV3;
    /// <summary>The crates touching the bomb.</summary>
    public List<WoodBox> listWoodBox = new();
    /// <summary>The bomb may split (false on the pieces of a split).</summary>
    public bool isSplit = true;
    /// <summary>The bomb has exploded: its blast is on.</summary>
    public bool isExploded;

    /// <summary>The bomb template of the bombs' data: a solid body that rolls and rests, its drawn art beneath it.</summary>
    internal static BulletBomb Template(BombData data, string path)
    {
        var bomb = WeaponBuilder.BuildBullet<BulletBomb>(data.bomb, path, "BulletBomb");
        var rb = bomb.rigibodyBullet ?? bomb.GetComponent<Rigidbody2D>()!;
        rb.passThrough = false;
        rb.freezeRotation = false;
        bomb.transform.localScale = new Vector2(data.bombScale);
        var colliders = bomb.GetComponents<Collider2D>();
        bomb.circleCollider2D = (CircleCollider2D)colliders[0];
        bomb.boxCollider2D_LV2 = (BoxCollider2D)colliders[1];
        bomb.boxCollider2D_LV3 = (BoxCollider2D)colliders[2];
        var art = GameObject.CreateTemplate("Anim");
        art.transform.SetParent(bomb.transform, false);
        art.SetActive(false);
        var skeleton = art.AddComponent<SkeletonAnimation>();
        skeleton.skeletonData = data.skeleton;
        skeleton.sortingOrder = data.skeletonSortingOrder;
        var anim = art.AddComponent<AnimWeapon>();
        anim.idle = data.idle;
        anim.action_1 = data.action;
        anim.listStrSkin = data.skins.ToList();
        bomb.animBullet = anim;
        return bomb;
    }

    protected override void Start()
    {
        base.Start();
        isDestroyWhenCollisionBody = true;
        isDestroyWhenCollisionGround = false;
        BombTimer();
        if (level <= 1) EnableOnly(circleCollider2D);
        else
        {
            if (spriteRenderer != null) spriteRenderer.enabled = false;
            if (animBullet != null)
            {
                animBullet.gameObject.SetActive(true);
                animBullet.SetAnimation(animBullet.idle, true);
                animBullet.SetSkinAt(level == 3 && isSplit ? 1 : 0);
            }
            EnableOnly(level == 2 ? boxCollider2D_LV2 : boxCollider2D_LV3);
        }
        if (isPower)
        {
            psBullet?.gameObject.SetActive(true);
            if (level == 2 && isSplit) animBullet?.SetSkinAt(1);
        }
    }

    void EnableOnly(Collider2D? keep)
    {
        if (circleCollider2D != null) circleCollider2D.enabled = circleCollider2D == keep;
        if (boxCollider2D_LV2 != null) boxCollider2D_LV2.enabled = boxCollider2D_LV2 == keep;
        if (boxCollider2D_LV3 != null) boxCollider2D_LV3.enabled = boxCollider2D_LV3 == keep;
    }

    /// <summary>A powered bomb above level 1 that may split splits after a second; any other explodes when its fuse is out.</summary>
    public void BombTimer()
    {
        if (isPower && level > 1 && isSplit)
        {
            StartCoroutine(ActionHelper.StartAction(SplitBomb, SplitTime));
            return;
        }
        StartCoroutine(ActionHelper.StartAction(Explode, isSplit ? FuseTime : PieceFuseTime));
        if (level > 1 && animBullet != null)
            StartCoroutine(ActionHelper.StartAction(() => animBullet?.SetAction(animBullet.action_1, true, null), ActionDelay));
    }

    /// <summary>Three pieces fly out, each with a third of the damage, bigger boxes and a wider blast; the bomb is gone.</summary>
    public void SplitBomb()
    {
        foreach (float offset in SplitOffsets)
        {
            var piece = GameObject.Instantiate(this, transform.position, transform.rotation);
            piece.weaponController = weaponController;
            piece.playerControls = playerControls;
            piece.playerProperties = playerProperties;
            piece.damage = damage / 3f;
            piece.isSplit = false;
            piece.listWoodBox.Clear(); // a piece pushes only the crates it touches itself
            if (piece.boxCollider2D_LV2 != null) piece.boxCollider2D_LV2.size *= PieceGrowth;
            if (piece.boxCollider2D_LV3 != null) piece.boxCollider2D_LV3.size *= PieceGrowth;
            piece.radiusActivebomb = PieceBlastRadius;
            piece.rigibodyBullet?.AddForce(MathfHelper.DegreeToVector2(transform.rotation - offset) * SplitForce, ForceMode2D.Force);
            piece.transform.localScale = Vector2.One;
            if (piece.animBullet != null) piece.animBullet.transform.localScale = new Vector2(isPower ? PoweredArtScale : 1f);
            piece.SetTagLayer();
            piece.level = level;
        }
        GameObject.Destroy(gameObject);
    }

    /// <summary>The burst, the push to the crates, and the blast circle for a second.</summary>
    public void Explode()
    {
        if (isExploded) return;
        isExploded = true;
        if (spriteRenderer != null) spriteRenderer.enabled = false;
        if (level >= 1 && level <= listTrail.Count && listTrail[level - 1] is { } trail) trail.SetActive(false);
        SpawnEffect(isPower ? psBombPower : psBombNormal, transform.position, 0f, false);
        Vector2 here = transform.position;
        for (int i = 0; i < listWoodBox.Count; i++)
        {
            var box = listWoodBox[i];
            if (!box.IsAlive) continue;
            Vector2 away = (Vector2)box.transform.position - here;
            box.TakeForce(forceBullet, away.LengthSquared() < 1e-10f ? Vector2.UnitY : Vector2.Normalize(away), ForceMode2D.Force);
        }
        if (circleCollider2D != null)
        {
            circleCollider2D.radius = radiusActivebomb;
            circleCollider2D.enabled = true;
        }
        if (level > 1) animBullet?.gameObject.SetActive(false);
        GameObject.Destroy(gameObject, BlastTime);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        if (other.GetComponent<Body>() != null) SpawnEffect(Burst, transform.position, 0f, false);
        if (other.GetComponent<WeaponController>() != null)
        {
            if (circleCollider2D != null) circleCollider2D.radius *= WeaponTouchGrowth;
            if (boxCollider2D_LV2 != null) boxCollider2D_LV2.size *= WeaponTouchGrowth;
            if (boxCollider2D_LV3 != null) boxCollider2D_LV3.size *= WeaponTouchGrowth;
            isDestroyWhenCollisionBody = true;
            damage *= WeaponTouchDamage;
            SpawnEffect(Burst, transform.position, 0f, false);
        }
        if (other.GetComponent<WoodBox>() is { } box && !listWoodBox.Contains(box)) listWoodBox.Add(box);
        base.OnCollisionEnter2D(collision);
    }

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        if (collision.gameObject.GetComponent<WoodBox>() is { } box && !listWoodBox.Contains(box)) listWoodBox.Add(box);
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (collision.gameObject.GetComponent<WoodBox>() is { } box) listWoodBox.Remove(box);
    }

    ParticleSystem? Burst => isPower ? psBombPower : psBombNormal;
}
