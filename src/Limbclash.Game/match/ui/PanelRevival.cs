using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The revival offer after the player's fighter fell (story and survival). Stand-in: the match pauses under the
/// offer and continue declines it: the story match is lost, the survival run ends in its statistics.
/// </summary>
public sealed class PanelRevival : StandInPanel
{
    /// <summary>What runs when the offer is declined (the survival statistics; none in the story mode).</summary>
    public Action? callback;

    public void ShowPanel(Action? callback)
    {
        this.callback = callback;
        Time.timeScale = 1f;
        Show();
        SetStatus(GameStatus.Pause);
        if (AudioController.instance is { IsAlive: true } audio) audio.SoundRevival();
    }

    public override void OnClickContinue() => OnClickNoThanhks();

    /// <summary>Declined: in the story mode the lose panel follows the interstitial opportunity; the callback runs; the offer closes.</summary>
    public void OnClickNoThanhks()
    {
        SoundClickButton();
        if (VariableSystem.TypeMode == TypeMode.OnePlayer)
            ActionHelper.CheckShowInter("Inter_NoThank_Revival_Lose", VariableSystem.LevelCurrentIngame, () => Ui?.ShowLose());
        callback?.Invoke();
        Hide();
    }
}
