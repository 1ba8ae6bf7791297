using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The controller of the character scene: the screen before every match. It shows the fighters of the coming match
/// with their shops, sets itself up for the mode (story, two players, survival, online), gates survival plays by the
/// day's free and ad-paid counts, promotes the online rank, and starts the match. It also creates the kept
/// catalogue holders when the scene is entered without them.
/// </summary>
[StartOrder(-10)] // set up before the scene's other first frames open it
public sealed class PanelCustomCharacter : PanelBase
{
    public static PanelCustomCharacter? instance;

    /// <summary>The private key the home screen reads to reopen its mode chooser after the back button.</summary>
    public const string BackHomeFromCustomSceneKey = "BackHomeFromCustomScene";
    /// <summary>The private key of the online instructions: 0 until they have been read.</summary>
    public const string ShowInstructionModeMultiplayerKey = "ShowInstructionModeMultiplayer";
    /// <summary>Survival plays a day: free and paid by an ad.</summary>
    public const int FreePlaysSurvival = 2, AdPlaysSurvival = 5;
    /// <summary>Cups taken for an online match left by quitting the game.</summary>
    public const int PenaltyLeftMatch = 10;

    public Button? btnUpgrade;
    public Button? btnWeaponPlayer2, btnSkinPlayer2, btnColorPlayer2;
    public Text? txtStickManName1, txtStickManName2;
    public Text? txtLevel, txtVS, txtPlay, txtSomeMode;
    public Button? btnPlay;
    public Button? btnWeapon_1, btnWeapon_2, btnSkin_1, btnSkin_2;
    public PanelNotEnoughCoin? panelNotEnoughCoin;
    public PanelNotEnoughResource? panelNotEnoughResource;
    public PopupExchangeCoinGem? popupExchangeCoinGem;
    public PopupNoticeGetCoin? popupNoticeGetCoin;
    public PanelLuckyWheel? panelLuckyWheel;
    public PanelDailyGift? panelDailyGift;
    public PanelBestScore? panelBestScore;
    public PanelInforRankMultiplayer? panelInforRank;
    public PanelFindingPlayers? panelFindingPlayers;
    public PanelInstructionMultiplayer? panelInstructionMultiplayer;
    public PanelUpRankMultiplayer? panelUpRankMultiplayer;
    public GameObject? objNoConnect;
    public GameObject? objNoticeWhenQuitGame;
    public PanelUpgradeCharacter? panelUpgradeCharacter;
    public PanelNotNetwork? panelNotNetwork;
    public PanelColor? panelColor, panelColor_Player2;
    /// <summary>The scene's online roster object, activated only in the online mode.</summary>
    public GameObject? multiplayerManagement;
    public StoreCoin? storeCoin;
    public StoreGem? storeGem;
    public StoreSilverTickets? storeSilverTickets;
    public StoreGoldTickets? storeGoldTickets;
    /// <summary>The cover shown while the first match loads.</summary>
    public GameObject? objTransferScene;
    /// <summary>The story level's frame (the level caption is inside it).</summary>
    public GameObject? objLevel;
    /// <summary>The fighters' shop holders: 0 the player, 1 the second fighter.</summary>
    public PanelShop[] panelShop = [];
    public Image? iconADS, imgCountADS;
    public Text? txtCountADS;
    /// <summary>The survival gate: 1 a free play, 0 a play for an ad, -1 none left today.</summary>
    public int playFree = 1;
    /// <summary>The play caption's place beside the ad icon.</summary>
    public Vector2 playCaptionBesideIcon;

    /// <summary>The mode of the visit, read once: the screen never changes it.</summary>
    TypeMode typeMode;

    /// <summary>The online search of the character screen in the scene shows.</summary>
    static bool FindingPlayersShows()
        => instance is { IsAlive: true } custom && custom.panelFindingPlayers is { IsAlive: true } finding && finding.gameObject.activeInHierarchy;

    protected override void Awake()
    {
        if (FirstInstance.Take(ref instance, this)) StoreGem.SetExchange(OpenGemExchange);
        QX_Interface.onlineSearchShows ??= FindingPlayersShows;
        typeMode = VariableSystem.TypeMode;
        LeaderBoard.instance?.PullData();
        if (txtPlay != null) txtPlay.text = Term.Upper("play");
        // An online roster kept from an earlier visit is set up again; otherwise the scene's own wakes in the online mode.
        if (MultiplayerManagement.instance is { IsAlive: true } kept) kept.Init();
        else if (multiplayerManagement != null) multiplayerManagement.SetActive(VariableSystem.TypeMode == TypeMode.Multiplayer);
        if (VariableSystem.IsNoticeWhenQuit && VariableSystem.TypeMode == TypeMode.Multiplayer) objNoticeWhenQuitGame?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        StoreGem.ClearExchange(OpenGemExchange);
        FirstInstance.Release(ref instance, this);
    }

