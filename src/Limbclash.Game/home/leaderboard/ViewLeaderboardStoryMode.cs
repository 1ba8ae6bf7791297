/*
 * Supplies the story board's rows to ViewLeaderboard, which calls ReadData before it asks for
 * counts, ids or records. The your-rank medal compares levels passed instead of using the place:
 * against rows of 12, 9 and 5, a player with 10 misses the first, reaches the second and gets
 * index 1, silver.
 */
using System.Globalization;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Home;

/// <summary>The story leaderboard: players by levels passed.</summary>
public sealed class ViewLeaderboardStoryMode : ViewLeaderboard
{
    public LeaderBoardData data = new();

    public int levelMax { get => VariableSystem.LevelMax; set => VariableSystem.LevelMax = value; }

    public override TypeMode Mode => TypeMode.OnePlayer;

    protected override void ReadData() => data = Client?.dataLeaderboard ?? new LeaderBoardData();
    protected override int RowCount => data.datas.Count;
    protected override string RowId(int index) => data.datas[index].Id;
    protected override int? ServerPlace => Number(data.MyRank.Rank) is int p && p > 0 ? p : null;

    /// <summary>
    /// Init passes own as true for the player's row, so it shows local progress even when the
    /// client's row is older.
    /// </summary>
    protected override void SetRecord(ElementLeaderBoard element, int index, bool own)
        => element.rank = own
            ? new Rank(VariableSystem.IdPlayer, VariableSystem.NamePlayer, EnumText.Name(VariableSystem.NameAvatar), VariableSystem.LevelPassed,
                VariableSystem.LevelPlayer, VariableSystem.TotalMilliSecondPlayer.ToString(CultureInfo.InvariantCulture))
            : data.datas[index];

    // Levels passed against the rows' levels passed: the rows count passed levels, one below the highest level reached.
    protected override int YourMedal(int ownIndex, bool noData)
        => noData ? -1 : MedalByValue(VariableSystem.CountPassLevel, i => data.datas[i].Level, RowCount);
}
