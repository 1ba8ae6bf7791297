using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>
/// A computer opponent that picks its own target among the living participants of the online roster (the
/// nearest with weight 70, a random one with weight 30, at most two chasers per target), weighs its actions by
/// its weapon's reach and walks 2 s between actions. It acts where a fighter template carries it.
/// </summary>
public sealed class FakePlayers : OpponentControls
{
    /// <summary>A target choice gives up after this many draws of targets already chased by two others.</summary>
    const int MaxTargetTries = 100;

    public int idPlayerTarget;
    public TypeWeapon typeWeapon;
    public PlayerControls? playerControlsTarget;
    /// <summary>Weights of the actions walk, skill pause, jump-walk.</summary>
    public float[] arrRatioRdAction = { 50f, 30f, 20f };
    public List<int> listIdPlayer = new();
    public List<PlayerControls> listPlayerFake = new();
    /// <summary>Weights of "nearest" and "random" in the target choice.</summary>
    public float[] arrRatioRandomTarget = { 70f, 30f };

    protected override float TimeWalkAfterAction => 2f;
    protected override float TimeRandomAngleJump => 1f;
    protected override PlayerControls? Target => playerControlsTarget;

    protected override void Start()
    {
        var weapon = playerControls?.weapon ?? playerControls?.playerSkills?.weaponCurrent;
        if (weapon != null) typeWeapon = weapon.typeWeapon;
        listPlayerFake = MapController.instance?.listEnemy.Where(f => f != playerControls).ToList() ?? new();
        arrRatioRdAction = typeWeapon == TypeWeapon.MeleeRange ? new[] { 50f, 30f, 20f } : new[] { 20f, 30f, 50f };
        StartRandomAction(1f);
        RandomTarget();
    }

    protected override int DrawAction()
    {
        int r;
        do r = RandomByWeight.SpawnByWeight(arrRatioRdAction); while (r == idSkill);
        return r;
    }

    /// <summary>A ranged bot aims its skill while jumping.</summary>
    protected override void OnJumpWalk()
    {
        if (typeWeapon != TypeWeapon.LongRange) return;
        isUseSkill = false;
        After(0.5f, SkillRhythm);
    }

    protected override void BeforeDirection()
    {
        if (playerControlsTarget is not { IsAlive: true } || playerControlsTarget.playerProperties is { isDie: true }) RandomTarget();
    }

    /// <summary>A target that died during the action step is replaced at once, and the way to the target read again.</summary>
    protected override void AfterActionStep()
    {
        BeforeDirection();
        RefreshDirection();
    }

    public void RandomTarget()
    {
        for (int tries = 0; tries < MaxTargetTries; tries++)
        {
            if (IsDead) return;
            var roster = MultiplayerManagement.instance?.listDataElement ?? new List<DataElementFindingPlayer>();
            listIdPlayer = roster.Where(e => e.status == StatusPlayer.Life).Select(e => e.idPlayer).ToList();
            if (listIdPlayer.Count == 0)
            {
                playerControls!.playerProperties!.isDie = true;
                if (MapController.instance is { } m) m.gameStatus = GameStatus.Lose;
                UIGameplayManager.instance?.ShowWin(0f);
                return;
            }
            if (listIdPlayer.Count == 1)
            {
                playerControls!.playerProperties!.isDie = true;
                return;
            }
            listIdPlayer.Remove(playerControls!.idPlayer);
            // Every target already chased by two others: choosing again could never end.
            if (listIdPlayer.All(id => Participant(id) is not { } f || f.listFakePlayerTaget.Count(b => b != this) >= 2)) return;
            int id = RandomByWeight.SpawnByWeight(arrRatioRandomTarget) == 1
                ? listIdPlayer[GameRandom.Range(0, listIdPlayer.Count)]
                : GetObjectDistanceMin()?.idPlayer ?? listIdPlayer[0];
            idPlayerTarget = id;
            playerControlsTarget = Participant(id);
            if (playerControlsTarget == null) return;
            if (!playerControlsTarget.listFakePlayerTaget.Contains(this)) playerControlsTarget.listFakePlayerTaget.Add(this);
            if (playerControlsTarget.listFakePlayerTaget.Count > 2)
            {
                playerControlsTarget.listFakePlayerTaget.Remove(this);
                continue;
            }
            if (playerControlsTarget.hipPlayer != null) posPlayer = playerControlsTarget.hipPlayer.transform.position;
            return;
        }
    }

    /// <summary>Participant 0 is the player, 1 to 3 the other fighters of the match.</summary>
    static PlayerControls? Participant(int id)
    {
        var map = MapController.instance;
        return id switch
        {
            0 => map?.player,
            1 => map?.player_2,
            2 => map?.player_3,
            3 => map?.player_4,
            _ => null,
        };
    }

    public PlayerControls? GetObjectDistanceMin() => Nearest(minimum: true);

    public PlayerControls? GetObjectDistanceMax() => Nearest(minimum: false);

    PlayerControls? Nearest(bool minimum)
    {
        if (playerControls?.hipPlayer == null) return null;
        Vector2 own = playerControls.hipPlayer.transform.position;
        PlayerControls? best = null;
        float bestDistance = 0f;
        foreach (var f in listPlayerFake)
        {
            if (f is not { IsAlive: true } || f.hipPlayer == null) continue;
            float d = Vector2.Distance(own, f.hipPlayer.transform.position);
            if (best == null || (minimum ? d < bestDistance : d > bestDistance)) { best = f; bestDistance = d; }
        }
        return best;
    }
}