    protected override void Start()
    {
        AddComponentKeepObject();
        Config();
        foreach (var shop in panelShop) shop.Conifig();
        if (!VariableSystem.FirstLoginGame)
        {
            // The very first launch: the tutorial match starts at once, under the transfer cover.
            objTransferScene?.SetActive(true);
            VariableSystem.FirstLoginGame = true;
            ButtonStartGame();
        }
        ConfigNoticeButton();
    }

    /// <summary>Creates the kept catalogue holders the scene was entered without (colours, skins, weapons).</summary>
    public static void AddComponentKeepObject()
    {
        if (ColorControlKeepObject.instance is not { IsAlive: true }) new GameObject("ColorControlKeepObject").AddComponent<ColorControlKeepObject>();
        if (SkinControllerKeepObject.instance is not { IsAlive: true }) new GameObject("SkinControllerKeepObject").AddComponent<SkinControllerKeepObject>();
        if (WeaponSelectKeepObject.instance is not { IsAlive: true }) new GameObject("WeaponSelectKeepObject").AddComponent<WeaponSelectKeepObject>();
    }

    PanelShop? Second => panelShop.Length > 1 ? panelShop[1] : null;

    /// <summary>Sets the screen up for the current mode.</summary>
    public void Config()
    {
        int level = VariableSystem.LevelCurrentIngame;
        switch (VariableSystem.TypeMode)
        {
            case TypeMode.OnePlayer:
                CentrePlayCaption();
                ConfigUI(false);
                if (Second != null) Second.stickManName = TypeCharacter.Enemy;
                PanelParts.SetText(txtLevel, Term.Upper("level") + " " + ScreenText.Number(level));
                PanelParts.SetText(txtStickManName1, Term.Upper("player"));
                PanelParts.SetText(txtStickManName2, Term.Upper(level % 5 == 0 ? "Boss" : "Enemy"));
                btnUpgrade?.gameObject.SetActive(true);
                break;
            case TypeMode.TwoPlayer:
                CentrePlayCaption();
                ConfigUI(true);
                objLevel?.SetActive(false);
                if (Second != null) Second.stickManName = TypeCharacter.Player_2;
                PanelParts.SetText(txtStickManName1, Term.Upper("player") + " 1");
                PanelParts.SetText(txtStickManName2, Term.Upper("player") + " 2");
                btnUpgrade?.gameObject.SetActive(false);
                break;
            case TypeMode.Survival:
                ConfigUI(false);
                objLevel?.SetActive(false);
                SecondHidden();
                PanelParts.SetText(txtStickManName1, Term.Upper("You"));
                txtVS?.gameObject.SetActive(false);
                ModeCaption("Survival Mode");
                btnUpgrade?.gameObject.SetActive(true);
                ShowPanelBestScore(true);
                ConfigSurvivalGate();
                break;
            case TypeMode.Multiplayer:
                CheckShowPanelUpRank();
                ConfigUI(false);
                objLevel?.SetActive(false);
                SecondHidden();
                PanelParts.SetText(txtStickManName1, Term.Upper("You"));
                txtVS?.gameObject.SetActive(false);
                ModeCaption("Multiplayer mode");
                btnUpgrade?.gameObject.SetActive(true);
                if (PlayerPrefs.GetInt(ShowInstructionModeMultiplayerKey, 0) != 0) panelInforRank?.ShowPanel();
                else panelInstructionMultiplayer?.ShowPanel();
                break;
        }
    }

    void SecondHidden()
    {
        if (Second == null) return;
        Second.stickManName = TypeCharacter.Enemy;
        Second.Hide();
    }

    void ModeCaption(string term)
    {
        if (txtSomeMode == null) return;
        txtSomeMode.gameObject.SetActive(true);
        txtSomeMode.text = Term.Upper(term);
    }

    void CentrePlayCaption()
    {
        if (txtPlay != null) txtPlay.rectTransform.anchoredPosition = new Vector2(0f, txtPlay.rectTransform.anchoredPosition.Y);
    }

