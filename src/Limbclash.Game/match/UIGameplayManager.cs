using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The interface controller of the match scene, as far as the fighters reach it: the end of the match on a decisive death, the online
/// result, the character-upgrade offer and the revival offer. The panels and layers themselves belong to the
/// match interface; this records what was asked of them.
/// </summary>
public sealed class UIGameplayManager : Behaviour
{
    public static UIGameplayManager? instance;

    public PanelRevival panelRevival = new();
    /// <summary>The left-the-match notice and the online result panel, while shown.</summary>
    public bool isShowNoticeOutGame, isShowResultMultiplayers;
    /// <summary>The result caption, once the match is over ("You Win!", or "Game Over!" in the two-player mode).</summary>
    public string youWinTxt = "";
    /// <summary>The player's online place given to the result panel (0 while none).</summary>
    public int placeMultiplayer;
    public bool isShowPanelUpgradeCharacter;
    /// <summary>The back-home button of the result layer is shown.</summary>
    public bool isShowBackHomeInPanelGeneral = true;
    /// <summary>Fill of the boss's health bar.</summary>
    public float imgBarFill = 1f;

    protected override void Awake() => FirstInstance.Take(ref instance, this);

    protected override void OnDestroy() => FirstInstance.Release(ref instance, this);

    /// <summary>The win (or two-player game over) sequence: the match status becomes Win and the caption shows.</summary>
    public void ShowWin(float timeDelay)
    {
        if (MapController.instance is { IsAlive: true } map) map.gameStatus = GameStatus.Win;
        youWinTxt = VariableSystem.TypeMode == TypeMode.TwoPlayer ? "Game Over!" : "You Win!";
    }

    /// <summary>The online result with the player's place (1 to 4).</summary>
    public void ShowResultMultiplayers(float timeDelay, int indexWin)
    {
        isShowResultMultiplayers = true;
        placeMultiplayer = indexWin;
    }

    public void ShowPanelUpgradeCharacter(bool isCheckInterAds) => isShowPanelUpgradeCharacter = true;

    /// <summary>The generic notice as last asked for: its text and its button's caption.</summary>
    public string noticeText = "", noticeButtonText = "";

    /// <summary>The generic notice with one main button, an optional exit button and a callback.</summary>
    public void ShowPopupNotice(string text, string buttonText, bool isShowBtnExit, Action? callBack)
    {
        noticeText = text;
        noticeButtonText = buttonText;
    }
}
