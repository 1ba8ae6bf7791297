using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Ui;

/// <summary>
/// The backdrop of the loading and home screens, behind every canvas: a dark blue fall of colour with a few faint
/// diagonal bands.
/// </summary>
public sealed class ScreenBackdrop : Behaviour, IScreenDrawable
{
    public Color top = new(0.14f, 0.18f, 0.28f);
    public Color bottom = new(0.05f, 0.06f, 0.1f);
    static readonly Color Band = new(1f, 1f, 1f, 0.025f);

    public int ScreenOrder => -100;

    protected override void OnEnable() => ScreenLayer.Add(this);
    protected override void OnDisable() => ScreenLayer.Remove(this);

    public void DrawScreen()
    {
        float w = Screen.width, h = Screen.height;
        Graphics.RectGradientV(0, 0, w, h, top, bottom);
        for (int i = 0; i < 4; i++)
        {
            float x = w * (0.1f + 0.28f * i);
            var a = new Vector2(x, h);
            var b = new Vector2(x + 150f, h);
            var c = new Vector2(x - h * 0.6f + 150f, 0f);
            var d = new Vector2(x - h * 0.6f, 0f);
            Graphics.Triangle(a, c, b, Band);
            Graphics.Triangle(a, d, c, Band);
        }
    }
}
