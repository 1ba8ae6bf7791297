using Limbclash.Engine;

namespace Limbclash.Game.Weapons;

/// <summary>The scepter's bolt: it flies straight and counts only its first strike; a healing bolt heals its owner when it hits a fighter.</summary>
public sealed class BulletScepter : Bullets
{
    /// <summary>Share of the owner's maximum health, in percent, that a healing bolt gives back.</summary>
    public const float HealPercent = 5f;

    /// <summary>The plain and the healing look.</summary>
    public ParticleSystem? psSkill1, psSkill2;
    public float speed = 20f;
    public bool isHealth;
    public bool isMove;
    public bool isCollisionEnter2D;

    protected override void Start()
    {
        base.Start();
        psSkill1?.gameObject.SetActive(!isHealth);
        psSkill2?.gameObject.SetActive(isHealth);
        SetOff(out isMove, speed);
    }

    protected override void Update() => FlyStraight(isMove, speed);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isCollisionEnter2D) return;
        if (SparkOnStrike(collision, out var body))
        {
            isCollisionEnter2D = true;
            if (body != null && isHealth && level >= 3 && playerControls is { IsAlive: true } owner && owner.playerProperties is { isDie: false })
                owner.BuffHealth(HealPercent, 2f);
        }
        base.OnCollisionEnter2D(collision);
    }
}
