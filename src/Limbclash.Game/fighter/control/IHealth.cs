namespace Limbclash.Game.Fighter;

/// <summary>Something that takes part-based damage: a fighter's body part.</summary>
public interface IHealth
{
    /// <summary>
    /// Deals <paramref name="damage"/>, times <paramref name="multiplier"/> when <paramref name="isChangeDamage"/>, plus the
    /// struck part's bonus (head, trunk or limb) unless <paramref name="isDefaultDamage"/> (a plain tick).
    /// </summary>
    void TakeDamage(float damage, bool isChangeDamage, int multiplier, int damageHead, int damageBody, int damageHandLeg, bool isDefaultDamage);
}
