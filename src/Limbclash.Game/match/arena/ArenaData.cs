using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The designer values of one arena (Resources/Arenas/&lt;template name&gt;.json): its sky and background bands, the
/// styles and boxes of its solid ground, its decorations, and its elements (moving platforms, crushers, wooden boxes,
/// hazard surfaces). <see cref="ArenaTemplates"/> builds the arena template from it.
/// <para>
/// Checked on loading: every piece well formed; the ground covers everything the match camera can show (the camera
/// keeps its view inside <see cref="CameraMovement"/>'s limits) and walls close both sides; and the arena is fair to
/// both sides: every piece that a fighter can touch has its mirror image about x = 0 (or is its own mirror image), so
/// the same ground and hazards lie within the same reach of either spawn side.
/// </para>
/// </summary>
public sealed class ArenaData : IValidatedAsset
{
    /// <summary>
    /// Below this height the ground covers the whole width the camera can show (pits and beds included), so the
    /// background is never drawn lower.
    /// </summary>
    public const float GroundLine = -1f;
    /// <summary>How far past the camera's limits the ground and the walls must reach (room for a camera shake).</summary>
    public const float ReachMargin = 2f;
    /// <summary>
    /// How far past the camera's side limits a wall's inner face may lie: a fighter pressed against it stays inside
    /// what the camera may show to keep it in view (x within ±<see cref="CameraMovement.LookReach"/>).
    /// </summary>
    public const float WallRoom = 1f;
    /// <summary>The room a standing fighter takes above the point it is placed at (its feet).</summary>
    public static readonly Vector2 FighterRoom = new(1.4f, 3.2f);

    public required SkyData sky;
    public List<BandData> bands = new();
    public required Dictionary<string, SolidStyle> styles;
    public required List<SolidData> solids;
    public List<PropData> props = new();
    public List<PlatformData> platforms = new();
    public List<CrusherData> crushers = new();
    public List<BoxData> boxes = new();
    public List<HazardData> hazards = new();
    /// <summary>The arena's centre (what the camera reads as its ground object).</summary>
    public Vector2 center;

    // ---- where things are --------------------------------------------------------------------------

    public static Rect Box(Vector2 centre, Vector2 size) => Rect.MinMax(centre - size / 2f, centre + size / 2f);

    /// <summary>The room a fighter placed with its feet on a point takes.</summary>
    public static Rect FighterBox(Vector2 feet) => new(feet.X - FighterRoom.X / 2f, feet.Y, FighterRoom.X, FighterRoom.Y);

    /// <summary>Everything a moving box sweeps between its start and an end coordinate on its axis.</summary>
    public static Rect Sweep(Vector2 centre, Vector2 size, TypeMove axis, float end)
    {
        var a = Box(centre, size);
        var b = Box(axis == TypeMove.Horizontal ? new Vector2(end, centre.Y) : new Vector2(centre.X, end), size);
        return Rect.MinMax(Vector2.Min(a.min, b.min), Vector2.Max(a.max, b.max));
    }

    /// <summary>
    /// The first piece a fighter could touch that overlaps a rectangle (moving pieces over their whole path), as
    /// "list[index] (name)", or null when the rectangle is clear.
    /// </summary>
    public string? Blocker(Rect room)
    {
        static bool Overlaps(Rect a, Rect b) { var i = a.Intersect(b); return i.width > 1e-4f && i.height > 1e-4f; }
        for (int i = 0; i < solids.Count; i++)
            if (Overlaps(room, Box(solids[i].position, solids[i].size))) return $"{nameof(solids)}[{i}] ({solids[i].name})";
        for (int i = 0; i < hazards.Count; i++)
            if (Overlaps(room, Box(hazards[i].position, hazards[i].size))) return $"{nameof(hazards)}[{i}] ({hazards[i].name})";
        for (int i = 0; i < platforms.Count; i++)
        {
            var p = platforms[i];
            if (Overlaps(room, Sweep(p.position, p.size, p.typeMove, p.posMove))) return $"{nameof(platforms)}[{i}] ({p.name})";
        }
        for (int i = 0; i < crushers.Count; i++)
        {
            var c = crushers[i];
            Rect up = Sweep(c.position, c.size, c.typeMove, c.posMoveUp), down = Sweep(c.position, c.size, c.typeMove, c.posMoveDown);
            var swept = Rect.MinMax(Vector2.Min(up.min, down.min), Vector2.Max(up.max, down.max));
            if (Overlaps(room, swept)) return $"{nameof(crushers)}[{i}] ({c.name})";
            foreach (var plate in c.plates)
                if (Overlaps(room, Box(plate.position, plate.size))) return $"{nameof(crushers)}[{i}] ({c.name}) plate {plate.name}";
        }
        for (int i = 0; i < boxes.Count; i++)
            if (Overlaps(room, Box(boxes[i].position, boxes[i].size))) return $"{nameof(boxes)}[{i}]";
        return null;
    }

