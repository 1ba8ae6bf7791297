namespace Limbclash.Game.State;

/// <summary>A step of the simple enemy control.</summary>
public enum StateEnemy
{
    Walk = 0,
    Jump = 1,
    Attack = 2,
    UseSkill = 3,
}
