/*
 * Announces the player's current rank with a sound, the emblem and a line of text. `ShowPanel`
 * reads the stored rank, so the new rank must be saved before the call.
 */
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>The notice of a rank just reached: the new rank's emblem and its name.</summary>
public sealed class PanelUpRankMultiplayer : PanelBase
{
    public Image? imgRank;
    public Text? txtContent;

    public void ShowPanel()
    {
        Show();
        if (AudioController.instance is { IsAlive: true } audio) audio.SoundGetWeapon();
        var row = DataRankMultiplayer.GetInforRankMultiplayer(VariableSystem.RankCurrentMultiplayer);
        // Without a row for the rank the picture stays as it was, and the text falls back to the
        // enum's name.
        if (imgRank != null && row != null) { imgRank.sprite = row.sprRank; imgRank.gameObject.SetActive(true); }
        if (txtContent != null)
            txtContent.text = Term.Upper("you just reach rank") + " "
                + (row != null ? Term.Upper(row.nameRank) : EnumText.Name(VariableSystem.RankCurrentMultiplayer)).ToUpperInvariant();
    }

    public void OnClickOK()
    {
        SoundClickButton();
        Hide();
    }
}
