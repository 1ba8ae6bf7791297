using Limbclash.Game.State;
namespace Limbclash.Game.Weapons;

/// <summary>The boot on the right lower leg.</summary>
public sealed class BootRight : BootHalf
{
    protected override int LegIndex => (int)TypeBody.Leg_Down - 1;
}
