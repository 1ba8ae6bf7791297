using Limbclash.Engine;
using Limbclash.Game.Services;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Match;

/// <summary>
/// The maker's promoted game after a won match: its icon and name, a coin bonus shown beside the download button,
/// and an exit. Download remembers the game as followed (it is not offered again) and opens its store page.
/// </summary>
public sealed class PanelPush : PanelBase
{
    public Image? imgPush, imgCoin;
    public Text? txtPush, txtCoin;
    public int coinBonus = 100;
    public GameObject? popupThankPush;

    public override void Show()
    {
        if (txtPush != null) txtPush.text = QX_PushMoreGames.nameGame ?? "";
        if (txtCoin != null) txtCoin.text = "+" + coinBonus;
        if (imgPush != null && QX_PushMoreGames.current is { IsAlive: true } push) push.CreateIconPush(imgPush);
        base.Show();
    }

    public void OnClickDownload()
    {
        SoundClickButton();
        if (QX_PushMoreGames.current is { IsAlive: true } push) push.OnDownloadedGame();
        Hide();
    }

    public void OnClickExit()
    {
        SoundClickButton();
        Hide();
    }
}
