/*
 * Supplies the survival board's rows to ViewLeaderboard, which calls ReadData before it asks for
 * counts, ids or records. Without a live client the data is an empty record, so the count is 0.
 */
using System.Globalization;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Home;

/// <summary>The survival leaderboard: players by best survival score.</summary>
public sealed class ViewLeaderboardSurvivalMode : ViewLeaderboard
{
    public LeaderBoardDataSurvival data = new();

    public int score { get => VariableSystem.ScoreSurvival; set => VariableSystem.ScoreSurvival = value; }

    public override TypeMode Mode => TypeMode.Survival;

    protected override void ReadData() => data = Client?.dataLeaderboardSurvival ?? new LeaderBoardDataSurvival();
    protected override int RowCount => data.datas.Count;
    protected override string RowId(int index) => data.datas[index].Id;
    protected override int? ServerPlace => Number(data.myRankSurvival.Rank) is int p && p > 0 ? p : null;

    /// <summary>
    /// The player's own row is built from local state, so a new score shows before the client's
    /// rows carry it.
    /// </summary>
    protected override void SetRecord(ElementLeaderBoard element, int index, bool own)
        => element.rankSurvival = own
            ? new RankSurvival(VariableSystem.IdPlayer, VariableSystem.NamePlayer, EnumText.Name(VariableSystem.NameAvatar), VariableSystem.LevelPlayer,
                VariableSystem.TotalMilliSecondPlayer.ToString(CultureInfo.InvariantCulture), VariableSystem.ScoreSurvival.ToString(CultureInfo.InvariantCulture))
            : data.datas[index];

    /// <summary>
    /// An equal score is enough: 700 against rows of 900, 700 and 400 gives index 1, silver. With
    /// no rows there is no medal.
    /// </summary>
    protected override int YourMedal(int ownIndex, bool noData)
        => noData ? -1 : MedalByValue(VariableSystem.ScoreSurvival, i => data.datas[i].Score, RowCount);
}
