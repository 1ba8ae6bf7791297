using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>The online ranks ("Data/DataRankMultiplayers"), one row per rank, and the cups won or lost by place.</summary>
public sealed class DataRankMultiplayer : IValidatedAsset
{
    public const string Path = "Data/DataRankMultiplayers";

    public static readonly ResourceAsset<DataRankMultiplayer> asset = new(Path);

    public required List<RankMultiplayerConfig> listRankMultiplayerConfig;
    /// <summary>Cups won or lost by place 1, 2, 3 and 4.</summary>
    public List<int> listValueCup = [];

    static DataRankMultiplayer Table => asset.Required;

    public static int Count => Table.listRankMultiplayerConfig.Count;
    public static List<RankMultiplayerConfig> GetListRank() => Table.listRankMultiplayerConfig;
    public static List<int> GetListValueCup() => Table.listValueCup;

    /// <summary>The first row of a rank; none when the table has none.</summary>
    public static RankMultiplayerConfig? GetInforRankMultiplayer(TypeRank rank) => Table.listRankMultiplayerConfig.FirstOrDefault(r => r.typeRank == rank);

    /// <summary>Whether the player is 15 cups or fewer from leaving the current rank upward (never at rank S).</summary>
    public static bool CheckIsUpRank()
    {
        var rank = VariableSystem.RankCurrentMultiplayer;
        if (rank == TypeRank.S || GetInforRankMultiplayer(rank) is not { } row) return false;
        return row.expToUp - VariableSystem.ScoreMultiplayer < 16;
    }

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        var ranks = Enum.GetValues<TypeRank>();
        check.Rows(listRankMultiplayerConfig, nameof(listRankMultiplayerConfig));
        check.That(listRankMultiplayerConfig.Count == ranks.Length, "the table", nameof(listRankMultiplayerConfig),
            $"holds {listRankMultiplayerConfig.Count} rows; there is one per rank ({string.Join(", ", ranks)})");
        for (int i = 0; i < listRankMultiplayerConfig.Count; i++)
        {
            var r = listRankMultiplayerConfig[i];
            string row = AssetCheck.Row(nameof(listRankMultiplayerConfig), i, r.typeRank.ToString());
            check.Id(r.idRank, i, row, nameof(r.idRank));
            check.That(r.typeRank == ranks[i], row, nameof(r.typeRank), $"the row at position {i} must be rank {ranks[i]}");
            check.Text(r.nameRank, row, nameof(r.nameRank));
            check.Sprite(r.sprRank, row, nameof(r.sprRank));
            check.Positive(r.expToUp, row, nameof(r.expToUp));
        }
        // the roster reads the cups of a second place
        check.List(listValueCup, "the table", nameof(listValueCup), 4);
    }
}
