using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>The offer of a newer version of the game: yes opens the game's page in the store.</summary>
public sealed class PanelUpdateVersion : PanelBase
{
    public Text? txtVerOld, txtVerNew;
    /// <summary>The store's page of an application, to which the query key "id" is added (a deployment setting).</summary>
    public string storeDetailsAddress = "market://details";

    public void ShowPanel(string verOld, string verNew)
    {
        Show();
        Debug.Log("ver old = " + verOld);
        Debug.Log("ver new = " + verNew);
        if (txtVerOld != null) txtVerOld.text = Term.Text("Version") + " " + verOld;
        if (txtVerNew != null) txtVerNew.text = Term.Text("Update version") + " " + verNew;
    }

    public void OnClickYes()
    {
        SoundClickButton();
        Application.OpenURL(storeDetailsAddress + "?id=" + Uri.EscapeDataString(Application.identifier));
        Hide();
    }

    public void OnClickNo()
    {
        SoundClickButton();
        Hide();
    }
}
