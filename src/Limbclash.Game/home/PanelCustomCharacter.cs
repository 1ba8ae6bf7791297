/*
 * Makes a panel reachable through a static reference, claimed in Awake and released in OnDestroy.
 */
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The controller of the character scene.</summary>
public sealed class PanelCustomCharacter : Behaviour
{
    /// <summary>
    /// Null until a first panel wakes.
    /// </summary>
    public static PanelCustomCharacter? instance;

    protected override void Awake() => FirstInstance.Take(ref instance, this);

    protected override void OnDestroy() => FirstInstance.Release(ref instance, this);
}
