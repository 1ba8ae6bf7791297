using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;

namespace Limbclash.Game.Weapons;

/// <summary>
/// A thrown card: it flies by the impulse of the throw, its collider coming on a tenth of a second after, and goes
/// at its first fighter or ground, or three seconds after the throw. A fighter struck whose health is above the
/// card's damage gets the card's effect: type 1 burns, type 2 stuns for a second with a flash of thunder, type 3
/// pins it in a portal. Each type has its own hit sound.
/// </summary>
public sealed class BulletCard : Bullets
{
    public const float ColliderDelay = 0.1f, LifeSeconds = 3f;

    /// <summary>The card's type.</summary>
    public int indexSkill = 1;
    /// <summary>On a tenth of a second after the throw.</summary>
    public BoxCollider2D? BoxCollider2D_;
    public int countBody;
    /// <summary>A fighter has been hit.</summary>
    public bool isColliders;
    /// <summary>Hit sound per type, entry t - 1.</summary>
    public List<AudioClip> listClipSkill = new();

    protected override void Start()
    {
        base.Start();
        isColliders = false;
        if (BoxCollider2D_ != null)
        {
            BoxCollider2D_.enabled = false;
            Invoke(nameof(EnableCollider), ColliderDelay);
        }
        GameObject.Destroy(gameObject, LifeSeconds);
        if (indexSkill >= 1 && indexSkill <= listClipSkill.Count) soundSkillWithBody = listClipSkill[indexSkill - 1];
    }

    public void EnableCollider()
    {
        if (BoxCollider2D_ != null) BoxCollider2D_.enabled = true;
    }

    /// <summary>The card flies by its impulse alone: no far-off test, no steering.</summary>
    protected override void Update() { }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        if (isColliders) return;
        var other = collision.gameObject;
        if (other.GetComponent<Body>() is { } body)
        {
            isColliders = true;
            SpawnEffect(psBullet, transform.position, 0f, body.playerProperties?.isDie ?? true);
            if (body.playerProperties is { } p && p.health > damage && FirstTouchStun.CanStun(body)) Strike(body);
            GameObject.Destroy(gameObject);
            return;
        }
        if (other.GetComponent<ElementGround>() != null || collision.collider.CompareTag(ArenaFloor.GroundTag))
        {
            SpawnEffect(psBullet, transform.position, 0f, false);
            GameObject.Destroy(gameObject);
        }
    }

    /// <summary>The card type's effect on the fighter struck; it needs the weapon that threw it still there.</summary>
    void Strike(Body body)
    {
        var fighter = body.playerControls!;
        switch (indexSkill)
        {
            case 3:
                if (weaponController is Cards { IsAlive: true } portals) portals.SpawnParticlePortal(fighter);
                break;
            case 2:
                fighter.TakeDizzy(Cards.StunSeconds);
                if (fighter.particlePlayer is { IsAlive: true } particles && particles.psThunder is { } thunder)
                    particles.EnableEffect(thunder, thunder.duration);
                break;
            case 1:
                if (weaponController is Cards { IsAlive: true } burns) burns.StartBloodHealthFire(body);
                break;
        }
    }
}
