using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>Carries no behaviour; kept on fighter templates.</summary>
public sealed class PlayerAnimation : Behaviour
{
}
