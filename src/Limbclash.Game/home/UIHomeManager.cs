using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The controller of the home scene.</summary>
public sealed class UIHomeManager : Behaviour
{
    public static UIHomeManager? instance;

    protected override void Awake()
    {
        if (instance is not { IsAlive: true }) instance = this;
    }
}
