namespace Limbclash.Game.Fighter;

/// <summary>The leg animation of the fighter template: the stance at rest and the stride of a walk, in degrees.</summary>
[Serializable]
public sealed class GaitSetting
{
    /// <summary>How far each leg stands out from straight down at rest.</summary>
    public float stance = 8f;
    /// <summary>Strides per second of a walk.</summary>
    public float frequency = 1.8f;
    /// <summary>How far a thigh swings forward and back.</summary>
    public float thighSwing = 28f;
    /// <summary>How far a knee bends while its leg swings forward.</summary>
    public float kneeBend = 40f;
    /// <summary>How quickly the legs move into a new pose, per second.</summary>
    public float blend = 12f;
}