    /// <summary>The survival gate, decided once per visit: a free play, a play for an ad, or none left today.</summary>
    void ConfigSurvivalGate()
    {
        playFree = ActionHelper.CheckFreePlaySurvivalMode();
        switch (playFree)
        {
            case 1:
                imgCountADS?.gameObject.SetActive(true);
                iconADS?.gameObject.SetActive(false);
                CentrePlayCaption();
                PanelParts.SetText(txtCountADS, ScreenText.Number(VariableSystem.CountFreePlaySurvival) + "/" + ScreenText.Number(FreePlaysSurvival));
                break;
            case 0:
                imgCountADS?.gameObject.SetActive(true);
                iconADS?.gameObject.SetActive(true);
                if (txtPlay != null) txtPlay.rectTransform.anchoredPosition = playCaptionBesideIcon;
                PanelParts.SetText(txtCountADS, ScreenText.Number(VariableSystem.CountADSPlaySurvival) + "/" + ScreenText.Number(AdPlaysSurvival));
                break;
            default:
                imgCountADS?.gameObject.SetActive(false);
                iconADS?.gameObject.SetActive(false);
                CentrePlayCaption();
                PanelParts.SetText(txtPlay, Term.Upper("comeback tomorrow"));
                if (btnPlay?.targetGraphic is { } face) face.color = new Color(1f, 1f, 1f, 160f / 255f);
                break;
        }
    }

    /// <summary>
    /// Promotes the online rank by one when the cups reach the rank's goal (the goal's cups are spent), then opens
    /// the rank card and pushes the player's record; nothing happens at the top rank.
    /// </summary>
    public void CheckShowPanelUpRank()
    {
        var rank = VariableSystem.RankCurrentMultiplayer;
        if (rank == TypeRank.S) return;
        if (DataRankMultiplayer.GetInforRankMultiplayer(rank) is { } row && VariableSystem.ScoreMultiplayer - row.expToUp >= 0)
        {
            VariableSystem.ScoreMultiplayer -= row.expToUp;
            VariableSystem.RankCurrentMultiplayer = rank + 1;
            panelUpRankMultiplayer?.ShowPanel();
        }
        panelInforRank?.ShowPanel();
        LeaderBoard.instance?.PushData();
    }

    /// <summary>The second fighter's shop buttons show in the two-player mode only; the level caption in the others.</summary>
    public void ConfigUI(bool isShow)
    {
        btnColorPlayer2?.gameObject.SetActive(isShow);
        btnWeaponPlayer2?.gameObject.SetActive(isShow);
        btnSkinPlayer2?.gameObject.SetActive(isShow);
        txtLevel?.gameObject.SetActive(!isShow);
    }

    public override void ShowPanelPopup()
    {
        ConfigNoticeButton();
        foreach (var shop in panelShop)
        {
            shop.ShowPanelPopup();
            shop.MovePlayerToOrigin();
        }
        base.ShowPanelPopup();
        if (VariableSystem.TypeMode == TypeMode.Survival) ShowPanelBestScore(true);
        if (VariableSystem.TypeMode == TypeMode.Multiplayer) ShowPanelRankMultiplayer(true);
    }

    /// <summary>Refreshes both fighters' shops (after the daily gift or the wheel may have handed something over).</summary>
    public void Init()
    {
        foreach (var shop in panelShop) shop.Init();
    }

    /// <summary>
    /// Play. Online: the matchmaking opens when the device is online. Otherwise the match scene loads, in survival
    /// as the gate allows (at once, after a watched ad, or not at all). A revival taken in an earlier match never
    /// carries into this one.
    /// </summary>
    public void ButtonStartGame()
    {
        SoundClickButton();
        VariableSystem.IsRevival = false;
        if (VariableSystem.TypeMode == TypeMode.Multiplayer)
        {
            if (!DeviceNetwork.IsReachable)
            {
                objNoConnect?.SetActive(true);
                return;
            }
            VariableSystem.IsNoticeWhenQuit = false;
            ActionHelper.RandomWeaponPlayer();
            MultiplayerManagement.instance?.InitData();
            panelFindingPlayers?.ShowPanel();
            return;
        }
        switch (playFree)
        {
            case 1:
                MatchLaunch.IntoMatch();
                break;
            case 0:
                ActionHelper.ShowRewardAds("Rw_PlaySurvivalMode_" + EnumText.Name(ActionHelper.GetSceneCurrent()), VariableSystem.LevelMax, CallbackAdsPlaySurvivalMode);
                break;
        }
    }

    public void CallbackAdsPlaySurvivalMode(bool isWatched)
    {
        if (isWatched && IsAlive) MatchLaunch.IntoMatch();
    }

    /// <summary>Back to the home screen, which reopens its mode chooser (and, in story, the level list).</summary>
    public void ButtonBack()
    {
        SoundClickButton();
        PlayerPrefs.SetInt(BackHomeFromCustomSceneKey, 1);
        if (HomeUIScene.HomeScreen == TypeSceneCurrent.CustomCharacterScene) VariableSystem.TypeMode = TypeMode.OnePlayer;
        MatchLaunch.Open(HomeUIScene.HomeScreen);
    }

    public void ButtonSetting()
    {
        SoundClickButton();
        PanelSetting.instance?.ShowPanelPopup();
    }

