using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>Marks an arm part of a fighter template; carries no behaviour.</summary>
public sealed class Arms : Behaviour
{
}
