/*
 * Chooses whom a computer fighter goes after and answers where that target is. OnStart finds the
 * fighter's own body, lists its living rivals, takes a first target and loads the target weights.
 * After that, GetDirection, GetDistance and GetAngle go through InitTarget, which calls
 * RandomTarget if the target is dead and then refreshes posPlayer and posEnemy. CheckConfigState
 * only reads the current target, so it neither replaces a dead one nor updates positions. OnStart
 * has to run first, since the own fighter and the rival list are filled there.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>
/// The shared state of an opponent's tree: its own fighter, the fighter it is after (chosen, and chosen again when
/// that one dies), the direction and distance to it, and the stance the timed tasks roll. Its own fighter is the
/// fighter of <see cref="idPlayer"/> in the match's list, found by id (the list loses its dead), or else the
/// fighter that carries the tree.
/// </summary>
public sealed class FakeMultiplayers : ActionTask
{
    public int idPlayer;
    public PlayerControls? playerControls;
    public List<PlayerControls> listPlayer = new();
    public PlayerControls? playerControlsTarget;
    public TaskJump? taskJump;
    public TaskMovement? taskMovement;
    public TaskSkill? taskSkill;
    public Vector3 posPlayer, posEnemy;
    public int randomPlayerFakeTargetToMain;
    public int idPlayerTarget;
    public List<int> listIdPlayer = new();
    public List<PlayerControls> listPlayerFake = new();
    public float[] arrRatioRandomTarget = { 40f, 30f, 30f };
    public List<PlayerControls> listTMP = new();
    /// <summary>
    /// Reused by CheckConfigState as {Defense, Attack}, so a roll allocates no array.
    /// </summary>
    readonly float[] stanceWeights = new float[2];

    /// <summary>Target weights {the player, a random participant, the nearest or farthest} by the player's online rank.</summary>
    static readonly float[][] RatioByRank =
    {
        new[] { 40f, 20f, 40f }, new[] { 45f, 25f, 30f }, new[] { 55f, 20f, 25f }, new[] { 60f, 10f, 30f }, new[] { 70f, 10f, 20f },
    };

    static MapController? Map => MapController.instance is { IsAlive: true } m ? m : null;
    static bool Story => VariableSystem.TypeMode == TypeMode.OnePlayer;

    public override void OnStart()
    {
        playerControls = OwnFighter();
        listPlayer.Clear();
        if (playerControls != null) listPlayer.Add(playerControls);
        // Gives 1 or 2, the upper bound being exclusive. RandomTaget compares it with idPlayer to
        // decide whether this fighter starts on the first rival in the list.
        randomPlayerFakeTargetToMain = GameRandom.Range(1, 3);
        listPlayerFake.Clear();
        // Filled only here; RandomTarget later removes the dead but adds nobody.
        if (Map is { } map)
            foreach (var f in map.listEnemy)
                if (f is { IsAlive: true } && f != playerControls && !IsDead(f)) listPlayerFake.Add(f);
        posPlayer = Hip(playerControls);
        playerControlsTarget = RandomTaget();
        posEnemy = playerControlsTarget != null ? Hip(playerControlsTarget) : posPlayer;
        int rank = (int)VariableSystem.RankCurrentMultiplayer;
        // Cloned because the field is public and the table is shared: a change to one fighter's
        // weights must not reach the others. A rank outside the table uses row 0.
        arrRatioRandomTarget = (float[])RatioByRank[rank >= 0 && rank < RatioByRank.Length ? rank : 0].Clone();
    }

    public override NodeStatus OnUpdate() => NodeStatus.Success;

    PlayerControls? OwnFighter()
    {
        if (Map is { } map)
            foreach (var f in map.listEnemy)
                if (f is { IsAlive: true } && f.idPlayer == idPlayer) return f;
        return Owner is { IsAlive: true } tree ? tree.GetComponentInParent<PlayerControls>() : null;
    }

    /// <summary>
    /// Missing playerProperties count as dead, so a false result also guarantees that they can be
    /// read.
    /// </summary>
    public static bool IsDead(PlayerControls? f) => f is not { IsAlive: true } || (f.playerProperties?.isDie ?? true);

    /// <summary>
    /// Without a living hip this is the world origin, not the fighter's last position.
    /// </summary>
    static Vector3 Hip(PlayerControls? f) => f?.hipPlayer is { IsAlive: true } hip ? new Vector3(hip.transform.position, 0f) : Vector3.Zero;

    /// <summary>The first target: the player in the story; online the player for one of two opponents, else a random other.</summary>
    PlayerControls? RandomTaget()
    {
        if (Story) return Map?.player;
        if (Map is not { } map) return null;
        // This prunes the match's own list, not a copy, so other users of listEnemy see the
        // removal too.
        map.listEnemy.RemoveAll(f => f is not { IsAlive: true });
        listTMP.Clear();
        foreach (var f in map.listEnemy) if (f != playerControls) listTMP.Add(f);
        if (listTMP.Count == 0) return null; // nobody else: no target
        if (idPlayer == randomPlayerFakeTargetToMain) return listTMP[0];
        if (listTMP.Count < 2) return listTMP[0];
        // Index 0 is left out, as it belongs to the branch above: with three rivals the draw is 1
        // or 2.
        return listTMP[GameRandom.Range(1, listTMP.Count)];
    }

    /// <summary>A new target, when the current one is gone or dead.</summary>
    public void RandomTarget()
    {
        var map = Map;
        if (Story) { playerControlsTarget = map?.player; return; }
        if (IsDead(playerControls) || map == null) return;
        listIdPlayer.Clear();
        if (MultiplayerManagement.instance is { IsAlive: true } roster)
            foreach (var e in roster.listDataElement) if (e.status == StatusPlayer.Life) listIdPlayer.Add(e.idPlayer);
        // With at most one participant alive there is nobody to switch to, and the old target
        // stays.
        if (listIdPlayer.Count <= 1) return;
        listIdPlayer.Remove(idPlayer);
        if (listIdPlayer.Count == 0) return;
        bool playerAlive = !IsDead(map.player);
        int draw = RandomByWeight.Choose(arrRatioRandomTarget);
        int target;
        // A draw for a dead player falls back to a random living participant, as does a
        // nearest-or-farthest search that finds nobody.
        if (draw == 0) target = playerAlive ? 0 : listIdPlayer[GameRandom.Range(0, listIdPlayer.Count)];
        else if (draw == 1) target = listIdPlayer[GameRandom.Range(0, listIdPlayer.Count)];
        else target = NearestOrFarthest() ?? listIdPlayer[GameRandom.Range(0, listIdPlayer.Count)];
        listPlayerFake.RemoveAll(IsDead);
        // Overrides the draw so that the player is not left alone: if the draw gave 3 but no other
        // listed fighter's tree targets the player, the target becomes 0.
        if (playerAlive && !AnotherChasesThePlayer(map)) target = 0;
        idPlayerTarget = target;
        // An id outside 0 to 3 keeps the current target.
        var chosen = target switch { 0 => map.player, 1 => map.player_2, 2 => map.player_3, 3 => map.player_4, _ => playerControlsTarget };
        if (chosen != null && chosen.IsAlive && playerControls != null)
        {
            playerControlsTarget = chosen;
            var chasers = chosen.listPlayerTaget;
            if (!chasers.Contains(playerControls)) chasers.Add(playerControls);
            chasers.RemoveAll(c => c is not { IsAlive: true });
            // A third chaser resets the list to this fighter alone; the two dropped from it keep
            // their own playerControlsTarget.
            if (chasers.Count > 2) { chasers.Clear(); chasers.Add(playerControls); }
        }
    }

    bool AnotherChasesThePlayer(MapController map)
    {
        foreach (var f in listPlayerFake)
        {
            if (f == map.player || f == playerControls || IsDead(f)) continue;
            if (f.GetComponentInChildren<BehaviourTree>()?.FindTask<FakeMultiplayers>() is { } other && other.playerControlsTarget == map.player) return true;
        }
        return false;
    }

    /// <summary>
    /// Melee takes the nearest rival and long range the farthest: at distances 3 and 7 they pick 3
    /// and 7. A fighter without a weapon counts as melee, and a tie keeps the earlier one in the
    /// list.
    /// </summary>
    int? NearestOrFarthest()
    {
        if (playerControls == null || listPlayerFake.Count == 0) return null;
        bool melee = playerControls.weapon?.typeWeapon != TypeWeapon.LongRange;
        var own = Hip(playerControls);
        PlayerControls? best = null;
        float bestDistance = 0f;
        foreach (var f in listPlayerFake)
        {
            if (IsDead(f)) continue;
            float d = Vector3.Distance(own, Hip(f));
            if (best == null || (melee ? d < bestDistance : d > bestDistance)) { best = f; bestDistance = d; }
        }
        return best?.idPlayer;
    }

    /// <summary>Takes a new target when needed, then both hips.</summary>
    public void InitTarget()
    {
        // RandomTarget may leave a dead target in place, so it is checked again below; posEnemy
        // then equals posPlayer, giving zero distance and direction.
        if (IsDead(playerControlsTarget)) RandomTarget();
        posPlayer = Hip(playerControls);
        posEnemy = !IsDead(playerControlsTarget) ? Hip(playerControlsTarget) : posPlayer;
    }

    public void Init() => InitTarget();

    public Vector3 GetDirection()
    {
        InitTarget();
        var d = posEnemy - posPlayer;
        // Normalising a zero-length vector would give NaN, so coinciding hips return zero.
        return d.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(d);
    }

    /// <summary>
    /// Zero can also mean that there is no living target.
    /// </summary>
    public float GetDistance()
    {
        InitTarget();
        return Vector3.Distance(posPlayer, posEnemy);
    }

    public float GetAngle()
    {
        InitTarget();
        return MathfHelper.AngleInDegBetweenTwoVector(new Vector2(posPlayer.X, posPlayer.Y), new Vector2(posEnemy.X, posEnemy.Y));
    }

    /// <summary>The stance: Attack when not much weaker than the target, else Defense with a chance of min(ratio, 60) %.</summary>
    public TypeStatusPlayer CheckConfigState(float ratioRandom)
    {
        // Also guards the null-forgiving reads below, since IsDead is true when properties are
        // missing.
        if (IsDead(playerControls) || IsDead(playerControlsTarget)) return TypeStatusPlayer.None;
        var own = playerControls!.playerProperties!;
        var other = playerControlsTarget!.playerProperties!;
        float mine = own.maxHealth > 0f ? own.health / own.maxHealth : 0f;
        float theirs = other.maxHealth > 0f ? other.health / other.maxHealth : 0f;
        // Health is compared as a fraction of the maximum: 0.5 against 0.6 attacks, because 0.5 >
        // 0.4, while 0.3 against 0.6 goes on to the roll.
        if (mine > theirs - 0.2f) return TypeStatusPlayer.Attack;
        // The cap leaves Attack at least 40 %: a ratio of 80 becomes weights 60 and 40.
        float p = MathF.Min(ratioRandom, 60f);
        stanceWeights[0] = p;
        stanceWeights[1] = 100f - p;
        return RandomByWeight.Choose(stanceWeights) == 0 ? TypeStatusPlayer.Defense : TypeStatusPlayer.Attack;
    }
}
