using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Fighter;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Match;

/// <summary>
/// The end-of-match panel of every mode but the online one. In the story mode it pays the level's rewards (computed
/// by the match when the opponent fell), offers them once more, multiplied by where a swinging lucky arrow stops, for
/// a rewarded ad, raises the current level and, 3 s in, offers the next level or a character upgrade. In the
/// two-player mode it shows the winner's fighter; in the survival mode it hands over to the survival statistics.
/// </summary>
public sealed class PanelWin : PanelBase
{
    /// <summary>Story: the level caption and the rewards paid ("+ " and the amount).</summary>
    public Text? txtLevel, txtExpGift, txtCoinGift, txtGemGift;
    /// <summary>The gem reward's marker: shown only when a gem is won, and gems are paid only while it shows.</summary>
    public Image? imgGemADS;
    /// <summary>Two-player: who won.</summary>
    public Text? txtNamePlayer;
    /// <summary>The bonus ad, the character upgrade (its child 2 is a notice badge) and the next level.</summary>
    public Button? btnADS, btnUpgrade, btnNext;
    /// <summary>The story view and the two-player view.</summary>
    public GameObject? objOnePlayer, objTwoPlayer;
    public SurvivalStats? survivalStats;
    /// <summary>Two-player: the winner's figure, parts 0 to 11 in body-part order, entry 12 the weapon, and the skin's extra picture.</summary>
    public Image? imgExtra;
    public List<Image> listBody = new();
    /// <summary>The lucky arrow; its swing is a tween of its rotation.</summary>
    public GameObject? objArrow;
    /// <summary>The reward icons, where the fly-in icons start.</summary>
    public Image? imgCoin, imgGem, imgXP;
    /// <summary>The bonus the arrow offers right now ("+" and the amount).</summary>
    public Text? txtCoin, txtGem, txtXP;
    /// <summary>The rewards of the current grant.</summary>
    public int valueCoinADS, valueExpADS, valueGem;
    public MapController? mapController;
    /// <summary>The arrow's offer follows it (until an ad is asked for).</summary>
    public bool isChangeText = true;
    /// <summary>The bonus was paid: no later answer of the bonus ad counts any more.</summary>
    bool isBonusClaimed;
    /// <summary>The arrow's angle as last read, degrees.</summary>
    public float angle;
    /// <summary>Which bands vibrate when entered: the ×2 and ×5 bands while set, the ×4 and ×3 bands while clear.</summary>
    public bool isVibrationLuckyGift = true;
    /// <summary>The arrow's swing each way from straight up (degrees) and the time of one sweep (seconds).</summary>
    public float arrowSwing = 60f, arrowSweepTime = 0.85f;

    /// <summary>What the offer texts show, so that they are written only when it changes.</summary>
    (int multiplier, int coin, int exp, int gem) offerShown = (-1, 0, 0, 0);

    public int levelCurrentInGame { get => VariableSystem.LevelCurrentIngame; set => VariableSystem.LevelCurrentIngame = value; }
    public int LevelMax { get => VariableSystem.LevelMax; set => VariableSystem.LevelMax = value; }
    public TypeMode typeMode => VariableSystem.TypeMode;

    static UIGameplayManager? Ui => UIGameplayManager.instance is { IsAlive: true } ui ? ui : null;
    MapController? Map => mapController is { IsAlive: true } ? mapController : mapController = MapController.instance;

    protected override void Awake()
    {
        OffObject();
        mapController = MapController.instance;
    }

