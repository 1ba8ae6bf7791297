namespace Limbclash.Game.State;

/// <summary>How a change is applied to health, damage or speed.</summary>
public enum TypeCalculator
{
    Plus = 0,
    Multiply = 1,
    Sub = 2,
    Div = 3,
}
