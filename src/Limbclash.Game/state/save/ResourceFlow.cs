namespace Limbclash.Game.State;

/// <summary>One currency gain or spend, as the resource record gives it: direction, place, currency log name, amount and level.</summary>
public readonly record struct ResourceFlow(FlowType Flow, string Where, string Currency, int Amount, int Level);
