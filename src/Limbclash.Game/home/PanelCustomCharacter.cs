using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The controller of the character scene.</summary>
public sealed class PanelCustomCharacter : Behaviour
{
    public static PanelCustomCharacter? instance;

    protected override void Awake()
    {
        if (instance is not { IsAlive: true }) instance = this;
    }
}
