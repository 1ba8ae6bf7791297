using System.Collections;
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The lucky wheel of the home and character screens: one free spin per calendar day, more for rewarded ads. The
/// slot won is drawn by weight and settled at once: coins and gems are kept as a pending win until they are claimed
/// (plain, or doubled for an ad), so a game closed during the spin or on the claim popup pays them at the next start;
/// a skin or weapon is handed over. The wheel then turns its whole turns along the designer curve and stops on the
/// slot. Every spin counts towards the wheel's daily quest.
/// </summary>
public sealed class PanelLuckyWheel : PanelBase
{
    public const string PlacementSpinAds = "Rw_SpinADS_LuckyWheel";
    public const int QuestSpins = 2;

    public RectTransform? objWheel;
    public PopupGiftLuckyWheel? popupGiftLuckyWheel;
    public PopupGetGift? popupGetGift;
    public Button? btnExit, btnSpinFree, btnSpinAds;
    public Text? txtCountTime;
    public List<ElementLuckyWheel> listElementLucky = new();
    public int numberOfGift = 8;
    public float timeRotate = 4f;
    public float numberCircleRotate = 5f;
    public AnimationCurve curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float angleOfOneGift;
    /// <summary>Time left until midnight while the free spin is used up.</summary>
    public TimeSpan timeSpan;
    public float currentTime;
    public int indexGiftRandom;
    public bool isCountTime;

    readonly DayCountdown countdown = new();
    bool positioned;
    /// <summary>Whether the caption shows "SPIN NOW" (the free spin's stamp is reached).</summary>
    bool showsSpinNow;
    UIHomeManager? uiHomeManager;
    PanelCustomCharacter? panelCustomCharacter;
    // the item handed over by the spin under way, shown when the wheel stops
    Sprite? awardedPicture;
    TypeGift awardedType;
    float awardedAngle;

    public int LevelMax { get => VariableSystem.LevelMax; set => VariableSystem.LevelMax = value; }

    static bool FreeSpinReached => ActionHelper.ConfigDate(VariableSystem.DateFreeSpin) != -1;

    /// <summary>The won slot, while a spin's result is shown.</summary>
    public ElementLuckyWheel? Won => indexGiftRandom >= 0 && indexGiftRandom < listElementLucky.Count ? listElementLucky[indexGiftRandom] : null;

    protected override void Start() => SetPositionGift();

    /// <summary>Spreads the slots round the wheel, clockwise from the pointer.</summary>
    public void SetPositionGift()
    {
        if (positioned) return;
        positioned = true;
        numberOfGift = Math.Max(1, listElementLucky.Count);
        angleOfOneGift = 360f / numberOfGift;
        for (int i = 0; i < listElementLucky.Count; i++)
        {
            listElementLucky[i].id = i;
            listElementLucky[i].transform.localRotation = -angleOfOneGift * i;
        }
    }

    protected override void Update() => CountTimeFreeSpin();

    /// <summary>The caption: "SPIN NOW" once the free spin is back, else the time left until midnight.</summary>
    void CountTimeFreeSpin()
    {
        if (countdown.ReachedZero()) isCountTime = false;
        if (FreeSpinReached)
        {
            if (showsSpinNow) return;
            showsSpinNow = true;
            isCountTime = false;
            countdown.Stop();
            if (txtCountTime != null) txtCountTime.text = Term.Upper("SPIN NOW");
            if (!VariableSystem.IsClickRotate) Init();
            return;
        }
        showsSpinNow = false;
        if (!isCountTime) CountTimeGetFree();
        timeSpan = countdown.Left;
        if (txtCountTime != null) txtCountTime.text = countdown.Text;
    }

    public void ShowPanel()
    {
        ConfigFreeSpin();
        Show();
        Init();
    }

    public override void Show()
    {
        base.Show();
        uiHomeManager = UIHomeManager.instance is { IsAlive: true } home ? home : null;
        panelCustomCharacter = uiHomeManager == null && PanelCustomCharacter.instance is { IsAlive: true } screen ? screen : null;
        SetPositionGift();
        showsSpinNow = false;
        CountTimeFreeSpin();
    }

    /// <summary>A reached stamp brings the free spin back; on the character screen the gems show instead of the gold tickets.</summary>
    public void ConfigFreeSpin()
    {
        if (FreeSpinReached) VariableSystem.AmountFreeSpinLuckyWheel = 1;
        if (PanelCustomCharacter.instance is { IsAlive: true } && UIHomeManager.instance is not { IsAlive: true }) MetaRewards.ShowCharacterScreenGems();
    }

