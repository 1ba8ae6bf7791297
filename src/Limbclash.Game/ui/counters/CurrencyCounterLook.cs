using Limbclash.Engine;

namespace Limbclash.Game.Ui;

/// <summary>The designer values of one currency counter: its counting curve and time, and its icon.</summary>
public sealed class CurrencyCounterLook
{
    /// <summary>Duration of a count until a fly-in sets its own, in seconds.</summary>
    public required float timeInit;
    public required AnimationCurve curve;
    /// <summary>The counter's icon, also the look of the icons that fly into it.</summary>
    public required Sprite icon;
}
