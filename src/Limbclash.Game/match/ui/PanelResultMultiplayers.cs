using System.Globalization;

namespace Limbclash.Game;

/// <summary>The four places of an online match. Stand-in: it names the player's place and continue returns to the lobby.</summary>
public sealed class PanelResultMultiplayers : StandInPanel
{
    /// <summary>The player's place, 1 to 4.</summary>
    public int indexWin;

    public void ShowPanel(int indexWin)
    {
        this.indexWin = indexWin;
        if (txtNote != null) txtNote.text = MatchLook.Term("Place") + " " + indexWin.ToString(CultureInfo.InvariantCulture);
        Show();
    }

    public override void OnClickContinue()
    {
        SoundClickButton();
        Load(TypeSceneCurrent.CustomCharacterScene);
    }
}
