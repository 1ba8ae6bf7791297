using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Checks;

/// <summary>A check scene: the two joysticks of the two-player mode with a readout of what each gives.</summary>
public static class KnobDemo
{
    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color(0.09f, 0.11f, 0.16f);
        var one = KnobFactory.CreatePlayerOne(TypeMode.TwoPlayer);
        var two = KnobFactory.CreatePlayerTwo();
        var view = new GameObject("KnobDemoView").AddComponent<KnobDemoView>();
        view.knobs = new[] { one, two };
    }
}
