using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// Keyboard, mouse, touch and gamepad state of the current frame. The window host fills it from the
/// device before each frame; headless, tests set it with the Set* calls. Positions are virtual pixels, y down.
/// </summary>
public static class Input
{
    static readonly HashSet<Key> down = new(), prevDown = new(), pending = new();
    static readonly bool[] mouse = new bool[3], prevMouse = new bool[3];
    static readonly bool[] mouseNext = new bool[3];
    static readonly List<Touch> touches = new();
    static readonly float[,] axes = new float[4, 2];
    static readonly bool[] padConnected = new bool[4];
    static string typed = "";
    static readonly System.Text.StringBuilder typedNext = new();

    public static Vector2 mousePosition { get; private set; }
    static Vector2 mousePositionNext;
    public static float mouseWheel { get; private set; }
    static float wheelNext;

    public static bool GetKey(Key k) => down.Contains(k);
    public static bool GetKeyDown(Key k) => down.Contains(k) && !prevDown.Contains(k);
    public static bool anyKey => down.Count > 0 || mouse[0] || mouse[1];

    public static bool GetMouseButton(int b) => b is >= 0 and < 3 && mouse[b];
    public static bool GetMouseButtonDown(int b) => b is >= 0 and < 3 && mouse[b] && !prevMouse[b];
    public static bool GetMouseButtonUp(int b) => b is >= 0 and < 3 && !mouse[b] && prevMouse[b];

    public static IReadOnlyList<Touch> Touches => touches;

    /// <summary>Text typed this frame (for input fields).</summary>
    public static string inputString => typed;

    public static bool IsGamepadConnected(int pad) => pad is >= 0 and < 4 && padConnected[pad];
    /// <summary>Left stick of a gamepad: x right, y up, each in [-1, 1].</summary>
    public static Vector2 GetGamepadStick(int pad) => pad is >= 0 and < 4 ? new(axes[pad, 0], axes[pad, 1]) : Vector2.Zero;

    // ---- filled by hosts and tests ------------------------------------------------------

    public static void SetKey(Key k, bool isDown) { if (isDown) pending.Add(k); else pending.Remove(k); }
    public static void SetMouse(Vector2 pos, bool left, bool right = false) { mousePositionNext = pos; mouseNext[0] = left; mouseNext[1] = right; }
    public static void SetMouseWheel(float w) => wheelNext = w;
    public static void SetTouches(IEnumerable<Touch> t) { touches.Clear(); touches.AddRange(t); }
    public static void SetGamepad(int pad, bool connected, Vector2 stick) { padConnected[pad] = connected; axes[pad, 0] = stick.X; axes[pad, 1] = stick.Y; }
    public static void AddTyped(string s) => typedNext.Append(s);

    /// <summary>Moves what was set since the last frame into the current frame.</summary>
    public static void BeginFrame()
    {
        prevDown.Clear(); prevDown.UnionWith(down);
        down.Clear(); down.UnionWith(pending);
        Array.Copy(mouse, prevMouse, 3);
        Array.Copy(mouseNext, mouse, 3);
        mousePosition = mousePositionNext;
        mouseWheel = wheelNext; wheelNext = 0f;
        typed = typedNext.ToString(); typedNext.Clear();
    }

    public static void Reset()
    {
        down.Clear(); prevDown.Clear(); pending.Clear();
        Array.Clear(mouse); Array.Clear(prevMouse); Array.Clear(mouseNext);
        touches.Clear(); Array.Clear(axes); Array.Clear(padConnected);
        mousePosition = mousePositionNext = Vector2.Zero;
        typed = ""; typedNext.Clear();
        mouseWheel = wheelNext = 0f;
    }
}
