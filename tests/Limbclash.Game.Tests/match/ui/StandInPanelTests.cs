/*
 * Checks the simple panels of a match that share one card layout: each opens under its own name
 * and closes on its continue button. A static table holds, for each case, the mode, the call that
 * opens the panel and the way to find it, and one theory runs through its keys. A separate test
 * uses reflection to see that the match interface has built its panels.
 */
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

/// <summary>The panels still to come: each opens as a card with its name, and its continue button keeps the match going.</summary>
public class StandInPanelTests : MatchInterfaceFixture
{
    /// <summary>A panel's case: the mode, how it opens and which panel it is.</summary>
    sealed record Case(TypeMode Mode, Action<StandInPanelTests> Open, Func<UIGameplayManager, StandInPanel?> Panel);


    /// <summary>
    /// The table is static, so its actions receive the running test as an argument to reach that
    /// test's match. A new panel needs one row here and no new test.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["weapon offer"] = new(TypeMode.OnePlayer, t => t.Ui.ShowPanelOfferUnlockWeapon(3), ui => ui.panelOfferUnlockWeapon),
        ["unlocked"] = new(TypeMode.OnePlayer, t => t.Ui.ShowPopupUnlock("New weapon", Sprite.Single("w", ShapeKind.Box, System.Numerics.Vector2.One)),
            ui => ui.popupUnlock),
    };

    /// <summary>
    /// Only the keys go to the theory: Case is private and could not stand in the signature of a
    /// public test method.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void EachPanelOpensAsANamedCardAndContinues(string name)
    {
        var c = Cases[name];
        GameScenes.RegisterAll();
        Open(c.Mode);
        // Has to follow Open, because the panels belong to the interface of the opened match.
        c.Open(this);
        var panel = c.Panel(Ui);
        Assert.NotNull(panel);
        Assert.True(Shown(panel), $"{name}: the panel shows");
        Assert.True(panel!.isShow);
        // The title is compared with the runtime type's name, so renaming the class changes the
        // expected text too.
        Assert.Equal(panel.GetType().Name, panel.txtTitle!.text);
        Click(panel.btnContinue);
        Assert.False(Shown(panel), $"{name}: continue closes the panel");
    }

    [Fact]
    public void EveryPanelOfTheMatchIsBuilt()
    {
        Open(TypeMode.OnePlayer);
        // Looks at public fields only, so a new public panel field is covered without touching
        // this test, while a property or a private field is not. Collecting the names makes a
        // failure list the missing panels.
        var missing = typeof(UIGameplayManager).GetFields()
            .Where(f => typeof(PanelBase).IsAssignableFrom(f.FieldType) && f.GetValue(Ui) == null)
            .Select(f => f.Name).ToList();
        Assert.Empty(missing);
    }
}
