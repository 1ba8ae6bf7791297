using Limbclash.Engine;
using Limbclash.Game.Fighter;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The laser sword's slash: it stays where it appeared while its effect plays, then disappears. It hurts each
/// fighter of another side that it touches once, on the first part that enters it, by its own rule alone (it is no
/// trigger projectile to the body parts, which neither push nor hurt for it). Scepter bubbles do not stop it.
/// </summary>
public sealed class BulletLaserSwords : Bullets
{
    /// <summary>Seconds a slash lasts when it has no effect to time it.</summary>
    public const float DefaultLife = 0.4f;

    /// <summary>The slash effect used at level 2.</summary>
    public ParticleSystem? psBulletLevel2;
    /// <summary>The last part touched.</summary>
    public Body? b;
    /// <summary>Fighters this slash has hurt.</summary>
    public List<PlayerControls> listBodyTrigger = new();

    public override bool isPassingBubbles => true;

    protected override void Start()
    {
        base.Start();
        if (level == 2 && psBulletLevel2 != null) psBullet = psBulletLevel2;
        SpawnEffect(psBullet, transform.position, 0f, false);
        float life = psBullet?.duration ?? DefaultLife;
        if (spriteRenderer != null) spriteRenderer.TweenFade(0f, life);
        GameObject.Destroy(gameObject, life);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) { }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        b = other.GetComponent<Body>() ?? other.attachedRigidbody?.GetComponent<Body>();
        if (b?.playerControls is not { IsAlive: true } fighter || listBodyTrigger.Contains(fighter)) return;
        if (b.playerProperties?.typeCharacter == playerProperties?.typeCharacter) return;
        listBodyTrigger.Add(fighter);
        b.TakeDamage(damage, false, 1, 4, 2, 1, false);
    }
}