    public void Init()
    {
        CountTimeGetFree();
        foreach (var slot in listElementLucky) slot.Init();
    }

    /// <summary>Starts the countdown to midnight while the free spin is used up.</summary>
    public void CountTimeGetFree()
    {
        if (FreeSpinReached || isCountTime) return;
        isCountTime = true;
        countdown.Start();
        timeSpan = countdown.Left;
    }

    // ---- spins ------------------------------------------------------------------------------------

    /// <summary>
    /// The free spin: the day is counted when the button is pressed, so a free spin that came back at midnight while
    /// the wheel was open is spun, not lost; the stamp then moves to tomorrow.
    /// </summary>
    public void OnClickSpin()
    {
        if (VariableSystem.IsClickRotate) return;
        ConfigFreeSpin();
        VariableSystem.DateFreeSpin = LocalClock.Now.DayOfYear + 1;
        CountTimeGetFree();
        if (VariableSystem.AmountFreeSpinLuckyWheel > 0) Spin(true);
    }

    public void OnClickSpinAds()
    {
        if (VariableSystem.IsClickRotate) return;
        SoundClickButton();
        ActionHelper.ShowRewardAds(PlacementSpinAds, LevelMax, SpinAds);
    }

    public void SpinAds(bool isComplete)
    {
        if (!isComplete || VariableSystem.IsClickRotate || !gameObject.activeInHierarchy)
        {
            if (!isComplete) VariableSystem.IsClickRotate = false;
            return;
        }
        Spin(false);
    }

    public void Spin(bool free)
    {
        if (free) VariableSystem.AmountFreeSpinLuckyWheel -= 1;
        VariableSystem.IsClickRotate = true;
        SetButtons(false);
        if (AudioController.instance is { IsAlive: true } audio) audio.SoundLuckyWheel();
        DataQuest.SetAmountQuest(QuestSpins, 1);
        if (DataQuest.GetAmountQuest(QuestSpins) >= DataQuest.GetAmountFinishQuest(QuestSpins)) DataQuest.SetFinishQuest(QuestSpins, true);
        StartCoroutine(RotateWheel());
    }

    void SetButtons(bool on)
    {
        if (btnExit != null) btnExit.interactable = on;
        if (btnSpinFree != null) btnSpinFree.interactable = on;
        if (btnSpinAds != null)
        {
            btnSpinAds.interactable = on;
            btnSpinAds.gameObject.SetActive(on);
        }
    }

    /// <summary>The slots' weights, in wheel order.</summary>
    public float[] GetArrRatioGift()
    {
        var weights = new float[listElementLucky.Count];
        for (int i = 0; i < weights.Length; i++) weights[i] = listElementLucky[i].rateGift;
        return weights;
    }

    public int GetValueRandom() => RandomByWeight.SpawnByWeight(GetArrRatioGift());

    /// <summary>The wheel's stop for a slot from a start angle: whole turns, then the slot under the pointer.</summary>
    public float StopAngle(int index) => numberCircleRotate * 360f + angleOfOneGift * index;

    IEnumerator RotateWheel()
    {
        // The wheel starts from its angle within one turn, so that the travel always runs forward.
        float start = objWheel == null ? 0f : objWheel.transform.localRotation % 360f;
        if (start < 0f) start += 360f;
        if (objWheel != null) objWheel.transform.localRotation = start;
        currentTime = 0f;
        indexGiftRandom = GetValueRandom();
        Award();
        float travel = StopAngle(indexGiftRandom) - start;
        while (currentTime < timeRotate)
        {
            currentTime += Time.deltaTime;
            if (objWheel != null) objWheel.transform.localRotation = start + travel * curve.Evaluate(Math.Min(1f, currentTime / timeRotate));
            yield return null;
        }
        if (objWheel != null) objWheel.transform.localRotation = start + travel;
        yield return new WaitForSeconds(0.3f);
        ShowResult();
    }

