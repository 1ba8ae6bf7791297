/*
 * Runs the screen where the player picks a game mode, and keeps its buttons in step with progress
 * held in VariableSystem. Opening it goes from ShowPanel through Init to Gate and ConfigButton,
 * which redraw the three gated buttons from the level reached and each mode's unlock flag. A click
 * on a gated mode goes through Gated, which loads the character screen, asks for a rewarded ad or
 * shows the notice. The ad's answer comes back to the mode's own LoadScene method, which sets the
 * flag before loading. Init hides the coin and gem counters, and OnClickExitSelectMode shows them
 * again.
 */
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The mode chooser behind the play button. The story mode is always open; the two-player, survival and online
/// modes open once the highest story level is past their unlock level, and the first entry to each is paid with a
/// rewarded ad (the mode then stays open). A closed mode tells the level to pass.
/// </summary>
public sealed class PanelSelectMode : PanelBase
{
    public const string PlacementTwoPlayer = "Rw_UnlockModeTwoPlayer_HomeUI";
    public const string PlacementSurvival = "Rw_UnlockModeSurvival_HomeUI";
    public const string PlacementMultiplayer = "Rw_UnlockModeMultiplayer_HomeUI";

    /// <summary>
    /// Each set starts with null parts, and ConfigButton skips a part that is missing.
    /// </summary>
    public InforButtonSelectMode inforBtnTwoPlayer = new();
    public InforButtonSelectMode inforBtnSurvival = new();
    public InforButtonSelectMode inforBtnFakeMultiplayer = new();

    public int levelMax => VariableSystem.LevelMax;

    /// <summary>
    /// Null when there is no home manager or it is no longer alive; callers use "?." so that their
    /// step is then skipped.
    /// </summary>
    static UIHomeManager? Home => UIHomeManager.instance is { IsAlive: true } h ? h : null;

    public void ShowPanel()
    {
        Show();
        Init();
    }

    /// <summary>Hides the coin and gem counters and sets each gated button by its mode's level and flag.</summary>
    public void Init()
    {
        Home?.storeCoin?.Hide();
        Home?.storeGem?.Hide();
        Gate(inforBtnTwoPlayer, VariableSystem.LevelUnlockModeTwoPlayer, VariableSystem.IsUnLockModeTwoPlayer);
        Gate(inforBtnSurvival, VariableSystem.LevelUnlockModeSurvival, VariableSystem.IsUnLockModeSurvival);
        Gate(inforBtnFakeMultiplayer, VariableSystem.LevelUnlockModeMultiplayer, VariableSystem.IsUnLockModeMultiplayer);
    }

    void Gate(InforButtonSelectMode btn, int unlockLevel, bool isUnlocked)
    {
        string caption;
        // The comparison is strict because the unlock level itself must be passed: with an unlock
        // level of 5, a highest level of 5 keeps the mode closed and 6 opens it. Gated uses the
        // same test, so change both together.
        if (unlockLevel < levelMax)
        {
            caption = Term.Upper("Unlock Now");
            ConfigButton(btn, true, false, true, true, caption, false);
        }
        else
        {
            // The two phrases are translated separately around the number, and the joined text is
            // then put in capitals.
            caption = (LocalizationManager.GetTranslation("Available after level") + " " + unlockLevel.ToString(CultureInfo.InvariantCulture)
                + " " + LocalizationManager.GetTranslation("Story mode")).ToUpperInvariant();
            ConfigButton(btn, true, true, false, true, caption, false);
        }
        // Must come last: it overrides the state set above, and its final true hides all four
        // parts whatever the other flags say.
        if (isUnlocked) ConfigButton(btn, true, true, true, true, caption, true);
    }

    /// <summary>Shows each part exactly when its argument is true and the mode is not unlocked; the caption text is always set.</summary>
    public void ConfigButton(InforButtonSelectMode btn, bool shadow, bool @lock, bool ads, bool text, string caption, bool isUnlock)
    {
        btn.imgShadow?.gameObject.SetActive(shadow && !isUnlock);
        btn.imgLock?.gameObject.SetActive(@lock && !isUnlock);
        btn.imgADS?.gameObject.SetActive(ads && !isUnlock);
        btn.txtContent?.gameObject.SetActive(text && !isUnlock);
        if (btn.txtContent != null) btn.txtContent.text = caption;
    }

    public void OnClickOnePlayer()
    {
        SoundClickButton();
        VariableSystem.TypeMode = TypeMode.OnePlayer;
        Home?.ShowPanelSelectLevel();
    }

    public void OnClickTwoPlayer()
        => Gated(TypeMode.TwoPlayer, VariableSystem.LevelUnlockModeTwoPlayer, VariableSystem.IsUnLockModeTwoPlayer, PlacementTwoPlayer, LoadSceneTwoPlayer, LoadCharacterSceneByNumber);

    public void OnClickSurvivor()
        => Gated(TypeMode.Survival, VariableSystem.LevelUnlockModeSurvival, VariableSystem.IsUnLockModeSurvival, PlacementSurvival, LoadSceneSurvival, LoadCharacterSceneByName);

    public void OnClickMultiplayer()
        => Gated(TypeMode.Multiplayer, VariableSystem.LevelUnlockModeMultiplayer, VariableSystem.IsUnLockModeMultiplayer, PlacementMultiplayer, LoadSceneMultiplayer, LoadCharacterSceneByName);

    void Gated(TypeMode mode, int unlockLevel, bool isUnlocked, string placement, Action<bool> afterAd, Action load)
    {
        SoundClickButton();
        if (unlockLevel < levelMax)
        {
            // Stored before the ad is asked for, since the callback receives only whether it was
            // watched and does not set the mode. A refused ad therefore leaves this mode selected.
            VariableSystem.TypeMode = mode;
            if (isUnlocked) load();
            else ActionHelper.ShowRewardAds(placement, levelMax, afterAd);
            return;
        }
        Home?.ShowPanelNoticeUnlockModeTwoPlayer(Term.Upper("You must pass level") + " " + unlockLevel.ToString(CultureInfo.InvariantCulture)
            + " " + Term.Upper("of story mode to open this game mode"));
    }

    public void LoadSceneTwoPlayer(bool isWatched)
    {
        // An unwatched ad leaves the flag unset, so the next click asks for an ad again.
        if (!isWatched) return;
        VariableSystem.IsUnLockModeTwoPlayer = true;
        LoadCharacterSceneByNumber();
    }

    public void LoadSceneSurvival(bool isWatched)
    {
        if (!isWatched) return;
        VariableSystem.IsUnLockModeSurvival = true;
        LoadCharacterSceneByName();
    }

    public void LoadSceneMultiplayer(bool isWatched)
    {
        if (!isWatched) return;
        VariableSystem.IsUnLockModeMultiplayer = true;
        LoadCharacterSceneByName();
    }

    /// <summary>
    /// Does the same as LoadCharacterSceneByName: both go to the character screen, and neither
    /// takes a number or a name.
    /// </summary>
    static void LoadCharacterSceneByNumber() => MatchLaunch.ToCharacterScreen();

    static void LoadCharacterSceneByName() => MatchLaunch.ToCharacterScreen();

    public void OnClickExitSelectMode()
    {
        SoundClickButton();
        Home?.storeCoin?.Show();
        Home?.storeGem?.Show();
        Home?.panelHomeUI?.CheckShowEffectCoinADS();
        Hide();
    }
}
