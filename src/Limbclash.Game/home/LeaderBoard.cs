using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The leaderboard client. No leaderboard server is wired in yet: pushes and pulls are only noted.</summary>
public sealed class LeaderBoard : Behaviour
{
    public static LeaderBoard? instance;

    /// <summary>The story and survival views refill when the next replies arrive.</summary>
    public bool isUpdatePanelLeaderBoard, isUpdatePanelLeaderBoardSurvival;

    protected override void Awake() => FirstInstance.Take(ref instance, this);

    protected override void OnDestroy() => FirstInstance.Release(ref instance, this);

    /// <summary>Fetches the three leaderboards from the leaderboard server.</summary>
    public void PullData()
    {
        Debug.Log("LeaderBoard: pull of the leaderboards");
    }

    /// <summary>Sends the player's record to the leaderboard server.</summary>
    public void PushData()
    {
        Debug.Log("LeaderBoard: push of the player's record");
    }
}
