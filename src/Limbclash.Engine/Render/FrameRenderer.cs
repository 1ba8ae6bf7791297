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
            var list = Renderer.All.Where(r => r.isActiveAndEnabled).ToList();
            // Stable sort: equal orders keep the order they were enabled in.
            var sorted = list.Select((r, i) => (r, i)).OrderBy(p => p.r.sortingOrder).ThenBy(p => p.i);
            foreach (var (r, _) in sorted) r.Guard(r.Draw);
            AfterWorld?.Invoke();
        }
        Graphics.CurrentCamera = null;
        foreach (var d in ScreenLayer.InDrawOrder())
        {
            try { d.DrawScreen(); }
            catch (Exception e) { Debug.LogError($"drawing {d.GetType().Name}: {e}"); }
        }
    }
}
