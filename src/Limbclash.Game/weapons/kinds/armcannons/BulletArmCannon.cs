/*
 * Flies a shell straight each frame and, for an upgraded third shot, ends the flight in a burst.
 * Start fixes the damage factor and the look from indexSkill and level, Update moves the shell and
 * watches its height, and Burst hands owner, level and a share of the damage to homing shells
 * whose targets come from PickTarget. Collisions and the burst share one latch,
 * isCollisionEnter2D, so the impact effect shows once.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The arm cannon's shell. A third shell counts double; a level-3 third shell that reaches three units below the top
/// of the view bursts into five homing shells fanned upward, each with a fifth of its damage.
/// </summary>
public sealed class BulletArmCannon : Bullets
{
    public const int HomingShells = 5;
    public const float BurstBelowTop = 3f;

    public ParticleSystem? psBulletLv3, psBulletNormal;
    public BulletUltimateArmCannon? bulletUltimate;
    public bool isMove;
    public float speed = 20f;
    public int indexSkill;
    public float forceBulletUltimate = 20f;
    public bool isCollisionEnter2D;
    public bool isBomb;
    public List<PlayerControls> listTarget = new();

    protected override void Start()
    {
        base.Start();
        if (indexSkill == 2)
        {
            isChangeDamage = true;
            multiplier = 2;
        }
        bool lv3 = indexSkill == 2 && level >= 3;
        psBulletLv3?.gameObject.SetActive(lv3);
        psBulletNormal?.gameObject.SetActive(!lv3);
        SetOff(out isMove, speed);
    }

    protected override void Update()
    {
        FlyStraight(isMove, speed);
        // isBomb keeps this to one burst, since the shell lives on for a second and Update still
        // runs. Without a living camera there is no view limit, so it never bursts.
        if (!isBomb && level >= 3 && indexSkill == 2 && cam is { IsAlive: true } && transform.position.Y >= GetPosLimit(TypeDirection.Up, false, -BurstBelowTop))
            Burst();
    }

    void Burst()
    {
        SetSoundWeapon(soundSkillWithBody, 1f, false);
        isBomb = true;
        int b = GameRandom.Range(25, 45);
        SpawnEffect(transform.position);
        if (bulletUltimate != null)
            for (int i = 0; i < HomingShells; i++)
            {
                // Steps of 18 degrees from a random base: a base of 25 gives 43, 61, 79, 97 and
                // 115.
                float angle = b + 18f * (i + 1);
                var shell = GameObject.Instantiate(bulletUltimate, transform.position, angle);
                shell.weaponController = weaponController;
                shell.playerControls = playerControls;
                shell.playerProperties = playerProperties;
                shell.level = level;
                shell.damage = damage / HomingShells;
                // Speed counts only once the shell starts homing; until then the push below
                // carries it.
                shell.speed *= 3f;
                shell.SetTagLayer();
                shell.enemy = PickTarget();
                shell.rigibodyBullet?.AddForce(MathfHelper.DegreeToVector2(angle) * forceBulletUltimate, ForceMode2D.Force);
            }
        isTakeDamage = false;
        psBulletLv3?.gameObject.SetActive(false);
        GameObject.Destroy(gameObject, 1f);
    }

    /// <summary>
    /// The fighter a homing shell seeks: in survival and online one living fighter of another side drawn at random;
    /// elsewhere the opposing fighter while it lives; none otherwise.
    /// </summary>
    PlayerControls? PickTarget()
    {
        // With no target the homing shell just keeps drifting on its push.
        if (MapController.instance is not { IsAlive: true } map) return null;
        var side = playerProperties?.typeCharacter;
        if (VariableSystem.TypeMode is TypeMode.Survival or TypeMode.Multiplayer)
        {
            // This prunes the match's own list, not a copy; listTarget is the scratch list
            // refilled for each draw.
            map.listEnemy.RemoveAll(e => e == null || !e.IsAlive);
            listTarget.Clear();
            foreach (var e in map.listEnemy)
                if (e.playerProperties is { isDie: false } p && p.typeCharacter != side) listTarget.Add(e);
            return listTarget.Count == 0 ? null : listTarget[GameRandom.Range(0, listTarget.Count)];
        }
        var foe = side == TypeCharacter.Player ? map.player_2 : map.player;
        return foe is { IsAlive: true, playerProperties.isDie: false } ? foe : null;
    }

    void SpawnEffect(Vector2 at)
    {
        // Closes the latch: later contacts return before the base handler, so a burst shell
        // ignores collisions in its last second.
        isCollisionEnter2D = true;
        SpawnEffect(psBullet, at, 0f, false);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isCollisionEnter2D) return;
        var other = collision.gameObject;
        Vector2 point = ContactPoint(collision);
        if (other.GetComponent<Body>() is { } body)
        {
            // A dead fighter's body gives no spark and leaves the latch open, yet the base handler
            // still runs.
            if (!(body.playerProperties?.isDie ?? false)) SpawnEffect(point);
        }
        else if (other.GetComponent<WeaponController>() != null || collision.collider.CompareTag(ArenaFloor.GroundTag)) SpawnEffect(point);
        base.OnCollisionEnter2D(collision);
    }
}
