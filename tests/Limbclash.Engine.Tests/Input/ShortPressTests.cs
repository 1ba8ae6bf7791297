/*
 * Feeds scripted mouse and key events to the engine and checks that none is lost when press and
 * release fall between two frames. Tests queue events on the device, then call Frame, which polls
 * them and steps the engine; results are read from Input, from a button's click count or from the
 * text of an input field. Mouse clicks are spread over frames, one down and one up, while queued
 * Backspaces all act in a single frame.
 */
using System.Numerics;

namespace Limbclash.Engine.Tests;

/// <summary>Presses shorter than a frame, from a scripted window system: each one the system reports counts.</summary>
public class ShortPressTests : EngineFixture
{
    readonly ScriptedInputBackend device = new();
    readonly Canvas canvas;

    public ShortPressTests() => canvas = UIFactory.CreateCanvas("ui");

    /// <summary>
    /// Polls before it steps, so events queued by the test are seen by the very next frame.
    /// </summary>
    void Frame(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            device.Poll();
            Host.Step();
        }
    }

    /// <summary>
    /// Puts a button under the pointer and runs one frame, so the pointer is in place before any
    /// press. Returns the count so far, which must be 0: moving over the button is no click.
    /// </summary>
    int CountingButton()
    {
        var b = UIFactory.CreateButton(canvas, "accept", "accept", Vector2.Zero, new Vector2(200f, 80f));
        b.onClick.AddListener(() => clicks++);
        device.MoveTo(new Vector2(640f, 360f));
        Frame();
        return clicks;
    }

    /// <summary>
    /// Starts at 0 for each test and each row, because xUnit makes a new instance of the class for
    /// every one.
    /// </summary>
    int clicks;

    [Theory]
    // clicks between two frames, frames run after them, clicks expected
    [InlineData(1, 2, 1)]
    [InlineData(2, 4, 2)]
    [InlineData(5, 10, 5)]
    [InlineData(5, 4, 2)]   // the waiting ones come one frame down, one up: two of five within four frames
    public void EveryClickBetweenTwoFramesReachesTheButton(int quickClicks, int frames, int expected)
    {
        Assert.Equal(0, CountingButton());
        device.Click(0, quickClicks);
        Frame(frames);
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void AClickBetweenTwoFramesIsDownForOneFrameAndUpInTheNext()
    {
        device.Click();
        Frame();
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));
        Frame();
        Assert.True(Input.GetMouseButtonUp(0));
        Frame();
        // The third frame shows nothing of the click: the up state too lasts one frame only.
        Assert.False(Input.GetMouseButton(0) || Input.GetMouseButtonUp(0) || Input.GetMouseButtonDown(0));
    }

    [Fact]
    public void AHeldButtonReleasedAndPressedAgainBetweenFramesClicksTwice()
    {
        CountingButton();
        device.PressButton(0);
        Frame(3);
        device.ReleaseButton(0);
        // The poll finds the button down as it was before, so comparing states alone would miss
        // this click. The release in between has to be reported as an event.
        device.PressButton(0); // still down at the poll
        // One frame shows the button up, which makes the first click, and the next shows it down
        // again.
        Frame(2);
        device.ReleaseButton(0);
        Frame(2);
        // One click for each release.
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AnOrdinaryClickOverSeveralFramesCountsOnce()
    {
        CountingButton();
        device.PressButton(0);
        Frame(5);
        device.ReleaseButton(0);
        Frame(5);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AKeyTapBetweenTwoFramesIsSeen()
    {
        device.TapKey(Key.Escape);
        Frame();
        Assert.True(Input.GetKeyDown(Key.Escape));
        Assert.True(Input.GetKey(Key.Escape));
        Frame();
        Assert.True(Input.GetKeyUp(Key.Escape));
        Assert.False(Input.GetKeyDown(Key.Escape));
    }

    [Theory]
    // quick Backspaces between two frames, characters left of "abcdefghij"
    [InlineData(1, "abcdefghi")]
    [InlineData(4, "abcdef")]
    [InlineData(24, "")]
    public void EachQueuedBackspaceDeletesOneCharacter(int taps, string left)
    {
        var field = UIFactory.CreateInputField(canvas, "name", Vector2.Zero, new Vector2(300f, 50f), "Your name");
        field.text = "abcdefghij";
        // The field must be active to receive the keys.
        field.ActivateInputField();
        Frame();
        device.TapKey(Key.Backspace, taps);
        // One frame takes all the taps: 4 of them leave "abcdef". With 24 taps on ten characters,
        // the 14 left over find an empty field and do nothing.
        Frame();
        Assert.Equal(left, field.text);
        Frame(3);
        Assert.Equal(left, field.text); // no key is taken as held afterwards
    }

    [Fact]
    public void AHeldKeyRepeatsOnceForItsPressAndThenAtTheRepeatRateOnly()
    {
        var field = UIFactory.CreateInputField(canvas, "name", Vector2.Zero, new Vector2(300f, 50f), "Your name");
        field.text = "abcdefghij";
        field.ActivateInputField();
        Frame();
        device.PressKey(Key.Backspace);
        Frame();
        Assert.Equal("abcdefghi", field.text);
        Frame(2);
        Assert.Equal("abcdefghi", field.text); // before the repeat delay
        device.ReleaseKey(Key.Backspace);
        // The release deletes nothing more, so the whole press has cost one character.
        Frame();
        Assert.Equal("abcdefghi", field.text);
    }
}
