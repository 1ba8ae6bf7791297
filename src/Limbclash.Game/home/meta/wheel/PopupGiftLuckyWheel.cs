namespace Limbclash.Game.Home;

/// <summary>The claim of coins or gems won on the wheel: plain, or doubled for a rewarded ad (a refused ad leaves the popup open).</summary>
public sealed class PopupGiftLuckyWheel : PopupGiftClaim
{
    public const string PlacementClaimX2 = "Rw_ClaimX2_Luckywheel";

    public PanelLuckyWheel? panelLuckyWheel;

    protected override string ClaimX2Placement => PlacementClaimX2;

    protected override void GiveGift(int factor) => panelLuckyWheel?.ShowEffectGift(factor);
}
