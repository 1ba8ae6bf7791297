namespace Limbclash.Game.State;

/// <summary>The kind of one line of a weapon upgrade level.</summary>
public enum InforUpgrade
{
    DamageIncrease = 0,
    CooldownReduce = 1,
    AttackRangeIncrease = 2,
    SkillUpgrade = 3,
    NewSkill = 4,
}
