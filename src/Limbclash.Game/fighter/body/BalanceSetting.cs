namespace Limbclash.Game.Fighter;

/// <summary>A part's balance on the fighter template: its resting angle and turning rate.</summary>
[Serializable]
public sealed class BalanceSetting
{
    public float restingAngle;
    public float force = 750f;
}
