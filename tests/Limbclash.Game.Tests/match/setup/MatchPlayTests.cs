using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// Whole matches played headless at 60 frames a second by the scripted human at the keyboard, over seeds of the game's
/// random source: the first story level won, a survival run through its first waves, and the fighters never under
/// the on-screen joysticks. Each run's exceptions are collected and reported with its seed.
/// </summary>
public class MatchPlayTests : MatchFixture
{
    const float StoryLimit = 60f;

    public MatchPlayTests() => Runtime.ThrowOnException = false;

    void Reset(int seed)
    {
        Runtime.Reset();
        Input.Reset();
        PlayerPrefs.Store = new MemoryPreferenceStore();
        VariableSystem.TutorialGamePlay = true;
        GameRandom.InitState(seed);
    }

    /// <summary>The time of the opponent's death, or none within the limit (or once the player fell).</summary>
    float? PlayStory(int level, float limit, Action? eachFrame = null)
    {
        var map = Open(TypeMode.OnePlayer, level);
        var human = new ScriptedHuman();
        float start = Time.time;
        while (Time.time - start < limit)
        {
            human.BeforeFrame(map);
            Host.Step();
            eachFrame?.Invoke();
            if (map.player_2!.playerProperties!.health <= 0f) return Time.time - start;
            if (map.player!.playerProperties!.health <= 0f) return null;
        }
        return null;
    }

    [Fact]
    public void TheFirstStoryLevelIsWonByAPlayerAtTheKeysWithinAMinuteInMostSeeds()
    {
        const int seeds = 10;
        var runs = new List<(int seed, float? wonAt, List<Exception> raised)>();
        for (int seed = 1; seed <= seeds; seed++)
        {
            Reset(seed);
            var wonAt = PlayStory(1, StoryLimit);
            if (wonAt != null)
            {
                // The win goes on to its end: the match is won and nothing else moves it.
                Assert.Equal(GameStatus.Win, Map.gameStatus);
                Assert.Equal(TypeCharacter.Player, VariableSystem.CharacterWin);
                Host.RunSeconds(2f);
            }
            runs.Add((seed, wonAt, Runtime.Current.Exceptions.ToList()));
        }
        string report = string.Join("; ", runs.Select(r => $"seed {r.seed}: " + (r.wonAt is { } t ? $"won at {t:0.0} s" : "not won")));
        foreach (var r in runs) Assert.True(r.raised.Count == 0, $"seed {r.seed} raised {r.raised.Count}, first: {r.raised.FirstOrDefault()}");
        // With the arm holding its aim the player's first shot decides the tutorial level, so the seeds may all end alike.
        Assert.True(runs.Count(r => r.wonAt != null) > seeds / 2, report);
    }

    [Fact]
    public void ASurvivalRunWithTheAxeReachesTheThirdWave()
    {
        foreach (int seed in new[] { 1, 2, 3 })
        {
            Reset(seed);
            // A player some way into the story: twenty levels won, their experience taken (the computer gunners aim true).
            VariableSystem.LevelMax = 20;
            Experience.SetExp(250, null);
            new GameObject("Catalogues").AddComponent<WeaponSelectKeepObject>().weaponSelect.SetWeaponToUse(TypeCharacter.Player, NameWeapon.Axe);
            var map = Open(TypeMode.Survival, 10);
            var human = new ScriptedHuman { KeepAway = 0f };
            float start = Time.time;
            float clearedAt = float.MaxValue;
            while (Gameplay.countWave < 3 && Time.time - start < 180f && !map.player!.playerProperties!.isDie)
            {
                human.BeforeFrame(map);
                Host.Step();
                // A healing offer between waves is declined, as a player in a hurry would.
                if (!Gameplay.isWaveCleared) clearedAt = float.MaxValue;
                else if (clearedAt == float.MaxValue) clearedAt = Time.time;
                else if (Time.time - clearedAt > 1f) Gameplay.ContinueWave();
            }
            var raised = Runtime.Current.Exceptions;
            Assert.True(raised.Count == 0, $"seed {seed} raised {raised.Count}, first: {raised.FirstOrDefault()}");
            Assert.True(Gameplay.countWave >= 3, $"seed {seed}: the run ended in wave {Gameplay.countWave} after {Time.time - start:0} s, {Gameplay.CountEnemyKilled} enemies down");
            Assert.Equal(NameWeapon.Axe, map.player!.weapon?.nameWeapon);
            Assert.True(Gameplay.CountEnemyKilled >= 3 + 4);
        }
    }

    [Fact]
    public void NoFighterIsEverUnderAnOnScreenJoystick()
    {
        foreach (var (level, seed) in new[] { (1, 1), (3, 2), (3, 3) })
        {
            Reset(seed);
            int frames = 0;
            string? covered = null;
            PlayStory(level, 30f, () =>
            {
                frames++;
                covered ??= Covered(Map, frames);
            });
            Assert.True(covered == null, $"level {level}, seed {seed} ({Map.player?.weapon?.nameWeapon} against {Map.player_2?.weapon?.nameWeapon}): {covered}");
            Assert.Empty(Runtime.Current.Exceptions);
        }
    }

    /// <summary>
    /// The first part of a fighter drawn inside a shown joystick's ring (with the part's own thickness), if any. A view
    /// held at a side of the arena cannot move further to clear a fighter pressed against that side's wall, which a
    /// dash or a push can bring into the corner under the joystick: such frames are not counted.
    /// </summary>
    static string? Covered(MapController map, int frame)
    {
        var cam = Camera.main!;
        float halfWidth = cam.orthographicSize * cam.aspect;
        if (cam.transform.position.X - halfWidth <= CameraMovement.LimitLeft + 0.01f || cam.transform.position.X + halfWidth >= CameraMovement.LimitRight - 0.01f)
            return null;
        foreach (var knob in new[] { map.joyStick, map.joyStick_2 })
        {
            if (knob is not { isActiveAndEnabled: true } || !knob.imgCircle_1.enabled) continue;
            foreach (var fighter in new[] { map.player, map.player_2 })
            {
                if (fighter is not { IsAlive: true }) continue;
                foreach (var part in fighter.listBody)
                {
                    var p = cam.WorldToScreenPoint(part.transform.position);
                    float reach = knob.ringRadius + 0.2f * cam.PixelsPerUnit;
                    if (Vector2.Distance(p, knob.posBeginKnobBackground) < reach)
                        return $"frame {frame}: {fighter.name}'s {part.typeBody} at {p} lies under the joystick at {knob.posBeginKnobBackground}";
                }
            }
        }
        return null;
    }
}
