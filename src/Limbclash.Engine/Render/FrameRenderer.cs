/*
 * Clears the screen, draws the active renderers through Camera.main, then draws the screen layer
 * on top. Graphics.CurrentCamera carries the state between the two passes, so it must be set
 * before the first and cleared before the second.
 */
namespace Limbclash.Engine;

/// <summary>Draws one frame: every camera's world pass, then the screen pass.</summary>
public static class FrameRenderer
{
    /// <summary>Extra world-pass drawing after the renderers (debug views).</summary>
    public static event Action? AfterWorld;

    public static void DrawFrame()
    {
        if (Graphics.Backend == null) return;
        var cam = Camera.main;
        Graphics.Clear(cam?.backgroundColor ?? Color.black);
        Graphics.CurrentCamera = cam;
        if (cam != null)
        {
            var renderers = Renderer.InDrawOrder();
            for (int i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if (!r.isActiveAndEnabled) continue;
                // Caught per renderer, so one that throws loses only its own drawing and the rest
                // of the frame goes on.
                try { r.Draw(); }
                catch (Exception e) { Runtime.Current.ReportException(r, e); }
            }
            AfterWorld?.Invoke();
        }
        // With no camera, Graphics leaves points and lengths unconverted, so the screen pass works
        // in pixels.
        Graphics.CurrentCamera = null;
        var screen = ScreenLayer.InDrawOrder();
        for (int i = 0; i < screen.Count; i++)
        {
            var d = screen[i];
            try { d.DrawScreen(); }
            catch (Exception e) { Debug.LogError($"drawing {d.GetType().Name}: {e}"); }
        }
    }
}
