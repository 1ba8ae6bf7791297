/*
 * Follows an online match from the character screen's start button through the lobby to the
 * gameplay scene, and covers the rank card, promotion and instruction pages that share that
 * screen. OpenLobby does the common setup and returns the lobby panel, while the rank and
 * instruction tests open the screen in multiplayer mode themselves. Saved values such as the cups,
 * the rank and the instructions-seen key must be set before Open, because the screen acts on them
 * as it opens.
 */
using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The online lobby: slots revealed and ready, the countdown into the match, the away penalty and the ways out.</summary>
public class OnlineLobbyTests : CharacterScreenFixture
{
    /// <summary>
    /// Marks the instructions as seen so that they do not open over the screen, then presses start.
    /// The roster has to be complete before that press, as the lobby's slots show its entries.
    /// </summary>
    PanelFindingPlayers OpenLobby()
    {
        PlayerPrefs.SetInt(PanelCustomCharacter.ShowInstructionModeMultiplayerKey, 1);
        VariableSystem.FirstLoginGame = true;
        Open(TypeMode.Multiplayer);
        Assert.True(MultiplayerManagement.IsComplete(MultiplayerManagement.instance));
        Screen.ButtonStartGame();
        var lobby = Screen.panelFindingPlayers!;
        Assert.True(lobby.gameObject.activeSelf);
        return lobby;
    }

