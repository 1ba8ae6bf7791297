using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The controller of the home scene. When it wakes it plays the home music, runs the daily reset, pulls the
/// leaderboards and shows the banner; on its first frame it readies the weapon levels and runs <see cref="Init"/>:
/// the first panel to open, every panel's data, the version prompt and the weapons a rewarded ad may now unlock.
/// Every frame it watches for a lost connection. Its fields are the scene's panels and counters, and each opener
/// is a single forwarding call for buttons and other panels.
/// </summary>
public sealed class UIHomeManager : Behaviour
{
    public static UIHomeManager? instance;

    /// <summary>Set by the character screen's back button: the home screen reopens the chooser it left.</summary>
    public const string KeyBackHomeFromCustomScene = "BackHomeFromCustomScene";

    public PanelHome? panelHomeUI;
    public PanelSettingHomeUI? panelSetting;
    public PanelSelectLevel? panelSelectLevel;
    public PanelUpgradeWeapon? panelUpgradeWeapon;
    public PanelLuckyWheel? panelLuckyWheel;
    public PanelDailyGift? panelDailyGift;
    public PanelShopCoin? panelShop;
    public PanelAchievement? panelAchievement;
    public PanelProperties? panelProperties;
    public PanelLeaderBoard? panelLeaderboard;
    public PanelQuest? panelQuest;
    public PanelHack? panelHack;
    public PanelUnlockNewMode? panelUnlockNewMode;
    public PanelNoticeUnlockMode? panelNoticeUnlockMode;
    public PanelNotNetwork? panelNotNetwork;
    public PanelUpdateVersion? panelUpdateVersion;
    public PopupNoticeGetCoin? popupNoticeGetCoin;
    public PopupExchangeCoinGem? popupExchangeCoinGem;
    public PanelNotEnoughResource? panelNotEnoughResource;
    public PopupGetCoinGem? popupGetCoinGem;
    public StoreCoin? storeCoin;
    public StoreExp? storeExp;
    public StoreGem? storeGem;
    public StoreSilverTickets? storeSilverTickets;
    public StoreGoldTickets? storeGoldTickets;

    protected override void Awake()
    {
        if (FirstInstance.Take(ref instance, this)) StoreGem.SetExchange(OpenGemExchange);
        if (AudioController.instance is { IsAlive: true } audio) audio.PlayMusicHome();
        ConfigDate();
        if (LeaderBoard.instance is { IsAlive: true } board)
        {
            board.PullData();
            board.isUpdatePanelLeaderBoard = true;
            board.isUpdatePanelLeaderBoardSurvival = true;
        }
        if (!VariableSystem.RemoveAdsHack && QX_Interface.current is { IsAlive: true } ads) ads.ShowBanner("", 0);
    }

    protected override void OnDestroy()
    {
        StoreGem.ClearExchange(OpenGemExchange);
        FirstInstance.Release(ref instance, this);
    }

    protected override void Start()
    {
        WeaponSelectKeepObject.instance?.weaponSelect.ConfigLevelWeapon();
        Init();
    }

    /// <summary>The home screen's set-up on its first frame, in order.</summary>
    public void Init()
    {
        panelHack?.Hide();
        if (VariableSystem.IsShowDailyGiftFirst) panelHomeUI?.ShowTutorialClickUpgrade();
        else if (panelDailyGift is { } gift && !gift.gameObject.activeSelf) panelHomeUI?.OnClickDailyGift();
        if (PlayerPrefs.GetInt(KeyBackHomeFromCustomScene, 0) == 1) panelHomeUI?.OnClickPlay();
        panelProperties?.LoadProperties();
        panelLeaderboard?.LoadData();
        panelSelectLevel?.LoadLevel();
        panelUpgradeWeapon?.LoadData();
        panelAchievement?.LoadData();
        panelQuest?.LoadData();
        panelHomeUI?.SetBadge(panelHomeUI.btnAchievement, panelAchievement?.isCanClaim ?? false);
        ShowPanelUpdateVersion();
        if (WeaponSelectKeepObject.instance is { IsAlive: true } keep)
        {
            var weapons = keep.weaponSelect;
            int levelMax = VariableSystem.LevelMax;
            for (int id = 0; id < weapons.Count; id++)
                if (weapons.GetWeaponState(id) == ItemState.lockLevel && weapons.GetWeaponByID(id).levelUnlock < levelMax)
                    weapons.SetWeaponState(id, ItemState.lockAds);
        }
    }

    /// <summary>
    /// The once-a-day reset of the daily counters, by the day of the year: nothing happens until the day stamp
    /// <see cref="VariableSystem.DateCurrent"/> is reached (see <see cref="ActionHelper.ConfigDate(int)"/>), then the
    /// counters refill, a login is counted, the quests start again and the quest of opening the game is done.
    /// </summary>
    public void ConfigDate()
    {
        int today = Clock.Now.DayOfYear;
        int d = ActionHelper.ConfigDate(VariableSystem.DateCurrent, today);
        if (d == -1 || d > today) return;
        VariableSystem.DateCurrent = d + 1;
        VariableSystem.CountAdsUpgradeCharacter = 5;
        VariableSystem.CountGetCoinFree = 10;
        VariableSystem.CountFreePlaySurvival = 2;
        VariableSystem.CountADSPlaySurvival = 5;
        VariableSystem.CountLogin += 1;
        DataQuest.ResetQuest();
        DataQuest.SetFinishQuest(0, true);
    }

