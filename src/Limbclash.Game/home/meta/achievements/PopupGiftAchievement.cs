namespace Limbclash.Game.Home;

/// <summary>The claim of an achievement tier: plain, or doubled for a rewarded ad (a refused ad leaves the popup open).</summary>
public sealed class PopupGiftAchievement : PopupGiftClaim
{
    public const string PlacementClaimX2 = "Rw_ClaimX2_Achievement";

    public PanelAchievement? panelAchievement;

    protected override string ClaimX2Placement => PlacementClaimX2;

    protected override void GiveGift(int factor) => panelAchievement?.ShowEffectGift(factor);
}
