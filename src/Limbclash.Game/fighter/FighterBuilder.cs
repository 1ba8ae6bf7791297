/*
 * Turns the designer values into one inactive-in-play template object per side, which callers
 * instantiate to get a fighter. Build first makes the root components and wires them to each
 * other, then makes the parts in a first pass and joins them with hinges in a second, because a
 * hinge needs its parent's rigid body. Parts are found by number throughout: the part of a
 * TypeBody value sits at that value minus one, in the data as in the built array. The overlay and
 * effects come last, since they hang on the finished hip.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Builds the fighter template of a side from the designer values: a root with the control, weapon holder and
/// health components, and under it the twelve parts in <see cref="TypeBody"/> order, each a rigid body with a
/// rounded collider, its look and its hinge to the parent part; the overlay and the status effects hang on the
/// hip (children 0 and 1). A fighter is made by instantiating the template.
/// </summary>
public static class FighterBuilder
{
    /// <summary>
    /// Sorting orders: the overlay is drawn over the effects, and the rising number takes
    /// OverlayOrder + 1 to lie over the bars.
    /// </summary>
    public const int OverlayOrder = 100, EffectOrder = 90;

    /// <summary>The side's name: the tag and layer of its parts ("Weapon" + it for its weapon).</summary>
    public static string SideName(TypeCharacter side) => side switch
    {
        TypeCharacter.Enemy => "Enemy",
        TypeCharacter.Player_2 => "Player_2",
        TypeCharacter.Player_3 => "Player_3",
        _ => "Player",
    };

    /// <summary>Sets the layer collision matrix the fighters need (also the layers of the sides and their weapons).</summary>
    public static void ApplyLayerMatrix(FighterTemplate data)
    {
        // Pairs are only switched off here, so dropping a pair from the data does not switch its
        // collision back on. Validate requires two names per entry, which the indexing relies on.
        foreach (var pair in data.ignoreLayerCollisions)
            Physics2D.IgnoreLayerCollision(LayerMask.NameToLayer(pair[0]), LayerMask.NameToLayer(pair[1]));
    }

    /// <summary>
    /// The side is baked into tags, layers and the aim mask, so a template cannot serve another
    /// side. Pass data to build from altered values, as the boss templates do with enlarged ones;
    /// null loads the asset.
    /// </summary>
    public static GameObject Build(TypeCharacter side, FighterTemplate? data = null)
    {
        data ??= FighterTemplate.Load();
        ApplyLayerMatrix(data);
        string sideName = SideName(side);
        int layer = LayerMask.NameToLayer(sideName);
        // A side without its own look borrows the first look in the data, and with no looks at all
        // gets a default one.
        var look = data.looks.TryGetValue(side, out var l) ? l : data.looks.Values.FirstOrDefault() ?? new FighterLook();

        var root = GameObject.CreateTemplate("Fighter" + sideName);
        var anim = root.AddComponent<Animator>();
        var properties = root.AddComponent<PlayerProperties>();
        var skills = root.AddComponent<PlayerSkills>();
        var controls = root.AddComponent<PlayerControls>();
        var gait = root.AddComponent<FighterGait>();
        root.AddComponent<PlayerAnimation>();
        properties.typeCharacter = side;
        properties.playerControls = controls;
        skills.playerProperties = properties;
        controls.anim = anim;
        controls.movementForce = data.movementForce;
        controls.forceJump = data.forceJump;
        controls.timeJump = data.timeJump;
        controls.offsetJump = data.offsetJump;
        controls.isForce = data.isForce;
        controls.layerMask = LayerMask.GetMask(data.layerMask.ToArray());
        // The own side is left out so that the aim casts do not find the fighter's own parts.
        controls.layerMaskPlayer = LayerMask.GetMask(data.fighterLayers.Where(n => n != sideName).ToArray());
        gait.gait = data.gait;
        gait.anim = anim;

        // Index i holds TypeBody i + 1, an order Validate enforces; the hinge, gait and hip
        // lookups below depend on it.
        var bodies = new Body[data.parts.Count];
        for (int i = 0; i < data.parts.Count; i++)
        {
            var p = data.parts[i];
            var go = GameObject.CreateTemplate(p.typeBody.ToString());
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = p.position;
            go.tag = sideName;
            go.layer = layer;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = p.mass;
            rb.gravityScale = p.gravityScale;
            rb.angularDrag = p.angularDrag;
            rb.allowSleep = false;
            var collider = go.AddComponent<CapsuleCollider2D>();
            // The part's pivot is its local origin and length runs along y, negative meaning
            // downward, hence Abs for the size only. Thickness is added for the rounded ends:
            // length -0.5 and thickness 0.2 give height 0.7 centred at -0.25, reaching from 0.1
            // above the pivot to 0.6 below it. A round part is instead a circle placed the full
            // length from its pivot.
            collider.size = p.isRound ? new Vector2(p.thickness) : new Vector2(p.thickness, MathF.Abs(p.length) + p.thickness);
            collider.offset = new Vector2(0f, p.isRound ? p.length : p.length / 2f);
            collider.friction = data.friction;
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.sprite = FighterSprites.Part(p, data);
            sprite.color = PartColor(p.typeBody, look);
            sprite.sortingOrder = p.sortingOrder;
            if (p.balance != null)
            {
                var balance = go.AddComponent<Balance>();
                balance.restingAngle = p.balance.restingAngle;
                balance.force = p.balance.force;
            }
            // Both range tests lean on the order of the TypeBody values: a new value inside the
            // arm range, or anywhere after Leg_Up, would receive Arms or Legs too.
            if (p.typeBody >= TypeBody.Arm_Up && p.typeBody <= TypeBody.Arm_Down_Left) go.AddComponent<Arms>();
            if (p.typeBody >= TypeBody.Leg_Up) go.AddComponent<Legs>();
            var body = go.AddComponent<Body>();
            body.typeBody = p.typeBody;
            body.playerProperties = properties;
            body.playerControls = controls;
            body.forceBody = data.forceBody;
            body.rigiBody = rb;
            body.spriteRenderer = sprite;
            body.spriteCentre = FighterSprites.Centre(p);
            body.outlineColor = data.outline;
            body.outlineWidth = data.outlineWidth;
            bodies[i] = body;
        }
        // Hinges once every part exists: each ties a part's pivot to the same point of its parent part.
        for (int i = 0; i < data.parts.Count; i++)
        {
            var p = data.parts[i];
            // The hip has no parent and is the body the other parts are chained to.
            if (p.parent == TypeBody.All) continue;
            var hinge = bodies[i].gameObject.AddComponent<HingeJoint2D>();
            // Turned off so that the anchor set below is kept rather than worked out by the
            // engine.
            hinge.autoConfigureConnectedAnchor = false;
            hinge.connectedBody = bodies[(int)p.parent - 1].rigiBody;
            hinge.anchor = Vector2.Zero;
            // Both positions are in the root's space and the parts are built unrotated, so their
            // difference is the pivot seen from the parent: a part at (0, 1.5) on a parent at (0,
            // 1) gets (0, 0.5).
            hinge.connectedAnchor = p.position - data.Part(p.parent).position;
            hinge.limits = p.limits;
            hinge.useLimits = p.useLimits;
            bodies[i].hingeJoint2D = hinge;
        }
        // Keeps the TypeBody order, so users of listBody can index it the same way.
        controls.listBody = bodies.ToList();
        gait.legUp = bodies[(int)TypeBody.Leg_Up - 1].GetComponent<Balance>();
        gait.legDown = bodies[(int)TypeBody.Leg_Down - 1].GetComponent<Balance>();
        gait.legUpLeft = bodies[(int)TypeBody.Leg_Up_Left - 1].GetComponent<Balance>();
        gait.legDownLeft = bodies[(int)TypeBody.Leg_Down_Left - 1].GetComponent<Balance>();

        var hip = bodies[PlayerControls.HipIndex].transform;
        // The overlay must be built before the effects: the order of these two calls makes them
        // the hip's children 0 and 1.
        properties.controlCanvasHealth = BuildOverlay(hip, data.overlay);
        BuildEffects(hip, data.effects);
        return root;
    }

    /// <summary>
    /// Parts not named here, the legs, take the last case. The colour tints the sprite; a boss's
    /// dressed parts are set back to white afterwards.
    /// </summary>
    static Color PartColor(TypeBody part, FighterLook look) => part switch
    {
        TypeBody.Head => look.head,
        TypeBody.Neck or TypeBody.Body or TypeBody.Hip => look.trunk,
        TypeBody.Arm_Up or TypeBody.Arm_Down or TypeBody.Arm_Up_Left or TypeBody.Arm_Down_Left => look.arms,
        _ => look.legs,
    };

    /// <summary>
    /// Builds the health bar, jump bar, arrow, name and number, and hands each to the overlay
    /// component that drives them. Offsets in the layout are measured from the hip.
    /// </summary>
    static ControlCanvasHealthPlayer BuildOverlay(Transform hip, OverlayLayout layout)
    {
        var canvas = Child(hip, "CanvasHealth", Vector2.Zero);
        var overlay = canvas.AddComponent<ControlCanvasHealthPlayer>();

        var health = Child(canvas.transform, "BarHealth", Vector2.Zero);
        overlay.imgHealth = health;
        overlay.bar = Bar(Child(health.transform, "Fill", layout.healthBar), layout.healthBarSize, layout.healthColor, false);
        overlay.txthealth = Text(Child(health.transform, "TextHealth", layout.healthText), layout.healthTextSize, Color.white);
        overlay.txthealth.isLeftAligned = true;
        overlay.txthealth.minScreenShare = layout.textMinScreenShare;

        var jump = Child(canvas.transform, "BarJump", Vector2.Zero);
        // The jump bar starts hidden, with both halves empty.
        jump.SetActive(false);
        overlay.imgBarJump = jump;
        // The bar is two halves meeting at layout.jumpBar, the left filling from its right edge
        // and the right from its left, so it grows outward from the middle. A width of 2 gives
        // halves of width 1 centred 0.5 to either side.
        var half = new Vector2(layout.jumpBarSize.X / 2f, layout.jumpBarSize.Y);
        overlay.imgBar_1 = Bar(Child(jump.transform, "Fill_1", layout.jumpBar - new Vector2(half.X / 2f, 0f)), half, layout.jumpColor, true);
        overlay.imgBar_2 = Bar(Child(jump.transform, "Fill_2", layout.jumpBar + new Vector2(half.X / 2f, 0f)), half, layout.jumpColor, false);
        overlay.imgBar_1.fillAmount = overlay.imgBar_2.fillAmount = 0f;

        var arrow = Child(canvas.transform, "Arrow", layout.arrow).AddComponent<OverlayArrow>();
        arrow.color = layout.arrowColor;
        arrow.sortingOrder = OverlayOrder;
        overlay.imgArrow = arrow;
        overlay.txtPlayerName = Text(Child(canvas.transform, "Name", layout.name), layout.nameSize, Color.white);
        overlay.txtPlayerName.minScreenShare = layout.textMinScreenShare;

        // A separate template with no parent, so it is not part of the hip's hierarchy; the
        // overlay holds it by reference together with the place for its copies.
        var number = GameObject.CreateTemplate("Number");
        var text = Text(number, layout.numberSize, Color.white);
        text.riseSpeed = layout.numberRise;
        text.fadeDuration = 1.1f;
        text.sortingOrder = OverlayOrder + 1;
        overlay.txtReduceHealthSpawn = text;
        overlay.posSpawnText = layout.number;
        return overlay;
    }

    static OverlayBar Bar(GameObject go, Vector2 size, Color fill, bool fromRight)
    {
        var bar = go.AddComponent<OverlayBar>();
        bar.size = size;
        bar.fillColor = fill;
        bar.isFillFromRight = fromRight;
        bar.sortingOrder = OverlayOrder;
        return bar;
    }

    static OverlayText Text(GameObject go, float size, Color color)
    {
        var text = go.AddComponent<OverlayText>();
        text.size = size;
        text.color = color;
        text.sortingOrder = OverlayOrder;
        return text;
    }

    /// <summary>
    /// Matches settings to the public ParticleSystem fields of ParticlePlayer by name, so renaming
    /// a field without its key in the data leaves that effect unset with no error. A key matching
    /// no field is ignored.
    /// </summary>
    static void BuildEffects(Transform hip, Dictionary<string, ParticleLook> effects)
    {
        var holder = Child(hip, "Effects", Vector2.Zero);
        var particles = holder.AddComponent<ParticlePlayer>();
        foreach (var field in typeof(ParticlePlayer).GetFields().Where(f => f.FieldType == typeof(ParticleSystem)))
        {
            if (!effects.TryGetValue(field.Name, out var settings)) continue;
            var go = Child(holder.transform, field.Name, settings.offset);
            // Switched off before the particle system is added, so an effect starts out inactive.
            go.SetActive(false);
            var ps = go.AddComponent<ParticleSystem>();
            settings.ApplyTo(ps);
            ps.sortingOrder = EffectOrder;
            field.SetValue(particles, ps);
        }
    }

    /// <summary>
    /// The position is set after parenting, because it is meant in the parent's space.
    /// </summary>
    static GameObject Child(Transform parent, string name, Vector2 localPosition)
    {
        var go = GameObject.CreateTemplate(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go;
    }
}
