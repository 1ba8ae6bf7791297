using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>
/// Carries no behaviour. The game's design lists it among its leftover components; no scene of ours holds it, and it
/// is kept so that a scene or template naming it still loads.
/// </summary>
public sealed class ChangeRectMrecs : Behaviour
{
}
