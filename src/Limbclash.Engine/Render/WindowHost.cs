using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Limbclash.Engine;

/// <summary>
/// Runs the game in a resizable Raylib window at 60 frames per second. Scenes draw on a 1280x720 virtual
/// screen that is scaled to fit the window with bars to keep its shape.
/// </summary>
public static class WindowHost
{
    /// <summary>
    /// Keys are paired by name, so each Key except None needs a KeyboardKey of the same name;
    /// otherwise Enum.Parse throws while the class initialises.
    /// </summary>
    static readonly (Key key, KeyboardKey raylib)[] keyMap = Enum.GetValues<Key>()
        .Where(k => k != Key.None)
        .Select(k => (k, Enum.Parse<KeyboardKey>(k.ToString())))
        .ToArray();

    /// <summary>Our key for each Raylib key code (<see cref="Key.None"/> for keys the game does not read).</summary>
    static readonly Key[] keyOfRaylib = MakeKeyOfRaylib();

    static Key[] MakeKeyOfRaylib()
    {
        var map = new Key[keyMap.Max(m => (int)m.raylib) + 1];
        foreach (var (key, rk) in keyMap) map[(int)rk] = key;
        return map;
    }

    public static void Run(string firstScene, WindowOptions options)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new WindowUnavailableException("could not open a window: no display was found (set DISPLAY, or install xvfb to run on a virtual screen)");
        // The window library crashes on a display it cannot open: it is opened first, with no window library call made.
        if (OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            x11 = X11Display.Open(out string reason);
            if (x11 == null) throw new WindowUnavailableException("could not open a window: " + reason);
        }
        try { RunOpen(firstScene, options); }
        finally
        {
            x11?.Dispose();
            x11 = null;
        }
    }

    /// <summary>Our own connection to the X display while the window is open on one; null elsewhere.</summary>
    static X11Display? x11;

    static void RunOpen(string firstScene, WindowOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Screen.ReferenceWidth, Screen.ReferenceHeight, options.Title);
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("could not open a window: no display was found (set DISPLAY, or install xvfb to run on a virtual screen)");
        Raylib.SetWindowMinSize(Screen.MinWindowWidth, Screen.MinWindowHeight);
        Debug.Log($"window: \"{options.Title}\" {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Application.targetFrameRate);
        Application.isHeadless = false;
        AudioDevice.TryOpen();

        rawButtons = x11 == null ? null : X11RawButtons.TryOpen(x11);
        var g = new RaylibGraphics();
        g.LoadFont();
        Graphics.Backend = g;
        window = g;
        Runtime.SetStep(FrameStage.Draw, DrawWindow);
        // A desktop that logs out sends SIGTERM: it ends the game as a close of the window does, at the end of the
        // frame under way, so that what a close keeps is kept.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestClose);
        try
        {
            SceneManager.LoadSceneNow(firstScene);
            int frame = 0;
            bool focused = true;
            while (!Raylib.WindowShouldClose() && !Application.IsQuitRequested)
            {
                float dt = options.FixedFrameTime ? 1f / 60f : Raylib.GetFrameTime();
                ApplyRequestedSize();
                Layout(g);
                PollInput(g);
                // A desktop window that loses the focus is the application going to the background.
                if (Raylib.IsWindowFocused() != focused)
                {
                    focused = !focused;
                    Runtime.Current.Pause(!focused);
                }
                if (Input.GetKeyDown(Key.F3)) Physics2D.debugDraw = !Physics2D.debugDraw; // developer view of colliders and joints
                options.BeforeFrame?.Invoke();
                Runtime.Current.Frame(dt); // drawn in its last stage, by DrawWindow

                frame++;
                if (options.Frames > 0 && frame >= options.Frames) break;
            }
            if (options.ScreenshotPath != null) SaveScreenshot(options.ScreenshotPath);
            Runtime.Current.Quit();
        }
        finally
        {
            Runtime.ClearStep(FrameStage.Draw, DrawWindow);
            window = null;
            Graphics.Backend = null;
            g.UnloadFont();
            rawButtons?.Dispose();
            rawButtons = null;
            AudioDevice.Close();
            Raylib.CloseWindow();
        }
    }

    static RaylibGraphics? window;

    /// <summary>Seconds a close asked for by a signal may take before the process ends without it.</summary>
    const int SignalCloseSeconds = 10;

    /// <summary>Runs on a signal thread: asks the frame loop for a normal close, in place of the default end.</summary>
    static void RequestClose(PosixSignalContext context)
    {
        context.Cancel = true;
        Application.Quit();
        // a frame loop that does not come round again (a hung frame) must not keep the process alive for ever
        var fallback = new Thread(() =>
        {
            Thread.Sleep(TimeSpan.FromSeconds(SignalCloseSeconds));
            Environment.Exit(128 + 15);
        }) { IsBackground = true, Name = "close on signal" };
        fallback.Start();
    }

    /// <summary>The Draw stage of the frame: the frame drawn on the virtual screen, scaled into the window.</summary>
    static void DrawWindow()
    {
        var g = window!;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // Puts virtual (0, 0) at the offset and multiplies by the scale, so drawing code can
        // ignore the window size.
        var cam = new Camera2D { Offset = g.Offset, Target = Vector2.Zero, Rotation = 0f, Zoom = g.Scale };
        Raylib.BeginMode2D(cam);
        // Given in window pixels; keeps shapes that reach past the virtual screen out of the bars.
        Raylib.BeginScissorMode((int)g.Offset.X, (int)g.Offset.Y, (int)(Screen.width * g.Scale), (int)(Screen.height * g.Scale));
        FrameRenderer.DrawFrame();
        Raylib.EndScissorMode();
        Raylib.EndMode2D();
        Raylib.EndDrawing();
    }

    /// <summary>A size asked for with <see cref="Screen.SetWindowSize"/>: given within the limits, the window centred on its monitor.</summary>
    static void ApplyRequestedSize()
    {
        if (Screen.requestedWindowSize is not { } size) return;
        // Cleared first, so one request is acted on once even when the size turns out unchanged.
        Screen.requestedWindowSize = null;
        var (w, h) = size;
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        // A monitor size of zero is treated as unknown and sets no limit. The minimum is applied
        // afterwards, so it wins on a monitor smaller than that.
        if (mw > 0 && mh > 0) { w = Math.Min(w, mw); h = Math.Min(h, mh); }
        w = Math.Max(Screen.MinWindowWidth, w);
        h = Math.Max(Screen.MinWindowHeight, h);
        if (w == Raylib.GetScreenWidth() && h == Raylib.GetScreenHeight()) return;
        Raylib.SetWindowSize(w, h);
        if (mw > 0 && mh > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            // Centres on the monitor the window is on: 1280 wide on a 1920 monitor leaves 320 to
            // the left of it, counted from that monitor's origin.
            Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
        }
    }

    static void Layout(RaylibGraphics g)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Screen.windowWidth = w; Screen.windowHeight = h;
        // The tighter axis decides the scale and the other gets the bars: a 1600x720 window gives
        // scale 1 and offset (160, 0).
        g.Scale = MathF.Min(w / (float)Screen.width, h / (float)Screen.height);
        g.Offset = new((w - Screen.width * g.Scale) / 2f, (h - Screen.height * g.Scale) / 2f);
    }

    static readonly TouchPhaseTracker touchPhases = new();
    /// <summary>The X server's raw button events while a window is open on X; null elsewhere.</summary>
    static X11RawButtons? rawButtons;

    /// <summary>
    /// The inverse of the camera in DrawWindow. Positions over the bars fall outside the virtual
    /// screen and are not clamped.
    /// </summary>
    static Vector2 ToVirtual(RaylibGraphics g, Vector2 windowPos) => (windowPos - g.Offset) / g.Scale;

    static void PollInput(RaylibGraphics g)
    {
        foreach (var (key, rk) in keyMap) Input.SetKey(key, Raylib.IsKeyDown(rk));
        // The window library queues every key press, however short; its key state alone misses a tap between frames.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if ((uint)k < (uint)keyOfRaylib.Length) Input.AddKeyPress(keyOfRaylib[k]);
        var pointer = ToVirtual(g, Raylib.GetMousePosition());
        if (rawButtons != null)
        {
            // Raylib keeps no queue of mouse presses (a press is seen only when the state differs from the last
            // poll's, so a click between two polls never shows): the X server's raw events are read instead.
            rawButtons.Drain(Raylib.IsCursorOnScreen());
            Input.SetMouse(pointer, rawButtons.IsDown(0), rawButtons.IsDown(1));
            for (int b = 0; b < X11RawButtons.Buttons; b++)
                for (int i = rawButtons.Presses(b); i > 0; i--) Input.AddMousePress(b);
        }
        else
        {
            Input.SetMouse(pointer, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Right));
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) Input.AddMousePress(0);
            if (Raylib.IsMouseButtonPressed(MouseButton.Right)) Input.AddMousePress(1);
        }
        Input.SetMouseWheel(Raylib.GetMouseWheelMove());
        int n = Raylib.GetTouchPointCount();
        var points = new List<(int, Vector2)>(n);
        for (int i = 0; i < n; i++) points.Add((Raylib.GetTouchPointId(i), ToVirtual(g, Raylib.GetTouchPosition(i))));
        Input.SetTouches(touchPhases.Next(points));
        for (int pad = 0; pad < 2; pad++)
        {
            bool ok = Raylib.IsGamepadAvailable(pad);
            Input.SetGamepad(pad, ok, ok
                ? new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY))
                : Vector2.Zero);
        }
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) Input.AddTyped(char.ConvertFromUtf32(c));
        Input.BeginFrame();
    }

    static void SaveScreenshot(string path)
    {
        // The image lives in unmanaged memory, so the finally block frees it even when creating
        // the folder throws.
        var img = Raylib.LoadImageFromScreen();
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(img, path)) Debug.LogError($"could not save screenshot {path}");
            else Debug.Log($"screenshot saved: {path}");
        }
        finally { Raylib.UnloadImage(img); }
    }
}
