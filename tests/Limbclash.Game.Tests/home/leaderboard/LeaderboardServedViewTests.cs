/*
 * Feeds scripted replies from a local server to the leaderboard and reads them back from the home
 * screen's panel. Replies arrive in the background, so WaitFor comes before the asserts. Good rows
 * must survive a later bad reply.
 */
using Limbclash.Game.Home;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>Replies of the local leaderboard server as the home screen's panel shows them.</summary>
public class LeaderboardServedViewTests : LeaderboardServerFixture
{
    static PanelLeaderBoard Panel => Home.panelLeaderboard!;

    [Fact]
    public void RowsThatComeWhileTheHomeScreenShowsFillItsViewsAndABadReplyLeavesThem()
    {
        Serve(StoryReply(StoryRows(30)), SurvivalReply(SurvivalRows(3), myRank: "12"), OnlineReply(OnlineRows(2)));
        ReturningPlayer(5);
        OpenHome(); // it asks for the boards as it wakes
        // The server sends 30 story rows but the view holds 20, so waiting for 30 would time out.
        Assert.True(WaitFor(() => Panel.viewLeaderboardStoryMode!.listElement.Count == 20 && Panel.viewLeaderboardSurvivalMode!.listElement.Count == 3
            && Panel.viewLeaderboardMultiplayerMode!.listElement.Count == 2));
        Panel.ShowPanel();
        Host.Step();
        Assert.Equal("Player1", Panel.viewLeaderboardStoryMode!.listElement[0].txtNamePlayer!.text);

        // A cut-off JSON text, an HTML page and an empty list all come with status 200, so the
        // status gives no hint that they are unusable.
        Serve("{\"datas\":[{\"Id\":\"x\",\"Name\":\"Broken\"", "<html>oops</html>", "{\"datas\":[]}", status: 200);
        Panel.ShowPanel();
        Assert.True(WaitFor(() => !Board.IsFetching, 5f));
        Panel.OnClickSurvival();
        var survival = Panel.viewLeaderboardSurvivalMode!;
        // The survival rows and the rank of 12 are still those of the first reply.
        Assert.Equal("Player1", survival.listElement[0].txtNamePlayer!.text);
        Assert.Equal("12", survival.inforYourPlayer!.txtStt!.text);
        Assert.False(survival.txtNoData!.gameObject.activeSelf);
        Panel.OnClickStory();
        Assert.Equal(20, Panel.viewLeaderboardStoryMode!.listElement.Count(e => e.gameObject.activeSelf));
    }

    [Fact]
    public void AFailedFirstRequestSaysThereIsNoConnection()
    {
        Server.Always(ScriptedReply.WithStatus(503));
        ReturningPlayer(3);
        OpenHome();
        // The failure must be recorded before the panel opens, because the panel's message depends
        // on it.
        Assert.True(WaitFor(() => Board.LastPullFailed(TypeMode.OnePlayer)));
        Panel.ShowPanel();
        Host.Step();
        var story = Panel.viewLeaderboardStoryMode!;
        Assert.True(story.txtNoData!.gameObject.activeSelf);
        Assert.Equal("NO CONNECTION", story.txtNoData.text);
        Assert.Equal("-", story.inforYourPlayer!.txtStt!.text);
    }
}
