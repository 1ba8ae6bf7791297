using Limbclash.Engine;

namespace Limbclash.Game.State;

#pragma warning disable CS8981 // the lower-case name is the one scenes carry
/// <summary>
/// Carries no behaviour. The game's design lists it among its leftover components; no scene of ours holds it, and it
/// is kept so that a scene or template naming it still loads.
/// </summary>
public sealed class test : Behaviour
{
}
#pragma warning restore CS8981