    public void ButtonOpenPopupColor(PanelShop shop)
    {
        MakeWayForShop();
        shop.ShowPopupColor();
    }

    public void ButtonOpenPopupSkin(PanelShop shop)
    {
        MakeWayForShop();
        shop.ShowPopupSkin();
    }

    public void ButtonPopupWeapon(PanelShop shop)
    {
        MakeWayForShop();
        shop.ShowPopupWeapon();
    }

    /// <summary>Before a shop opens: the cards of the mode and the character panel go, and every fighter's part of the screen with its shops.</summary>
    void MakeWayForShop()
    {
        SoundClickButton();
        ShowPanelBestScore(false);
        ShowPanelRankMultiplayer(false);
        HidePanelPopup();
        foreach (var shop in panelShop)
        {
            shop.HidePanelPopup();
            shop.panelWeapon?.HidePanelPopup();
            shop.panelSkin?.HidePanelPopup();
            shop.panelColor?.HidePanelPopup();
        }
    }

    public void ShowPanelUpgrade()
    {
        SoundClickButton();
        panelUpgradeCharacter?.ShowPanel(false);
    }

    /// <summary>
    /// The badges: a weapon or skin the coins could buy, an upgrade the coins or the day's ads could pay. The weapon
    /// badge weighs the coins against weapons sold for coins only: a price in tickets is not one the coins pay.
    /// </summary>
    public void ConfigNoticeButton()
    {
        int coins = VariableSystem.StoreCoin;
        if (WeaponSelectKeepObject.instance is { IsAlive: true } weapons)
        {
            int cheapest = ItemPrices.Of(weapons.weaponSelect.weaponInfos.Where(w => w.typeCurrency == TypeCurrency.Coin).Select(w => w.price), TypePrice.Min);
            bool weapon = coins >= cheapest;
            OffNoticeButton(btnWeapon_1, weapon);
            OffNoticeButton(btnWeapon_2, weapon);
        }
        if (SkinControllerKeepObject.instance is { IsAlive: true } skins)
        {
            bool skin = coins >= skins.skinController.GetCostSkin(TypePrice.Min);
            OffNoticeButton(btnSkin_1, skin);
            OffNoticeButton(btnSkin_2, skin);
        }
        OffNoticeButton(btnUpgrade, coins >= VariableSystem.CoinUpgrade || VariableSystem.CountAdsUpgradeCharacter >= 1);
    }

    /// <summary>Shows or hides a button's badge, its second child.</summary>
    public static void OffNoticeButton(Button? button, bool isShow)
    {
        if (button != null && button.transform.childCount > 1) button.transform.GetChild(1).gameObject.SetActive(isShow);
    }

    /// <summary>The notice of an online match left by quitting the game: its cups are taken once it is read.</summary>
    public void OnClickGotItQuitGame()
    {
        SoundClickButton();
        objNoticeWhenQuitGame?.SetActive(false);
        VariableSystem.IsNoticeWhenQuit = false;
        VariableSystem.ScoreMultiplayer -= PenaltyLeftMatch;
        panelInforRank?.ShowPanel();
    }

    public void ShowPanelRankMultiplayer(bool isShow)
    {
        if (isShow) panelInforRank?.ShowPanel();
        else panelInforRank?.Hide();
    }

    public void ShowPanelBestScore(bool isShow)
    {
        if (isShow) panelBestScore?.ShowPanel();
        else panelBestScore?.Hide();
    }

    public void ShowPanelNotEnoughCoin(Action? callback) => panelNotEnoughCoin?.ShowPanel(callback);
    public void ShowPanelNotEnoughResource(string text) => panelNotEnoughResource?.ShowPanel(text);
    public void ShowPopupExchangeCoinGem(TypeExchange typeExchange) => popupExchangeCoinGem?.ShowPopup(typeExchange, null);

    /// <summary>The gem counter's tap.</summary>
    void OpenGemExchange() => ShowPopupExchangeCoinGem(TypeExchange.CoinToGem);
    public void ShowPopupNoticeGetCoin(Action<RectTransform?>? callback) => popupNoticeGetCoin?.ShowPanel(callback);
    public void ShowLuckyWheel() => panelLuckyWheel?.ShowPanel();
    public void ShowDailyReward() => panelDailyGift?.ShowPanel();

    /// <summary>Outside the online mode, a device gone offline shows the no-internet notice once until it is closed.</summary>
    protected override void Update()
    {
        if (DeviceNetwork.IsReachable || typeMode == TypeMode.Multiplayer || VariableSystem.NoNetwork) return;
        VariableSystem.NoNetwork = true;
        panelNotNetwork?.Show();
    }
}
