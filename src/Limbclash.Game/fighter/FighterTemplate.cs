using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>
/// The designer values of the fighter template (Resources/Data/FighterTemplate.json): the twelve parts in
/// <see cref="TypeBody"/> order with their sizes, masses, hinge limits and balance, the walking and jumping
/// strengths, the layers, the leg animation, the overlay and the status effects.
/// </summary>
public sealed class FighterTemplate : IValidatedAsset
{
    public const string AssetPath = "Data/FighterTemplate";

    public List<FighterPart> parts = new();
    public float movementForce = 400f;
    public float forceJump = 1500f;
    public float timeJump = 1.5f;
    public float offsetJump = 0.3f;
    public bool isForce = true;
    public float forceBody = 2500f;
    /// <summary>The layers that count as ground.</summary>
    public List<string> layerMask = new();
    /// <summary>The side layers whose parts the aim casts look for (each side leaves out its own).</summary>
    public List<string> fighterLayers = new();
    /// <summary>Pairs of layers that pass through each other.</summary>
    public List<string[]> ignoreLayerCollisions = new();
    /// <summary>Friction of the parts against what they touch.</summary>
    public float friction = 0.4f;
    public Color outline = new(0.08f, 0.08f, 0.1f);
    public float outlineWidth = 0.05f;
    public Dictionary<TypeCharacter, FighterLook> looks = new();
    public GaitSetting gait = new();
    public OverlayLayout overlay = new();
    public Dictionary<string, ParticleLook> effects = new();

    public static FighterTemplate Load() => DataAssets.Load<FighterTemplate>(AssetPath);

    public FighterPart Part(TypeBody typeBody) => parts[(int)typeBody - 1];

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.List(parts, "the template", nameof(parts));
        check.That(parts.Count == 12, "the template", nameof(parts), $"holds {parts.Count} parts; a fighter has 12, in TypeBody order");
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            string row = AssetCheck.Row(nameof(parts), i, p.typeBody.ToString());
            check.That((int)p.typeBody == i + 1, row, nameof(p.typeBody), $"part {i} must be {(TypeBody)(i + 1)}");
            if (p.typeBody == TypeBody.Hip) check.That(p.parent == TypeBody.All, row, nameof(p.parent), "the hip hangs on no other part (All)");
            else check.That(p.parent != TypeBody.All && p.parent != p.typeBody, row, nameof(p.parent), $"{p.parent} is not another part");
            check.That(p.thickness > 0f, row, nameof(p.thickness), $"{p.thickness} is not above 0");
            check.That(p.mass > 0f, row, nameof(p.mass), $"{p.mass} is not above 0");
        }
        for (int i = 0; i < ignoreLayerCollisions.Count; i++)
            check.That(ignoreLayerCollisions[i] is { Length: 2 }, AssetCheck.Row(nameof(ignoreLayerCollisions), i), nameof(ignoreLayerCollisions), "each entry is a pair of layer names");
        check.That(timeJump > 0f, "the template", nameof(timeJump), $"{timeJump} is not above 0");
        Seen(check, nameof(outline), outline);
        foreach (var (side, look) in looks)
        {
            Seen(check, $"looks.{side}.head", look.head);
            Seen(check, $"looks.{side}.trunk", look.trunk);
            Seen(check, $"looks.{side}.arms", look.arms);
            Seen(check, $"looks.{side}.legs", look.legs);
        }
    }

    static void Seen(AssetCheck check, string field, Color c)
        => check.That(c.a > 0f, "the template", field, "has alpha 0, so it draws nothing (give \"a\": 1)");
}
