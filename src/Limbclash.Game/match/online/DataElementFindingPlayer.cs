using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>One participant of a simulated online match: entry 0 is the player, 1 to 3 the opponents.</summary>
[Serializable]
public sealed class DataElementFindingPlayer
{
    /// <summary>The device id of a real participant (the player's own for entry 0); empty for a generated one.</summary>
    public string ID = "";
    /// <summary>0 for the player, 1 to 3 for the opponents; equals the fighter's PlayerControls.idPlayer.</summary>
    public int idPlayer;
    public TypeRank typeRank;
    /// <summary>The experience level.</summary>
    public int level;
    public SkinName skinName;
    public Sprite? sprAvatar;
    public string name = "";
    public float damage, health;
    public NameWeapon weaponName;
    /// <summary>The weapon's upgrade level, 1 to 3.</summary>
    public int levelWeapon;
    public StatusPlayer status;
    /// <summary>Seconds the lobby waits before it reveals this participant (0 for the player).</summary>
    public float timeFind;
    public int sttWin;
}
