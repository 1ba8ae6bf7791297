using Limbclash.Engine;

namespace Limbclash.Game.Match;

/// <summary>The follow-up of the weapon offer. Stand-in: it shows the title and continue closes it.</summary>
public sealed class PopupUnlock : StandInPanel
{
    public void ShowPanel(string title, Sprite sprite)
    {
        if (txtNote != null) txtNote.text = title.ToUpperInvariant();
        Show();
    }

    public override void OnClickContinue() => OnClickGotIt();

    public void OnClickGotIt()
    {
        SoundClickButton();
        Hide();
    }
}
