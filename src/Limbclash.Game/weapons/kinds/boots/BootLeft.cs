using Limbclash.Game.State;
namespace Limbclash.Game.Weapons;

/// <summary>The boot on the left lower leg.</summary>
public sealed class BootLeft : BootHalf
{
    protected override int LegIndex => (int)TypeBody.Leg_Down_Left - 1;
}
