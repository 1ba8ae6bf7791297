/*
 * Covers two separate things: PanelBase, with its delayed actions and its show and hide calls, and
 * the three singleton base classes. The singletons are tried through small nested classes, each of
 * which closes the generic base over itself and so has static state of its own. They differ in
 * which copy wins: the persistent kind keeps the first, the humble kind the newest, and the
 * scene-bound kind the last to wake. Tests move time on themselves with Host.Step and
 * Host.RunSeconds.
 */
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

public class PanelAndSingletonTests : GameFixture
{
    public sealed class Persistent : VSDK_PersistentSingleton<Persistent> { }
    public sealed class Humble : VSDK_PersistentHumbleSingleton<Humble> { }
    public sealed class SceneBound : VSDK_Singleton<SceneBound> { }

    public PanelAndSingletonTests() => SceneManager.ClearRegistry();

    public override void Dispose()
    {
        base.Dispose();
        SceneManager.ClearRegistry();
    }

    // ---- panels -------------------------------------------------------------------------------------

    public enum Then { Nothing, Hide, Destroy }

    /// <summary>
    /// The action is due at 1 s and the panel is hidden or destroyed at 0.5 s. At 0.95 s nothing
    /// may have run in any of the cases. At 1.95 s the untouched panel's action has run, exactly
    /// once, and the other two have been dropped.
    /// </summary>
    [Theory]
    [InlineData(Then.Nothing, 1)]
    [InlineData(Then.Hide, 0)]
    [InlineData(Then.Destroy, 0)]
    public void ADelayedActionBelongsToItsPanel(Then then, int expectedRuns)
    {
        var panel = new GameObject("Panel").AddComponent<PanelBase>();
        int runs = 0;
        panel.DelayAction(() => runs++, 1f);
        Host.RunSeconds(0.5f);
        if (then == Then.Hide) panel.Hide();
        if (then == Then.Destroy) GameObject.Destroy(panel.gameObject);
        Host.RunSeconds(0.45f);
        Assert.Equal(0, runs);
        Host.RunSeconds(1f);
        Assert.Equal(expectedRuns, runs);
    }

    [Fact]
    public void ADelayedActionWaitsGameTime()
    {
        var panel = new GameObject("Panel").AddComponent<PanelBase>();
        bool ran = false;
        panel.DelayAction(() => ran = true, 0.5f);
        // With the scale at 0, two seconds of host time add nothing to the wait, so the whole half
        // second is still to come. The 0.55 s run afterwards covers it with a little to spare.
        Time.timeScale = 0f;
        Host.RunSeconds(2f);
        Assert.False(ran);
        Time.timeScale = 1f;
        Host.RunSeconds(0.55f);
        Assert.True(ran);
    }

    [Fact]
    public void ThePopupSlotsSwitchOnlyThePopupChild()
    {
        var panel = new GameObject("Panel").AddComponent<PanelBase>();
        var popup = new GameObject("Popup");
        popup.transform.SetParent(panel.transform);
        popup.SetActive(false);
        panel.thisPanelPopup = popup;

        panel.ShowPanelPopup();
        Assert.True(panel.isShow);
        Assert.True(popup.activeSelf);
        Assert.True(panel.gameObject.activeSelf);

        panel.HidePanelPopup();
        Assert.False(panel.isShow);
        Assert.False(popup.activeSelf);
        Assert.True(panel.gameObject.activeSelf);

        panel.Hide();
        Assert.False(panel.gameObject.activeSelf);
        // The panel's object is off at this point. Showing the popup sets the popup's own flag but
        // does not wake the panel, so the popup becomes active in the hierarchy only once Show
        // turns its parent on.
        panel.ShowPanelPopup();
        Assert.False(panel.gameObject.activeSelf);
        Assert.True(popup.activeSelf);
        panel.Show();
        Assert.True(panel.isShow);
        Assert.True(popup.activeInHierarchy);
    }

    // ---- singletons ---------------------------------------------------------------------------------

    [Fact]
    public void APersistentSingletonKeepsTheFirstCopyAcrossScenes()
    {
        var made = new List<Persistent>();
        // Each scene makes its own copy as it loads, so the two meet only if the first is carried
        // over. The list keeps a reference to both, which lets the test look at the losing copy
        // after it is destroyed.
        SceneManager.Register("One", () => made.Add(new GameObject("One").AddComponent<Persistent>()));
        SceneManager.Register("Two", () => made.Add(new GameObject("Two").AddComponent<Persistent>()));
        SceneManager.LoadSceneNow("One");
        Host.Step();
        SceneManager.LoadSceneNow("Two");
        Host.Step();

        Assert.Equal(2, made.Count);
        Assert.Same(made[0], Persistent.Instance);
        Assert.True(made[0].IsAlive);
        Assert.True(made[0].gameObject.KeepsAcrossScenes);
        Assert.True(made[1].gameObject.IsDestroyed);
        Assert.Single(GameObject.FindObjectsOfType<Persistent>());
    }

    [Fact]
    public void InstanceBeforeAnyCopyMakesOneAndALaterCopyRemovesItself()
    {
        // No copy has been placed, so this read has to create one. The second read must give the
        // same object, not another new one.
        var first = Persistent.Instance;
        Assert.True(first.IsAlive);
        Assert.Same(first, Persistent.Instance);
        var late = new GameObject("Late").AddComponent<Persistent>();
        Host.Step();
        Assert.True(late.gameObject.IsDestroyed);
        Assert.Same(first, Persistent.Instance);
    }

    [Fact]
    public void InstanceFindsACopyAlreadyInTheScene()
    {
        var placed = new GameObject("Placed").AddComponent<SceneBound>();
        Assert.Same(placed, SceneBound.Instance);
    }

    [Fact]
    public void OfSceneBoundCopiesTheLastToWakeWins()
    {
        new GameObject("A").AddComponent<SceneBound>();
        var b = new GameObject("B").AddComponent<SceneBound>();
        // No frame has been run, so the later copy must be the instance as soon as it is added.
        Assert.Same(b, SceneBound.Instance);
        Assert.False(b.gameObject.KeepsAcrossScenes);
    }

    [Fact]
    public void OfHumbleCopiesTheNewestAloneSurvivesEvenWithinOneFrame()
    {
        var old = new GameObject("Old").AddComponent<Humble>();
        Host.Step();
        Assert.Same(old, Humble.Instance);
        // This copy and the next arrive with no frame between them, so a creation time or frame
        // number could be equal for both. The one added later must still win, and the loser must
        // go in the same step as the old copy.
        var sameFrame = new GameObject("SameFrame").AddComponent<Humble>();
        var newest = new GameObject("Newest").AddComponent<Humble>();
        Host.Step();
        Assert.True(old.gameObject.IsDestroyed);
        Assert.True(sameFrame.gameObject.IsDestroyed);
        Assert.Same(newest, Humble.Instance);
        Assert.True(newest.gameObject.KeepsAcrossScenes);
    }
}
