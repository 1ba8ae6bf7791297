using System.Numerics;
using System.Reflection;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The fighter templates by the names the catalogues give them: "Fighter" (every skin's template, <see cref="SkinInfo.objPlayer"/>)
/// and each boss's template (<see cref="BossConfig.objBoss"/>). A template is built for one side, since the side decides
/// its parts' tags and layers and what its aim casts look for, and is kept for the life of the world.
/// A boss is the plain fighter grown by <see cref="BossScale"/> and dressed in the skin that bears the boss's name;
/// the growth is built into the template because the joints of a fighter do not follow the scale of its transform.
/// </summary>
public static class FighterTemplates
{
    public const string Fighter = "Fighter";
    /// <summary>How much larger than a fighter every boss stands.</summary>
    public const float BossScale = 1.5f;

    static readonly Dictionary<(string name, TypeCharacter side), GameObject> built = new();

    static FighterTemplates() => Runtime.WorldReset += built.Clear;

    /// <summary>The template of a name for a side; an unknown name is reported and gives the plain fighter.</summary>
    public static GameObject Get(string name, TypeCharacter side)
    {
        if (built.TryGetValue((name, side), out var template) && !template.IsDestroyed) return template;
        template = Build(name, side);
        built[(name, side)] = template;
        return template;
    }

    /// <summary>The fighter component of a template (what the match set-up instantiates).</summary>
    public static PlayerControls Controls(string name, TypeCharacter side) => Get(name, side).GetComponent<PlayerControls>()!;

    static GameObject Build(string name, TypeCharacter side)
    {
        if (name == Fighter) return FighterBuilder.Build(side);
        var boss = DataBoss.GetListBossConfig().Find(b => b.objBoss == name);
        if (boss != null) return BuildBoss(boss, side);
        Debug.LogError($"no fighter template named {name}: the plain fighter stands in");
        return FighterBuilder.Build(side);
    }

    static GameObject BuildBoss(BossConfig boss, TypeCharacter side)
    {
        var data = FighterTemplate.Load();
        var root = FighterBuilder.Build(side, Scaled(data, BossScale));
        root.name = boss.objBoss;
        var skins = DataAssets.Load<SkinController>(SkinController.Path);
        var skin = skins.GetSkinByName(boss.nameBoss);
        if (EnumText.Name(skin.skinName) != boss.nameBoss)
        {
            Debug.LogError($"boss {boss.nameBoss}: no skin of that name, the boss keeps the plain look");
            return root;
        }
        foreach (var part in root.GetComponent<PlayerControls>()!.listBody)
        {
            if (part.spriteRenderer == null) continue;
            var picture = skin.bodyPart[(int)part.typeBody - 1];
            part.spriteRenderer.sprite = FighterSprites.Dress(ScaledSprite(picture, BossScale), part.spriteCentre,
                part.typeBody == TypeBody.Head, data.outline, data.outlineWidth * BossScale);
            part.spriteRenderer.color = Color.white;
        }
        return root;
    }

    /// <summary>The template's values with every length of the body and its overlay multiplied by <paramref name="k"/>.</summary>
    static FighterTemplate Scaled(FighterTemplate data, float k)
    {
        var copy = new FighterTemplate();
        foreach (var field in typeof(FighterTemplate).GetFields(BindingFlags.Public | BindingFlags.Instance))
            field.SetValue(copy, field.GetValue(data));
        copy.parts = data.parts.Select(p => new FighterPart
        {
            typeBody = p.typeBody, parent = p.parent, position = p.position * k, length = p.length * k, thickness = p.thickness * k,
            isRound = p.isRound, mass = p.mass, gravityScale = p.gravityScale, angularDrag = p.angularDrag, useLimits = p.useLimits,
            limits = p.limits, balance = p.balance, sortingOrder = p.sortingOrder,
        }).ToList();
        var o = data.overlay;
        copy.overlay = new OverlayLayout
        {
            healthBar = o.healthBar * k, healthBarSize = o.healthBarSize, healthColor = o.healthColor, healthText = o.healthText * k,
            healthTextSize = o.healthTextSize, jumpBar = o.jumpBar * k, jumpBarSize = o.jumpBarSize, jumpColor = o.jumpColor,
            arrow = o.arrow * k, arrowColor = o.arrowColor, name = o.name * k, nameSize = o.nameSize, number = o.number * k,
            numberSize = o.numberSize, numberRise = o.numberRise, textMinScreenShare = o.textMinScreenShare,
        };
        copy.outlineWidth = data.outlineWidth * k;
        return copy;
    }

    static Sprite ScaledSprite(Sprite sprite, float k)
    {
        var scaled = new Sprite(sprite.name + "_x" + k.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var l in sprite.layers)
            scaled.layers.Add(new SpriteLayer
            {
                shape = l.shape, offset = l.offset * k, size = l.size * k, rotation = l.rotation, color = l.color, tinted = l.tinted,
                points = l.points.Select(p => p * k).ToList(), thickness = l.thickness * k,
            });
        return scaled;
    }
}