    /// <summary>Once per launch: the prompt to update when the server names a newer version than this one.</summary>
    public void ShowPanelUpdateVersion()
    {
        if (!VariableSystem.IsCheckUpdateVersion) return;
        VariableSystem.IsCheckUpdateVersion = false;
        string installed = Application.version;
        string offered = (QX_Interface.current is { IsAlive: true } ads ? ads.version_Adr : 0f).ToString(CultureInfo.InvariantCulture);
        if (VersionCompare.IsOlder(installed, offered)) panelUpdateVersion?.ShowPanel(installed, offered);
    }

    protected override void Update()
    {
        if (LeaderBoard.instance is { IsAlive: true } board) FillLeaderboardViews(board);
        // The device is asked first: the save is read only once the connection is gone.
        if (Application.internetReachability != NetworkReachability.NotReachable || VariableSystem.NoNetwork) return;
        VariableSystem.NoNetwork = true;
        panelNotNetwork?.Show();
    }

    /// <summary>Data that came while the home screen shows fill its leaderboard views once, when they have no rows yet.</summary>
    void FillLeaderboardViews(LeaderBoard board)
    {
        if (panelLeaderboard is not { IsAlive: true } panel) return;
        if (board.isUpdatePanelLeaderBoard && board.dataLeaderboard.datas.Count > 0 && panel.viewLeaderboardStoryMode is { listElement.Count: 0 } story)
        {
            story.LoadData();
            story.Init();
            board.isUpdatePanelLeaderBoard = false;
        }
        if (board.isUpdatePanelLeaderBoardSurvival && board.dataLeaderboardSurvival.datas.Count > 0 && panel.viewLeaderboardSurvivalMode is { listElement.Count: 0 } survival)
        {
            survival.LoadData();
            survival.Init();
            board.isUpdatePanelLeaderBoardSurvival = false;
        }
        if (board.isUpdatePanelLeaderBoardMultiplayer && board.dataLeaderboardMultiplayer.datas.Count > 0 && panel.viewLeaderboardMultiplayerMode is { listElement.Count: 0 } online)
        {
            online.LoadData();
            online.Init();
            board.isUpdatePanelLeaderBoardMultiplayer = false;
        }
    }

    // ---- openers ----------------------------------------------------------------------------------

    public void ShowPanelSelectLevel() => panelSelectLevel?.ShowPanel();
    public void ShowPanelQuest() => panelQuest?.ShowPanel();

    public void ShowPanelAchievement()
    {
        if (panelAchievement == null) return;
        panelAchievement.SoundClickButton();
        panelAchievement.LoadData();
        panelAchievement.Show();
    }

    public void ShowSetting() => panelSetting?.Show();
    public void ShowDailyGift() => panelDailyGift?.Show();
    public void ShowLuckyWheel() => panelLuckyWheel?.ShowPanel();
    public void ShowPanelProperties() => panelProperties?.ShowPanel();
    public void ShowPanelLeaderboard() => panelLeaderboard?.ShowPanel();
    public void ShowPanelNoticeUnlockModeTwoPlayer(string text) => panelNoticeUnlockMode?.ShowPanel(text);
    public void ShowPanelUpgradeWeapon() => panelUpgradeWeapon?.ShowPanel();
    public void ShowPopupNoticeGetCoin(Action<RectTransform?>? callback) => popupNoticeGetCoin?.ShowPanel(callback);
    public void ShowHack() => panelHack?.Show();
    public void ShowPanelNotResource(string text) => panelNotEnoughResource?.ShowPanel(text);
    public void ShowPopupGetCoinGem(Action? callback) => popupGetCoinGem?.ShowPopup(callback);
    public void ShowPanelShop() => panelShop?.Show();
    public void ShowPanelUnlockNewMode(TypeMode typeMode) => panelUnlockNewMode?.ShowPanel(typeMode);
    public void ShowPopupExchangeCoinGem(TypeExchange typeExchange, Action? callBack) => popupExchangeCoinGem?.ShowPopup(typeExchange, callBack);

    /// <summary>The gem counter's tap: nothing opens while the weapon-upgrade panel is up with its tutorial not yet done.</summary>
    void OpenGemExchange()
    {
        if (panelUpgradeWeapon is { IsAlive: true } upgrade && upgrade.gameObject.activeSelf && !VariableSystem.IsTutorialUpgradeWeapon) return;
        ShowPopupExchangeCoinGem(TypeExchange.CoinToGem, null);
    }

    /// <summary>Shows or hides the coin, gem and gold-ticket counters together.</summary>
    public void OnOffCurrency(bool isOn)
    {
        foreach (CurrencyCounter? counter in new CurrencyCounter?[] { storeCoin, storeGem, storeGoldTickets })
            counter?.gameObject.SetActive(isOn);
    }
}
