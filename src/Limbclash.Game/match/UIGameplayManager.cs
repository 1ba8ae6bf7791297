using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The interface controller of the match scene.</summary>
public sealed class UIGameplayManager : Behaviour
{
    public static UIGameplayManager? instance;

    protected override void Awake()
    {
        if (instance is not { IsAlive: true }) instance = this;
    }
}
