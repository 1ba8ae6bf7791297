using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>A fighter's side and look, written by the match set-up when it creates the fighter.</summary>
public class PlayerManagement : Behaviour
{
    public TypeCharacter typeCharacter;
    /// <summary>The skin of an online opponent.</summary>
    public SkinName skinName;
    /// <summary>Ordinary enemy or boss, for Enemy-side fighters.</summary>
    public TypeEnemy typeEnemy;
}
