using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// One achievement row: a lifetime counter followed through its ladder of tiers. The current tier is the first not
/// yet claimed; a used-up ladder shows its last tier as claimed, except the endless story-levels row, which keeps
/// offering <see cref="EndlessReward"/> coins for every further <see cref="EndlessStep"/> levels passed.
/// </summary>
public sealed class ElementAchievement : PanelBase
{
    public const int EndlessRow = 1;
    public const int EndlessReward = 3000;
    public const int EndlessStep = 5;

    public int id;
    public int indexAchi;
    public Image? imgGiftCoin, imgGiftGem;
    public Text? txtValueGift, txtInforGift, txtAchiHas, txtAchiNeed, txtClaim;
    public Button? btnClaim;
    public bool isInfinite;
    public bool isClaim;
    public List<InforAchievement> listInforAchievement = new();
    public int typeGift;
    public InforAchievement? inforAchievement;
    /// <summary>Whether the row has a tier to reach (false once a ladder that is not endless is used up).</summary>
    public bool hasTier;
    /// <summary>Whether the current tier is the endless track's, which has no claimed flag of its own.</summary>
    public bool isEndlessTier;
    public PanelAchievement? panelAchievement;

    /// <summary>The lifetime counter the row follows.</summary>
    public int Counter => id switch
    {
        0 => VariableSystem.CountLogin,
        1 => VariableSystem.CountPassLevel,
        2 => VariableSystem.CountPlayModeSurvival,
        3 => VariableSystem.CountUpgradeWeapon,
        4 => VariableSystem.CountKillTotalBossInStoryMode,
        5 => VariableSystem.CountKillTotalBossInSurvivalMode,
        _ => 0,
    };

    public void Init()
    {
        if (listInforAchievement.Count == 0) return;
        indexAchi = listInforAchievement.FindIndex(t => !t.isGet);
        hasTier = true;
        isEndlessTier = false;
        if (btnClaim != null) btnClaim.interactable = true;
        if (txtClaim != null) txtClaim.text = Term.Upper("CLAIM");
        var last = listInforAchievement[^1];
        if (indexAchi >= 0) inforAchievement = listInforAchievement[indexAchi];
        else if (isInfinite && id == EndlessRow)
        {
            isEndlessTier = true;
            inforAchievement = new InforAchievement
            {
                strBefore = last.strBefore, strAfter = last.strAfter, typeGift = TypeGift.Coin,
                valueGift = EndlessReward, valueAchi = VariableSystem.MissionPassLevel,
            };
            isClaim = VariableSystem.CountPassLevel >= VariableSystem.MissionPassLevel;
            if (btnClaim != null) btnClaim.interactable = isClaim;
        }
        else
        {
            hasTier = false;
            isClaim = false;
            inforAchievement = last;
            if (btnClaim != null) btnClaim.interactable = false;
            if (txtClaim != null) txtClaim.text = Term.Upper("Claimed");
        }
        var tier = inforAchievement!;
        typeGift = (int)tier.typeGift;
        imgGiftCoin?.gameObject.SetActive(tier.typeGift == TypeGift.Coin);
        imgGiftGem?.gameObject.SetActive(tier.typeGift == TypeGift.Gem);
        if (txtValueGift != null) txtValueGift.text = "+" + tier.valueGift.ToString(CultureInfo.InvariantCulture);
        if (txtAchiNeed != null) txtAchiNeed.text = "/" + tier.valueAchi.ToString(CultureInfo.InvariantCulture);
        if (txtInforGift != null)
            txtInforGift.text = Term.Text(tier.strBefore) + " " + tier.valueAchi.ToString(CultureInfo.InvariantCulture) + " " + Term.Text(tier.strAfter);
    }

    /// <summary>The claim button: opens the claim popup. The tier is marked claimed only once its reward is paid.</summary>
    public void OnClickClaim()
    {
        SoundClickButton();
        if (!isClaim || !hasTier) return;
        panelAchievement?.Claim(id);
    }

    /// <summary>Marks the current tier claimed (its reward was paid); the story-levels row's goal moves up by five.</summary>
    public void MarkClaimed()
    {
        if (!hasTier || inforAchievement == null) return;
        if (!isEndlessTier) inforAchievement.isGet = true;
        if (id == EndlessRow) VariableSystem.MissionPassLevel += EndlessStep;
    }
}
