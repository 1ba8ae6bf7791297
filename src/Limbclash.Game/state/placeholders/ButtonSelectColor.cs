using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>Carries no behaviour beyond the body part it names; kept so that the scenes that hold it load.</summary>
public sealed class ButtonSelectColor : Behaviour
{
    public TypeBody typeBody;
}
