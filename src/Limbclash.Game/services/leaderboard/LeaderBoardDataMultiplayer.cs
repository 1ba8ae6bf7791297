namespace Limbclash.Game.Services;

/// <summary>The online leaderboard's reply: its rows by cups and the player's own place.</summary>
[Serializable]
public sealed class LeaderBoardDataMultiplayer
{
    public bool isSuccess;
    public MyRankMultiplayer myRankMultiplayer = new();
    public List<RankMultiplayers> datas = new();
}
