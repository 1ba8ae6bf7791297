/*
 * Pushes a fighter's stick steeply upward for timeJump seconds, then succeeds so the sequence
 * holding it can finish. OnStart has to run before each round: it clears the timer, sets the
 * length for the game mode and raises isJump, without which OnUpdate only answers Running. Every
 * unpaused update passes through JumpStep, which holds one drawn angle for about a second and
 * writes it through KnobStick.
 */
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>Jumps for a while: the stick steeply up, tilted toward the target in attack and away from it otherwise.</summary>
public sealed class TaskJump : ActionTask
{
    public float timeJump = 3f;
    public bool isRandomAngleJump = true;
    public float angleJump;
    public bool isJump;
    public float countTime;
    public TypeStatusPlayer typeStatusPlayer = TypeStatusPlayer.Attack;
    public FakeMultiplayers? fakeMultiplayers;
    public PlayerControls? playerControls;
    public bool isRotateWeapon;

    /// <summary>
    /// Counts down only while a drawn angle is held; OnStart leaves it alone, so an angle can carry
    /// over into the next jump.
    /// </summary>
    float untilNewAngle;

    public override void OnStart()
    {
        fakeMultiplayers?.InitTarget();
        playerControls = fakeMultiplayers?.playerControls;
        countTime = 0f;
        isJump = true;
        switch (VariableSystem.TypeMode)
        {
            case TypeMode.OnePlayer:
                // The cut adds up over starts because timeJump keeps its value: at level 5 each
                // takes off 0.2, so 3 becomes 2.8, then 2.6, down to 2.
                timeJump = MathF.Max(2f, timeJump - TaskTiming.StoryStepPerLevel * TaskTiming.StoryLevel);
                break;
            case TypeMode.Multiplayer:
                typeStatusPlayer = fakeMultiplayers?.CheckConfigState(TaskTiming.StanceRatio) ?? TypeStatusPlayer.None;
                timeJump = typeStatusPlayer == TypeStatusPlayer.Attack ? 1.5f : 3f;
                break;
        }
    }

    public override NodeStatus OnUpdate()
    {
        if (!isJump) return NodeStatus.Running;
        var knob = playerControls?.analogicKnob;
        if (TaskTiming.IsPaused) { KnobStick.Release(knob); return NodeStatus.Running; }
        countTime += Time.deltaTime;
        if (countTime >= timeJump)
        {
            countTime = 0f;
            isJump = false;
            return NodeStatus.Success;
        }
        JumpStep(knob);
        return NodeStatus.Running;
    }

    void JumpStep(AnalogicKnob? knob)
    {
        // the draw is armed again a second after it was taken
        if (!isRandomAngleJump && (untilNewAngle -= Time.deltaTime) <= 0f) isRandomAngleJump = true;
        if (isRandomAngleJump && fakeMultiplayers != null)
        {
            isRandomAngleJump = false;
            untilNewAngle = 1f;
            fakeMultiplayers.InitTarget();
            // Over 90 degrees leans left. In attack with the target on the left, a draw of 20
            // pushes at 110, up and toward it; s = -1 mirrors the tilt.
            float s = typeStatusPlayer == TypeStatusPlayer.Attack ? 1f : -1f;
            float own = fakeMultiplayers.posPlayer.X, target = fakeMultiplayers.posEnemy.X;
            angleJump = target < own ? GameRandom.Range(0f, 30f * s) : target > own ? GameRandom.Range(0f, -30f * s) : GameRandom.Range(-5f, 5f);
        }
        KnobStick.Push(knob, angleJump + 90f);
    }
}
