using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The joystick driven by the mouse and touches: tracking, the axis, press and release, the tutorial freeze, fades.</summary>
public class AnalogicKnobTests : GameFixture
{
    // Player one's knob of the two-player mode: ring at (180, 545), touch area x 13.6..576.8, y 199.4..717.8.
    readonly AnalogicKnob knob;
    static readonly Vector2 Down = new(200f, 500f);

    public AnalogicKnobTests()
    {
        knob = KnobFactory.CreatePlayerOne(TypeMode.TwoPlayer);
        Host.Step();
    }

    void Mouse(Vector2 p, bool held, int frames = 1)
    {
        Input.SetMouse(p, held);
        Host.Step(frames);
    }

    void Touches(params Touch[] touches)
    {
        Input.SetTouches(touches);
        Host.Step();
    }

    [Theory]
    [InlineData(214f, 0f, 1.05f, 0f, 90f)]      // twice the travel to the right: clamped to 1.05
    [InlineData(0f, -53.5f, 0f, 0.5f, 0f)]      // half the travel upward on screen: the stick's v is positive
    [InlineData(-107f, 0f, -1f, 0f, -90f)]
    [InlineData(0f, 300f, 0f, -1.05f, 180f)]
    [InlineData(75.66f, -75.66f, 0.7071f, 0.7071f, 45f)]
    public void DraggingGivesTheAxisAndTheAngleClockwiseFromUp(float dx, float dy, float h, float v, float angle)
    {
        Mouse(Down, true);
        Mouse(Down + new Vector2(dx, dy), true);

        Assert.Equal(107f, knob._MaxDistance, 3);
        Assert.Equal(h, knob.NormalizedAxis.X, 3);
        Assert.Equal(v, knob.NormalizedAxis.Y, 3);
        Assert.Equal(h, knob.h, 3);
        Assert.Equal(v, knob.v, 3);
        Assert.Equal(angle, MathF.Abs(angle) == 180f ? MathF.Abs(knob.angle) : knob.angle, 2);
        Assert.Equal(new Vector2(dx, dy), knob.RawAxis);
        // The knob image sits at the clamped travel from where the finger went down.
        var expected = Down + new Vector2(h, -v) * 107f;
        Assert.Equal(expected.X, knob.knobPosition.X, 2);
        Assert.Equal(expected.Y, knob.knobPosition.Y, 2);
    }

    [Fact]
    public void AFingerThatGoesDownOutsideAndSlidesInIsNeverTracked()
    {
        Mouse(new Vector2(900f, 100f), true);
        Mouse(Down, true, frames: 3);
        Mouse(Down + new Vector2(60f, 0f), true);
        Assert.False(knob.isTouch);
        Assert.Equal(-1, knob.InsideAreaFingerId);
        Assert.Equal(Vector2.Zero, knob.NormalizedAxis);
        Mouse(Down, false);
        Assert.False(knob.isClickUp);
    }

    [Fact]
    public void FingersAreFollowedByIdAndASlidInFingerDoesNotBlockANewOne()
    {
        var outside = new Vector2(900f, 100f);
        Touches(new Touch(3, outside, TouchPhase.Began));
        Touches(new Touch(3, Down, TouchPhase.Moved)); // slid in: not taken
        Touches(new Touch(3, Down, TouchPhase.Stationary), new Touch(4, Down + new Vector2(0f, 10f), TouchPhase.Began));
        Assert.Equal(4, knob.InsideAreaFingerId);
        Assert.True(knob.isTouch);

        // The slid-in finger lifts; the tracked one keeps the stick although its place in the list changed.
        Touches(new Touch(4, Down + new Vector2(53.5f, 10f), TouchPhase.Moved));
        Assert.Equal(0.5f, knob.h, 3);
        Touches(new Touch(4, Down + new Vector2(53.5f, 10f), TouchPhase.Ended));
        Assert.False(knob.isTouch);
        Assert.True(knob.isClickUp);
    }

