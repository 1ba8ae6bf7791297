namespace Limbclash.Game.State;

/// <summary>
/// A fighter's pauses on the deadly ground: while a flag is false the ground neither hurts (isBeAttack)
/// nor pushes (isBeForce) this fighter; the ground sets it back 1 s later.
/// </summary>
[Serializable]
public sealed class PropGround
{
    public bool isBeAttack = true;
    public bool isBeForce = true;
}
