using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>One boss: its icon in the match, name (that of the boss skin it wears) and templates.</summary>
public sealed class BossConfig
{
    public required Sprite iconBoss;
    public required int idBoss;
    public required string nameBoss;
    /// <summary>The name of the boss's template on the character screen.</summary>
    public required string objBossInCustom;
    /// <summary>The name of the boss's fighter template.</summary>
    public required string objBoss;
    public required Vector2 sizeIcon;

    /// <summary>The key of the boss's in-use flag.</summary>
    public string KeyState => nameBoss + "_state";
}
