using Limbclash.Engine;
using Limbclash.Game.Home;

namespace Limbclash.Game.Checks;

/// <summary>Opens a meta-game check scene's panel once the home screen has had its first frame.</summary>
public sealed class MetaPanelsDemoOpener : Behaviour
{
    public Action<UIHomeManager>? open;
    int frames;

    protected override void Update()
    {
        if (++frames != 2 || UIHomeManager.instance is not { IsAlive: true } home) return;
        open?.Invoke(home);
    }
}
