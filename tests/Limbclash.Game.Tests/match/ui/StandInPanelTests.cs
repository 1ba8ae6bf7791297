using Limbclash.Engine;
using Limbclash.Game;

namespace Limbclash.Game.Tests;

/// <summary>The panels still to come: each opens as a card with its name, and its continue button keeps the match going.</summary>
public class StandInPanelTests : MatchInterfaceFixture
{
    /// <summary>A panel's case: the mode, how it opens, which panel it is, and what continue must have done (it closes the panel unless it leaves the scene).</summary>
    sealed record Case(TypeMode Mode, Action<StandInPanelTests> Open, Func<UIGameplayManager, StandInPanel?> Panel, Action<StandInPanelTests> After)
    {
        public bool Leaves { get; init; }
    }

    int calls;
    Image? handed;

    static readonly Dictionary<string, Case> Cases = new()
    {
        ["lose: replays the level"] = new(TypeMode.OnePlayer, t => { t.Ui.ShowLose(); t.RunSeconds(0.6f); }, ui => ui.panelLose,
            t => t.AssertScene("GameplayScene")) { Leaves = true },
        ["story revival: declined, the match is lost"] = new(TypeMode.OnePlayer, t => t.Ui.ShowRevival(null), ui => ui.panelRevival, t =>
        {
            Assert.Contains(t.Log, l => l.Contains("\"Inter_NoThank_Revival_Lose\""));
            t.RunSeconds(0.6f);
            Assert.True(Shown(t.Ui.panelLose));
        }),
        ["survival revival: declined, its callback runs"] = new(TypeMode.Survival, t => t.Ui.ShowRevival(() => t.calls++), ui => ui.panelRevival,
            t => Assert.Equal(1, t.calls)),
        ["healing: declined"] = new(TypeMode.Survival, t => t.Ui.ShowPanelHealing(), ui => ui.panelHealing, _ => { }),
        ["upgrade after the third death: the match is lost"] = new(TypeMode.OnePlayer, t =>
        {
            VariableSystem.CountDie = 3;
            t.Ui.btnBackHomeInPanelGeneral!.gameObject.SetActive(false);
            t.Ui.ShowPanelUpgradeCharacter(true);
            Assert.Equal(GameStatus.Lose, t.Map.gameStatus);
        }, ui => ui.panelUpgradeCharacter, t =>
        {
            Assert.Equal(0, VariableSystem.CountDie);
            Assert.True(Shown(t.Ui.btnBackHomeInPanelGeneral));
            t.RunSeconds(0.6f);
            Assert.True(Shown(t.Ui.panelLose));
        }),
        ["level-up: closes"] = new(TypeMode.OnePlayer, t => t.Ui.ShowPanelUpLevel(false), ui => ui.panelUpLevel, t =>
        {
            Assert.True(t.Ui.panelUpLevel!.isInit);
            t.Ui.ShowPanelUpLevel(true); // no new level since: it hides itself
            Assert.False(Shown(t.Ui.panelUpLevel));
        }),
        ["survival statistics: back to the lobby"] = new(TypeMode.Survival, t => t.Ui.panelWin!.survivalStats!.ShowPopup(), ui => ui.panelWin!.survivalStats,
            t => t.AssertScene("CustomCharacterScene")) { Leaves = true },
        ["rate"] = new(TypeMode.OnePlayer, t => t.Ui.ShowRate(), ui => ui.panelRate, _ => { }),
        ["push"] = new(TypeMode.OnePlayer, t => t.Ui.ShowPush(), ui => ui.panelPush, _ => { }),
        ["no network"] = new(TypeMode.OnePlayer, t => t.Ui.panelNotNetwork!.Show(), ui => ui.panelNotNetwork, _ => { }),
        ["new mode"] = new(TypeMode.OnePlayer, t =>
        {
            t.Ui.ShowPanelUnlockNewMode(TypeMode.Survival);
            Assert.Equal("Survival", t.Ui.panelUnlockNewMode!.txtNote!.text);
        }, ui => ui.panelUnlockNewMode, _ => { }),
        ["weapon offer"] = new(TypeMode.OnePlayer, t => t.Ui.ShowPanelOfferUnlockWeapon(3), ui => ui.panelOfferUnlockWeapon, _ => { }),
        ["unlocked"] = new(TypeMode.OnePlayer, t => t.Ui.ShowPopupUnlock("New weapon", Sprite.Single("w", ShapeKind.Box, System.Numerics.Vector2.One)),
            ui => ui.popupUnlock, _ => { }),
        ["exchange"] = new(TypeMode.OnePlayer, t => t.Ui.ShowPopupExchangeCoinGem(TypeExchange.CoinToGem), ui => ui.popupExchangeCoinGem, _ => { }),
        ["not enough coins: its closing action runs"] = new(TypeMode.OnePlayer, t => t.Ui.ShowNotEnough(() => t.calls++), ui => ui.panelNotEnoughCoin,
            t => Assert.Equal(1, t.calls)),
        ["got coins: the caller gets the picture"] = new(TypeMode.OnePlayer, t => t.Ui.ShowPopupNoticeGetCoin(img => t.handed = img), ui => ui.popupNoticeGetCoin,
            t => Assert.NotNull(t.handed)),
        ["notice: its text and button in capitals, the button's action"] = new(TypeMode.OnePlayer, t =>
        {
            t.Ui.ShowPopupNotice("You must pass level", "Got it", true, () => t.calls++);
            Assert.Equal("YOU MUST PASS LEVEL", t.Ui.popupNotice!.txtNote!.text);
            Assert.Equal("GOT IT", t.Ui.popupNotice.btnContinue!.GetComponentInChildren<Text>(true)!.text);
        }, ui => ui.popupNotice, t => Assert.Equal(1, t.calls)),
        ["reconnect: the match plays on"] = new(TypeMode.Multiplayer, t =>
        {
            t.Ui.isCheckNetworkMultiplayer = true;
            t.Map.gameStatus = GameStatus.Pause;
            t.Ui.ShowPanelReconnect();
        }, ui => ui.panelReconnect, t =>
        {
            Assert.Equal(GameStatus.Playing, t.Map.gameStatus);
            Assert.False(t.Ui.isCheckNetworkMultiplayer);
        }),
        ["left the match: the match waits, then the lobby"] = new(TypeMode.Multiplayer, t =>
        {
            t.Ui.ShowPanelNotiOutGame();
            Assert.Equal(GameStatus.Pause, t.Map.gameStatus);
        }, ui => ui.panelNoticeOutGame, t => t.AssertScene("CustomCharacterScene")) { Leaves = true },
        ["leave survival: back to the run"] = new(TypeMode.Survival, t => { t.Ui.OnClickPause(); t.Ui.ShowPopupLeaveModeSurvival(); }, ui => ui.popupLeaveModeSurvival,
            t => Assert.Equal(1f, Time.timeScale)),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    void AssertScene(string scene)
    {
        Host.Step();
        Assert.Equal(scene, SceneManager.ActiveSceneName);
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void EachPanelOpensAsANamedCardAndContinues(string name)
    {
        var c = Cases[name];
        GameScenes.RegisterAll();
        Open(c.Mode);
        c.Open(this);
        var panel = c.Panel(Ui);
        Assert.NotNull(panel);
        Assert.True(Shown(panel), $"{name}: the panel shows");
        Assert.True(panel!.isShow);
        Assert.Equal(panel.GetType().Name, panel.txtTitle!.text);
        Click(panel.btnContinue);
        if (!c.Leaves) Assert.False(Shown(panel), $"{name}: continue closes the panel");
        c.After(this);
    }

    [Fact]
    public void EveryPanelOfTheMatchIsBuilt()
    {
        Open(TypeMode.OnePlayer);
        var missing = typeof(UIGameplayManager).GetFields()
            .Where(f => typeof(PanelBase).IsAssignableFrom(f.FieldType) && f.GetValue(Ui) == null)
            .Select(f => f.Name).ToList();
        Assert.Empty(missing);
    }
}
