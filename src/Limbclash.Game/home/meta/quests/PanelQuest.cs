using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The home screen's daily quests: a row per quest of the table with its done mark, and one reward for finishing
/// them all, claimable once a day (the new-day reset opens it again). The reward is the table's gems and coins,
/// both shown and both paid.
/// </summary>
public sealed class PanelQuest : PanelBase
{
    public Text? txtValueGiftCoin, txtValueGiftGem, txtCombackTomorrow;
    public Button? btnClaim;
    public PopupOfferClaimX2? popupOfferClaimX2;
    /// <summary>Builds one row under the container (the rows' template).</summary>
    public Func<RectTransform, ElementQuest>? elementQuestSpawn;
    public RectTransform? parent;
    public List<ElementQuest> listElementQuest = new();

    /// <summary>Builds the rows, one per quest, in quest order.</summary>
    public void LoadData()
    {
        listElementQuest = new List<ElementQuest>();
        if (parent == null || elementQuestSpawn == null) return;
        ActionHelper.Clear(parent.transform);
        for (int id = 0; id < DataQuest.Count; id++)
        {
            var row = elementQuestSpawn(parent);
            row.idQuest = id;
            row.Init();
            listElementQuest.Add(row);
        }
    }

    public void ShowPanel()
    {
        Show();
        Init();
    }

    public void Init()
    {
        if (txtValueGiftCoin != null) txtValueGiftCoin.text = "+" + DataQuest.GetAmountValueGiftCoin().ToString(CultureInfo.InvariantCulture);
        if (txtValueGiftGem != null) txtValueGiftGem.text = "+" + DataQuest.GetAmountValueGiftGem().ToString(CultureInfo.InvariantCulture);
        if (parent != null && parent.transform.childCount == DataQuest.Count)
            foreach (var row in listElementQuest) row.Init();
        if (btnClaim != null) btnClaim.interactable = DataQuest.IsFinishAllQuest();
        OnOffBtnClaim(!VariableSystem.IsClaimGiftQuest);
    }

    public void OnOffBtnClaim(bool isOn)
    {
        btnClaim?.gameObject.SetActive(isOn);
        txtCombackTomorrow?.gameObject.SetActive(!isOn);
    }

    public void OnClickClaim()
    {
        if (!DataQuest.IsFinishAllQuest() || VariableSystem.IsClaimGiftQuest) return;
        SoundClickButton();
        popupOfferClaimX2?.ShowPanel(TypeGift.Gem, DataQuest.GetAmountValueGiftGem(), null, "DailyQuest");
    }

    public void OnClickBackHome()
    {
        SoundClickExit();
        if (UIHomeManager.instance is { IsAlive: true, panelHomeUI: { } home }) home.ConfigButton();
        Hide();
    }

    /// <summary>Pays today's reward once: <paramref name="valueGift"/> gems and the table's coins, both times <paramref name="multiplier"/>.</summary>
    public void EffectCoin(int valueGift, int multiplier = 1)
    {
        if (VariableSystem.IsClaimGiftQuest || !DataQuest.IsFinishAllQuest()) return;
        VariableSystem.IsClaimGiftQuest = true;
        string where = multiplier == 1 ? "Source_Claim_DailyQuest" : "Source_Claim_X" + multiplier.ToString(CultureInfo.InvariantCulture) + "_DailyQuest";
        MetaRewards.PayGem(valueGift, btnClaim, new Vector2(80f), where);
        int coins = DataQuest.GetAmountValueGiftCoin() * multiplier;
        if (coins > 0) MetaRewards.PayCoin(coins, btnClaim, new Vector2(80f), where);
        Init();
    }
}
