using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Ui;

/// <summary>
/// The small pictures of the panels, drawn by code in a box of one unit around their centre: tinted layers take the
/// image's colour, the others keep their own.
/// </summary>
public static class UiIcons
{
    static readonly Color Dark = new(0.06f, 0.08f, 0.13f);
    static readonly Color Shadow = new(0.02f, 0.03f, 0.05f, 0.7f);
    static readonly Color Off = new(0.95f, 0.32f, 0.32f);

    static SpriteLayer Box(Vector2 at, Vector2 size, float rotation = 0f, Color? own = null)
        => new() { shape = ShapeKind.Box, offset = at, size = size, rotation = rotation, color = own ?? Color.white, tinted = own == null };

    static SpriteLayer Disc(Vector2 at, float diameter, Color? own = null)
        => new() { shape = ShapeKind.Circle, offset = at, size = new Vector2(diameter), color = own ?? Color.white, tinted = own == null };

    static SpriteLayer Ring(Vector2 at, float diameter, float thickness, Color? own = null)
        => new() { shape = ShapeKind.Ring, offset = at, size = new Vector2(diameter), thickness = thickness, color = own ?? Color.white, tinted = own == null };

    /// <summary>A convex polygon, its points counter-clockwise.</summary>
    static SpriteLayer Poly(Color? own, params Vector2[] points)
        => new() { shape = ShapeKind.Polygon, points = [.. points], color = own ?? Color.white, tinted = own == null };

    static Vector2 Polar(float degrees, float radius)
    {
        float r = degrees * Mathf.Deg2Rad;
        return new Vector2(MathF.Cos(r), MathF.Sin(r)) * radius;
    }

    /// <summary>A five-pointed star: a pentagon and its five points.</summary>
    public static readonly Sprite Star = BuildStar();

    static Sprite BuildStar()
    {
        const float outer = 0.5f, inner = 0.21f;
        var s = new Sprite("Star");
        var centre = new Vector2[5];
        for (int i = 0; i < 5; i++) centre[i] = Polar(90f + 36f + 72f * i, inner);
        s.layers.Add(Poly(null, centre));
        for (int i = 0; i < 5; i++)
            s.layers.Add(Poly(null, Polar(90f + 72f * i - 36f, inner), Polar(90f + 72f * i, outer), Polar(90f + 72f * i + 36f, inner)));
        return s;
    }

    public static readonly Sprite Padlock = new("Padlock",
        Ring(new Vector2(0f, 0.12f), 0.46f, 0.11f),
        Box(new Vector2(0f, -0.17f), new Vector2(0.72f, 0.54f)),
        Disc(new Vector2(0f, -0.12f), 0.16f, Dark),
        Box(new Vector2(0f, -0.25f), new Vector2(0.07f, 0.18f), 0f, Dark));

    public static readonly Sprite Cross = new("Cross",
        Box(Vector2.Zero, new Vector2(0.95f, 0.17f), 45f),
        Box(Vector2.Zero, new Vector2(0.95f, 0.17f), -45f));

    /// <summary>A film frame with a play mark: watching an ad.</summary>
    public static readonly Sprite Ad = new("Ad",
        Box(Vector2.Zero, new Vector2(0.95f, 0.66f)),
        Poly(new Color(0.98f, 0.78f, 0.25f), new Vector2(-0.16f, -0.2f), new Vector2(0.24f, 0f), new Vector2(-0.16f, 0.2f)));

    public static readonly Sprite ArrowRight = new("ArrowRight",
        Box(new Vector2(-0.2f, 0f), new Vector2(0.55f, 0.26f)),
        Poly(null, new Vector2(0.02f, -0.38f), new Vector2(0.5f, 0f), new Vector2(0.02f, 0.38f)));

    /// <summary>A pointer, pointing up, with a dark edge so that it shows over any colour.</summary>
    public static readonly Sprite Pointer = new("Pointer",
        Poly(Shadow, new Vector2(0f, 0.56f), new Vector2(-0.38f, 0.02f), new Vector2(0.38f, 0.02f)),
        Box(new Vector2(0f, -0.2f), new Vector2(0.34f, 0.62f), 0f, Shadow),
        Poly(null, new Vector2(0f, 0.48f), new Vector2(-0.3f, 0.06f), new Vector2(0.3f, 0.06f)),
        Box(new Vector2(0f, -0.19f), new Vector2(0.22f, 0.54f)));

    public static readonly Sprite MusicOn = Music(off: false);
    public static readonly Sprite MusicOff = Music(off: true);
    public static readonly Sprite SoundOn = Speaker(off: false);
    public static readonly Sprite SoundOff = Speaker(off: true);
    public static readonly Sprite VibrateOn = Phone(off: false);
    public static readonly Sprite VibrateOff = Phone(off: true);

