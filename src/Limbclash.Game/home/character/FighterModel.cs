using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Home;

/// <summary>
/// A fighter drawn on a screen canvas, standing in the stance of <see cref="CharacterScreenLook.pose"/>: its twelve
/// parts are images placed at their joints and turned by the stance (each picture lies in its part's frame, pivot at
/// the joint, as on the fighter itself), drawn in the template's order, with the weapon in the front hand and the
/// decoration some skins wear. The model's object is its feet; its scale turns fighter units into canvas units
/// (a hundred per unit at scale 1). A model facing left is the mirror image of one facing right.
/// </summary>
public sealed class FighterModel : Behaviour
{
    /// <summary>The parts' images in <see cref="TypeBody"/> order, head first.</summary>
    public Image[] imgBodyPart = new Image[SkinController.PartCount];
    /// <summary>Each part's tap target (painting), when the model has them.</summary>
    public TypeBodyButton?[] partButtons = new TypeBodyButton?[SkinController.PartCount];
    public Image? imgWeapon;
    public Image? imgBodyExtra;
    /// <summary>1 facing right, -1 facing left.</summary>
    public int facing = 1;

    FighterTemplate? template;
    /// <summary>Where the front hand is and how the forearm is turned, in the model's frame facing right.</summary>
    Vector2 hand;
    float forearm;
    float gripAngle, gripAngleLongRange;
    Vector2 headCentre;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>
    /// A model under a parent with its feet at <paramref name="feet"/>; with <paramref name="tapTargets"/> every part
    /// gets a button of its own shape carrying a <see cref="TypeBodyButton"/>.
    /// </summary>
    public static FighterModel Build(Component parent, string name, Vector2 feet, float scale, int facing, CharacterScreenLook look, bool tapTargets)
    {
        var data = FighterTemplate.Load();
        // The model's own picture is its shadow on the floor, drawn before its parts.
        var shadow = UIFactory.CreateImage(parent, name, feet, new Vector2(150f, 22f), new Color(0f, 0f, 0f, 0.35f));
        shadow.cornerRadius = 11f;
        shadow.raycastTarget = false;
        var root = shadow.rectTransform;
        root.transform.localScale = new Vector2(scale);
        var model = root.gameObject.AddComponent<FighterModel>();
        model.template = data;
        model.facing = facing >= 0 ? 1 : -1;
        model.gripAngle = look.gripAngle;
        model.gripAngleLongRange = look.gripAngleLongRange;

        var (pivots, angles) = Stance(data, look);
        var order = Enumerable.Range(0, data.parts.Count).OrderBy(i => data.parts[i].sortingOrder).ThenBy(i => i).ToList();
        foreach (int i in order)
        {
            var p = data.parts[i];
            var img = UIFactory.CreateImage(root, p.typeBody.ToString(), model.Mirror(pivots[i]) * Image.SpritePixelsPerUnit, Vector2.One, Color.white, ImageShape.Rect);
            img.transform.localRotation = angles[i] * model.facing;
            // A dressed head picture looks along -x: the head turns round where the rest of the model does not.
            img.transform.localScale = new Vector2(p.typeBody == TypeBody.Head ? -model.facing : model.facing, 1f);
            img.raycastTarget = false;
            model.imgBodyPart[i] = img;
            if (tapTargets) model.partButtons[i] = TapTarget(img, p);
            if (p.typeBody == TypeBody.Arm_Down)
            {
                model.forearm = angles[i];
                model.hand = pivots[i] + Transform.Rotate(new Vector2(0f, p.length), angles[i]);
                model.imgWeapon = UIFactory.CreateImage(root, "Weapon", Vector2.Zero, Vector2.One, Color.white, ImageShape.Rect);
                model.imgWeapon.raycastTarget = false;
                model.imgWeapon.gameObject.SetActive(false);
            }
            if (p.typeBody == TypeBody.Head) model.headCentre = pivots[i] + Transform.Rotate(FighterSprites.Centre(p), angles[i]);
        }
        model.imgBodyExtra = UIFactory.CreateImage(root, "Extra", Vector2.Zero, Vector2.One, Color.white, ImageShape.Rect);
        model.imgBodyExtra.raycastTarget = false;
        model.imgBodyExtra.gameObject.SetActive(false);
        return model;
    }

    /// <summary>Each part's joint and turn in the model's frame, facing right: the stance applied from the hip outwards.</summary>
    static (Vector2[] pivots, float[] angles) Stance(FighterTemplate data, CharacterScreenLook look)
    {
        int n = data.parts.Count;
        var pivots = new Vector2[n];
        var angles = new float[n];
        var done = new bool[n];
        void Place(int i)
        {
            if (done[i]) return;
            var p = data.parts[i];
            float own = look.Pose(p.typeBody);
            if (p.parent == TypeBody.All)
            {
                pivots[i] = p.position;
                angles[i] = own;
            }
            else
            {
                int up = (int)p.parent - 1;
                Place(up);
                pivots[i] = pivots[up] + Transform.Rotate(p.position - data.parts[up].position, angles[up]);
                angles[i] = angles[up] + own;
            }
            done[i] = true;
        }
        for (int i = 0; i < n; i++) Place(i);
        return (pivots, angles);
    }

