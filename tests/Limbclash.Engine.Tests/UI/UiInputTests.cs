/*
 * Drives the UI controls with simulated mouse, finger, wheel and key input and checks what they
 * report back. Input calls only set the device state; the controls react when Host.Step runs a
 * frame, so each helper pairs the two and a test asserts after the step. The tests build controls
 * on the shared canvas, collect callbacks in a list and compare the whole list, which catches
 * missing, doubled and misordered calls alike. Pointer positions are screen pixels from the
 * top-left corner of a 1280x720 screen, while control positions count upwards from the canvas
 * centre, so (0, 200) lies at (640, 160).
 */
using System.Numerics;

namespace Limbclash.Engine.Tests;

public class UiInputTests : EngineFixture
{
    readonly Canvas canvas;

    public UiInputTests() => canvas = UIFactory.CreateCanvas("ui"); // after the fixture has reset the world

    /// <summary>
    /// Reads the rectangle at the moment of the call, so take the centre again after anything has
    /// moved or scrolled.
    /// </summary>
    static Vector2 CenterOf(Component c) => RectTransform.Of(c.gameObject).GetScreenRect().center;

    /// <summary>
    /// Press and Release each run one frame, so the controls see the button go down and come up as
    /// separate changes.
    /// </summary>
    void Press(Vector2 p) { Input.SetMouse(p, true); Host.Step(); }
    void Release(Vector2 p) { Input.SetMouse(p, false); Host.Step(); }
    void Click(Vector2 p) { Press(p); Release(p); }