    [Fact]
    public void SlotsRevealTheRosterThenTheCountdownLoadsTheMatch()
    {
        var lobby = OpenLobby();
        var roster = MultiplayerManagement.instance!.listDataElement;
        // The four slots are checked after one frame. Each must hold the very roster object at its
        // own index, not an equal copy.
        Host.Step();
        Assert.Equal(4, lobby.listElementFinding.Count);
        Assert.All(lobby.listElementFinding, (s, i) => Assert.Same(roster[i], s.data));
        // 4 seconds of search plus 1 to get ready is 5 at the longest, so after 5.1 every slot is
        // ready whatever times were drawn. From then on cancelling is locked and the match has
        // been counted.
        Host.RunSeconds(5.1f); // every search time is at most 4 s, every ready at most 1 s more
        Assert.All(lobby.listElementFinding, s => Assert.True(s.isReady));
        Assert.Equal(roster[2].name, lobby.listElementFinding[2].txtName!.text);
        Assert.False(lobby.btnCancel!.interactable);
        Assert.Equal(1, VariableSystem.MatchPlayedMultiplayer);
        // Long enough for the countdown to run out and the gameplay scene to load.
        Host.RunSeconds(7f);
        Assert.Equal(GameplayScene.Name, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void TheSearchingLineKeepsItsWordsStillAndTheReadyLineIsCentredAgain()
    {
        var lobby = OpenLobby();
        var line = lobby.txtCountTime!;
        float held = RectTransform.Of(line.gameObject).sizeDelta.X; // narrowed to the longest searching line
        var starts = new HashSet<float>();
        var texts = new HashSet<string>();
        // Samples at most 1.2 seconds and stops once the lobby is ready. Readiness is checked
        // again after each wait, because a ready line is centred and would add a second left edge
        // to the set.
        for (int i = 0; i < 6 && !lobby.isReady; i++)
        {
            Host.RunSeconds(0.2f);
            if (lobby.isReady) break;
            texts.Add(line.text);
            starts.Add(MathF.Round(LayoutCheck.Ink(line).xMin));
        }
        Assert.True(texts.Count > 1, "the searching line did not change: " + string.Join(" | ", texts));
        Assert.Single(starts);

        Host.RunSeconds(5.1f); // all ready
        Assert.True(lobby.isReady);
        Assert.Equal(TextAnchor.MiddleCenter, line.alignment);
        // The box must have grown by more than one unit over its narrowed width, otherwise the
        // centred ready line would be laid out in the narrow box.
        Assert.True(RectTransform.Of(line.gameObject).sizeDelta.X > held + 1f, "the ready line's box stayed narrowed");
    }

    [Fact]
    public void AwayTooLongCostsTenCupsAndTheCancelButtonWorksAgain()
    {
        VariableSystem.ScoreMultiplayer = 30;
        var lobby = OpenLobby();
        Host.RunSeconds(5.1f);
        Assert.True(lobby.isReady);
        // Pausing and resuming takes no time here, so the absence is made by writing ten seconds
        // into timeOut afterwards. The lobby then gets 1.1 seconds to act on it.
        Runtime.Current.Pause(true);
        Runtime.Current.Pause(false);
        lobby.timeOut = 10f; // ten seconds away
        Host.RunSeconds(1.1f);
        Assert.True(lobby.objWarring!.activeSelf);
        // 30 cups less the penalty of 10. The cancel button, locked while everyone was ready, has
        // to open again or the player could not leave.
        Assert.Equal(20, VariableSystem.ScoreMultiplayer);
        Assert.True(lobby.btnCancel!.interactable);
        lobby.btnCancel.onClick.Invoke();
        Assert.False(lobby.gameObject.activeSelf);
        Assert.Equal(PanelCustomCharacter.instance, Screen); // still on the character screen
    }

    [Fact]
    public void TheLostConnectionViewsBackToLobbyButtonClosesTheLobby()
    {
        var lobby = OpenLobby();
        lobby.btnBackLobby!.onClick.Invoke(); // it had no handler: the player was locked in
        Assert.False(lobby.gameObject.activeSelf);
        // The rank card counts as shown if either the panel or its inner popup is active.
        Assert.True(Screen.panelInforRank!.gameObject.activeSelf || Screen.panelInforRank.thisPanelPopup!.activeSelf);
    }

    [Theory]
    [InlineData(TypeRank.C, 75, 0.5f)]
    [InlineData(TypeRank.S, 500, 1f)]
    [InlineData(TypeRank.B, 0, 0f)]
    public void TheRankCardFillsByTheCupsTowardTheNextRank(TypeRank rank, int score, float fill)
    {
        // The fill is the cups over the rank's goal: 75 cups giving 0.5 for rank C means a goal of
        // 150. No cups give 0, and rank S is full at 500.
        VariableSystem.RankCurrentMultiplayer = rank;
        VariableSystem.ScoreMultiplayer = score;
        Open(TypeMode.Multiplayer);
        Screen.panelInforRank!.ShowPanel();
        Assert.Equal(fill, Screen.panelInforRank.fill, 3);
    }

    [Fact]
    public void ARankWithoutCupsToGoFillsTheBarWithoutDividingByZero()
    {
        VariableSystem.RankCurrentMultiplayer = TypeRank.C;
        VariableSystem.ScoreMultiplayer = 40;
        Open(TypeMode.Multiplayer);
        var row = DataRankMultiplayer.GetInforRankMultiplayer(TypeRank.C)!;
        int kept = row.expToUp;
        try
        {
            // The goal is zeroed only after the screen is open, because opening promotes a player
            // whose cups reach the goal, and 40 would reach 0. The row belongs to a shared table,
            // so the finally block puts the old goal back for other tests.
            row.expToUp = 0;
            Screen.panelInforRank!.ShowPanel();
            Assert.Equal(1f, Screen.panelInforRank.fill);
            Assert.DoesNotContain("/", Screen.panelInforRank.txtPromoteToRank!.text);
        }
        finally { row.expToUp = kept; }
    }

    /// <summary>
    /// Coming back to the online screen promotes by one rank when the cups reach the rank's goal, spending the goal
    /// (cups given as an offset from the rank's goal).
    /// </summary>
    [Theory]
    [InlineData(TypeRank.C, 0, TypeRank.B)]
    [InlineData(TypeRank.C, 20, TypeRank.B)]
    [InlineData(TypeRank.D, 400, TypeRank.C)] // cups for several ranks still promote one rank at a time
    [InlineData(TypeRank.C, -1, TypeRank.C)]
    [InlineData(TypeRank.S, 0, TypeRank.S)]
    public void ReturningToTheOnlineScreenPromotesOneRankAtMost(TypeRank rank, int overGoal, TypeRank after)
    {
        // The goal is read from the table, so the cases hold whatever the goals are. D with 400
        // over its goal becomes C with 400 left, although C's own goal is lower than that; C one
        // cup short stays C and keeps its cups.
        int goal = DataRankMultiplayer.GetInforRankMultiplayer(rank)!.expToUp;
        VariableSystem.RankCurrentMultiplayer = rank;
        VariableSystem.ScoreMultiplayer = goal + overGoal;
        PlayerPrefs.SetInt(PanelCustomCharacter.ShowInstructionModeMultiplayerKey, 1);
        Open(TypeMode.Multiplayer);
        bool promoted = after != rank;
        Assert.Equal(after, VariableSystem.RankCurrentMultiplayer);
        Assert.Equal(promoted ? overGoal : goal + overGoal, VariableSystem.ScoreMultiplayer);
        Assert.Equal(promoted, Screen.panelUpRankMultiplayer!.gameObject.activeSelf);
        if (promoted)
            Assert.Contains(Term.Upper(DataRankMultiplayer.GetInforRankMultiplayer(after)!.nameRank).ToUpperInvariant(), Screen.panelUpRankMultiplayer.txtContent!.text);
        // The rank card is opened with or without a promotion.
        Assert.True(Screen.panelInforRank!.gameObject.activeSelf);
    }

    [Fact]
    public void TheInstructionsTurnTheirPagesPointTheHandAndAreSeenOnce()
    {
        // The seen key is not set here, so opening the screen brings up the instructions on their
        // first page, which has no way back.
        Open(TypeMode.Multiplayer);
        var help = Screen.panelInstructionMultiplayer!;
        Assert.True(help.gameObject.activeSelf);
        Assert.False(help.btnBack!.gameObject.activeSelf);
        Host.RunSeconds(1f);
        Assert.True(help.imgHand!.gameObject.activeSelf);
        // The hand points at a button by becoming its child, so the parent tells which button it
        // shows.
        Assert.Same(help.btnNext!.transform, help.imgHand.transform.parent);
        string first = help.txtPage!.text;
        help.btnNext.onClick.Invoke();
        Assert.NotEqual(first, help.txtPage.text);
        Assert.True(help.btnBack.gameObject.activeSelf);
        help.btnNext.onClick.Invoke();
        // Two clicks reach the last page, where OK takes the place of Next and the hand moves to
        // it. Going back must move the hand to Next again.
        Assert.Equal(2, help.countClick);
        Assert.True(help.btnOK!.gameObject.activeSelf);
        Assert.False(help.btnNext.gameObject.activeSelf);
        Assert.Same(help.btnOK.transform, help.imgHand.transform.parent);
        help.btnBack.onClick.Invoke();
        Assert.Same(help.btnNext.transform, help.imgHand.transform.parent);
        help.btnNext.onClick.Invoke();
        help.btnOK.onClick.Invoke();
        Assert.False(help.gameObject.activeSelf);
        Assert.True(Screen.panelInforRank!.gameObject.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(PanelCustomCharacter.ShowInstructionModeMultiplayerKey, 0));
        // OK saved the key, so opening the screen a second time skips the instructions.
        Open(TypeMode.Multiplayer);
        Assert.False(Screen.panelInstructionMultiplayer!.gameObject.activeSelf);
    }
}