    /// <summary>A see-through button over a part, of the part's own shape, that tells which part it is.</summary>
    static TypeBodyButton TapTarget(Image part, FighterPart p)
    {
        var size = (p.isRound ? new Vector2(p.thickness) : new Vector2(p.thickness, MathF.Abs(p.length) + p.thickness)) * Image.SpritePixelsPerUnit;
        var hit = UIFactory.CreateImage(part, "Tap", FighterSprites.Centre(p) * Image.SpritePixelsPerUnit, size, Color.clear, ImageShape.Rect);
        var button = hit.gameObject.AddComponent<Button>();
        button.targetGraphic = hit;
        var tag = hit.gameObject.AddComponent<TypeBodyButton>();
        tag.typeBody = p.typeBody;
        return tag;
    }

    Vector2 Mirror(Vector2 v) => new(v.X * facing, v.Y);

    public Image Part(TypeBody part) => imgBodyPart[(int)part - 1];

    /// <summary>The middle of the head, in world units of the canvas.</summary>
    public Vector2 HeadPosition
    {
        get
        {
            var head = Part(TypeBody.Head);
            return template == null ? head.transform.position
                : head.transform.TransformPoint(FighterSprites.Centre(template.Part(TypeBody.Head)) * Image.SpritePixelsPerUnit);
        }
    }

    /// <summary>One fighter unit, in world units of the canvas.</summary>
    public float Unit => Image.SpritePixelsPerUnit * MathF.Abs(transform.lossyScale.Y);

    /// <summary>Puts a skin's picture of a part on the model, as the fighter wears it, tinted by <paramref name="tint"/>.</summary>
    public void SetPart(TypeBody part, Sprite skinPicture, Color tint)
    {
        if (template == null) return;
        var p = template.Part(part);
        var img = Part(part);
        img.sprite = FighterSprites.Dress(skinPicture, FighterSprites.Centre(p), part == TypeBody.Head, template.outline, template.outlineWidth);
        img.SetNativeSize();
        img.color = tint;
    }

    /// <summary>The head's size (bosses wear a larger head).</summary>
    public void SetHeadScale(float scale)
    {
        // A skin's head picture looks along -x once dressed; a model facing right turns it round, as the fighter does.
        Part(TypeBody.Head).transform.localScale = new Vector2(-scale * facing, scale);
    }

    /// <summary>The decoration a skin wears beside the head, at its offset in canvas units; none hides it.</summary>
    public void SetExtra(Sprite? extra, Vector2 offset)
    {
        if (imgBodyExtra == null) return;
        imgBodyExtra.gameObject.SetActive(extra != null);
        if (extra == null) return;
        imgBodyExtra.sprite = extra;
        imgBodyExtra.SetNativeSize();
        imgBodyExtra.rectTransform.anchoredPosition = Mirror(headCentre * Image.SpritePixelsPerUnit + offset);
    }

    /// <summary>
    /// A weapon in the front hand: <paramref name="picture"/> points up with its grip at the origin; it is held at the
    /// grip angle from the forearm (a long-range weapon aimed ahead), moved by <paramref name="offset"/> (canvas units
    /// along its own axes). None hides it.
    /// </summary>
    public void SetWeapon(Sprite? picture, Vector2 offset, Color tint, bool isLongRange = false)
    {
        if (imgWeapon == null) return;
        imgWeapon.gameObject.SetActive(picture != null);
        if (picture == null) return;
        // A picture pointing up at rotation 0 points along the forearm at the forearm's rotation + 180.
        float angle = forearm + (isLongRange ? gripAngleLongRange : gripAngle) + 180f;
        imgWeapon.sprite = picture;
        imgWeapon.SetNativeSize();
        imgWeapon.color = tint;
        imgWeapon.rectTransform.anchoredPosition = Mirror(hand * Image.SpritePixelsPerUnit + Transform.Rotate(offset, angle));
        imgWeapon.transform.localRotation = angle * facing;
        imgWeapon.transform.localScale = new Vector2(facing, 1f);
    }

    /// <summary>Shows the weapon in the hand or not, keeping its picture.</summary>
    public void ShowWeapon(bool show) => imgWeapon?.gameObject.SetActive(show && imgWeapon.sprite != null);

    /// <summary>
    /// Dresses the whole model in a skin: the white skin takes <paramref name="colours"/> part by part, every other
    /// skin keeps its own colours.
    /// </summary>
    public void Dress(SkinInfo skin, Func<TypeBody, Color> colours)
    {
        for (var part = TypeBody.Head; part <= TypeBody.Leg_Down_Left; part++)
            SetPart(part, skin.bodyPart[(int)part - 1], skin.skinName == SkinName.white ? colours(part) : Color.white);
        SetHeadScale(skin.scale);
        SetExtra(skin.bodyExtra, skin.bodyExtraRectPos);
    }
}
