/*
 * Holds the static reference through which PanelHome reaches the home controller, taken on Awake
 * and released on destroy.
 */
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The controller of the home scene.</summary>
public sealed class UIHomeManager : Behaviour
{
    public static UIHomeManager? instance;

    protected override void Awake() => FirstInstance.Take(ref instance, this);

    protected override void OnDestroy() => FirstInstance.Release(ref instance, this);
}
