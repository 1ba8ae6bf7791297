using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>
/// Developer test: writes where <see cref="needle"/> first occurs in <see cref="haystack"/>.
/// Nothing in the game's flow uses it: it is one of the developer test components the game's design keeps, and
/// lives here with the developer switch.
/// </summary>
public sealed class TestWeapon : Behaviour
{
    public string needle = "ll";
    public string haystack = "hello";

    protected override void Start() => Debug.Log("index = " + haystack.IndexOf(needle, StringComparison.Ordinal));
}