    [Fact]
    public void PressAndReleaseGiveIsTouchThenFalseAndOneReleaseEdge()
    {
        Mouse(Down, true);
        Assert.True(knob.isTouch);
        Assert.False(knob.isClickUp);
        // Dragged far out of the area, the finger is still the one tracked.
        Mouse(new Vector2(1000f, 80f), true);
        Assert.True(knob.isTouch);
        Assert.Equal(1.05f, knob.NormalizedAxis.Length(), 3);
        float heldAngle = knob.angle;

        Mouse(new Vector2(1000f, 80f), false);
        Assert.False(knob.isTouch);
        Assert.True(knob.isClickUp);
        Assert.True(knob.isTouchEnd);
        Assert.Equal(Vector2.Zero, knob.NormalizedAxis);
        Assert.Equal(heldAngle, knob.angle); // the skill fired on release aims where the stick pointed

        knob.isClickUp = false; // taken by the fighter control
        Mouse(new Vector2(1000f, 80f), false, frames: 60);
        Assert.False(knob.isClickUp);
        // The ring is back home and the knob image has glided onto it.
        Assert.Equal(knob.posBeginKnob, knob.ringPosition);
        Assert.True(Vector2.Distance(knob.knobPosition, knob.ringPosition) < 0.5f);
    }

    [Fact]
    public void AVanishedOrCancelledFingerReleasesTheStick()
    {
        Touches(new Touch(7, Down, TouchPhase.Began));
        Touches(new Touch(7, Down + new Vector2(30f, 0f), TouchPhase.Canceled));
        Assert.False(knob.isTouch);
        Assert.True(knob.isClickUp);

        knob.isClickUp = false;
        Touches(new Touch(8, Down, TouchPhase.Began));
        Touches(); // gone without an end
        Assert.False(knob.isTouch);
        Assert.True(knob.isClickUp);
        Assert.Equal(-1, knob.InsideAreaFingerId);
    }

    [Fact]
    public void WhileTheTutorialFreezesTheStickMovingChangesNothing()
    {
        Mouse(Down, true);
        Mouse(Down + new Vector2(50f, 0f), true);
        var axis = knob.NormalizedAxis;
        var image = knob.knobPosition;
        float angle = knob.angle;

        knob.isTouchtutorial = false;
        Mouse(Down + new Vector2(-80f, -90f), true, frames: 3);
        Assert.Equal(axis, knob.NormalizedAxis);
        Assert.Equal(angle, knob.angle);
        Assert.Equal(image, knob.knobPosition);
        Assert.Equal(axis.X, knob.h);

        // The next press thaws it.
        Mouse(Down, false);
        Mouse(Down, true);
        Assert.True(knob.isTouchtutorial);
        Mouse(Down + new Vector2(0f, -107f), true);
        Assert.Equal(1f, knob.v, 3);
    }

    [Fact]
    public void FadesAndTheReturnRunOnRealTimeEvenWhenTheGameIsPaused()
    {
        Assert.True(knob.autoHide);
        Host.RunSeconds(5f);
        Assert.Equal(0.25f, knob.imgCircle_1.alpha, 2); // faded after the set-up

        Time.timeScale = 0f;
        Mouse(Down, true);
        Mouse(Down + new Vector2(100f, 0f), true);
        Assert.Equal(Down, knob.ringPosition); // the ring came under the finger
        Host.RunSeconds(0.5f);
        Assert.Equal(1f, knob.imgCircle_1.alpha, 2);
        Assert.Equal(1f, knob.imgCircle_2.alpha, 2);

        Mouse(Down + new Vector2(100f, 0f), false);
        Host.RunSeconds(2f);
        Assert.Equal(0.1f, knob.imgCircle_1.alpha, 2);
        Assert.Equal(0.1f, knob.imgCircle_2.alpha, 2);
        Assert.True(Vector2.Distance(knob.knobPosition, knob.posBeginKnob) < 0.5f);
    }

    [Fact]
    public void AHiddenJoystickForgetsItsFingerAndDoesNotTakeItBack()
    {
        Mouse(Down, true);
        knob.transform.parent!.gameObject.SetActive(false);
        Assert.DoesNotContain(knob, ScreenLayer.All);
        knob.transform.parent!.gameObject.SetActive(true);
        Mouse(Down + new Vector2(60f, 0f), true, frames: 2);
        Assert.Equal(-1, knob.InsideAreaFingerId);
        Assert.Contains(knob, ScreenLayer.All);
    }
}
