/*
 * Asks the fighter's weapon skill to fire at the target, again after each reload, until
 * timeUseSkill seconds have passed. OnStart makes the first shot ready at once and takes the
 * reload time from a live weapon. OnUpdate runs both timers, which stand still during a pause, and
 * calls SkillStep whenever a shot is ready. With a reload of 1 and a length of 3, that allows
 * three shots at most.
 */
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>Fires the weapon's skill at the target for a while, at most once per weapon reload.</summary>
public sealed class TaskSkill : ActionTask
{
    public bool isUseSkill = true;
    public float timeUseSkill = 3f;
    public TypeStatusPlayer typeStatusPlayer = TypeStatusPlayer.Attack;
    public float countTimerLoadSkill;
    public float timeDelayUseSkill = 1f;
    public FakeMultiplayers? fakeMultiplayers;
    public PlayerControls? playerControls;

    float untilReloaded;

    public override void OnStart()
    {
        playerControls = fakeMultiplayers?.playerControls;
        countTimerLoadSkill = 0f;
        isUseSkill = true;
        untilReloaded = 0f;
        if (playerControls?.weapon is { IsAlive: true } weapon) timeDelayUseSkill = weapon.timeReloadSkill;
        switch (VariableSystem.TypeMode)
        {
            case TypeMode.OnePlayer:
                // Grows at each start up to 3, so the default of 3 stays put; a length set to 2 at
                // level 5 becomes 2.2, then 2.4.
                timeUseSkill = MathF.Min(3f, timeUseSkill + TaskTiming.StoryStepPerLevel * TaskTiming.StoryLevel);
                break;
            case TypeMode.Multiplayer:
                typeStatusPlayer = fakeMultiplayers?.CheckConfigState(TaskTiming.StanceRatio) ?? TypeStatusPlayer.None;
                timeUseSkill = typeStatusPlayer == TypeStatusPlayer.Attack ? 3f : 1.5f;
                break;
        }
    }

    public override NodeStatus OnUpdate()
    {
        if (TaskTiming.IsPaused) return NodeStatus.Running;
        countTimerLoadSkill += Time.deltaTime;
        if (countTimerLoadSkill >= timeUseSkill) return NodeStatus.Success;
        // The countdown comes before the shot, so a reload that ends in this frame can fire in it.
        if (!isUseSkill && (untilReloaded -= Time.deltaTime) <= 0f) isUseSkill = true;
        if (isUseSkill) SkillStep();
        return NodeStatus.Running;
    }

    void SkillStep()
    {
        var f = fakeMultiplayers;
        // These guards return before isUseSkill is cleared, so a blocked shot costs no reload and
        // is tried again next frame.
        if (f == null || FakeMultiplayers.IsDead(playerControls) || f.playerControlsTarget is not { IsAlive: true }) return;
        if (MapController.instance is not { IsAlive: true } map || map.gameStatus != GameStatus.Playing) return;
        if (playerControls!.hipPlayer is not { IsAlive: true } hip || !map.CheckPosEnemyOnSizeCam(hip.transform.position)) return;
        f.InitTarget();
        isUseSkill = false;
        // The reload starts before the skill is asked for, so it is spent even when playerSkills
        // is null.
        untilReloaded = timeDelayUseSkill;
        float a = MathfHelper.AngleInDegBetweenTwoVector(new System.Numerics.Vector2(f.posPlayer.X, f.posPlayer.Y), new System.Numerics.Vector2(f.posEnemy.X, f.posEnemy.Y));
        playerControls.playerSkills?.Skill_1(true, a + 90f, 1f, 0.25f);
    }
}
