using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>
/// The got-coins notice after a watched free-coin ad. It credits nothing itself: its button hands the coin picture
/// to the callback, which collects the claim and flies the coins from that picture.
/// </summary>
public sealed class PopupNoticeGetCoin : PanelBase
{
    public Text? txtTitle;
    public RectTransform? imgCoin;
    public Action<RectTransform?>? callBack;

    public override void Show() => base.Show();

    public override void Hide() => base.Hide();

    public void ShowPanel(Action<RectTransform?>? callBack)
    {
        Show();
        if (AudioController.instance is { IsAlive: true } audio) audio.SoundGetWeapon();
        if (txtTitle != null)
            txtTitle.text = Term.Upper("you have received") + " " + VariableSystem.RandomValueCoinADS.ToString(CultureInfo.InvariantCulture) + " " + Term.Upper("coin");
        this.callBack = callBack;
    }

    public void OnClickGet()
    {
        SoundClickButton();
        var collect = callBack;
        callBack = null;
        collect?.Invoke(imgCoin);
        Hide();
    }
}