    // ---- checks on loading -----------------------------------------------------------------------------

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        const string whole = "the arena";
        check.That(sky != null, whole, nameof(sky), "is missing");
        check.That(styles is { Count: > 0 }, whole, nameof(styles), "names no style");
        foreach (var (name, style) in styles)
        {
            check.That(style != null, $"style {name}", nameof(styles), "is empty (null)");
            check.That(style!.edgeThickness >= 0f, $"style {name}", nameof(style.edgeThickness), $"is {style.edgeThickness}; it cannot be negative");
            check.NotNegative(style.friction, $"style {name}", nameof(style.friction));
        }
        check.Rows(solids, nameof(solids));
        for (int i = 0; i < solids.Count; i++)
        {
            var s = solids[i];
            string row = AssetCheck.Row(nameof(solids), i, s.name);
            check.Text(s.name, row, nameof(s.name));
            Size(check, s.size, row);
            Style(check, s.style, row);
        }
        for (int i = 0; i < bands.Count; i++)
        {
            var b = bands[i];
            string row = AssetCheck.Row(nameof(bands), i, b.kind.ToString());
            check.That(b.parallax is >= 0f and <= 1f, row, nameof(b.parallax), $"is {b.parallax}; 0 moves with the arena, 1 stays on the screen, nothing lies outside");
            check.Positive(b.spacing, row, nameof(b.spacing));
            check.Positive(b.height, row, nameof(b.height));
            check.That(b.order < SolidOrder, row, nameof(b.order), $"is {b.order}; a band lies behind the ground (below {SolidOrder})");
        }
        for (int i = 0; i < props.Count; i++)
            check.Positive(props[i].scale, AssetCheck.Row(nameof(props), i, props[i].kind.ToString()), nameof(PropData.scale));
        for (int i = 0; i < platforms.Count; i++)
        {
            var p = platforms[i];
            string row = AssetCheck.Row(nameof(platforms), i, p.name);
            check.Text(p.name, row, nameof(p.name));
            Size(check, p.size, row);
            Style(check, p.style, row);
            check.Positive(p.duration, row, nameof(p.duration));
        }
        for (int i = 0; i < crushers.Count; i++)
        {
            var c = crushers[i];
            string row = AssetCheck.Row(nameof(crushers), i, c.name);
            check.Text(c.name, row, nameof(c.name));
            Size(check, c.size, row);
            Style(check, c.style, row);
            check.Positive(c.durationUp, row, nameof(c.durationUp));
            check.Positive(c.durationDown, row, nameof(c.durationDown));
            check.That(MathF.Abs(c.posMoveUp - c.posMoveDown) > 0.1f, row, nameof(c.posMoveDown), $"is {c.posMoveDown}, where the stroke starts ({nameof(c.posMoveUp)}): the block would not move");
            for (int k = 0; k < c.plates.Count; k++) Hazard(check, c.plates[k], row, $"{nameof(c.plates)}[{k}].");
        }
        for (int i = 0; i < boxes.Count; i++)
        {
            string row = AssetCheck.Row(nameof(boxes), i);
            Size(check, boxes[i].size, row);
            check.Positive(boxes[i].mass, row, nameof(BoxData.mass));
        }
        for (int i = 0; i < hazards.Count; i++) Hazard(check, hazards[i], AssetCheck.Row(nameof(hazards), i, hazards[i].name), "");

