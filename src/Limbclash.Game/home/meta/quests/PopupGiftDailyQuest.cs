using Limbclash.Game.Ui;
namespace Limbclash.Game.Home;

/// <summary>
/// A panel of the daily quests with no behaviour of its own (the claim goes through <see cref="PopupOfferClaimX2"/>).
/// Nothing of ours creates it yet: the game's design names it, and it is kept for a scene or template that holds it.
/// </summary>
public sealed class PopupGiftDailyQuest : PanelBase;
