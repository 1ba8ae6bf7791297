using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Match;

/// <summary>
/// The end of a survival run: the run's wave, kills and score with the records it beat, the reward (paid at once), a
/// lucky arrow that pays the reward once more, multiplied by where it stops, for a rewarded ad, and the buttons to play
/// again (a free or an ad play) or go back to the character screen.
/// </summary>
public sealed class SurvivalStats : PanelBase
{
    public Text? txtWave, txtBossKilled, txtEnemyKilled, txtScore, txtCoinGift, txtGemGift, txtCountADS, txtNext, txtCoinADS, txtGemADS;
    public Image? imgNewHighScore, imgCoinGift, imgGemGift, iconADS, imgCountADS;
    /// <summary>Play again, and the lucky-arrow ad.</summary>
    public Button? btnNext, btnADS;
    /// <summary>The swinging arrow; its swing is a tween of its rotation.</summary>
    public GameObject? objArrow;
    public int valueCoinADS, valueGemADS;
    public bool isVibrationLuckyGift = true, isChangeText = true;
    public float angle;
    public MapController? mapController;
    /// <summary>1 a free play left, 0 an ad play left, -1 none.</summary>
    public int playFree = 1;
    /// <summary>The arrow's swing each way from straight up (degrees) and the time of one sweep (seconds).</summary>
    public float arrowSwing = 60f, arrowSweepTime = 0.85f;

    int adAsk;
    bool isAdPending;
    /// <summary>The offer the texts show, so that they are written only when it changes.</summary>
    int multiplierShown = -1;

    protected override void Awake() => mapController = MapController.instance;

