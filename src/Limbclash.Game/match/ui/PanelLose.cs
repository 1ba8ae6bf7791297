using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Match;

/// <summary>
/// The lost story match: a consolation reward that shrinks as the level is replayed, the same reward once more for a
/// rewarded ad, and a replay of the level or a character upgrade.
/// </summary>
public sealed class PanelLose : PanelBase
{
    /// <summary>The reward paid and what the ad button promises, "+" and the amount.</summary>
    public Text? txtCoinGift, txtExpGift, txtCoinGiftADS, txtExpGiftADS;
    /// <summary>The reward icons, where the fly-in icons start.</summary>
    public Image? imgCoinGift, imgExpGift;
    /// <summary>The reward ad, the character upgrade (its child 2 is a notice badge) and the replay.</summary>
    public Button? btnADS, btnUpgrade, btnReplay;
    public int valueCoinGift = 150, valueExpGift = 1, valueIncress = 2, valueCoinADS = 150, valueExpADS = 1;
    public MapController? mapController;

    /// <summary>Counts the ads asked for; an answer to an older one (or one that comes after the panel closed) is dropped.</summary>
    int adAsk;
    bool isAdPending;

    public int levelCurrentInGame { get => VariableSystem.LevelCurrentIngame; set => VariableSystem.LevelCurrentIngame = value; }
    public TypeMode typeMode => VariableSystem.TypeMode;

    static UIGameplayManager? Ui => UIGameplayManager.instance is { IsAlive: true } ui ? ui : null;
    MapController? Map => mapController is { IsAlive: true } ? mapController : mapController = MapController.instance;

    protected override void Awake() => mapController = MapController.instance;

    public override void Show()
    {
        base.Show();
        InitNoticeBtnUpgrade();
    }

    public override void Hide()
    {
        isAdPending = false;
        base.Hide();
    }

    /// <summary>The upgrade button's badge: enough coins for an upgrade, or ad upgrades left today.</summary>
    public void InitNoticeBtnUpgrade()
    {
        if (btnUpgrade == null || btnUpgrade.transform.childCount <= 2) return;
        btnUpgrade.transform.GetChild(2).gameObject.SetActive(
            VariableSystem.StoreCoin >= VariableSystem.CoinUpgrade || VariableSystem.CountAdsUpgradeCharacter > 0);
    }

    /// <summary>
    /// The loss, unless the win panel already shows: the camera turns to the winner, the joysticks go, the reward (cut
    /// when the level was won before) is paid and logged.
    /// </summary>
    public void ShowLose()
    {
        Time.timeScale = 1f;
        var ui = Ui;
        if (ui?.panelWin is { IsAlive: true } win && win.gameObject.activeSelf) return;
        if (AudioController.instance is { IsAlive: true } audio) audio.SoundLose();
        Show();
        var map = Map;
        if (map?.cameraMovement != null) map.cameraMovement.typeCharacter = VariableSystem.CharacterWin;
        map?.joyStick?.gameObject.SetActive(false);
        map?.joyStick_2?.gameObject.SetActive(false);
        if (map != null) map.gameStatus = GameStatus.Lose;

        int repeats = VariableSystem.CountRepeatLevel;
        if (repeats >= 1 && repeats <= 3)
        {
            valueCoinGift /= 2;
            valueExpGift = 1;
        }
        else if (repeats > 3)
        {
            valueCoinGift /= 5;
            valueExpGift = 1;
        }
        valueCoinADS = valueCoinGift;
        valueExpADS = valueExpGift;
        PanelParts.SetText(txtCoinGift, "+" + Number(valueCoinGift));
        PanelParts.SetText(txtExpGift, "+" + Number(valueExpGift));
        PanelParts.SetText(txtCoinGiftADS, "+" + Number(valueCoinGift * valueIncress));
        PanelParts.SetText(txtExpGiftADS, "+" + Number(valueExpGift * valueIncress));
        if (Experience.CheckUpLevel(valueExpGift)) ui?.ShowPanelUpLevel(false);
        AddCoin(false);
        InitNoticeBtnUpgrade();
        if (typeMode == TypeMode.OnePlayer)
            LogManager.LogLevel(VariableSystem.LevelCurrentIngame, LevelDifficulty.Easy, (int)VariableSystem.CountTimePlay, PassLevelStatus.Fail, "LoseGame_" + EnumText.Name(typeMode));
    }

    static readonly float[] BurstSpread = [40f, 40f];

    /// <summary>
    /// One grant: the coins and experience into the save, then their icons fly into the counters. The ad's grant is
    /// logged; the plain one only in the story mode.
    /// </summary>
    public void AddCoin(bool isADS)
    {
        var ui = Ui;
        if (isADS) Wallet.Grant(TypeCurrency.Coin, valueCoinGift, "Source_GetCoinADS_Lose", levelCurrentInGame);
        else Wallet.Grant(TypeCurrency.Coin, valueCoinGift, typeMode == TypeMode.OnePlayer ? "Source_GetCoin_Lose" : null, VariableSystem.LevelCurrentIngame);
        Experience.SetExp(valueExpGift, () =>
        {
            if (isADS && ui?.panelUpLevel is { } up && up.levelPlayer < VariableSystem.Level) ui.ShowPanelUpLevel(true);
        });
        if (imgCoinGift != null)
        {
            var rt = imgCoinGift.rectTransform;
            ui?.storeCoin?.SpawnCoinRandomPosition(rt.anchoredPosition, rt, BurstSpread, rt.sizeDelta, valueCoinADS, 5, 1f, 0.1f, true);
        }
        if (imgExpGift != null)
        {
            var rt = imgExpGift.rectTransform;
            ui?.storeExp?.SpawnCoinRandomPosition(rt.anchoredPosition, rt, BurstSpread, rt.sizeDelta, valueExpADS, 5, 1f, 0.1f, false);
        }
        ui?.storeExp?.InitExp();
    }

    /// <summary>The reward once more for a rewarded ad.</summary>
    public void OnClickADS()
    {
        SoundClickButton();
        int ask = ++adAsk;
        isAdPending = true;
        ActionHelper.ShowRewardAds("Rw_Coin_InLose", levelCurrentInGame, ok =>
        {
            if (ask != adAsk || !isAdPending) return; // the panel closed meanwhile
            isAdPending = false;
            IncressCoinExp(ok);
        });
    }

    /// <summary>The ad's answer: watched, the ad button goes and the reward is paid a second time (and logged); not watched, nothing.</summary>
    public void IncressCoinExp(bool isComplete)
    {
        if (!isComplete) return;
        btnADS?.gameObject.SetActive(false);
        valueCoinADS = valueCoinGift * valueIncress;
        valueExpADS = valueExpGift * valueIncress;
        AddCoin(true);
        InitNoticeBtnUpgrade();
    }

    /// <summary>The same level again (the current level is unchanged).</summary>
    public void OnClickReplay()
    {
        SoundClickButton();
        MatchLaunch.Replay();
    }

    /// <summary>The character upgrade; closing it shows this panel again.</summary>
    public void OnClickUpgrade()
    {
        SoundClickButton();
        Ui?.ShowPanelUpgradeCharacter(false);
        Hide();
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
