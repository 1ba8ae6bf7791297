using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;

namespace Limbclash.Game.Weapons;

/// <summary>
/// Base of the things weapons call down from the sky (the giant hammer, the meteors, the giant rod). It falls
/// straight down at <see cref="speed"/> from its first frame and is removed once below the bottom of the camera's
/// view (not by the projectiles' far-off test). Meteors pass through every falling summon without either reacting.
/// What it strikes shakes the camera briefly and starts its fade: it keeps falling, fades out over
/// <see cref="FadeSeconds"/> and is then removed.
/// </summary>
public abstract class FallingSummon : Bullets
{
    /// <summary>The shake of a strike: seconds and strength in world units.</summary>
    public const float ShakeSeconds = 0.1f, ShakeStrength = 1f;
    public const float FadeSeconds = 0.5f;

    /// <summary>Fall speed in world units a second.</summary>
    public float speed = 30f;
    public bool isMove;
    /// <summary>The match camera, taken on the first frame.</summary>
    public Camera? camera;
    /// <summary>The fade has begun (a summon fades once, however often it strikes).</summary>
    public bool isFading;

    protected override void Start()
    {
        base.Start();
        camera = cam;
        isDestroyBulletWhenPosOutCamera = false;
        SetOff(out isMove, speed);
    }

    protected override void Update()
    {
        Translate(isMove ? speed : 0f);
        if (camera is { IsAlive: true } c && transform.position.Y < c.transform.position.Y - c.orthographicSize)
            GameObject.Destroy(gameObject);
    }

    /// <summary>The other object is a meteor: falling summons pass through meteors.</summary>
    protected static bool IsMeteor(Collision2D collision) => collision.gameObject.GetComponent<BulletMeteorites>() != null;

    /// <summary>
    /// The look of a strike: the hit effect at the contact point on a fighter (none on a dead one) or a weapon, and
    /// on the ground also the strike's sound. True for those three; anything else (a box, a projectile) shows nothing.
    /// </summary>
    protected bool ShowStrike(Collision2D collision)
    {
        var other = collision.gameObject;
        if (other.GetComponent<Body>() is { } body)
        {
            SpawnEffect(psBullet, ContactPoint(collision), 0f, body.playerProperties?.isDie ?? true);
            return true;
        }
        if (other.GetComponent<WeaponController>() != null)
        {
            SpawnEffect(psBullet, ContactPoint(collision), 0f, false);
            return true;
        }
        if (collision.collider.CompareTag(ArenaFloor.GroundTag))
        {
            SetSoundWeapon(soundSkillWithBody, 1f, false);
            SpawnEffect(psBullet, ContactPoint(collision), 0f, false);
            return true;
        }
        return false;
    }

    /// <summary>
    /// A summon that strikes once (the giant hammer, the giant rod): its first contact with anything but a meteor
    /// shows its hit, shakes the camera, starts its fade and meets the projectile rules; <paramref name="struck"/>
    /// records it, and later contacts do nothing.
    /// </summary>
    protected void StrikeOnce(Collision2D collision, ref bool struck)
    {
        if (IsMeteor(collision) || struck) return;
        struck = true;
        ShowStrike(collision);
        ShakeAndFade();
        base.OnCollisionEnter2D(collision);
    }

    /// <summary>A strike: the camera shakes briefly and the summon fades out while it falls on, then is removed.</summary>
    protected void ShakeAndFade()
    {
        Shake(camera ?? cam);
        if (isFading) return;
        isFading = true;
        if (spriteRenderer == null)
        {
            GameObject.Destroy(gameObject, FadeSeconds);
            return;
        }
        spriteRenderer.color = spriteRenderer.color.WithAlpha(1f);
        spriteRenderer.TweenFade(0f, FadeSeconds).SetEase(Ease.Linear).OnComplete(RemoveFaded);
    }

    void RemoveFaded()
    {
        if (IsAlive) GameObject.Destroy(gameObject);
    }

    /// <summary>The match camera's short shake, with the shake added to the camera the first time one is asked for.</summary>
    public static void Shake(Camera? camera)
    {
        if (camera is not { IsAlive: true }) return;
        var shake = camera.GetComponent<CameraShake>() ?? camera.gameObject.AddComponent<CameraShake>();
        shake.Shake(ShakeSeconds, ShakeStrength);
    }
}
