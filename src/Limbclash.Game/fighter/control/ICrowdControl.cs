namespace Limbclash.Game.Fighter;

/// <summary>Effects that take a fighter's control away for a while or slow it down.</summary>
public interface ICrowdControl
{
    void TakeDizzy(float timeEffect);
    void TakeFreeze(float timeEffect);
    /// <summary>Slows walking and balance by the fraction <paramref name="valPersenSlow"/> for <paramref name="timeEffect"/> seconds.</summary>
    void TakeSlow(float timeEffect, float valPersenSlow);
}
