using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>Developer test: writes where <see cref="needle"/> first occurs in <see cref="haystack"/>.</summary>
public sealed class TestWeapon : Behaviour
{
    public string needle = "ll";
    public string haystack = "hello";

    protected override void Start() => Debug.Log("index = " + haystack.IndexOf(needle, StringComparison.Ordinal));
}
