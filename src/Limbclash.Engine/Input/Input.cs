using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// Keyboard, mouse, touch and gamepad state of the current frame. The window host fills it from the
/// device before each frame; headless, tests set it with the Set* calls. Positions are virtual pixels, y down.
///
/// Besides the state it reads (which keys and buttons are down now), a host reports every press the window system
/// queued since the last frame (<see cref="AddKeyPress"/>, <see cref="AddMousePress"/>), so that no press is lost
/// however short it was: a key pressed and released between two frames is down for one frame and counts in
/// <see cref="GetKeyDownCount"/> as often as it was pressed; a mouse button pressed and released between two frames is
/// down for one frame and up in the next, and presses beyond the first wait for the frames after (one frame down,
/// one up, each), so that every click reaches the interface.
/// </summary>
public static class Input
{
    /// <summary>Mouse presses kept for the frames to come, beyond which more are dropped.</summary>
    public const int MaxWaitingMousePresses = 16;

    static readonly int KeyCount = Enum.GetValues<Key>().Length;
    static readonly HashSet<Key> down = new(), prevDown = new(), pending = new();
    static readonly int[] keyPresses = new int[KeyCount], keyPressesNext = new int[KeyCount];
    static readonly bool[] mouse = new bool[3], prevMouse = new bool[3];
    static readonly bool[] mouseNext = new bool[3];
    static readonly int[] mousePresses = new int[3];
    static readonly List<Touch> touches = new();
    static readonly float[,] axes = new float[4, 2];
    static readonly bool[] padConnected = new bool[4];
    static string typed = "";
    static System.Text.StringBuilder typedNext = new();

    public static Vector2 mousePosition { get; private set; }
    static Vector2 mousePositionNext;
    public static float mouseWheel { get; private set; }
    static float wheelNext;

    public static bool GetKey(Key k) => down.Contains(k);
    public static bool GetKeyDown(Key k) => GetKeyDownCount(k) > 0;
    /// <summary>How many times the key went down since the last frame (more than once for quick taps in one frame).</summary>
    public static int GetKeyDownCount(Key k)
    {
        int reported = (uint)k < (uint)keyPresses.Length ? keyPresses[(int)k] : 0;
        return reported > 0 ? reported : down.Contains(k) && !prevDown.Contains(k) ? 1 : 0;
    }
    public static bool GetKeyUp(Key k) => !down.Contains(k) && prevDown.Contains(k);
    public static bool anyKey => down.Count > 0 || mouse[0] || mouse[1];

    public static bool GetMouseButton(int b) => b is >= 0 and < 3 && mouse[b];
    public static bool GetMouseButtonDown(int b) => b is >= 0 and < 3 && mouse[b] && !prevMouse[b];
    public static bool GetMouseButtonUp(int b) => b is >= 0 and < 3 && !mouse[b] && prevMouse[b];

    public static int touchCount => touches.Count;
    public static Touch GetTouch(int i) => touches[i];
    public static IReadOnlyList<Touch> Touches => touches;

    /// <summary>Text typed this frame (for input fields).</summary>
    public static string inputString => typed;

    public static bool IsGamepadConnected(int pad) => pad is >= 0 and < 4 && padConnected[pad];
    /// <summary>Left stick of a gamepad: x right, y up, each in [-1, 1].</summary>
    public static Vector2 GetGamepadStick(int pad) => pad is >= 0 and < 4 ? new(axes[pad, 0], axes[pad, 1]) : Vector2.Zero;

    // ---- filled by hosts and tests ------------------------------------------------------

    public static void SetKey(Key k, bool isDown) { if (isDown) pending.Add(k); else pending.Remove(k); }
    /// <summary>A press of the key that the window system reported since the last frame, whether or not it is still down.</summary>
    public static void AddKeyPress(Key k) { if (k != Key.None && (uint)k < (uint)keyPressesNext.Length) keyPressesNext[(int)k]++; }
    public static void SetMouse(Vector2 pos, bool left, bool right = false) { mousePositionNext = pos; mouseNext[0] = left; mouseNext[1] = right; }
    /// <summary>
    /// A press of a mouse button that the window system reported since the last frame, whether or not it is still
    /// down. A host that reports presses reports each of them, in the same frame as the state that shows it.
    /// </summary>
    public static void AddMousePress(int button) { if (button is >= 0 and < 3 && mousePresses[button] < MaxWaitingMousePresses) mousePresses[button]++; }
    public static void SetMouseWheel(float w) => wheelNext = w;
    public static void SetTouches(IEnumerable<Touch> t) { touches.Clear(); touches.AddRange(t); }
    public static void SetGamepad(int pad, bool connected, Vector2 stick) { padConnected[pad] = connected; axes[pad, 0] = stick.X; axes[pad, 1] = stick.Y; }
    public static void AddTyped(string s) => typedNext.Append(s);

    /// <summary>Moves what was set since the last frame into the current frame.</summary>
    public static void BeginFrame()
    {
        prevDown.Clear(); prevDown.UnionWith(down);
        down.Clear(); down.UnionWith(pending);
        Array.Copy(keyPressesNext, keyPresses, keyPresses.Length);
        Array.Clear(keyPressesNext);
        for (int k = 0; k < keyPresses.Length; k++)
            if (keyPresses[k] > 0) down.Add((Key)k); // a tap between two frames is down for this one
        Array.Copy(mouse, prevMouse, 3);
        for (int b = 0; b < 3; b++) mouse[b] = NextMouse(b);
        mousePosition = mousePositionNext;
        mouseWheel = wheelNext; wheelNext = 0f;
        typed = typedNext.ToString(); typedNext.Clear();
    }

    /// <summary>
    /// Whether a button is down this frame, from the state read and the presses reported. A button down in the last
    /// frame that was pressed again since (released and pressed between the frames) is up for this frame first.
    /// </summary>
    static bool NextMouse(int b)
    {
        bool real = mouseNext[b];
        if (prevMouse[b])
        {
            if (mousePresses[b] == 0) return real;
            return false; // released since the last frame; the waiting press comes in the next
        }
        if (mousePresses[b] > 0)
        {
            mousePresses[b]--;
            return true;
        }
        return real;
    }

    public static void Reset()
    {
        down.Clear(); prevDown.Clear(); pending.Clear();
        Array.Clear(keyPresses); Array.Clear(keyPressesNext); Array.Clear(mousePresses);
        Array.Clear(mouse); Array.Clear(prevMouse); Array.Clear(mouseNext);
        touches.Clear(); Array.Clear(axes); Array.Clear(padConnected);
        mousePosition = mousePositionNext = Vector2.Zero;
        typed = ""; typedNext.Clear();
        mouseWheel = wheelNext = 0f;
    }
}