    protected override void Start()
    {
        if (objArrow == null) return;
        objArrow.transform.localRotation = -arrowSwing;
        objArrow.transform.TweenLocalRotate(arrowSwing, arrowSweepTime).From(-arrowSwing).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    // After the frame's tweens, so that the offer shown is the one of the arrow as drawn: a press pays what it shows.
    protected override void LateUpdate()
    {
        if (!isChangeText || objArrow == null) return;
        angle = ArrowAngle();
        int m = ClassifyValueLucky(angle);
        if (m == multiplierShown) return;
        multiplierShown = m;
        Write(txtCoinADS, "+" + Number(m * valueCoinADS));
        Write(txtGemADS, "+" + Number(m * valueGemADS));
    }

    public void ShowPopup()
    {
        Show();
        Init();
    }

    public override void Hide()
    {
        isAdPending = false;
        base.Hide();
    }

    public void Init()
    {
        var map = mapController is { IsAlive: true } ? mapController : mapController = MapController.instance;
        var g = GameplayController.instance;
        valueCoinADS = map?.coinGift ?? 0;
        valueGemADS = map?.gemGift ?? 0;
        Write(txtCoinGift, "+" + Number(valueCoinADS));
        Write(txtGemGift, "+" + Number(valueGemADS));
        int wave = g?.countWave ?? 1, bosses = g?.CountBossKilled ?? 0, enemies = g?.CountEnemyKilled ?? 0;
        Write(txtWave, Term.Upper("wave") + " " + Number(wave));
        int seconds = (int)(g?.countTimeLife ?? 0f);
        if (seconds > VariableSystem.SurvivalTimeLife) VariableSystem.SurvivalTimeLife = seconds;
        if (bosses > VariableSystem.CountKillTotalBossInSurvivalMode) VariableSystem.CountKillTotalBossInSurvivalMode = bosses;
        if (enemies > VariableSystem.EnemyKilled) VariableSystem.EnemyKilled = enemies;
        Write(txtBossKilled, Number(bosses));
        Write(txtEnemyKilled, Number(enemies));
        int score = ActionHelper.GetScoreSurvivor(bosses, enemies);
        Write(txtScore, Number(score));
        bool record = score > VariableSystem.ScoreSurvival;
        imgNewHighScore?.gameObject.SetActive(record);
        if (record) VariableSystem.ScoreSurvival = score;
        ConfigReplay();
        Addcoin();
        OfferBonus(valueCoinADS > 0 || valueGemADS > 0);
    }

    /// <summary>A run that earned nothing has nothing for the arrow to multiply: no ad is offered for it.</summary>
    void OfferBonus(bool offer)
    {
        if (!offer) isChangeText = false;
        btnADS?.gameObject.SetActive(offer);
        objArrow?.transform.parent?.gameObject.SetActive(offer);
        txtCoinADS?.gameObject.SetActive(offer);
        txtGemADS?.gameObject.SetActive(offer);
    }

    /// <summary>The replay button: a free play, an ad play with the plays left, or none left until tomorrow.</summary>
    void ConfigReplay()
    {
        playFree = ActionHelper.CheckFreePlaySurvivalMode();
        Write(txtNext, Term.Upper("Replay"));
        if (btnNext != null) btnNext.interactable = true;
        imgCountADS?.gameObject.SetActive(true);
        iconADS?.gameObject.SetActive(playFree == 0);
        if (txtNext != null) txtNext.rectTransform.anchoredPosition = new Vector2(playFree == 0 ? ReplayCaptionShift : 0f, txtNext.rectTransform.anchoredPosition.Y);
        switch (playFree)
        {
            case 1:
                Write(txtCountADS, Number(VariableSystem.CountFreePlaySurvival) + "/2");
                break;
            case 0:
                Write(txtCountADS, Number(VariableSystem.CountADSPlaySurvival) + "/5");
                break;
            default:
                imgCountADS?.gameObject.SetActive(false);
                Write(txtNext, Term.Upper("comeback tomorrow"));
                if (btnNext?.targetGraphic is { } g) g.color = g.color.WithAlpha(160f / 255f);
                if (btnNext != null) btnNext.interactable = false;
                break;
        }
    }

    /// <summary>Where the replay caption sits when the ad icon stands before it.</summary>
    public const float ReplayCaptionShift = 24f;

    static readonly float[] BurstSpread = [40f, 40f];

    /// <summary>Pays the current reward: the coins and, when there are any, the gems, each flying into its counter and logged.</summary>
    public void Addcoin()
    {
        var ui = UIGameplayManager.instance is { IsAlive: true } u ? u : null;
        int level = VariableSystem.LevelMax;
        // the gem record goes before the coin record
        if (valueGemADS > 0) Wallet.Grant(TypeCurrency.Gem, valueGemADS, "Source_GetCoinADS_Win", level);
        Wallet.Grant(TypeCurrency.Coin, valueCoinADS, "Source_GetCoinADS_Win", level);
        if (imgCoinGift != null)
        {
            var rt = imgCoinGift.rectTransform;
            ui?.storeCoin?.SpawnCoinRandomPosition(rt.anchoredPosition, rt, BurstSpread, rt.sizeDelta, valueCoinADS, 5, 1f, 0.1f, true);
        }
        if (valueGemADS > 0)
        {
            if (imgGemGift != null)
            {
                var rt = imgGemGift.rectTransform;
                ui?.storeGem?.SpawnGemRandomPosition(rt.anchoredPosition, rt, BurstSpread, rt.sizeDelta, valueGemADS, 5, 1f, 0.1f, true);
            }
        }
    }

    float ArrowAngle()
    {
        float z = objArrow!.transform.localRotation % 360f;
        return z < 0f ? z + 360f : z;
    }

    /// <summary>The multiplier of an arrow angle (see <see cref="LuckyArrow"/>).</summary>
    public int ClassifyValueLucky(float angle) => LuckyArrow.Classify(angle, ref isVibrationLuckyGift);

    /// <summary>The lucky arrow stops and a rewarded ad is asked for; the button stays until the ad is watched.</summary>
    public void OnClickADS()
    {
        SoundClickButton();
        isChangeText = false;
        if (objArrow != null) Tweener.Pause(objArrow.transform);
        int ask = ++adAsk;
        isAdPending = true;
        ActionHelper.ShowRewardAds("Rw_Coin_X2_x5_InSurival", VariableSystem.LevelMax, ok =>
        {
            if (ask != adAsk || !isAdPending) return;
            isAdPending = false;
            OnAdAnswer(ok);
        });
    }

    /// <summary>Watched: the reward times the arrow's band is paid once more and the button goes. Not watched: the arrow swings on and the button stays.</summary>
    public void OnAdAnswer(bool isComplete)
    {
        if (!isComplete)
        {
            isChangeText = true;
            multiplierShown = -1;
            if (objArrow != null) Tweener.Play(objArrow.transform);
            return;
        }
        int m = ClassifyValueLucky(objArrow != null ? ArrowAngle() : 0f);
        valueCoinADS *= m;
        valueGemADS *= m;
        Write(txtCoinADS, "+ " + Number(valueCoinADS));
        Write(txtGemADS, "+ " + Number(valueGemADS));
        btnADS?.gameObject.SetActive(false);
        Addcoin();
    }

    public void OnClickReplay()
    {
        SoundClickButton();
        if (playFree >= 0) GameplayController.ReplaySurvival();
    }

    public void OnClickBackToLobby()
    {
        SoundClickButton();
        MatchLaunch.ToCharacterScreen();
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void Write(Text? t, string value)
    {
        if (t != null) t.text = value;
    }
}
