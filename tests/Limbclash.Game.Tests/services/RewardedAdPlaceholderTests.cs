/*
 * Checks the rewarded ad placeholder on its own, without a match: a request goes through
 * ActionHelper to the QX_Interface made in the constructor, which exposes the ad as Playing until
 * it closes. Answers are collected in a list, so the tests can tell no answer, one answer and a
 * repeated one apart.
 */
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>The stand-in of the rewarded ads answers as the ad services do: once, in the frame loop, after the ad closes.</summary>
public class RewardedAdPlaceholderTests : GameFixture
{
    readonly QX_Interface ads;
    readonly List<bool> answers = new();

    public RewardedAdPlaceholderTests() => ads = new GameObject("Services").AddComponent<QX_Interface>(); // after the world's reset

    void Ask(string where = "Rw_Test") => ActionHelper.ShowRewardAds(where, 3, answers.Add);

    [Fact]
    public void AnAdPlayedToItsEndIsWatchedAndAnswersOnceWhenItCloses()
    {
        Ask("Rw_UnlockWeapon_Forever_Axe");
        Assert.Equal("Rw_UnlockWeapon_Forever_Axe", ads.Playing?.where);
        // Stops half a second short of the end, where nothing may be answered yet; the next second
        // passes the end, and a further full ad length would reveal a second answer.
        Host.RunSeconds(ads.rewardedAdSeconds - 0.5f);
        Assert.Empty(answers);
        Assert.True(ads.Playing!.gameObject.activeInHierarchy);
        Host.RunSeconds(1f);
        Assert.Equal([true], answers);
        Assert.Null(ads.Playing);
        Host.RunSeconds(ads.rewardedAdSeconds);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void ASkippedAdIsNotWatched()
    {
        Ask();
        Host.Step(10);
        // The skip answers false within the click itself, with no further frame needed; running
        // past the ad's natural end must not add a true.
        ads.Playing!.OnClickSkip();
        Assert.Equal([false], answers);
        Host.RunSeconds(ads.rewardedAdSeconds + 1f);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void WithNoAdReadyOrOneAlreadyPlayingARequestIsNeverAnswered()
    {
        // A request made with no ad ready is dropped: the callback gets no false either, so
        // callers cannot count on being called.
        ads.isNoRewardedAd = true;
        Ask();
        Assert.Null(ads.Playing);
        Host.RunSeconds(ads.rewardedAdSeconds + 1f);
        Assert.Empty(answers);

        ads.isNoRewardedAd = false;
        Ask("first");
        // The second request neither replaces the first ad nor shares its answer, hence the single
        // entry below.
        Ask("second");
        Assert.Equal("first", ads.Playing?.where);
        Host.RunSeconds(ads.rewardedAdSeconds + 1f);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void AnAdPlaysOnWhileTheGameIsPaused()
    {
        // With the time scale at 0 the ad still reaches its end, so it must not be timed by scaled
        // time.
        Time.timeScale = 0f;
        Ask();
        Host.RunSeconds(ads.rewardedAdSeconds + 0.2f);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void TheFacadeIsKeptAcrossScenesAndItsAdCoversTheScreen()
    {
        Assert.True(ads.gameObject.KeepsAcrossScenes);
        // Ensure hands back the living facade and does not create a second one.
        Assert.Same(ads, QX_Interface.Ensure());
        Ask();
        var canvas = ads.Playing!.GetComponent<Canvas>()!;
        Assert.Equal(RewardedAdPlaceholder.CanvasOrder, canvas.sortingOrder);
        // The cover catches every tap on the screen below it.
        Assert.NotEmpty(EventSystem.RaycastAll(new System.Numerics.Vector2(20f, 700f)));
    }
}
