using System.Globalization;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The claim of an achievement tier: plain, or doubled for a rewarded ad (a refused ad leaves the popup open).</summary>
public sealed class PopupGiftAchievement : PanelBase
{
    public const string PlacementClaimX2 = "Rw_ClaimX2_Achievement";

    public Image? imgGift;
    public Text? txtGift;
    public Sprite? sprGemGift, sprCoinGift;
    public PanelAchievement? panelAchievement;
    public int valueClaimX2 = MetaRewards.Doubled;

    public void ShowPopup(TypeGift typeGift, int valueGift)
    {
        Show();
        if (AudioController.instance is { IsAlive: true } audio) audio.ShowPopup();
        if (txtGift != null) txtGift.text = "+" + valueGift.ToString(CultureInfo.InvariantCulture);
        if (imgGift != null)
        {
            var sprite = typeGift == TypeGift.Gem ? sprGemGift : sprCoinGift;
            if (sprite != null) imgGift.sprite = sprite;
            imgGift.preserveAspect = true;
        }
    }

    public void OnClickClaim()
    {
        if (!gameObject.activeSelf) return;
        SoundClickButton();
        panelAchievement?.ShowEffectGift(1);
        Hide();
    }

    public void OnClickClaimX2()
    {
        if (!gameObject.activeSelf) return;
        SoundClickButton();
        if (VariableSystem.RemoveAdsHack) ClaimX2(true);
        else ActionHelper.ShowRewardAds(PlacementClaimX2, VariableSystem.LevelMax, ClaimX2);
    }

    public void ClaimX2(bool isComplete)
    {
        if (!isComplete || !gameObject.activeSelf) return;
        panelAchievement?.ShowEffectGift(valueClaimX2);
        Hide();
    }
}