        CheckReach(check);
        CheckMirror(check);
    }

    /// <summary>Drawing order of the solid ground; bands lie below it, fighters above.</summary>
    public const int SolidOrder = -100;

    static void Size(AssetCheck check, Vector2 size, string row)
        => check.That(size.X > 0f && size.Y > 0f, row, "size", $"is {size.X} × {size.Y}; both sides must be above 0");

    void Style(AssetCheck check, string style, string row)
        => check.That(style != null && styles.ContainsKey(style), row, "style", $"\"{style}\" is not one of the arena's styles ({string.Join(", ", styles.Keys)})");

    static void Hazard(AssetCheck check, HazardData h, string row, string prefix)
    {
        check.Text(h.name, row, prefix + nameof(h.name));
        Size(check, h.size, row);
        check.NotNegative(h.damage, row, prefix + nameof(h.damage));
        check.NotNegative(h.forceGroundDie, row, prefix + nameof(h.forceGroundDie));
        check.That(h.DamagePersen is >= 0f and <= 100f, row, prefix + nameof(h.DamagePersen), $"is {h.DamagePersen}; a share of health lies between 0 and 100 percent");
    }

    /// <summary>The ground fills the bottom of every view the camera can take, and walls close both sides.</summary>
    void CheckReach(AssetCheck check)
    {
        // The camera keeps its view inside the limits, but to hold a fighter at a wall it may look on to the reach.
        float reach = CameraMovement.LookReach + ReachMargin, floor = CameraMovement.LimitBottom - ReachMargin;
        for (float x = -reach; x <= reach + 1e-3f; x += 0.25f)
            foreach (float y in new[] { floor, GroundLine })
            {
                var p = new Vector2(x, y);
                bool covered = solids.Any(s => Box(s.position, s.size).Contains(p)) || hazards.Any(h => Box(h.position, h.size).Contains(p));
                check.That(covered, "the arena", nameof(solids),
                    $"nothing covers ({x:0.##}, {y:0.##}): the camera can show down to y = {CameraMovement.LimitBottom} between x = ±{CameraMovement.LookReach}, so the ground must fill everything from y = {GroundLine} down to y = {floor} out to x = ±{reach}");
            }
        bool Wall(float side) => solids.Any(s =>
        {
            var b = Box(s.position, s.size);
            float inner = side > 0f ? b.xMin : -b.xMax;
            float outer = side > 0f ? b.xMax : -b.xMin;
            return inner >= CameraMovement.LimitRight - 0.5f && inner <= CameraMovement.LimitRight + WallRoom && outer >= CameraMovement.LookReach
                && b.yMax >= CameraMovement.LimitTop + ReachMargin && b.yMin <= 0.5f;
        });
        check.That(Wall(1f) && Wall(-1f), "the arena", nameof(solids),
            $"needs a wall on each side, its inner face between x = ±{CameraMovement.LimitRight - 0.5f} and ±{CameraMovement.LimitRight + WallRoom} and its outer face at ±{CameraMovement.LookReach} or beyond, from the ground up to y = {CameraMovement.LimitTop + ReachMargin}");
    }

    // ---- fairness ---------------------------------------------------------------------------------------

    static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-3f;
    static bool Near(Vector2 a, Vector2 b) => Near(a.X, b.X) && Near(a.Y, b.Y);
    static Vector2 Mirror(Vector2 p) => new(-p.X, p.Y);

    static bool SameHazard(HazardData a, HazardData b) =>
        Near(a.size, b.size) && a.isDie == b.isDie && a.isForce == b.isForce && Near(a.forceGroundDie, b.forceGroundDie)
        && Near(a.damage, b.damage) && a.isDamagePersen == b.isDamagePersen && Near(a.DamagePersen, b.DamagePersen) && a.isReloadAttack == b.isReloadAttack;

    static bool MirroredHazard(HazardData a, HazardData b) => SameHazard(a, b) && Near(Mirror(a.position), b.position);

    static bool MirroredSet(List<HazardData> a, List<HazardData> b)
        => a.Count == b.Count && a.All(x => b.Any(y => MirroredHazard(x, y)));

    static float MirrorOn(TypeMove axis, float coordinate) => axis == TypeMove.Horizontal ? -coordinate : coordinate;

    void CheckMirror(AssetCheck check)
    {
        const string hint = "has no mirror image: the other side needs the same piece at (-x, y)";
        Mirrored(check, solids, nameof(solids), s => s.name, (a, b) => a.style == b.style && Near(a.size, b.size) && Near(Mirror(a.position), b.position), hint);
        Mirrored(check, hazards, nameof(hazards), h => h.name, MirroredHazard, hint + " with the same damage and launch");
        Mirrored(check, boxes, nameof(boxes), _ => null, (a, b) => Near(a.size, b.size) && Near(a.mass, b.mass) && Near(Mirror(a.position), b.position), hint);
        Mirrored(check, platforms, nameof(platforms), p => p.name, (a, b) =>
            a.typeMove == b.typeMove && a.isMove == b.isMove && Near(a.size, b.size) && Near(a.duration, b.duration) && a.ease == b.ease
            && Near(Mirror(a.position), b.position) && Near(MirrorOn(a.typeMove, a.posMove), b.posMove),
            hint + ", moving the mirrored way in step with it");
        Mirrored(check, crushers, nameof(crushers), c => c.name, (a, b) =>
            a.typeMove == b.typeMove && Near(a.size, b.size) && Near(a.durationUp, b.durationUp) && Near(a.durationDown, b.durationDown)
            && a.easeUp == b.easeUp && a.easeDown == b.easeDown && Near(Mirror(a.position), b.position)
            && Near(MirrorOn(a.typeMove, a.posMoveUp), b.posMoveUp) && Near(MirrorOn(a.typeMove, a.posMoveDown), b.posMoveDown)
            && MirroredSet(a.plates, b.plates),
            hint + ", stroking the mirrored way in step with it, with mirrored plates");
    }

    static void Mirrored<T>(AssetCheck check, List<T> rows, string list, Func<T, string?> label, Func<T, T, bool> isMirror, string problem)
    {
        for (int i = 0; i < rows.Count; i++)
            check.That(rows.Any(other => isMirror(rows[i], other)), AssetCheck.Row(list, i, label(rows[i])), "position", problem);
    }
}
