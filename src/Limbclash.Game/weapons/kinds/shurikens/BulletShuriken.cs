using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>A throwing star: it flies straight and is destroyed at its first contact with a fighter, a weapon or the ground.</summary>
public sealed class BulletShuriken : Bullets
{
    /// <summary>The level-3 look.</summary>
    public GameObject? objSprShurikenLV3;
    /// <summary>The star's colliders: the box below level 3, the circle at level 3.</summary>
    public BoxCollider2D? boxCollider2D;
    public CircleCollider2D? circleCollider2D;
    public bool isMove;
    public float speed = 20f;
    public bool isCollisionEnter2D;

    protected override void Start()
    {
        base.Start();
        bool top = level >= 3;
        // The circle comes on a moment after the throw, clear of the thrower's hand.
        if (circleCollider2D != null) circleCollider2D.enabled = false;
        if (top) StartCoroutine(ActionHelper.StartAction(() => { if (circleCollider2D != null) circleCollider2D.enabled = true; }, 0.05f));
        objSprShurikenLV3?.SetActive(top);
        if (spriteRenderer != null) spriteRenderer.enabled = !top;
        if (boxCollider2D != null) boxCollider2D.enabled = !top;
        SetOff(out isMove, speed);
    }

    protected override void Update() => FlyStraight(isMove, speed);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isCollisionEnter2D) return;
        var other = collision.gameObject;
        var point = ContactPoint(collision);
        bool ground = collision.collider.CompareTag(ArenaFloor.GroundTag);
        if (other.GetComponent<Body>() is { } body) Strike(point, body.playerProperties?.isDie ?? false);
        else if (other.GetComponent<WeaponController>() != null) Strike(point, false);
        else if (ground)
        {
            SetSoundWeapon(soundSkillWithBody, 1f, false);
            Strike(point, false);
        }
        base.OnCollisionEnter2D(collision);
    }

    void Strike(System.Numerics.Vector2 point, bool isDie)
    {
        SpawnEffect(psBullet, point, 0f, isDie);
        isCollisionEnter2D = true;
        GameObject.Destroy(gameObject);
    }
}
