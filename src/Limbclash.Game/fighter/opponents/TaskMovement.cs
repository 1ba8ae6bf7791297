/*
 * Holds a fighter's stick in a walking direction for timeMovement seconds, then succeeds, which in
 * the opponent's tree hands over to a jump. OnStart rearms the task and sets its length, and
 * online also its stance, from the game mode. OnUpdate then rewrites the stick each unpaused
 * frame: a fresh near-level angle in defense, otherwise the line to the target or its reverse. A
 * pause releases the stick and stops the timer.
 */
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>Walks for a while: toward the target in attack, away from it otherwise, or around level in defense.</summary>
public sealed class TaskMovement : ActionTask
{
    public float timeMovement = 4f;
    public float countTime;
    public bool isMove = true;
    public TypeStatusPlayer typeStatusPlayer = TypeStatusPlayer.Attack;
    public FakeMultiplayers? fakeMultiplayers;
    public bool isChangeAngleMove;
    /// <summary>
    /// Cleared only by a walking frame in another stance, so defensive walks in a row share one log
    /// line.
    /// </summary>
    bool isDefenseLogged;
    public float angleMove;
    public TypeDirection typeDirection;
    public PlayerControls? playerControls;

    public override void OnStart()
    {
        fakeMultiplayers?.InitTarget();
        playerControls = fakeMultiplayers?.playerControls;
        countTime = 0f;
        isMove = true;
        switch (VariableSystem.TypeMode)
        {
            case TypeMode.OnePlayer:
                // Shortens again at each start, since the field keeps its result: at level 10 the
                // length goes 4, 3.6, 3.2 and so on, never below 1.5.
                timeMovement = MathF.Max(1.5f, timeMovement - TaskTiming.StoryStepPerLevel * TaskTiming.StoryLevel);
                break;
            case TypeMode.Multiplayer:
                typeStatusPlayer = fakeMultiplayers?.CheckConfigState(TaskTiming.StanceRatio) ?? TypeStatusPlayer.None;
                timeMovement = typeStatusPlayer == TypeStatusPlayer.Defense ? 3f : 1.5f;
                break;
        }
        if (typeDirection == TypeDirection.Left) { isChangeAngleMove = true; angleMove = 180f; }
        else if (typeDirection == TypeDirection.Right) { isChangeAngleMove = true; angleMove = 0f; }
    }

    public override NodeStatus OnUpdate()
    {
        if (!isMove) return NodeStatus.Running;
        var knob = playerControls?.analogicKnob;
        if (TaskTiming.IsPaused) { KnobStick.Release(knob); return NodeStatus.Running; }
        countTime += Time.deltaTime;
        if (countTime >= timeMovement)
        {
            isChangeAngleMove = isMove = false;
            countTime = 0f;
            return NodeStatus.Success;
        }
        // Tested after the timer, so without the shared set-up the task still ends on time,
        // leaving the stick untouched.
        if (fakeMultiplayers == null) return NodeStatus.Running;
        if (typeStatusPlayer == TypeStatusPlayer.Defense)
        {
            fakeMultiplayers.InitTarget();
            float own = fakeMultiplayers.posPlayer.X, target = fakeMultiplayers.posEnemy.X;
            // Drawn anew every frame, so the stick jitters within 30 degrees of angle 0 rather
            // than holding one heading.
            angleMove = target > own ? GameRandom.Range(-30f, 0f) : target < own ? GameRandom.Range(0f, 30f) : GameRandom.Range(-5f, 5f);
            // the console line once a defence, not a frame: a frame's line flooded the console and cost the frame
            if (!isDefenseLogged) Debug.Log("enemy defense");
            isDefenseLogged = true;
            KnobStick.Push(knob, angleMove);
        }
        else
        {
            isDefenseLogged = false;
            var d = fakeMultiplayers.GetDirection();
            var v = new System.Numerics.Vector2(d.X, d.Y);
            // Push normalises the vector, so distance does not matter: (3, 4) becomes (0.6, 0.8).
            // Any stance but Attack, None included, takes the reverse.
            KnobStick.Push(knob, typeStatusPlayer == TypeStatusPlayer.Attack ? v : -v);
        }
        return NodeStatus.Running;
    }
}
