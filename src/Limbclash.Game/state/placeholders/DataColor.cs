using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>Carries no behaviour; kept so that the scenes and templates that hold it load.</summary>
public sealed class DataColor : Behaviour
{
}
