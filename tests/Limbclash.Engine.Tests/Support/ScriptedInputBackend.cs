using System.Numerics;

namespace Limbclash.Engine.Tests;

/// <summary>
/// A window system played by a test: it takes presses and releases as they would come from the device, any number
/// of them between two frames, and hands them to the input layer as the window host does before each frame: the
/// state of each key and button as it is at the poll, and the queue of presses since the last one.
/// </summary>
public sealed class ScriptedInputBackend
{
    readonly HashSet<Key> keysDown = new();
    readonly List<Key> keysPressed = new();
    readonly bool[] buttonsDown = new bool[2];
    readonly int[] buttonPresses = new int[2];
    Vector2 pointer;

    public void MoveTo(Vector2 position) => pointer = position;

    public void PressKey(Key k) { keysDown.Add(k); keysPressed.Add(k); }
    public void ReleaseKey(Key k) => keysDown.Remove(k);
    public void TapKey(Key k, int times = 1) { for (int i = 0; i < times; i++) { PressKey(k); ReleaseKey(k); } }

    public void PressButton(int b) { buttonsDown[b] = true; buttonPresses[b]++; }
    public void ReleaseButton(int b) => buttonsDown[b] = false;
    public void Click(int b = 0, int times = 1) { for (int i = 0; i < times; i++) { PressButton(b); ReleaseButton(b); } }

    /// <summary>What the window host does before a frame: the state now, and every press queued since the last poll.</summary>
    public void Poll()
    {
        foreach (var k in Enum.GetValues<Key>()) if (k != Key.None) Input.SetKey(k, keysDown.Contains(k));
        foreach (var k in keysPressed) Input.AddKeyPress(k);
        keysPressed.Clear();
        Input.SetMouse(pointer, buttonsDown[0], buttonsDown[1]);
        for (int b = 0; b < 2; b++)
        {
            for (int i = 0; i < buttonPresses[b]; i++) Input.AddMousePress(b);
            buttonPresses[b] = 0;
        }
    }
}
