using Limbclash.Engine;
using Limbclash.Game.Fighter;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The burst of the second cannon's level-3 ultimate: for <see cref="LifeTime"/> second it hurts each opposing
/// fighter whose part enters it, once per burst; fighters of the owner's side are spared.
/// </summary>
public sealed class BulletJinxAOE : Bullets
{
    public const float LifeTime = 1f;

    /// <summary>The latest part touched.</summary>
    public Body? b;
    /// <summary>Fighters this burst has hurt (or whose hit came from the shell itself).</summary>
    public List<PlayerControls> listPlayerTrigger = new();

    protected override void Start()
    {
        base.Start();
        isDestroyWhenCollisionBody = false;
        isDestroyWhenCollisionGround = false;
        isTakeDamage = false; // the burst hurts through its own rule, once per fighter
        isForceWithBody = false;
        GameObject.Destroy(gameObject, LifeTime);
    }

    protected override void Update() { }

    protected override void OnCollisionEnter2D(Collision2D collision) { }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        b = other.GetComponent<Body>() ?? other.attachedRigidbody?.GetComponent<Body>();
        if (b?.playerControls is not { IsAlive: true } fighter || listPlayerTrigger.Contains(fighter)) return;
        if (fighter.playerProperties?.typeCharacter == playerProperties?.typeCharacter) return;
        listPlayerTrigger.Add(fighter);
        Debug.Log("??");
        b.TakeDamage(damage, false, 1, 4, 2, 1, false);
    }
}
