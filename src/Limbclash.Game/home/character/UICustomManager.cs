using Limbclash.Engine;

namespace Limbclash.Game.Home;

/// <summary>A marker of the character scene; it does nothing.</summary>
public sealed class UICustomManager : Behaviour
{
}
