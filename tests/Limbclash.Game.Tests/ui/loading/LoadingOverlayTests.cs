using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

/// <summary>The ad loading overlay: its shows and hides in time, and the one copy that lives for the whole run.</summary>
public class LoadingOverlayTests : HomeFixture
{
    readonly PanelLoadingShowAoa overlay;

    public LoadingOverlayTests()
    {
        overlay = PanelLoadingShowAoa.Build();
        Host.Step();
    }

    bool Covered => overlay.isShow && overlay.thisPanelPopup!.activeSelf;

    /// <summary>Steps of a script: "show T" (Show with T), "hide", "panel" (ShowPanel(true, 2)), "wait S" (seconds of game time).</summary>
    void Run(string script)
    {
        foreach (string step in script.Split(", "))
        {
            var parts = step.Split(' ');
            switch (parts[0])
            {
                case "show": overlay.Show(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)); break;
                case "hide": overlay.Hide(); break;
                case "panel": overlay.ShowPanel(true, 2f); break;
                case "wait": Host.RunSeconds(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)); break;
            }
        }
    }

    [Theory]
    [InlineData("show -1, wait 5", true)]                      // 0 or less: up until hidden
    [InlineData("show -1, hide, wait 0.4", true)]              // a hide takes half a second
    [InlineData("show -1, hide, wait 0.6", false)]
    [InlineData("show 2, wait 1.9", true)]                     // a time above 0 hides it by itself
    [InlineData("show 2, wait 2.1", false)]
    [InlineData("show -1, hide, wait 0.2, show -1, wait 1", true)] // a later show wins over a pending hide
    [InlineData("show -1, hide, show -1, wait 1", true)]
    [InlineData("show -1, hide, wait 0.2, show -1, hide, wait 0.4", true)] // the half second counts from the last hide
    [InlineData("show -1, hide, wait 0.2, show -1, hide, wait 0.6", false)]
    [InlineData("show 1, show -1, wait 2", true)]              // a new show forgets the earlier automatic hide
    [InlineData("show -1, panel, wait 5", true)]               // ShowPanel reuses the last time given: no automatic hide
    [InlineData("show 1, hide, wait 0.6, panel, wait 0.5", true)]
    [InlineData("show 1, hide, wait 0.6, panel, wait 1.2", false)]
    [InlineData("panel, wait 1.9", true)]                      // 2 s before any show
    [InlineData("panel, wait 2.1", false)]
    public void ShowsAndHidesFollowEachOtherInTime(string script, bool coveredAtEnd)
    {
        Run(script);
        Assert.Equal(coveredAtEnd, Covered);
    }

    [Fact]
    public void TheOverlayStaysUpWhileTheGameIsPausedAndCoversEveryScene()
    {
        SceneManager.LoadSceneNow(EnumText.Name(TypeSceneCurrent.HomeUIScene));
        Host.Step();
        Assert.Same(overlay, PanelLoadingShowAoa.instance);
        Run("show 1");
        Time.timeScale = 0f;
        Run("wait 3");
        Assert.True(Covered);
        Time.timeScale = 1f;
        Run("wait 1.1");
        Assert.False(Covered);
        var canvas = overlay.GetComponent<Canvas>()!;
        Assert.True(GameObject.FindObjectsOfType<Canvas>().Where(c => c != canvas).All(c => c.sortingOrder < canvas.sortingOrder));
    }

    [Fact]
    public void ASecondOverlayRemovesItselfAndTheFirstStays()
    {
        var second = PanelLoadingShowAoa.Build();
        Host.Step();
        Assert.True(second.gameObject.IsDestroyed);
        Assert.Same(overlay, PanelLoadingShowAoa.instance);
        Assert.True(overlay.gameObject.KeepsAcrossScenes);
    }
}
