using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>Tags a colour button of the skin screen with the body part it paints.</summary>
public sealed class TypeBodyButton : Behaviour
{
    public TypeBody typeBody;
}
