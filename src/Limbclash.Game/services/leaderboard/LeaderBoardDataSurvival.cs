namespace Limbclash.Game.Services;

/// <summary>The survival leaderboard's reply: its rows by score and the player's own place.</summary>
[Serializable]
public sealed class LeaderBoardDataSurvival
{
    public bool isSuccess;
    public MyRankSurvival myRankSurvival = new();
    public List<RankSurvival> datas = new();
}
