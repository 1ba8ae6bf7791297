namespace Limbclash.Game.Services;

/// <summary>The story leaderboard's reply: its rows by levels passed and the player's own place.</summary>
[Serializable]
public sealed class LeaderBoardData
{
    public bool isSuccess;
    public MyRank MyRank = new();
    public List<Rank> datas = new();
}
