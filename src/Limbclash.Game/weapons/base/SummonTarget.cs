using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// Where the weapons that call things down from the sky (the giant hammer, the meteors, the giant rod) aim, and
/// where those things appear: at <see cref="SpawnHeight"/>, a random spread either side of the chosen x.
/// </summary>
public static class SummonTarget
{
    /// <summary>World height at which a falling summon appears.</summary>
    public const float SpawnHeight = 25f;

    /// <summary>
    /// The x to drop on. In the survival and online modes: the hip of a fighter drawn uniformly from the match's
    /// enemy list among those of another side than the owner's (entries found destroyed are taken off the list and
    /// skipped; <paramref name="listTarget"/> gets the candidates), or 0 with none. In the other modes: the owner's
    /// opponent (the second player for the player, the player for anyone else), or 0 when it is missing or, with
    /// <paramref name="deadIsNone"/>, dead.
    /// </summary>
    public static float TargetX(PlayerProperties? owner, List<PlayerControls> listTarget, bool deadIsNone)
    {
        listTarget.Clear();
        if (MapController.instance is not { IsAlive: true } map) return 0f;
        var side = owner?.typeCharacter ?? TypeCharacter.All;
        if (VariableSystem.TypeMode is TypeMode.Survival or TypeMode.Multiplayer)
        {
            map.listEnemy.RemoveAll(IsGone);
            foreach (var fighter in map.listEnemy)
                if (fighter.playerProperties is { } p && p.typeCharacter != side && fighter.hipPlayer is { IsAlive: true }) listTarget.Add(fighter);
            if (listTarget.Count == 0) return 0f;
            return listTarget[GameRandom.Range(0, listTarget.Count)].hipPlayer!.transform.position.X;
        }
        var opponent = side == TypeCharacter.Player ? map.player_2 : map.player;
        if (opponent is not { IsAlive: true } || opponent.hipPlayer is not { IsAlive: true } hip) return 0f;
        if (deadIsNone && opponent.playerProperties is { isDie: true }) return 0f;
        return hip.transform.position.X;
    }

    static bool IsGone(PlayerControls? fighter) => fighter is not { IsAlive: true };

    /// <summary>A point at <see cref="SpawnHeight"/> drawn uniformly within <paramref name="spread"/> either side of <paramref name="x"/>.</summary>
    public static Vector2 SpawnPoint(float x, float spread) => new(GameRandom.Range(x - spread, x + spread), SpawnHeight);
}
