/*
 * Checks how panels share the keyboard: which one Escape closes, what holds Escape back, and how a
 * button list moves its mark. Panel builds a panel whose close button logs its name in closed and
 * hides it, so the tests can read the order of closing from that list. Tap plays a key press
 * through the engine's input, frame by frame.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

/// <summary>Escape closes the panel on top as its close button would, one panel a press; a keyboard list walks its buttons.</summary>
public class EscapeCloseTests : GameFixture
{
    readonly Canvas canvas = UIFactory.CreateCanvas("ui");
    readonly List<string> closed = new();

    (GameObject panel, Button close) Panel(string name)
    {
        var root = PanelLook.Root(canvas, name);
        var w = PanelLook.Window(root, "Window", Vector2.Zero, new Vector2(400f), "", out _);
        Button? close = null;
        close = PanelLook.CloseButton(w, () => { closed.Add(name); root.gameObject.SetActive(false); });
        PanelLook.EscapeCloses(root, close);
        return (root.gameObject, close);
    }

    /// <summary>
    /// The frame after the release matters: it lets the next Tap of the same key count as a new
    /// press instead of a key still held.
    /// </summary>
    void Tap(Key key)
    {
        Input.SetKey(key, true);
        Host.Step();
        Input.SetKey(key, false);
        Host.Step();
    }

    [Fact]
    public void EachEscapeClosesThePanelShownLast()
    {
        var (a, _) = Panel("a");
        var (b, _) = Panel("b");
        var (c, _) = Panel("c");
        b.SetActive(false);
        Host.Step();
        b.SetActive(true); // shown again: on top, and drawn in front
        Host.Step();
        Assert.Equal(canvas.transform.childCount - 1, b.transform.GetSiblingIndex());
        Tap(Key.Escape);
        Assert.Equal(["b"], closed);
        // Three presses for the two panels left: c closes, then a, and the last finds nothing open
        // and must add nothing to the list.
        Tap(Key.Escape);
        Tap(Key.Escape);
        Tap(Key.Escape);
        Assert.Equal(["b", "c", "a"], closed);
        Assert.False(a.activeSelf || b.activeSelf || c.activeSelf);
    }

    [Fact]
    public void EscapeDoesNothingWhileTheCloseButtonRestsAndFirstEndsATextEdit()
    {
        var (a, close) = Panel("a");
        var field = UIFactory.CreateInputField(a.transform.GetChild(0), "Name", new Vector2(0f, -100f), new Vector2(300f, 50f), "");
        Host.Step();
        close.interactable = false;
        Tap(Key.Escape);
        Assert.Empty(closed);
        close.interactable = true;

        // With the field focused, the first Escape ends just the edit and the second reaches the
        // panel.
        field.ActivateInputField();
        Input.AddTyped("x");
        Host.Step();
        Tap(Key.Escape);
        Assert.False(field.isFocused);
        Assert.Empty(closed);
        Tap(Key.Escape);
        Assert.Equal(["a"], closed);
    }

    [Fact]
    public void AKeyboardListMovesItsMarkWithTheArrowsAndPressesWithEnter()
    {
        var (a, _) = Panel("a");
        var pressed = new List<int>();
        var list = a.AddComponent<KeyboardList>();
        list.columns = 3;
        list.panel = a.GetComponent<EscapeClose>();
        list.mark = PanelLook.FocusMark(a.transform);
        for (int i = 0; i < 7; i++)
        {
            // A copy per turn, since the callbacks would otherwise share the loop variable and add
            // 7 whichever button was pressed.
            int index = i;
            list.items.Add(PanelLook.Button(a.transform.GetChild(0), "B" + i, "", new Vector2(-120f + i % 3 * 120f, 100f - i / 3 * 80f), new Vector2(100f, 60f), () => pressed.Add(index)));
        }
        Host.Step();
        // The rows are 0 1 2, 3 4 5 and 6. Right twice marks 0 then 1, Down gives 4, and Down
        // again would be 7, so the mark stops at 6. Up gives 3, and Left crosses to the row above,
        // at 2.
        Tap(Key.Enter); // nothing marked yet
        Tap(Key.Right); // the first
        Tap(Key.Right);
        Tap(Key.Down);
        Tap(Key.Enter);
        Tap(Key.Down);  // no row below: the last button
        Tap(Key.Space);
        Tap(Key.Up);
        Tap(Key.Left);
        Tap(Key.Enter);
        Assert.Equal([4, 6, 2], pressed);
        Assert.True(list.mark!.gameObject.activeSelf);

        // Behind another panel the list has no keyboard.
        var (b, _) = Panel("b");
        Host.Step();
        Tap(Key.Enter);
        Assert.Equal([4, 6, 2], pressed);
        Assert.False(list.mark.gameObject.activeSelf);
        Assert.True(b.activeSelf);
    }
}