    static Sprite Music(bool off)
    {
        var s = new Sprite(off ? "MusicOff" : "MusicOn",
            Disc(new Vector2(-0.12f, -0.28f), 0.34f),
            Box(new Vector2(0.03f, 0.05f), new Vector2(0.08f, 0.68f)),
            Box(new Vector2(0.16f, 0.3f), new Vector2(0.3f, 0.1f), -35f));
        if (off) s.layers.Add(Box(Vector2.Zero, new Vector2(1f, 0.1f), 45f, Off));
        return s;
    }

    static Sprite Speaker(bool off)
    {
        var s = new Sprite(off ? "SoundOff" : "SoundOn",
            Box(new Vector2(-0.3f, 0f), new Vector2(0.18f, 0.3f)),
            Poly(null, new Vector2(-0.22f, -0.15f), new Vector2(0.06f, -0.38f), new Vector2(0.06f, 0.38f), new Vector2(-0.22f, 0.15f)));
        if (!off)
        {
            s.layers.Add(Box(new Vector2(0.22f, 0f), new Vector2(0.07f, 0.28f)));
            s.layers.Add(Box(new Vector2(0.37f, 0f), new Vector2(0.07f, 0.5f)));
        }
        else s.layers.Add(Box(Vector2.Zero, new Vector2(1f, 0.1f), 45f, Off));
        return s;
    }

    static Sprite Phone(bool off)
    {
        var s = new Sprite(off ? "VibrateOff" : "VibrateOn",
            Box(Vector2.Zero, new Vector2(0.38f, 0.66f)),
            Box(new Vector2(0f, 0.02f), new Vector2(0.28f, 0.48f), 0f, Dark));
        if (!off)
        {
            s.layers.Add(Box(new Vector2(-0.32f, 0f), new Vector2(0.06f, 0.32f)));
            s.layers.Add(Box(new Vector2(0.32f, 0f), new Vector2(0.06f, 0.32f)));
            s.layers.Add(Box(new Vector2(-0.44f, 0f), new Vector2(0.05f, 0.18f)));
            s.layers.Add(Box(new Vector2(0.44f, 0f), new Vector2(0.05f, 0.18f)));
        }
        else s.layers.Add(Box(Vector2.Zero, new Vector2(1f, 0.1f), 45f, Off));
        return s;
    }

    /// <summary>A screen with the joystick in its left or right half.</summary>
    public static Sprite JoystickSide(bool right)
    {
        float x = right ? 0.42f : -0.42f;
        // The frame is four bars round the screen, not a filled box under it: the side not chosen is drawn at half
        // alpha, and a box showing through the screen would tint it with the frame's colour.
        return new Sprite(right ? "JoystickRight" : "JoystickLeft",
            Box(Vector2.Zero, new Vector2(1.5f, 0.82f), 0f, Dark),
            Box(new Vector2(0f, 0.435f), new Vector2(1.6f, 0.05f)),
            Box(new Vector2(0f, -0.435f), new Vector2(1.6f, 0.05f)),
            Box(new Vector2(-0.775f, 0f), new Vector2(0.05f, 0.82f)),
            Box(new Vector2(0.775f, 0f), new Vector2(0.05f, 0.82f)),
            Ring(new Vector2(x, -0.12f), 0.5f, 0.05f),
            Disc(new Vector2(x, -0.12f), 0.22f));
    }

    /// <summary>A laurel of two arcs and a star, the decoration of a best score.</summary>
    public static readonly Sprite Trophy = new("Trophy",
        Box(new Vector2(0f, 0.12f), new Vector2(0.56f, 0.46f)),
        Disc(new Vector2(0f, -0.1f), 0.56f),
        Ring(new Vector2(-0.3f, 0.1f), 0.3f, 0.07f),
        Ring(new Vector2(0.3f, 0.1f), 0.3f, 0.07f),
        Box(new Vector2(0f, -0.32f), new Vector2(0.12f, 0.24f)),
        Box(new Vector2(0f, -0.46f), new Vector2(0.46f, 0.1f)));

    /// <summary>A plug with its cord cut: no connection.</summary>
    public static readonly Sprite NoSignal = new("NoSignal",
        Box(new Vector2(-0.36f, -0.26f), new Vector2(0.14f, 0.22f)),
        Box(new Vector2(-0.12f, -0.12f), new Vector2(0.14f, 0.5f)),
        Box(new Vector2(0.12f, 0.02f), new Vector2(0.14f, 0.78f)),
        Box(new Vector2(0.36f, 0.16f), new Vector2(0.14f, 1.06f)),
        Box(Vector2.Zero, new Vector2(1.15f, 0.1f), 45f, Off));
}
