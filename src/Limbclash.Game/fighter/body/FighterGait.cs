using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>
/// The fighter's leg animation: plays the animator's states on the legs' balance. Idle stands the legs a little
/// apart; Walk strides to the right and WalkBack to the left, each knee bending while its leg swings forward.
/// The legs blend into each new pose rather than jump to it.
/// </summary>
public sealed class FighterGait : Behaviour
{
    public GaitSetting gait = new();
    public Animator? anim;
    public Balance? legUp, legDown, legUpLeft, legDownLeft;
    float phase;

    protected override void FixedUpdate()
    {
        if (anim == null) return;
        float sign = anim.GetBool(nameof(TypeAnim.Walk)) ? 1f : anim.GetBool(nameof(TypeAnim.WalkBack)) ? -1f : 0f;
        float thigh, thighLeft, shin, shinLeft;
        if (sign == 0f)
        {
            phase = 0f;
            thigh = shin = gait.stance;
            thighLeft = shinLeft = -gait.stance;
        }
        else
        {
            phase = (phase + 2f * Mathf.PI * gait.frequency * Time.fixedDeltaTime) % (2f * Mathf.PI);
            float swing = MathF.Sin(phase) * gait.thighSwing * sign;
            float forward = MathF.Cos(phase);
            thigh = swing;
            thighLeft = -swing;
            // A knee bends backward while its leg swings forward: the shin turns against the walking direction.
            shin = thigh - sign * gait.kneeBend * MathF.Max(0f, forward);
            shinLeft = thighLeft - sign * gait.kneeBend * MathF.Max(0f, -forward);
        }
        float k = Mathf.Clamp01(gait.blend * Time.fixedDeltaTime);
        Blend(legUp, thigh, k);
        Blend(legDown, shin, k);
        Blend(legUpLeft, thighLeft, k);
        Blend(legDownLeft, shinLeft, k);
    }

    static void Blend(Balance? balance, float target, float k)
    {
        if (balance != null) balance.restingAngle += (target - balance.restingAngle) * k;
    }
}
