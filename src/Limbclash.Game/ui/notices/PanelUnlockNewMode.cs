using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>
/// The offer, made when a mode's unlock level has just been passed, to open that mode for a rewarded ad. A watched
/// ad opens it for good; in a match the match interface then says so.
/// </summary>
public sealed class PanelUnlockNewMode : PanelBase
{
    public Text? txtNameMode;
    public Image? imgMode;
    public Sprite? sprTwoPlayer, sprSurvival;
    public TypeMode typeModeUnlock;
    /// <summary>In a match: its notice popup, which tells the unlocked mode (set by the match interface).</summary>
    public PopupNotice? popupNotice;

    public int LevelMax { get => VariableSystem.LevelMax; set => VariableSystem.LevelMax = value; }

    public void ShowPanel(TypeMode typeMode)
    {
        Show();
        typeModeUnlock = typeMode;
        string name = "";
        switch (typeMode)
        {
            case TypeMode.Multiplayer:
                SetPicture(sprTwoPlayer);
                name = Term.Upper("Multiplayer mode");
                break;
            case TypeMode.Survival:
                SetPicture(sprSurvival);
                name = Term.Upper("Survival Mode");
                break;
            case TypeMode.TwoPlayer:
                SetPicture(sprTwoPlayer);
                name = "2 " + Term.Upper("player");
                break;
        }
        if (txtNameMode != null) txtNameMode.text = name;
        imgMode?.SetNativeSize();
    }

    void SetPicture(Sprite? sprite)
    {
        if (imgMode != null) imgMode.sprite = sprite;
    }

    /// <summary>The rewarded-ad placement of the offer, named after the mode and the scene it is made in.</summary>
    public string Placement => "Rw_UnlockMode" + EnumText.Name(typeModeUnlock) + "_" + EnumText.Name(ActionHelper.GetSceneCurrent());

    public void OnClickUnlock()
    {
        SoundClickButton();
        ActionHelper.ShowRewardAds(Placement, LevelMax, LoadScene);
    }

    /// <summary>The ad's answer: when watched the mode opens for good and the offer closes; a skipped ad leaves it open.</summary>
    public void LoadScene(bool isWatched)
    {
        if (!isWatched) return;
        string term = "";
        switch (typeModeUnlock)
        {
            case TypeMode.Multiplayer:
                VariableSystem.IsUnLockModeMultiplayer = true;
                term = "you have unlocked multiplayer mode";
                break;
            case TypeMode.Survival:
                VariableSystem.IsUnLockModeSurvival = true;
                term = "you have unlocked survival mode";
                break;
            case TypeMode.TwoPlayer:
                VariableSystem.IsUnLockModeTwoPlayer = true;
                term = "you have unlocked two player mode";
                break;
        }
        if (term.Length > 0 && ActionHelper.GetSceneCurrent() == TypeSceneCurrent.GameplayScene && popupNotice is { IsAlive: true } notice)
            notice.ShowPopup(Term.Upper(term), Term.Upper("Got It"), false, null);
        Hide();
    }

    public void OnClickExit()
    {
        SoundClickButton();
        Hide();
    }
}