    protected override void Start()
    {
        if (objArrow == null || !isChangeText) return; // an offer already taken does not swing again
        objArrow.transform.localRotation = -arrowSwing;
        objArrow.transform.TweenLocalRotate(arrowSwing, arrowSweepTime).From(-arrowSwing).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    // After the frame's tweens, so that the offer shown is the one of the arrow as drawn: a press pays what it shows.
    protected override void LateUpdate() => ChangeText();

    void OffObject()
    {
        PanelParts.Show(txtExpGift, false);
        PanelParts.Show(txtCoinGift, false);
        PanelParts.Show(btnNext, false);
        PanelParts.Show(btnUpgrade, false);
    }

    public override void Show()
    {
        base.Show();
        InitNoticeBtnUpgrade();
    }

    /// <summary>The upgrade button's badge: enough coins for an upgrade, or ad upgrades left today.</summary>
    public void InitNoticeBtnUpgrade()
    {
        if (btnUpgrade == null || btnUpgrade.transform.childCount <= 2) return;
        btnUpgrade.transform.GetChild(2).gameObject.SetActive(
            VariableSystem.StoreCoin >= VariableSystem.CoinUpgrade || VariableSystem.CountAdsUpgradeCharacter > 0);
    }

    // ---- the end sequence --------------------------------------------------------------------------

    /// <summary>The end of the match; called once the interstitial opportunity after the win has passed.</summary>
    public void ShowWin()
    {
        var ui = Ui;
        if (typeMode != TypeMode.Survival)
        {
            ui?.CheckRate();
            ui?.CheckPush();
        }
        if (LevelMax != 1)
        {
            RemoveOwnCanvas(btnNext);
            RemoveOwnCanvas(btnADS);
        }
        Time.timeScale = 1f;
        if (ui?.panelLose is { IsAlive: true } lose && lose.gameObject.activeSelf) return;

        if (AudioController.instance is { IsAlive: true } audio) audio.SoundWin();
        var winner = VariableSystem.CharacterWin;
        Show();
        var map = Map;
        ShowJoystickGroups(map, false);
        switch (typeMode)
        {
            case TypeMode.TwoPlayer:
                ShowTwoPlayer(winner, map);
                break;
            case TypeMode.OnePlayer:
                ShowStory(ui, map);
                break;
            case TypeMode.Survival:
                ui?.storeGoldTickets?.Hide();
                ui?.storeGem?.Show();
                PanelParts.Show(objOnePlayer, false);
                PanelParts.Show(objTwoPlayer, false);
                survivalStats?.ShowPopup();
                break;
        }
        if (LeaderBoard.instance is { IsAlive: true } board) board.PushData();
    }

    void ShowTwoPlayer(TypeCharacter winner, MapController? map)
    {
        PanelParts.Show(txtNamePlayer, true);
        PanelParts.SetText(txtNamePlayer, Term.Upper("player") + " " + (winner == TypeCharacter.Player ? "1" : "2"));
        PanelParts.Show(objOnePlayer, false);
        PanelParts.Show(objTwoPlayer, true);
        Ui?.ShowPanelGeneral(false);
        var colors = ColorControlKeepObject.instance is { IsAlive: true } c ? c.colorController : null;
        if (SkinControllerKeepObject.instance is { IsAlive: true } skins)
        {
            var skin = skins.skinController;
            var look = FighterTemplate.Load(); // the parts wear the fighter's outline, as in the arena
            for (var part = TypeBody.Head; part <= TypeBody.Leg_Down_Left; part++)
            {
                int i = (int)part - 1;
                if (i >= listBody.Count) break;
                var img = listBody[i];
                if (colors != null) img.color = colors.GetTypeBodyColor(winner, part);
                img.sprite = FighterSprites.Dress(skin.GetImgSkin(winner, part), Vector2.Zero, part == TypeBody.Head, look.outline, look.outlineWidth);
                img.SetNativeSize();
            }
            if (imgExtra != null)
            {
                var extra = skin.GetCurrentSkin(winner).bodyExtra;
                imgExtra.gameObject.SetActive(extra != null);
                if (extra != null)
                {
                    imgExtra.sprite = extra;
                    imgExtra.SetNativeSize();
                }
            }
        }
        if (colors != null && listBody.Count > 12 && WeaponSelectKeepObject.instance is { IsAlive: true } weapons
            && weapons.weaponSelect.GetCurrentWeapon(winner) is { } weapon)
        {
            var img = listBody[12];
            img.color = colors.GetWeaponColor(winner);
            // The weapon as the hand holds it (pointing up, the grip at the picture's origin), as the character
            // screen shows it: the catalogue's own picture is drawn about its middle, so a gun's grip floated above
            // the hand.
            int level = weapons.weaponSelect.GetLevelWeapon(weapon.weaponName, WeaponSelect.MaxUpgradeLevel);
            img.sprite = ItemPictures.Weapon(weapon, level);
            img.rectTransform.anchoredPosition = new Vector2(weapon.rectPos.X, weapon.rectPos.Y);
            img.SetNativeSize();
        }
        ShowJoysticks(map, true);
        PanelParts.Show(txtLevel, false);
    }

    void ShowStory(UIGameplayManager? ui, MapController? map)
    {
        ui?.storeGoldTickets?.Hide();
        ui?.storeGem?.Show();
        if (ui?.controlTutorial is { IsAlive: true } tutorial)
        {
            tutorial.gameObject.SetActive(false);
            VariableSystem.TutorialGamePlay = true;
            VariableSystem.TutorialGamePlay_1 = true;
            VariableSystem.TutorialGamePlay_2 = true;
            VariableSystem.TutorialGamePlay_3 = true;
        }
        int level = levelCurrentInGame;
        bool firstClear = level == LevelMax;
        if (firstClear)
        {
            Debug.Log("Log level only one time when pass level for first time: " + LevelMax.ToString(CultureInfo.InvariantCulture));
            LogManager.LogLevel(level, LevelDifficulty.Easy, (int)VariableSystem.CountTimePlay, PassLevelStatus.Pass, "WinGame_" + EnumText.Name(typeMode));
        }
        CheckUnlockModeTwoPlayer();
        CheckUnlockModeSurvival();
        CheckUnlockModeMultiplayer();

        PanelParts.Show(txtLevel, true);
        PanelParts.SetText(txtLevel, Term.Upper("level") + " " + level.ToString(CultureInfo.InvariantCulture));
        PanelParts.Show(objOnePlayer, true);
        PanelParts.Show(objTwoPlayer, false);
        InitNoticeBtnUpgrade();

        valueCoinADS = map?.coinGift ?? 0;
        valueExpADS = map?.exp ?? 0;
        valueGem = map?.gemGift ?? 0;
        if (valueGem < 1)
        {
            PanelParts.Show(imgGemADS, false);
            PanelParts.Show(txtGemGift, false);
            PanelParts.Show(imgGem, false);
        }
        if (Experience.CheckUpLevel(valueExpADS)) ui?.ShowPanelUpLevel(false);
        AddCoin(false);

        VariableSystem.CountRepeatLevel += 1;
        if (firstClear) DataQuest.SetFinishQuest(1, true);
        if (level % 5 == 0) VariableSystem.CountKillTotalBossInStoryMode += 1;
        levelCurrentInGame = level + 1;
        DelayAction(() =>
        {
            PanelParts.Show(btnNext, true);
            PanelParts.Show(btnUpgrade, true);
        }, 3f);
        ShowGift();
    }

    /// <summary>The rewards paid, written beside their icons.</summary>
    public void ShowGift()
    {
        PanelParts.Show(txtExpGift, true);
        PanelParts.Show(txtCoinGift, true);
        WriteGifts();
    }

    void WriteGifts()
    {
        PanelParts.SetText(txtExpGift, "+ " + valueExpADS.ToString(CultureInfo.InvariantCulture));
        PanelParts.SetText(txtCoinGift, "+ " + valueCoinADS.ToString(CultureInfo.InvariantCulture));
        PanelParts.SetText(txtGemGift, "+ " + valueGem.ToString(CultureInfo.InvariantCulture));
    }

    // ---- mode unlock notices -----------------------------------------------------------------------

    public void CheckUnlockModeTwoPlayer() => CheckUnlockMode("ShowNoticeUnlockModeTwoPlayer", VariableSystem.LevelUnlockModeTwoPlayer, TypeMode.TwoPlayer);
    public void CheckUnlockModeSurvival() => CheckUnlockMode("ShowNoticeUnlockModeSurvival", VariableSystem.LevelUnlockModeSurvival, TypeMode.Survival);
    public void CheckUnlockModeMultiplayer() => CheckUnlockMode("ShowNoticeUnlockModeMultiplayer", VariableSystem.LevelUnlockModeMultiplayer, TypeMode.Multiplayer);

    /// <summary>Once per installation, when the level just won reaches a mode's unlock level: the new-mode notice.</summary>
    void CheckUnlockMode(string key, int levelUnlock, TypeMode mode)
    {
        if (levelCurrentInGame < levelUnlock || PlayerPrefs.GetInt(key, 0) != 0) return;
        Ui?.ShowPanelUnlockNewMode(mode);
        PlayerPrefs.SetInt(key, 1);
    }

    // ---- grants ------------------------------------------------------------------------------------

    static readonly float[] BurstSpread = [40f, 40f];

    /// <summary>
    /// Pays the current grant into the save (coins, experience with its level-ups and, when one was won, gems), then
    /// bursts each from its reward icon into its counter. After an ad a level gained opens the level-up popup.
    /// </summary>
    public void AddCoin(bool isADS)
    {
        var ui = Ui;
        int level = levelCurrentInGame;
        bool gems = imgGemADS is { IsAlive: true } && imgGemADS.gameObject.activeSelf;
        // the gem record goes before the coin record
        if (gems) Wallet.Grant(TypeCurrency.Gem, valueGem, "Source_GetCoinADS_Win", level);
        Wallet.Grant(TypeCurrency.Coin, valueCoinADS, "Source_GetCoinADS_Win", level);
        Experience.SetExp(valueExpADS, () =>
        {
            if (isADS && ui?.panelUpLevel is { } up && up.levelPlayer < VariableSystem.Level) up.ShowPanel(true);
        });
        if (imgCoin != null)
        {
            var rt = imgCoin.rectTransform;
            ui?.storeCoin?.SpawnCoinRandomPosition(rt.anchoredPosition, rt, BurstSpread, rt.sizeDelta, valueCoinADS, 5, 1f, 0.1f, true);
        }
        if (imgXP != null)
        {
            var rt = imgXP.rectTransform;
            ui?.storeExp?.SpawnCoinRandomPosition(rt.anchoredPosition, rt, BurstSpread, rt.sizeDelta, valueExpADS, 5, 1f, 0.1f, false);
        }
        ui?.storeExp?.InitExp();
        if (gems && imgGem != null)
        {
            var rt = imgGem.rectTransform;
            ui?.storeGem?.SpawnGemRandomPosition(rt.anchoredPosition, rt, BurstSpread, rt.sizeDelta, valueGem, 5, 1f, 0.1f, true);
        }
        InitNoticeBtnUpgrade();
    }

    /// <summary>The bonus after the ad: paid on top of the base reward already paid, and the bonus button goes.</summary>
    public void Claim()
    {
        isBonusClaimed = true;
        isChangeText = false;
        if (objArrow != null) Tweener.Pause(objArrow.transform);
        AddCoin(true);
        PanelParts.Show(btnADS, false);
    }

    // ---- the lucky arrow ---------------------------------------------------------------------------

    /// <summary>The arrow's rotation in degrees, 0 to 360.</summary>
    float ArrowAngle()
    {
        float z = objArrow!.transform.localRotation % 360f;
        return z < 0f ? z + 360f : z;
    }

    /// <summary>Each frame while the offer is live: the bonus the arrow points at.</summary>
    void ChangeText()
    {
        if (!isChangeText || objArrow == null) return;
        var map = Map;
        if (map == null) return;
        angle = ArrowAngle();
        int mCoin = ClassifyValueLucky(angle), mExp = ClassifyValueLucky(angle), mGem = ClassifyValueLucky(angle);
        var offer = (mCoin, map.coinGift, map.exp, map.gemGift);
        if (offer == offerShown && mExp == mCoin && mGem == mCoin) return;
        offerShown = offer;
        PanelParts.SetText(txtCoin, "+" + (map.coinGift * mCoin).ToString(CultureInfo.InvariantCulture));
        PanelParts.SetText(txtXP, "+" + (map.exp * mExp).ToString(CultureInfo.InvariantCulture));
        PanelParts.SetText(txtGem, "+" + (map.gemGift * mGem).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The multiplier of an arrow angle (see <see cref="LuckyArrow"/>).</summary>
    public int ClassifyValueLucky(float angle) => LuckyArrow.Classify(angle, ref isVibrationLuckyGift);

    /// <summary>The bonus button: the arrow stops and a rewarded ad is asked for.</summary>
    public void OnClickAds()
    {
        SoundClickButton();
        if (isBonusClaimed) return;
        isChangeText = false;
        if (objArrow != null) Tweener.Pause(objArrow.transform);
        ActionHelper.ShowRewardAds("Rw_Coin_X2_x5_InWin", levelCurrentInGame, IncressCoinExp);
    }

    /// <summary>The ad's answer: watched, the grant is multiplied by where the arrow stopped and paid again; not watched, the arrow swings on.</summary>
    public void IncressCoinExp(bool isComplete)
    {
        // Only the answer to the ad asked for counts: a late or second answer after the bonus was paid would set the
        // arrow swinging again over an offer that can no longer be taken.
        if (isBonusClaimed) return;
        if (!isComplete)
        {
            isChangeText = true;
            if (objArrow != null) Tweener.Play(objArrow.transform);
            return;
        }
        angle = objArrow != null ? ArrowAngle() : 0f;
        valueCoinADS *= ClassifyValueLucky(angle);
        valueExpADS *= ClassifyValueLucky(angle);
        valueGem *= ClassifyValueLucky(angle);
        WriteGifts();
        Claim();
    }

    // ---- buttons -----------------------------------------------------------------------------------

    /// <summary>The next level: its opponent is rolled and the match scene opens again.</summary>
    public void OnClickNext()
    {
        SoundClickButton();
        MatchLaunch.NextLevel();
    }

    public void OnClickUpgrade()
    {
        SoundClickButton();
        Hide();
        Ui?.ShowPanelUpgradeCharacter(false);
    }

    /// <summary>Empty: the end sequence's weapon offer is one of the steps the design keeps by name but leaves out.</summary>
    public void CheckOfferUnlockWeapon() { }

    /// <summary>Empty: like <see cref="CheckOfferUnlockWeapon"/>, a step of the design kept by name and left out.</summary>
    public void CheckUnlockUpgradeWeapon() { }

    /// <summary>Nothing calls it: the design keeps this road to the weapon upgrade screen, which no button takes.</summary>
    public void CallBackGoToUpgrade()
    {
        VariableSystem.IsOpenUpgradeWeapon = true;
        MatchLaunch.ToHome();
    }

    // ---- helpers -----------------------------------------------------------------------------------

    /// <summary>A button lifted above the rest for the tutorial carries a canvas of its own; it goes once the tutorial is over.</summary>
    static void RemoveOwnCanvas(Button? button)
    {
        if (button?.GetComponent<Canvas>() is { } canvas) GameObject.Destroy(canvas);
    }

    static void ShowJoystickGroups(MapController? map, bool on)
    {
        map?.joyStick?.transform.parent?.gameObject.SetActive(on);
        map?.joyStick_2?.transform.parent?.gameObject.SetActive(on);
    }

    static void ShowJoysticks(MapController? map, bool on)
    {
        map?.joyStick?.gameObject.SetActive(on);
        map?.joyStick_2?.gameObject.SetActive(on);
    }
}
