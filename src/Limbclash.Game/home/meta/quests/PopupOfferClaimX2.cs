using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The claim of the daily quests' reward: plain, or multiplied for a rewarded ad whose placement is "Claim", the
/// gift's type, "X", the multiplier, "_" and the place. A refused ad pays nothing and closes the popup; the reward
/// stays claimable.
/// </summary>
public sealed class PopupOfferClaimX2 : PanelBase
{
    public TypeGift typeGift;
    public Image? imgGift;
    public Text? txtValueGift;
    public Sprite? sprCoin, sprGem;
    public int valueGift;
    public Action? callback;
    public string where = "";
    public int amountSub = 1;
    public int valueClaimX2 = MetaRewards.Doubled;
    public PanelQuest? panelQuest;

    public void ShowPanel(TypeGift typeGift, int valueGift, Action? callback, string where)
    {
        Show();
        (this.typeGift, this.valueGift, this.callback, this.where) = (typeGift, valueGift, callback, where);
        if (imgGift != null)
        {
            var sprite = typeGift == TypeGift.Gem ? sprGem : sprCoin;
            if (sprite != null) imgGift.sprite = sprite;
            imgGift.preserveAspect = true;
        }
        if (txtValueGift != null) txtValueGift.text = "+" + valueGift.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The rewarded placement of a claim multiplied by <paramref name="multiplier"/>.</summary>
    public string Placement(int multiplier) => "Claim" + EnumText.Name(typeGift) + "X" + multiplier.ToString(CultureInfo.InvariantCulture) + "_" + where;

    public void OnClickClaim() => OnClickClaim(1);

    public void OnClickClaimX2() => OnClickClaim(valueClaimX2);

    public void OnClickClaim(int amountSub)
    {
        if (!gameObject.activeSelf) return;
        SoundClickButton();
        this.amountSub = amountSub;
        if (amountSub == 1) Claim();
        else ActionHelper.ShowRewardAds(Placement(amountSub), VariableSystem.LevelMax, ClaimADS);
    }

    public void ClaimADS(bool isComplete)
    {
        if (!gameObject.activeSelf) return;
        if (isComplete) Claim();
        else Hide();
    }

    public void Claim()
    {
        int amount = valueGift * amountSub;
        if (panelQuest is { IsAlive: true } quests) quests.EffectCoin(amount, amountSub);
        callback?.Invoke();
        Hide();
    }
}
