/*
 * Turns one ArenaData into a hierarchy in a single pass: Build makes the root and its manager,
 * then hands each data row to a helper that hangs a child on that root. Ground is the shared base
 * for whatever is tagged as ground, and Picture gives an object its sprite and drawing order.
 * Moving pieces are also registered with the manager. The code checks nothing itself: it relies on
 * the rules in ArenaData.Validate, such as positive band spacing, known style names and a crusher
 * stroke that isn't zero.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// Builds an arena template from its data: the root with its <see cref="BackgroundManager"/>, the sky, the background
/// bands (each moving with the camera by its parallax), the decorations, the solid ground ("BGGround" on the ground
/// layer, as the fighters and the projectiles expect), the hazard surfaces, the moving platforms, the crushers with
/// their plates and the wooden boxes.
/// </summary>
public static class ArenaBuilder
{
    /// <summary>
    /// With SolidOrder at -100 these come to -95, -90 and -80, so hazards cover the ground, moving
    /// pieces cover hazards and wooden boxes cover both.
    /// </summary>
    public const int HazardOrder = ArenaData.SolidOrder + 5, ElementOrder = ArenaData.SolidOrder + 10, BoxOrder = ArenaData.SolidOrder + 20;
    /// <summary>How far past the view's widest reach the band tiles go on each side.</summary>
    const float BandReach = CameraMovement.LimitRight + ArenaData.ReachMargin + 1f;
    /// <summary>The length of a crusher's rod, reaching out of any view.</summary>
    const float RodLength = 40f;

    public static GameObject Build(string name, ArenaData data)
    {
        var root = GameObject.CreateTemplate(name);
        var manager = root.AddComponent<BackgroundManager>();
        manager.objMap = name;
        manager.center = Child(root, "Center", data.center);

        var sky = Child(root, "Sky", Vector2.Zero).AddComponent<ArenaSky>();
        sky.sortingOrder = ArenaSky.Order;
        sky.top = data.sky.top;
        sky.bottom = data.sky.bottom;
        sky.sun = data.sky.sun;
        sky.starColor = data.sky.starColor;
        // The second argument depends on the arena's name alone, so rebuilding the same arena
        // passes the same value.
        sky.Scatter(data.sky.stars, SolidArt.StableHash(name));
        manager.uIGradient = manager.canvas = sky;

        // The index goes into the child's name, which keeps two bands of the same kind apart.
        for (int i = 0; i < data.bands.Count; i++) Band(root, data.bands[i], i);
        foreach (var prop in data.props) Prop(root, prop);
        foreach (var solid in data.solids)
        {
            // The style lookup throws on an unknown name. Collider and picture take the same
            // position and size, so what is seen is what is stood on.
            var go = Ground(root, solid.name, solid.position, solid.size, data.styles[solid.style].friction);
            Picture(go, SolidArt.Build(solid.name, solid.position, solid.size, data.styles[solid.style]), ArenaData.SolidOrder);
        }
        foreach (var hazard in data.hazards) Hazard(root, hazard);
        // Platforms and crushers enter the manager's lists in data order; solids, hazards and
        // boxes are only children of the root.
        foreach (var platform in data.platforms) manager.listElementMaps.Add(Platform(root, platform, data.styles[platform.style]));
        foreach (var crusher in data.crushers) manager.listElementMaps14.Add(Crusher(root, crusher, data.styles[crusher.style]));
        foreach (var box in data.boxes) Box(root, box);
        return root;
    }

    /// <summary>
    /// The position is set after parenting, so it counts from the parent: arena coordinates under
    /// the root, but an offset from the block for a crusher's rod.
    /// </summary>
    static GameObject Child(GameObject parent, string name, Vector2 localPosition)
    {
        var go = GameObject.CreateTemplate(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = localPosition;
        return go;
    }

    /// <summary>
    /// Returns the renderer so that a caller can finish it, as Prop does with its flip and Hazard
    /// by keeping it as the look.
    /// </summary>
    static SpriteRenderer Picture(GameObject go, Sprite sprite, int order)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return renderer;
    }

    /// <summary>A solid box on the ground layer, tagged as ground.</summary>
    static GameObject Ground(GameObject parent, string name, Vector2 position, Vector2 size, float friction)
    {
        var go = Child(parent, name, position);
        go.tag = ArenaFloor.GroundTag;
        go.layer = LayerMask.NameToLayer(ArenaFloor.GroundLayer);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.friction = friction;
        return go;
    }

    static void Band(GameObject root, BandData band, int index)
    {
        var go = Child(root, $"Band_{index}_{band.kind}", new Vector2(0f, band.y));
        var parallax = go.AddComponent<ArenaParallax>();
        parallax.parallax = band.parallax;
        parallax.origin = new Vector2(0f, band.y);
        // Enough tiles to pass the reach on each side, plus a spare. With a reach of 30 and a
        // spacing of 8, the quotient 3.75 rounds up to 4 and gives 5, so k runs from -5 to 5: 11
        // tiles.
        int tiles = (int)MathF.Ceiling(BandReach / band.spacing) + 1;
        for (int k = -tiles; k <= tiles; k++)
            Picture(Child(go, $"Tile_{k}", new Vector2(k * band.spacing, 0f)), BandArt.Tile(band, k), band.order);
        // A band without a body keeps its parallax but leaves the fill fields unset.
        if (!BandArt.HasBody(band.kind)) return;
        var fill = Child(go, "Body", Vector2.Zero);
        // A unit square; its real extent is passed to the parallax component below instead of
        // being drawn into the sprite.
        Picture(fill, new Sprite("BandBody", SpriteKit.Box(0f, 0f, 1f, 1f, band.color)), band.order);
        parallax.fill = fill.transform;
        // The width of all tiles together, 11 × 8 = 88 in the example above.
        parallax.fillWidth = (2 * tiles + 1) * band.spacing;
        // Half a unit below the line under which ground covers the view, so the fill's lower edge
        // stays hidden behind it.
        parallax.fillBottom = ArenaData.GroundLine - 0.5f;
    }

    static void Prop(GameObject root, PropData prop)
    {
        var go = Child(root, prop.kind.ToString(), prop.position);
        go.transform.localScale = new Vector2(prop.scale, prop.scale);
        Picture(go, PropArt.Build(prop), prop.order).flipX = prop.flip;
    }

    /// <summary>
    /// Serves both free-standing hazards and crusher plates. Hazard data names no style, so the
    /// friction is fixed here.
    /// </summary>
    static GroundDie Hazard(GameObject root, HazardData data)
    {
        var go = Ground(root, data.name, data.position, data.size, 0.4f);
        var hazard = go.AddComponent<GroundDie>();
        hazard.isDie = data.isDie;
        hazard.isForce = data.isForce;
        hazard.forceGroundDie = data.forceGroundDie;
        hazard.damage = data.damage;
        hazard.isDamagePersen = data.isDamagePersen;
        hazard.DamagePersen = data.DamagePersen;
        hazard.isReloadAttack = data.isReloadAttack;
        hazard.look = Picture(go, HazardArt.Hazard(data), HazardOrder);
        return hazard;
    }

    /// <summary>
    /// A kinematic body is moved by script, not by gravity or collisions, so fighters cannot push a
    /// platform or crusher off its path.
    /// </summary>
    static Rigidbody2D Kinematic(GameObject go)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.gravityScale = 0f;
        rb.freezeRotation = true;
        rb.allowSleep = false;
        return rb;
    }

    /// <summary>
    /// The posMove value is an end coordinate on the chosen axis, not a distance: a horizontal
    /// platform at x = -4 with posMove -1 travels 3 units.
    /// </summary>
    static ElementMap Platform(GameObject root, PlatformData data, SolidStyle style)
    {
        var go = Ground(root, data.name, data.position, data.size, style.friction);
        var platform = go.AddComponent<ElementMap>();
        platform.rigid = Kinematic(go);
        platform.isMove = data.isMove;
        platform.typeMove = data.typeMove;
        platform.posMove = data.posMove;
        platform.duration = data.duration;
        platform.ease = data.ease;
        Picture(go, SolidArt.Build(data.name, data.position, data.size, style), ElementOrder);
        return platform;
    }

    static ElementMap14 Crusher(GameObject root, CrusherData data, SolidStyle style)
    {
        var go = Ground(root, data.name, data.position, data.size, style.friction);
        var crusher = go.AddComponent<ElementMap14>();
        crusher.rigid = Kinematic(go);
        // Set for each crusher, whereas a platform takes this flag from its data.
        crusher.isMove = true;
        crusher.typeMove = data.typeMove;
        crusher.posMoveUp = data.posMoveUp;
        crusher.posMoveDown = data.posMoveDown;
        crusher.durationUp = data.durationUp;
        crusher.durationDown = data.durationDown;
        crusher.easeUp = data.easeUp;
        crusher.easeDown = data.easeDown;
        Picture(go, SolidArt.Build(data.name, data.position, data.size, style), ElementOrder);
        // The rod it hangs on (or is pushed out by), out of the view on the side away from its blow.
        float down = data.posMoveDown - data.posMoveUp;
        // A stroke from 6 to 1 gives down = -5 and so away = (0, 1): the rod sits above. Equal
        // ends would give a zero direction and centre the rod on the block.
        var away = data.typeMove == TypeMove.Vertical ? new Vector2(0f, -MathF.Sign(down)) : new Vector2(-MathF.Sign(down), 0f);
        float across = data.typeMove == TypeMove.Vertical ? data.size.X : data.size.Y;
        var half = data.typeMove == TypeMove.Vertical ? data.size.Y / 2f : data.size.X / 2f;
        // Half the block plus half the rod makes them meet face to face: a block 2 high puts the
        // rod's centre 21 away. As a child without a collider, the rod follows the block and
        // touches nothing.
        var rod = Child(go, "Rod", away * (half + RodLength / 2f));
        var rodSize = data.typeMove == TypeMove.Vertical ? new Vector2(across * 0.3f, RodLength) : new Vector2(RodLength, across * 0.3f);
        // The main bar is 0.3 of the block's breadth, with a strip a quarter as thick over it. One
        // order lower than the block, it never covers it.
        Picture(rod, new Sprite("Rod",
            SpriteKit.Box(0f, 0f, rodSize.X, rodSize.Y, style.trim),
            SpriteKit.Box(0f, 0f, rodSize.X * (data.typeMove == TypeMove.Vertical ? 0.25f : 1f), rodSize.Y * (data.typeMove == TypeMove.Vertical ? 1f : 0.25f), SpriteKit.Shade(style.trim, 0.25f))),
            ElementOrder - 1);
        // Plates hang on the root, not on the crusher, because their positions are arena
        // coordinates; the crusher reaches them through its list.
        foreach (var plate in data.plates) crusher.listGround.Add(Hazard(root, plate));
        return crusher;
    }

    static void Box(GameObject root, BoxData data)
    {
        var go = Child(root, "WoodBox", data.position);
        // Boxes share the ground layer but, unlike pieces made by Ground, don't get the ground
        // tag.
        go.layer = LayerMask.NameToLayer(ArenaFloor.GroundLayer);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = data.mass;
        go.AddComponent<BoxCollider2D>().size = data.size;
        // WoodBox.Awake looks for a body only when the field is null, so this assignment stands.
        go.AddComponent<WoodBox>().rb = rb;
        Picture(go, HazardArt.Crate(data), BoxOrder);
    }
}