    /// <summary>
    /// The pointer passes through evenly spaced points, one frame each, and the last (i = steps) is
    /// exactly the target, so the release adds no movement of its own.
    /// </summary>
    void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Press(from);
        for (int i = 1; i <= steps; i++) { Input.SetMouse(Vector2.Lerp(from, to, i / (float)steps), true); Host.Step(); }
        Release(to);
    }

    /// <summary>
    /// The name serves as object name, label and log entry, so the order of the log tells which
    /// button was clicked when.
    /// </summary>
    Button CountingButton(Component parent, string name, Vector2 pos, List<string> log)
    {
        var b = UIFactory.CreateButton(parent, name, name, pos, new Vector2(200f, 80f));
        b.onClick.AddListener(() => log.Add(name));
        return b;
    }

    /// <summary>
    /// The buttons are 200 wide, so on the screen "below" spans x 540 to 740, "above" 590 to 790
    /// and "popup" 390 to 590. The clicks at 600, 550 and 760 therefore meet below and above, below
    /// and popup, and above alone.
    /// </summary>
    [Fact]
    public void OnlyTheTopElementUnderThePointerGetsTheClick()
    {
        var log = new List<string>();
        CountingButton(canvas, "below", Vector2.Zero, log);
        CountingButton(canvas, "above", new Vector2(50f, 0f), log); // later sibling: drawn over the first
        var overlay = UIFactory.CreateCanvas("popup", sortingOrder: 5);
        CountingButton(overlay, "popup", new Vector2(-150f, 0f), log);

        Click(new Vector2(640f - 40f, 360f)); // the first and the second overlap here
        Click(new Vector2(640f - 90f, 360f)); // the popup canvas lies over the first button here
        Click(new Vector2(640f + 120f, 360f));
        Assert.Equal(new[] { "above", "popup", "above" }, log);
        Assert.True(EventSystem.IsPointerOverGameObject());
        Input.SetMouse(new Vector2(10f, 10f), false);
        Host.Step();
        Assert.False(EventSystem.IsPointerOverGameObject());
    }

    /// <summary>
    /// Both buttons cover the same spot and "front" is the later sibling, so "back" gets a click
    /// only when nothing of "front" catches the pointer.
    /// </summary>
    [Fact]
    public void InertControlsStillCatchThePointerWhileGroupsThatDoNotBlockLetItThrough()
    {
        var log = new List<string>();
        CountingButton(canvas, "back", Vector2.Zero, log);
        var front = CountingButton(canvas, "front", Vector2.Zero, log);
        var p = new Vector2(640f, 360f);

        front.interactable = false;
        Click(p);
        Assert.Empty(log); // the inert front button takes the click and does nothing

        front.interactable = true;
        var group = front.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        Click(p);
        Assert.Empty(log);

        // The group is still not interactable here: letting the pointer through depends on
        // blocksRaycasts alone.
        group.blocksRaycasts = false;
        Click(p);
        Assert.Equal(new[] { "back" }, log);

        group.blocksRaycasts = true;
        group.interactable = true;
        front.GetComponent<Image>()!.raycastTarget = false;
        // The label is a graphic of its own on top of the button's image, so both must stop being
        // targets before the pointer passes.
        front.GetComponentInChildren<Text>()!.raycastTarget = false;
        Click(p);
        Assert.Equal(new[] { "back", "back" }, log);
    }

    /// <summary>
    /// A click is reported on release, once, and only if the press began on that same button;
    /// holding for several frames or waiting afterwards adds nothing.
    /// </summary>
    [Fact]
    public void AClickNeedsPressAndReleaseOverTheSameButton()
    {
        var log = new List<string>();
        var b = CountingButton(canvas, "ok", Vector2.Zero, log);
        var inside = CenterOf(b);
        var outside = new Vector2(100f, 100f);

        Press(inside);
        Assert.True(b.isPressed);
        Host.Step(3);
        Assert.Empty(log);
        Release(inside);
        Assert.Equal(new[] { "ok" }, log);
        Host.Step(3);
        Assert.Single(log);

        Press(inside); Release(outside); // slid off before letting go
        Press(outside); Release(inside); // pressed elsewhere
        Assert.Single(log);

        // A finger works the same way.
        Input.SetTouches(new[] { new Touch(3, inside, TouchPhase.Began) });
        Host.Step();
        // The finger is lifted by leaving the list, without a touch in the Ended phase, and that
        // still completes the click.
        Input.SetTouches(Array.Empty<Touch>());
        Host.Step();
        Assert.Equal(2, log.Count);
    }

    /// <summary>
    /// Each finger is tracked by its id: the second press must not release the first, and lifting
    /// finger 2 must leave finger 1 down.
    /// </summary>
    [Fact]
    public void TwoFingersPressTwoButtonsAtOnce()
    {
        var left = UIFactory.CreateImage(canvas, "left", new Vector2(-300f, 0f), new Vector2(200f, 200f), Color.white).gameObject.AddComponent<PressRecorder>();
        var right = UIFactory.CreateImage(canvas, "right", new Vector2(300f, 0f), new Vector2(200f, 200f), Color.white).gameObject.AddComponent<PressRecorder>();
        var l = CenterOf(left); var r = CenterOf(right);
        Input.SetTouches(new[] { new Touch(1, l, TouchPhase.Began) });
        Host.Step();
        Input.SetTouches(new[] { new Touch(1, l, TouchPhase.Stationary), new Touch(2, r, TouchPhase.Began) });
        Host.Step();
        Assert.Equal((1, 0), (left.Downs, left.Ups));
        Assert.Equal((1, 0), (right.Downs, right.Ups));
        Input.SetTouches(new[] { new Touch(1, l, TouchPhase.Stationary), new Touch(2, r, TouchPhase.Ended) });
        Host.Step();
        Assert.Equal((1, 0), (left.Downs, left.Ups));
        Assert.Equal((1, 1), (right.Downs, right.Ups));
    }

    /// <summary>
    /// Counts raw presses and releases, which a button's onClick would merge into one event.
    /// </summary>
    sealed class PressRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public int Downs, Ups;
        public void OnPointerDown(PointerEventData e) => Downs++;
        public void OnPointerUp(PointerEventData e) => Ups++;
    }

    /// <summary>
    /// With 400 pixels of travel centred on x 640, the value is (x - 440) / 400 * 30, rounded to a
    /// whole number and held within 0 to 30.
    /// </summary>
    [Fact]
    public void SliderFollowsThePointerAcrossItsTrack()
    {
        var s = UIFactory.CreateSlider(canvas, "s", Vector2.Zero, 434f, 0f, 30f, 15f); // the handle travels 400
        s.wholeNumbers = true;
        var seen = new List<float>();
        s.onValueChanged.AddListener(seen.Add);
        float left = 640f - 200f, y = 360f;

        Press(new Vector2(left + 110f, y));
        Assert.Equal(8f, s.value); // 0.275 of 30, rounded
        Input.SetMouse(new Vector2(left + 290f, y), true); Host.Step();
        // 290 / 400 is 0.725, and 0.725 of 30 is 21.75, which rounds to 22.
        Assert.Equal(22f, s.value);
        Input.SetMouse(new Vector2(left + 900f, y), true); Host.Step();
        Release(new Vector2(left + 900f, y));
        Assert.Equal(30f, s.value);
        // Releasing where the pointer already was changes no value, so 30 is reported once.
        Assert.Equal(new[] { 8f, 22f, 30f }, seen);
        // The handle is placed by its anchor as a share of the track, so 1 is the far end.
        Assert.Equal(1f, s.handleRect!.anchorMin.X);

        s.interactable = false;
        Drag(new Vector2(left, y), new Vector2(left + 200f, y));
        Assert.Equal(30f, s.value);
    }

    [Fact]
    public void DropdownOpensAListAndTakesTheChosenEntry()
    {
        var d = UIFactory.CreateDropdown(canvas, "lang", new Vector2(0f, 200f), new Vector2(300f, 50f), new[] { "English", "Deutsch", "Español" });
        var seen = new List<int>();
        d.onValueChanged.AddListener(seen.Add);
        Assert.Equal("English", d.captionText!.text);

        Click(CenterOf(d));
        Assert.True(d.IsExpanded);
        // The entry can be found only while the list is open; its name carries the index, counted
        // from 0, and the caption.
        var entry = GameObject.Find("Item 2: Español")!;
        Click(CenterOf(entry.transform));
        Assert.False(d.IsExpanded);
        Assert.Equal(2, d.value);
        Assert.Equal(new[] { 2 }, seen);
        Assert.Equal("Español", d.captionText.text);

        // A click beside the open list closes it and changes nothing, and reaches nothing behind it.
        var log = new List<string>();
        CountingButton(canvas, "behind", new Vector2(0f, -200f), log);
        Click(CenterOf(d));
        Assert.True(d.IsExpanded);
        // This is the centre of the "behind" button, 200 below the middle, so an empty log proves
        // that the open list took the click.
        Click(new Vector2(640f, 560f));
        Assert.False(d.IsExpanded);
        Assert.Equal(new[] { 2 }, seen);
        Assert.Empty(log);
    }

    /// <summary>
    /// Listeners hear real changes only: the click and the first assignment count, while the
    /// repeated assignment and the silent setter add nothing.
    /// </summary>
    [Fact]
    public void ToggleFlipsOnClickAndTellsEveryChange()
    {
        var t = UIFactory.CreateToggle(canvas, "music", "MUSIC", Vector2.Zero, 260f, true);
        var seen = new List<bool>();
        t.onValueChanged.AddListener(seen.Add);
        Click(CenterOf(t));
        Assert.False(t.isOn);
        Assert.Equal(0f, t.graphic!.stateAlpha);
        t.isOn = true;
        t.isOn = true;
        t.SetIsOnWithoutNotify(false);
        Assert.Equal(new[] { false, true }, seen);
    }

    /// <summary>
    /// onEndEdit fires once for each edit, with the text as it stands then, whether Enter or a
    /// press elsewhere ends it.
    /// </summary>
    [Fact]
    public void InputFieldTakesTypingUpToItsLimitAndEndsOnEnterOrAPressElsewhere()
    {
        var f = UIFactory.CreateInputField(canvas, "name", Vector2.Zero, new Vector2(300f, 50f), "Your name");
        f.characterLimit = 5;
        var ended = new List<string>();
        f.onEndEdit.AddListener(ended.Add);

        Input.AddTyped("ab"); Host.Step();
        Assert.Equal("", f.text); // not being edited yet

        Click(CenterOf(f));
        Assert.True(f.isFocused);
        // The limit cuts the input to the first five characters, and the line break in it does not
        // end the edit: the Backspace below still works.
        Input.AddTyped("Stick\nman"); Host.Step();
        Assert.Equal("Stick", f.text);
        Input.SetKey(Key.Backspace, true); Host.Step();
        Input.SetKey(Key.Backspace, false); Host.Step();
        Assert.Equal("Stic", f.text);
        Input.SetKey(Key.Enter, true); Host.Step();
        // No step is run here; the release reaches the field with the first frame of the next
        // click.
        Input.SetKey(Key.Enter, false);
        Assert.False(f.isFocused);
        Assert.Equal(new[] { "Stic" }, ended);
        Assert.Equal("Stic", f.textComponent!.text);

        Click(CenterOf(f));
        Input.AddTyped("k"); Host.Step();
        Click(new Vector2(50f, 50f));
        Assert.False(f.isFocused);
        Assert.Equal(new[] { "Stic", "Stick" }, ended);
    }

    /// <summary>
    /// The second step lets the field see the key up, so two taps in a row count as two presses and
    /// not as one held key.
    /// </summary>
    void Tap(Key key) { Input.SetKey(key, true); Host.Step(); Input.SetKey(key, false); Host.Step(); }

    /// <summary>
    /// Each Note stores text and caret after one action, so the expected list reads as a trace of
    /// the edit. The x brings the text to its limit of six, so the typed "yz" leaves "Stixck"
    /// unchanged, and the later Backspace removes that x.
    /// </summary>
    [Fact]
    public void InputFieldEditsAtTheCaretWithTheUsualKeys()
    {
        var f = UIFactory.CreateInputField(canvas, "name", Vector2.Zero, new Vector2(300f, 50f), "Your name");
        f.characterLimit = 6;
        f.text = "Stick";
        Click(CenterOf(f));
        Assert.Equal(5, f.caretPosition); // editing starts at the end

        var steps = new List<(string text, int caret)>();
        void Note() => steps.Add((f.text, f.caretPosition));
        Tap(Key.Left); Tap(Key.Left); Note();                 // Sti|ck
        Input.AddTyped("x"); Host.Step(); Note();             // Stix|ck
        Input.AddTyped("yz"); Host.Step(); Note();            // the limit of 6 takes only y
        Tap(Key.Delete); Note();                              // removes the c after the caret
        Tap(Key.Backspace); Note();                           // removes the y before it
        Tap(Key.Home); Tap(Key.Backspace); Note();            // nothing before the start
        Tap(Key.Delete); Note();
        Tap(Key.End); Tap(Key.Right); Note();                 // nothing past the end
        Assert.Equal(new (string, int)[]
        {
            ("Stick", 3), ("Stixck", 4), ("Stixck", 4), ("Stixk", 4), ("Stik", 3), ("Stik", 0), ("tik", 0), ("tik", 3),
        }, steps);

        // A held key repeats after half a second.
        Tap(Key.Home);
        Input.SetKey(Key.Right, true);
        // The press itself moves the caret once; 0.4 seconds is still before the first repeat.
        Host.RunSeconds(0.4f);
        Assert.Equal(1, f.caretPosition);
        Host.RunSeconds(0.2f);
        // The text is "tik" by now, so 3 is both two repeats further and the last position the
        // caret can take.
        Assert.Equal(3, f.caretPosition);
        Input.SetKey(Key.Right, false);
        Host.Step();

        // Escape undoes all edits since the click that gave focus, not just the last one.
        Tap(Key.Escape); // back to the text from before this edit
        Assert.False(f.isFocused);
        Assert.Equal("Stick", f.text);
    }

    /// <summary>
    /// The content is 1000 high in a view of 200, which leaves 800 to scroll. The normalized
    /// position is 1 at the top and 0 at the bottom.
    /// </summary>
    [Fact]
    public void ScrollListDragsWithinItsEndsClipsWhatItHidesAndADragIsNoClick()
    {
        var list = UIFactory.CreateScrollView(canvas, "list", Vector2.Zero, new Vector2(300f, 212f), 1000f); // view 200 high
        // Without inertia the list stays where the drag leaves it, so the exact positions can be
        // asserted.
        list.inertia = false;
        var log = new List<string>();
        // Anchor and pivot sit at the top centre, so fromTop is the distance from the content's
        // top edge to the row's; it is negated because anchored positions count upwards.
        Button Row(string name, float fromTop)
        {
            var b = CountingButton(list.content!, name, Vector2.Zero, log);
            var rt = b.rectTransform;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
            rt.pivot = new Vector2(0.5f, 1f);
            rt.anchoredPosition = new Vector2(0f, -fromTop);
            return b;
        }
        var first = Row("first", 0f);
        var hidden = Row("hidden", 250f);
        var last = Row("last", 920f);
        Host.Step();
        var top = CenterOf(first);

        Assert.Equal(1f, list.verticalNormalizedPosition);
        Click(CenterOf(hidden)); // below the view: clipped away
        Assert.Empty(log);

        Drag(top, top + new Vector2(0f, 150f)); // pulled down past the top: stays at the top
        Assert.Equal(1f, list.verticalNormalizedPosition);

        Drag(top, top - new Vector2(0f, 200f)); // pushed up from the first button: scrolls, no click
        Assert.Empty(log);
        // The content follows the pointer for the full 200 of the 800, so the position is 1 -
        // 0.25. The row at 250 now starts 50 below the top of the view and can be clicked.
        Assert.Equal(0.75f, list.verticalNormalizedPosition, 3);
        Click(CenterOf(hidden));
        Assert.Equal(new[] { "hidden" }, log);

        Input.SetMouseWheel(-50f); // far down: stops at the bottom
        Host.Step();
        Assert.Equal(0f, list.verticalNormalizedPosition, 3);
        Click(CenterOf(last));
        Assert.Equal(new[] { "hidden", "last" }, log);
    }

    /// <summary>
    /// A listener target that lives on the button itself, so a copy of the button brings its own.
    /// </summary>
    sealed class Panel : Behaviour
    {
        public int Clicks;
        public void OnClickOk() => Clicks++;
    }

    /// <summary>
    /// Instantiate must redirect a listener that points into the copied object to the matching
    /// component of the copy; otherwise the template's panel would count the click.
    /// </summary>
    [Fact]
    public void ACopiedTemplateButtonCallsItsOwnCopyOfThePanel()
    {
        var template = UIFactory.CreateButton(canvas, "tile", "tile", Vector2.Zero, new Vector2(200f, 80f));
        var panel = template.gameObject.AddComponent<Panel>();
        template.onClick.AddListener(panel.OnClickOk);
        var copy = GameObject.Instantiate(template.gameObject, canvas.transform);
        // Moves the copy clear of the template, which would otherwise share its place.
        copy.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, 200f);
        Click(CenterOf(copy.transform));
        Assert.Equal(0, panel.Clicks);
        Assert.Equal(1, copy.GetComponent<Panel>()!.Clicks);
    }
}
