/*
 * Holds one row per level with the map name and the health and damage of player and enemy.
 * Validate checks the list itself, then each row: its id against its position, its map name, and
 * the four fighter values, each against a floor and a ceiling.
 */
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The per-level fighter values ("Data/DataLevels").</summary>
public sealed class DataLevel : IValidatedAsset
{
    public const string Path = "Data/DataLevels";

    public static readonly ResourceAsset<DataLevel> assets = new(Path);

    public required List<LevelConfig> listLevelConfig;

    /// <summary>The largest health or damage of a level's fighter: far above any level, well within a float's whole numbers.</summary>
    public const float MaxFighterValue = 100_000f;

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.Rows(listLevelConfig, nameof(listLevelConfig));
        for (int i = 0; i < listLevelConfig.Count; i++)
        {
            var l = listLevelConfig[i];
            string row = AssetCheck.Row(nameof(listLevelConfig), i);
            // The id is checked against the row's position i, so inserting or moving a row means
            // renumbering the rows it shifts.
            check.Id(l.idLevel, i, row, nameof(l.idLevel));
            check.Text(l.nameMap, row, nameof(l.nameMap));
            check.Positive(l.healthPlayer, row, nameof(l.healthPlayer));
            check.Positive(l.damagePlayer, row, nameof(l.damagePlayer));
            check.Positive(l.healthEnemy, row, nameof(l.healthEnemy));
            check.Positive(l.damageEnemy, row, nameof(l.damageEnemy));
            // The Positive checks set the floor and Range adds the ceiling: a health of 150,000
            // passes the first and fails here.
            check.Range(l.healthPlayer, 0, MaxFighterValue, row, nameof(l.healthPlayer));
            check.Range(l.damagePlayer, 0, MaxFighterValue, row, nameof(l.damagePlayer));
            check.Range(l.healthEnemy, 0, MaxFighterValue, row, nameof(l.healthEnemy));
            check.Range(l.damageEnemy, 0, MaxFighterValue, row, nameof(l.damageEnemy));
        }
    }
}
