using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The player's joystick in a match: faded while keys or a gamepad drive it, shown while the mouse does.</summary>
public class KnobInputLookTests : MatchFixture
{
    readonly AnalogicKnob knob;

    public KnobInputLookTests()
    {
        Open(TypeMode.OnePlayer, 2);
        knob = Map.joyStick!;
        RunSeconds(6f); // at rest: faded by its own fading
    }

    /// <summary>Runs some seconds and returns the most alpha either ring showed meanwhile, and the ring's alpha at the end.</summary>
    (float most, float end) Watch(float seconds)
    {
        float most = 0f;
        for (int i = 0; i < (int)(seconds * 60f); i++)
        {
            Host.Step();
            most = MathF.Max(most, MathF.Max(knob.imgCircle_1.alpha, knob.imgCircle_2.alpha));
        }
        return (most, knob.imgCircle_1.alpha);
    }

    [Fact]
    public void KeysDriveTheKnobWithoutShowingIt()
    {
        float rest = knob.imgCircle_1.alpha;
        Assert.True(rest < 0.3f, $"at rest the ring shows at {rest}");
        Input.SetKey(Key.D, true);
        var (most, end) = Watch(1f);
        Assert.True(knob.isTouch);
        Assert.True(most <= rest + 1e-3f, $"the rings rose to {most} while the keys drove the knob");
        Assert.True(end <= 0.1f + 1e-3f, $"{end}");
        Input.SetKey(Key.D, false);
        Assert.True(Watch(1f).most <= rest + 1e-3f);
    }

    [Fact]
    public void AGamepadDrivesTheKnobWithoutShowingIt()
    {
        Input.SetGamepad(0, true, new Vector2(0.8f, 0.5f));
        var (most, _) = Watch(1f);
        Assert.True(knob.isTouch);
        Assert.True(most < 0.3f, $"the rings rose to {most}");
    }

    [Fact]
    public void TheMouseShowsTheKnobItDrives()
    {
        Input.SetMouse(knob.posBeginKnob, true);
        var (_, end) = Watch(1f);
        Assert.True(knob.isTouch);
        Assert.True(end > 0.99f, $"the ring shows at {end} under the mouse");

        // Keys after the mouse: faded again.
        Input.SetMouse(knob.posBeginKnob, false);
        Host.Step();
        Input.SetKey(Key.A, true);
        Assert.True(Watch(1f).end <= 0.1f + 1e-3f);
    }
}
