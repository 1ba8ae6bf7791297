using Limbclash.Game.State;
namespace Limbclash.Game.Ui;

/// <summary>
/// Developer test of a panel kept for the whole run: the first copy to wake registers and survives scene
/// loads, a later copy removes its object, and every copy starts hidden.
/// Nothing in the game's flow uses it: it is one of the developer test components the game's design keeps, and
/// lives here with the developer switch.
/// </summary>
public sealed class TestMrecADS : PanelBase
{
    public static TestMrecADS? instance;
    /// <summary>A copy has woken and registered.</summary>
    public static bool isAwake;

    protected override void Awake()
    {
        if (FirstInstance.Keep(ref instance, this)) isAwake = true;
        Hide();
    }

    protected override void OnDestroy() => FirstInstance.Release(ref instance, this);
}
