using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The character screen's backdrop: the loading screen's dusk, a light behind each fighter's place and the floor they stand on.</summary>
public sealed class CharacterBackdrop : Behaviour, IScreenDrawable
{
    /// <summary>The floor's top, in canvas units from the screen's middle (negative: below it).</summary>
    public float floorY = -175f;
    /// <summary>The fighters' places across the screen, in canvas units from its middle.</summary>
    public float spotLeftX = -300f, spotRightX = 300f;

    static readonly Color Top = new(0.13f, 0.16f, 0.24f), Bottom = new(0.05f, 0.06f, 0.09f);
    static readonly Color Light = new(0.98f, 0.78f, 0.25f, 0.035f), FloorTop = new(0.1f, 0.12f, 0.18f), FloorBottom = new(0.04f, 0.05f, 0.07f);
    static readonly Color Edge = new(0.36f, 0.42f, 0.56f, 0.7f), Strip = new(0.12f, 0.15f, 0.23f, 0.92f);
    /// <summary>Height of the strip along the top, under the back button and the counters.</summary>
    public const float StripHeight = 88f;

    public int ScreenOrder => -100;

    protected override void OnEnable() => ScreenLayer.Add(this);
    protected override void OnDisable() => ScreenLayer.Remove(this);

    public void DrawScreen()
    {
        float w = Screen.width, h = Screen.height;
        Graphics.RectGradientV(0, 0, w, h, Top, Bottom);
        // The floor, lights and strip follow the screen's canvas, which a banner can shrink towards the top.
        var area = Canvas.LayoutArea(CustomCharacterScene.CanvasOrder);
        float k = area.height / h;
        float middle = h - area.center.Y;
        float floor = middle - floorY * k;
        Spot(area.center.X + spotLeftX * k, floor, k);
        Spot(area.center.X + spotRightX * k, floor, k);
        Graphics.RectGradientV(0, floor, w, h - floor, FloorTop, FloorBottom);
        Graphics.Rect(0, floor, w, 3f, Edge);
        float strip = StripHeight * k;
        Graphics.Rect(0, 0, w, strip, Strip);
        Graphics.Rect(0, strip, w, 2f, Edge);
    }

    /// <summary>A soft light behind a fighter's place: rings of faint light, brighter towards the middle.</summary>
    static void Spot(float x, float floor, float k)
    {
        for (int i = 0; i < 4; i++) Graphics.Circle(new Vector2(x, floor - 170f * k), (120f + 50f * i) * k, Light);
    }
}
