using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The panels still to come: each opens as a card with its name, and its continue button keeps the match going.</summary>
public class StandInPanelTests : MatchInterfaceFixture
{
    /// <summary>A panel's case: the mode, how it opens, which panel it is, and what continue must have done (it closes the panel unless it leaves the scene).</summary>
    sealed record Case(TypeMode Mode, Action<StandInPanelTests> Open, Func<UIGameplayManager, StandInPanel?> Panel, Action<StandInPanelTests> After)
    {
        public bool Leaves { get; init; }
    }


    static readonly Dictionary<string, Case> Cases = new()
    {
        ["weapon offer"] = new(TypeMode.OnePlayer, t => t.Ui.ShowPanelOfferUnlockWeapon(3), ui => ui.panelOfferUnlockWeapon, _ => { }),
        ["unlocked"] = new(TypeMode.OnePlayer, t => t.Ui.ShowPopupUnlock("New weapon", Sprite.Single("w", ShapeKind.Box, System.Numerics.Vector2.One)),
            ui => ui.popupUnlock, _ => { }),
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
