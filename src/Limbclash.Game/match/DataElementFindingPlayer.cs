namespace Limbclash.Game;

/// <summary>One participant of a simulated online match: entry 0 is the player, 1 to 3 the opponents.</summary>
[Serializable]
public sealed class DataElementFindingPlayer
{
    public string ID = "";
    /// <summary>0 for the player, 1 to 3 for the opponents; equals the fighter's PlayerControls.idPlayer.</summary>
    public int idPlayer;
    public SkinName skinName;
    public string name = "";
    public float damage, health;
    public NameWeapon weaponName;
    public int levelWeapon;
    public StatusPlayer status;
}
