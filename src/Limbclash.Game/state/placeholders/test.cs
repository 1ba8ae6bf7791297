using Limbclash.Engine;

namespace Limbclash.Game.State;

#pragma warning disable CS8981 // the lower-case name is the one scenes carry
/// <summary>Carries no behaviour; kept so that the scenes and templates that hold it load.</summary>
public sealed class test : Behaviour
{
}
#pragma warning restore CS8981
