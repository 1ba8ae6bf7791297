using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Marks an arm part of a fighter template; carries no behaviour.</summary>
public sealed class Arms : Behaviour
{
}
