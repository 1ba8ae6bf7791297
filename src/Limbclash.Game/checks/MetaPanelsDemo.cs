/*
 * Builds the home screen on a prepared demo save and opens one chosen panel over it. RegisterAll
 * hands out a deferred builder per variant; running one seeds the save, builds the home screen and
 * leaves an opener object holding the variant's action. The opener runs that action on its second
 * Update, so a variant's own save changes come after the seeding and after the home screen is
 * built.
 */
using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.State;

namespace Limbclash.Game.Checks;

/// <summary>
/// Check scenes of the meta-game's panels (<c>./play --scene Meta.NAME</c>, the names in <see cref="Variants"/>): the
/// home screen on a throwaway save in memory, part-way through a week, with the named panel open over it.
/// </summary>
public static class MetaPanelsDemo
{
    public const string Prefix = "Meta.";

    /// <summary>
    /// Variants that need another save state write it before showing their panel, over the seeded
    /// values: DailyGiftClaimed, on day 100, moves the gift date from 100 to 101. LuckyWheelWin
    /// shows the wheel first, then its popup; the 800 coins stand both in the pending gift and in
    /// the popup, so change them together.
    /// </summary>
    public static readonly (string name, Action<UIHomeManager> open)[] Variants =
    [
        ("DailyGift", h => h.ShowDailyGift()),
        ("DailyGiftClaimed", h => { VariableSystem.DateFreeDailyGift = LocalClock.Now.DayOfYear + 1; h.ShowDailyGift(); }),
        ("LuckyWheel", h => h.ShowLuckyWheel()),
        ("LuckyWheelCountdown", h => { VariableSystem.DateFreeSpin = LocalClock.Now.DayOfYear + 1; VariableSystem.AmountFreeSpinLuckyWheel = 0; h.ShowLuckyWheel(); }),
        ("LuckyWheelWin", h => { h.ShowLuckyWheel(); VariableSystem.PendingWheelGift = 800; h.panelLuckyWheel!.popupGiftLuckyWheel!.ShowPopup(TypeGift.Coin, 800); }),
        ("Quests", h => h.ShowPanelQuest()),
        ("QuestsDone", h => { for (int q = 0; q < DataQuest.Count; q++) DataQuest.SetFinishQuest(q, true); h.ShowPanelQuest(); }),
        ("Achievements", h => h.ShowPanelAchievement()),
        ("Developer", h => { DeveloperMode.IsOn = true; h.ShowHack(); }),
    ];

    public static IEnumerable<string> SceneNames => Variants.Select(v => Prefix + v.name);

    /// <summary>Gives each check scene, by name, to the scene list's <paramref name="register"/>.</summary>
    public static void RegisterAll(Action<string, Action> register)
    {
        // Nothing is built here: each lambda keeps its own variant's action until the registered
        // scene is run.
        foreach (var (name, open) in Variants) register(Prefix + name, () => Build(open));
    }

    static void Build(Action<UIHomeManager> open)
    {
        UseDemoSave();
        HomeUIScene.Build();
        new GameObject("MetaPanelsDemo").AddComponent<MetaPanelsDemoOpener>().open = open;
    }

    static void UseDemoSave()
    {
        DemoSave.Fresh();
        VariableSystem.LevelMax = 12;
        VariableSystem.LevelCurrentIngame = 12;
        VariableSystem.FirstLoginGame = true;
        VariableSystem.IsShowDailyGiftFirst = true;
        VariableSystem.IsShowDailyGift = true;
        VariableSystem.IsTutorialUpgradeWeapon = true;
        PlayerPrefs.SetInt(PanelHome.KeyShowTutorialUpgradeWeapon, 1);
        // Read once, so that the dates below agree even if midnight passes meanwhile; on day 100
        // DateCurrent becomes 101 and both free dates 100.
        int today = LocalClock.Now.DayOfYear;
        VariableSystem.DateCurrent = today + 1;
        VariableSystem.DateDailyGift = 3;
        VariableSystem.DateFreeDailyGift = today;
        VariableSystem.DateFreeSpin = today;
        VariableSystem.StoreCoin = 6250;
        VariableSystem.StoreGem = 3;
        VariableSystem.CountLogin = 9;
        VariableSystem.CountPlayModeSurvival = 4;
        VariableSystem.CountUpgradeWeapon = 1;
        VariableSystem.CountKillTotalBossInStoryMode = 2;
        VariableSystem.CountKillTotalBossInSurvivalMode = 1;
        VariableSystem.RemoveAdsHack = true;
        // Two quests finished and a third with an amount of 1 give the list mixed states;
        // QuestsDone later marks them all finished.
        DataQuest.SetFinishQuest(0, true);
        DataQuest.SetFinishQuest(1, true);
        DataQuest.SetAmountQuest(2, 1);
    }
}
