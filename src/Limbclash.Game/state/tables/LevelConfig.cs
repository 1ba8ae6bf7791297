namespace Limbclash.Game.State;

/// <summary>The fighter values of one story level.</summary>
public sealed class LevelConfig
{
    public required int idLevel;
    public required string nameMap;
    public required float healthPlayer;
    public required float damagePlayer;
    public required float healthEnemy;
    public required float damageEnemy;
}
