namespace Limbclash.Game.Ui;

/// <summary>
/// What the shared panels (shop, exchanges, weapon upgrade, profile, settings) ask of the scene that holds them: its
/// currency counters and the steps of its own screens that they start. Each scene fills in what it has; a link left
/// empty is skipped. On the home screen: <see cref="configButton"/> is <c>PanelHome.ConfigButton</c>,
/// <see cref="updateCountGetFreeCoin"/> <c>PanelHome.UpdateCountGetFreeCoin</c>, <see cref="checkShowEffectCoinADS"/>
/// <c>PanelHome.CheckShowEffectCoinADS</c>, <see cref="configDate"/> the daily reset <c>UIHomeManager.ConfigDate</c>,
/// <see cref="playStoryMode"/> and <see cref="playSurvivalMode"/> the mode chooser's <c>OnClickOnePlayer</c> and
/// <c>OnClickSurvivor</c>, <see cref="showLuckyWheel"/> and <see cref="showDailyGift"/> the wheel and the daily gift,
/// <see cref="refreshWeaponUpgrade"/> the weapon-upgrade panel's <c>Init</c> while it is open (after an exchange).
/// On the character screen <see cref="configButton"/> is <c>PanelCustomCharacter.ConfigNoticeButton</c> and
/// <see cref="showNotEnoughCoin"/> its not-enough-coins notice.
/// In a match <see cref="shopOpening"/> and <see cref="shopClosed"/> hide and show again the back-home button and the
/// experience counter.
/// </summary>
public sealed class SceneLinks
{
    public StoreCoin? storeCoin;
    public StoreGem? storeGem;
    public StoreExp? storeExp;
    public StoreSilverTickets? storeSilverTickets;
    public StoreGoldTickets? storeGoldTickets;

    public Action? configButton;
    public Action? updateCountGetFreeCoin;
    public Action? checkShowEffectCoinADS;
    public Action? configDate;
    public Action? playStoryMode;
    public Action? playSurvivalMode;
    public Action? showLuckyWheel;
    public Action? showDailyGift;
    public Action? shopOpening;
    public Action? shopClosed;
    public Action? refreshWeaponUpgrade;
    public Action<Action?>? showNotEnoughCoin;

    /// <summary>Shows or hides the coin, gem and gold-ticket counters together.</summary>
    public void OnOffCurrency(bool isOn)
    {
        Toggle(storeCoin, isOn);
        Toggle(storeGem, isOn);
        Toggle(storeGoldTickets, isOn);
    }

    /// <summary>Shows or hides the coin and gem counters (panels that cover the top bar hide them).</summary>
    public void OnOffCoinGem(bool isOn)
    {
        Toggle(storeCoin, isOn);
        Toggle(storeGem, isOn);
    }

    public static void Toggle(CurrencyCounter? counter, bool isOn)
    {
        if (counter is not { IsAlive: true }) return;
        if (isOn) counter.Show(); else counter.Hide();
    }

    /// <summary>Runs a link when the scene gave one.</summary>
    public static void Run(Action? link) => link?.Invoke();
}
