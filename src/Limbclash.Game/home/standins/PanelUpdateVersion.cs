// stand-in until the home panels land
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the update prompt until it is built: a card that closes.</summary>
public sealed class PanelUpdateVersion : PanelBase
{
    /// <summary>The versions of the last prompt: this one and the one offered.</summary>
    public string verOld = "", verNew = "";

    public void ShowPanel(string verOld, string verNew)
    {
        this.verOld = verOld;
        this.verNew = verNew;
        Show();
    }

    public void OnClickExit()
    {
        SoundClickExit();
        Hide();
    }

    public static PanelUpdateVersion Build(Component parent) => HomeStandIn.Build<PanelUpdateVersion>(parent, "NEW VERSION", p => p.OnClickExit);
}
