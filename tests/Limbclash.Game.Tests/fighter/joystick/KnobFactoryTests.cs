using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The match's joysticks: which side player one's stands on, and the computer fighters' clones.</summary>
public class KnobFactoryTests : GameFixture
{
    [Theory]
    [InlineData(TypeMode.OnePlayer, false, KnobSide.Left)]
    [InlineData(TypeMode.OnePlayer, true, KnobSide.Right)]
    [InlineData(TypeMode.Survival, true, KnobSide.Right)]
    [InlineData(TypeMode.Multiplayer, true, KnobSide.Right)]
    [InlineData(TypeMode.TwoPlayer, true, KnobSide.Left)] // each player keeps their side
    public void TheJoystickSideSettingMovesPlayerOnesKnob(TypeMode mode, bool rightSide, KnobSide expected)
    {
        VariableSystem.ControlJoystickLeftRight = rightSide;
        Assert.Equal(expected, KnobFactory.PlayerOneSide(mode));
        var knob = KnobFactory.CreatePlayerOne(mode);
        Host.Step();
        Assert.Equal(expected == KnobSide.Left, knob.ringPosition.X < Screen.width / 2f);
        Assert.True(knob.IsInsideArea(knob.ringPosition));
        Assert.False(knob.IsInsideArea(new Vector2(Screen.width - knob.ringPosition.X, knob.ringPosition.Y)));
    }

    [Fact]
    public void TheShippedDataIsValidAndAMissingPlacementIsNamed()
    {
        var data = KnobFactory.Data;
        data.Validate(KnobData.AssetPath); // the shipped data is valid
        var broken = new KnobData { placements = new() { ["Left"] = data.Placement(KnobSide.Left) } };
        var e = Assert.Throws<AssetException>(() => broken.Validate("Data/Joystick"));
        Assert.Contains("Right", e.Message);
    }

    [Fact]
    public void ACloneReadsNoInputDrawsNothingAndKeepsWhatItsOpponentWrites()
    {
        var clone = KnobFactory.CreateClone();
        Host.Step();
        Assert.False(clone.imgCircle_1.enabled);
        Assert.False(clone.imgCircle_2.enabled);
        Assert.Null(clone.GetComponent<KnobKeyboardBinding>());
        Assert.DoesNotContain(clone, ScreenLayer.All);
        Assert.NotNull(clone.transform.parent); // the group the fighter's death destroys

        // A mouse press in its area and held keys do nothing to it.
        Input.SetMouse(clone.ringPosition, true);
        Input.SetKey(Key.W, true);
        Input.SetGamepad(0, true, new Vector2(1f, 0f));
        Host.Step(3);
        Assert.False(clone.isTouch);
        Assert.False(clone.PressFrom(this));

        // Its opponent logic writes the outputs, and they stay as written.
        clone.IsClick(true);
        clone.h = 0.5f;
        clone.v = 0.4f;
        clone.angle = 51f;
        Host.Step(3);
        Assert.True(clone.isTouch);
        Assert.Equal((0.5f, 0.4f, 51f), (clone.h, clone.v, clone.angle));
        clone.IsClick(false);
        Assert.True(clone.isClickUp);
    }
}
