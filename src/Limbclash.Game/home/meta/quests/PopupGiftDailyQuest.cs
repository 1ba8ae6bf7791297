using Limbclash.Game.Ui;
namespace Limbclash.Game.Home;

/// <summary>A panel of the daily quests with no behaviour of its own (the claim goes through <see cref="PopupOfferClaimX2"/>).</summary>
public sealed class PopupGiftDailyQuest : PanelBase;