    /// <summary>
    /// What the drawn slot gives, settled as soon as it is drawn, so that quitting during the spin or on the claim
    /// loses nothing: an item is handed over, coins and gems wait as the pending win until claimed. An item the player
    /// came to own meanwhile is not handed over again: the slot pays its coins.
    /// </summary>
    public void Award()
    {
        if (Won is not { } slot) return;
        if ((slot.idSkin >= 0 || slot.idWeapon >= 0) && !slot.ItemStillReserved()) slot.ReloadElement();
        if (slot.idSkin >= 0 && MetaRewards.Skins is { } skins)
        {
            awardedPicture = skins.skinInfos[slot.idSkin].sprSkin;
            (awardedType, awardedAngle) = (TypeGift.Skin, 135f);
            skins.SetSkinToUse(TypeCharacter.Player, slot.idSkin);
            return;
        }
        if (slot.idWeapon >= 0 && MetaRewards.Weapons is { } weapons)
        {
            var weapon = weapons.weaponInfos[slot.idWeapon];
            (awardedPicture, awardedType, awardedAngle) = (weapon.sprWeapon, TypeGift.Weapon, weapon.rotationZ);
            weapons.SetWeaponToUse(TypeCharacter.Player, slot.idWeapon);
            return;
        }
        awardedType = slot.typeGift;
        awardedPicture = null;
        if (slot.typeGift is not (TypeGift.Coin or TypeGift.Gem)) return;
        VariableSystem.PendingWheelGiftType = slot.typeGift;
        VariableSystem.PendingWheelGift = slot.valueGift;
    }

    /// <summary>The wheel has stopped: the item received, or the claim of the coins or gems won.</summary>
    public void ShowResult()
    {
        if (Won == null) return;
        if (awardedPicture != null)
        {
            string term = awardedType == TypeGift.Skin ? "You have received a new skin" : "You have received a new weapon";
            popupGetGift?.ShowPanel(awardedType, awardedPicture, Term.Text(term), awardedAngle, "", null);
            BackInit();
            return;
        }
        if (VariableSystem.PendingWheelGift > 0) popupGiftLuckyWheel?.ShowPopup(VariableSystem.PendingWheelGiftType, VariableSystem.PendingWheelGift);
        else BackInit();
    }

    /// <summary>Pays the pending win <paramref name="valueIncres"/> times, once: a second call finds nothing pending.</summary>
    public void ShowEffectGift(int valueIncres)
    {
        VariableSystem.IsClickRotate = false;
        var slot = Won;
        if (PayPending(valueIncres, slot?.imgGift)) DelayAction(BackInit, 1f);
        else BackInit();
    }

    /// <summary>
    /// Pays a pending wheel win (from this run's claim, or left by a game closed on the claim popup), logs it and
    /// forgets it; false when none is pending.
    /// </summary>
    public static bool PayPending(int valueIncres, Image? from)
    {
        int value = VariableSystem.PendingWheelGift;
        if (value <= 0) return false;
        var type = VariableSystem.PendingWheelGiftType;
        VariableSystem.PendingWheelGift = 0;
        int amount = valueIncres * value;
        string where = valueIncres == 1 ? "Source_GetCoin_LuckyWheel" : "Source_GetCoin_X" + valueIncres.ToString(CultureInfo.InvariantCulture) + "_LuckyWheel";
        if (type == TypeGift.Gem) MetaRewards.PayGem(amount, from, MetaRewards.SizeOf(from), where);
        else
        {
            MetaRewards.PayCoin(amount, from, MetaRewards.SizeOf(from), where);
            VariableSystem.TotalCoinEarn += amount;
        }
        return true;
    }

    /// <summary>At start-up: a win the last run left unclaimed is paid plain.</summary>
    public static void PayPendingWin()
    {
        if (PayPending(1, null)) Debug.Log("lucky wheel: an unclaimed win of the last run was paid");
    }


    public void BackInit()
    {
        VariableSystem.IsClickRotate = false;
        SetButtons(true);
        Init();
    }

    public void OnClickExit()
    {
        if (VariableSystem.IsClickRotate) return;
        if (uiHomeManager is { IsAlive: true } home)
        {
            if (home.panelUpgradeWeapon is { IsAlive: true } upgrade && upgrade.gameObject.activeSelf)
            {
                upgrade.Init();
                SceneLinks.Toggle(home.storeGoldTickets, true);
            }
            else home.panelHomeUI?.ConfigButton();
        }
        else if (panelCustomCharacter is { IsAlive: true } screen)
        {
            screen.ConfigNoticeButton();
            screen.Init();
        }
        SoundClickExit();
        Hide();
    }

    /// <summary>A spin cut short by quitting must not block the wheel at the next launch.</summary>
    protected override void OnApplicationQuit() => VariableSystem.IsClickRotate = false;
}
