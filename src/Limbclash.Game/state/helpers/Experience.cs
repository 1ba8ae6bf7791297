namespace Limbclash.Game.State;

/// <summary>Character experience: whether a gain reaches the next level, and the grant with its level-ups.</summary>
public static class Experience
{
    /// <summary>Whether gaining <paramref name="exp"/> reaches the next character level.</summary>
    public static bool CheckUpLevel(int exp) => VariableSystem.StoreExp + exp >= VariableSystem.XP;

    /// <summary>
    /// Grants experience, carrying the overflow through as many level-ups as it pays for. Each level-up raises
    /// the experience needed by a tenth and the character's health and damage by their steps.
    /// </summary>
    public static void SetExp(int valueExp, Action? callback)
    {
        while (valueExp + VariableSystem.StoreExp >= VariableSystem.XP)
        {
            int xp = VariableSystem.XP;
            VariableSystem.Level += 1;
            valueExp = valueExp + VariableSystem.StoreExp - xp;
            VariableSystem.StoreExp = 0;
            VariableSystem.XP = xp + xp / 10;
            VariableSystem.HealthPlayerPlus += VariableSystem.ValueHealthPlayerIncress;
            VariableSystem.DamagePlayerPlus += VariableSystem.ValueDamagePlayerIncress;
        }
        VariableSystem.StoreExp = valueExp + VariableSystem.StoreExp;
        callback?.Invoke();
    }
}
