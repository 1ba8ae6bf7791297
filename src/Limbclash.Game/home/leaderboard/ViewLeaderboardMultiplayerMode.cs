/*
 * Supplies the online board's rows to ViewLeaderboard, which calls ReadData before it asks for
 * counts, ids or records. Without a live client the data is an empty record, so the base takes its
 * no-rows path.
 */
using System.Globalization;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Home;

/// <summary>The online leaderboard: players by cups, with their rank.</summary>
public sealed class ViewLeaderboardMultiplayerMode : ViewLeaderboard
{
    public LeaderBoardDataMultiplayer data = new();

    public override TypeMode Mode => TypeMode.Multiplayer;

    protected override void ReadData() => data = Client?.dataLeaderboardMultiplayer ?? new LeaderBoardDataMultiplayer();
    protected override int RowCount => data.datas.Count;
    protected override string RowId(int index) => data.datas[index].Id;
    /// <summary>
    /// A rank of 7 becomes index 6 in the base; an unreadable, zero or negative one gives null and
    /// leads to NotListed.
    /// </summary>
    protected override int? ServerPlace => Number(data.myRankMultiplayer.Rank) is int p && p > 0 ? p : null;

    protected override void SetRecord(ElementLeaderBoard element, int index, bool own)
        => element.rankMultiplayers = own
            ? new RankMultiplayers(VariableSystem.IdPlayer, VariableSystem.NamePlayer, EnumText.Name(VariableSystem.NameAvatar), VariableSystem.LevelPlayer,
                VariableSystem.ScoreMultiplayer.ToString(CultureInfo.InvariantCulture), ((int)VariableSystem.RankCurrentMultiplayer).ToString(CultureInfo.InvariantCulture))
            : data.datas[index];

    /// <summary>
    /// The medal follows the place alone. The base passes index 3 when there are no rows, which
    /// gives -1 here just as NotListed does.
    /// </summary>
    protected override int YourMedal(int ownIndex, bool noData) => ownIndex is >= 0 and < 3 ? ownIndex : -1;
}
