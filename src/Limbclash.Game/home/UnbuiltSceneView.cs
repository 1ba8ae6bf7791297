/*
 * Paints a gradient over the whole screen with the scene's name and a "not built yet" line on it,
 * and is registered with ScreenLayer from enable to disable.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>A plain screen naming a scene whose content is not built yet.</summary>
public sealed class UnbuiltSceneView : Behaviour, IScreenDrawable
{
    public string sceneName = "";

    public int ScreenOrder => 0;

    protected override void OnEnable() => ScreenLayer.Add(this);
    protected override void OnDisable() => ScreenLayer.Remove(this);

    public void DrawScreen()
    {
        float w = Screen.width, h = Screen.height;
        Graphics.RectGradientV(0, 0, w, h, new Color(0.13f, 0.16f, 0.24f), new Color(0.05f, 0.06f, 0.09f));
        Graphics.TextCentered(sceneName, new Vector2(w / 2f, h * 0.42f), 64f, new Color(0.98f, 0.78f, 0.25f));
        // The 64 added to the height equals the name's text size, so the gap stays the same at any
        // screen height.
        Graphics.TextCentered("not built yet", new Vector2(w / 2f, h * 0.42f + 64f), 30f, new Color(0.8f, 0.84f, 0.9f));
    }
}
