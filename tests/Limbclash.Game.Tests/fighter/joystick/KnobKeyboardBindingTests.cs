using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>Keys and gamepads driving the two knobs of the two-player mode, and who owns a knob.</summary>
public class KnobKeyboardBindingTests : GameFixture
{
    readonly AnalogicKnob one, two;

    public KnobKeyboardBindingTests()
    {
        one = KnobFactory.CreatePlayerOne(TypeMode.TwoPlayer);
        two = KnobFactory.CreatePlayerTwo();
        Host.Step();
    }

    void Keys(bool down, params Key[] keys)
    {
        foreach (var k in keys) Input.SetKey(k, down);
        Host.Step();
    }

    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f, 0f)]
    [InlineData(new[] { Key.D }, 1f, 0f, 90f)]
    [InlineData(new[] { Key.W, Key.D }, 0.7071f, 0.7071f, 45f)]
    [InlineData(new[] { Key.A, Key.S }, -0.7071f, -0.7071f, -135f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f, 0f)] // opposite keys cancel, but the stick is held
    public void HeldKeysGiveAFullTravelDirection(Key[] keys, float h, float v, float angle)
    {
        Keys(true, keys);
        Assert.True(one.isTouch);
        Assert.Equal(h, one.h, 3);
        Assert.Equal(v, one.v, 3);
        Assert.Equal(angle, one.angle, 2);
        Assert.False(two.isTouch);
    }

    [Fact]
    public void WasdAndArrowsDriveTheirOwnKnobsAndAllKeysUpIsTheRelease()
    {
        Keys(true, Key.W, Key.D);
        Keys(true, Key.Left);
        Assert.Equal(-1f, two.h, 3);
        Assert.Equal(-90f, two.angle, 2);
        Assert.Equal(0.7071f, one.h, 3);

        Keys(false, Key.W);
        Assert.True(one.isTouch);
        Assert.Equal(new Vector2(1f, 0f), one.NormalizedAxis);
        Assert.False(one.isClickUp);

        Keys(false, Key.D);
        Assert.False(one.isTouch);
        Assert.True(one.isClickUp);
        Assert.True(one.isTouchEnd);
        Assert.True(two.isTouch);
        Assert.False(two.isClickUp);

        Keys(false, Key.Left);
        Assert.False(two.isTouch);
        Assert.True(two.isClickUp);
    }

    [Theory]
    [InlineData(true, 0.15f, 0f, false)]  // inside the dead zone
    [InlineData(true, 0.5f, 0f, true)]
    [InlineData(true, 0f, 0.9f, true)]
    [InlineData(false, 1f, 0f, false)]    // not connected
    public void AGamepadStickPressesBeyondTheDeadZone(bool connected, float x, float y, bool pressed)
    {
        Input.SetGamepad(0, connected, new Vector2(x, y));
        Host.Step();
        Assert.Equal(pressed, one.isTouch);
        Assert.False(two.isTouch); // pad 1 drives player one, pad 2 player two
        if (!pressed) return;
        Assert.Equal(x, one.h, 3);
        Assert.Equal(y, one.v, 3);

        Input.SetGamepad(0, connected, new Vector2(0.1f, 0f));
        Host.Step();
        Assert.False(one.isTouch);
        Assert.True(one.isClickUp);
    }

    [Fact]
    public void ThePointerAndTheKeysDoNotFight()
    {
        var inside = new Vector2(200f, 500f);
        Input.SetMouse(inside, true);
        Host.Step();
        Input.SetMouse(inside + new Vector2(-107f, 0f), true);
        Keys(true, Key.D);
        Assert.Equal(-1f, one.h, 3); // the pointer pressed first and keeps the knob
        Assert.Same(one, one.PressedBy);

        Input.SetMouse(inside, false);
        Host.Step(3);
        Assert.False(one.isTouch); // D is still held, but it came while the pointer had the knob
        Assert.True(one.isClickUp);

        Keys(false, Key.D);
        Keys(true, Key.D);
        Assert.True(one.isTouch);
        Assert.Equal(1f, one.h, 3);

        // A press of the mouse while the keys hold the knob is not taken, not even once the keys let go.
        Input.SetMouse(inside, true);
        Host.Step();
        Assert.Equal(1f, one.h, 3);
        Keys(false, Key.D);
        Host.Step(2);
        Assert.False(one.isTouch);
        Assert.Equal(-1, one.InsideAreaFingerId);
    }

    [Fact]
    public void TheBindingsAreShownUnderTheirJoystick()
    {
        var solo = KnobFactory.CreatePlayerOne(TypeMode.OnePlayer);
        string Label(AnalogicKnob k) => k.GetComponent<KnobKeyboardBinding>()!.Label;
        Assert.Equal("WASD", Label(one));
        Assert.Equal("ARROWS", Label(two));
        Assert.Equal("WASD  ·  ARROWS", Label(solo));
        Input.SetGamepad(1, true, Vector2.Zero);
        Assert.Equal("ARROWS  ·  PAD 2", Label(two));
    }
}
