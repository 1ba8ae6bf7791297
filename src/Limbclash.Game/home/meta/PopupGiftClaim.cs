using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// A claim popup of coins or gems: the plain claim gives the gift once, the doubled one after a rewarded ad (or at
/// once with ads removed). A refused ad leaves the popup open; either claim is ignored once the popup is closed.
/// Each kind names its ad placement and hands the factor to the panel that owns the gift.
/// </summary>
public abstract class PopupGiftClaim : PanelBase
{
    public Image? imgGift;
    public Text? txtGift;
    public Sprite? sprGemGift, sprCoinGift;
    public int valueClaimX2 = MetaRewards.Doubled;

    /// <summary>The rewarded ad placement of the doubled claim.</summary>
    protected abstract string ClaimX2Placement { get; }

    /// <summary>Gives the gift, multiplied by <paramref name="factor"/> (1 for the plain claim).</summary>
    protected abstract void GiveGift(int factor);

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
        GiveGift(1);
        Hide();
    }

    public void OnClickClaimX2()
    {
        if (!gameObject.activeSelf) return;
        SoundClickButton();
        if (VariableSystem.RemoveAdsHack) ClaimX2(true);
        else ActionHelper.ShowRewardAds(ClaimX2Placement, VariableSystem.LevelMax, ClaimX2);
    }

    public void ClaimX2(bool isComplete)
    {
        if (!isComplete || !gameObject.activeSelf) return;
        GiveGift(valueClaimX2);
        Hide();
    }
}
