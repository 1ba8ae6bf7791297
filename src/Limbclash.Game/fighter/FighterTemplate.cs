using Limbclash.Engine;

namespace Limbclash.Game;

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
        if (parts.Count != 12) throw new AssetException(path, $"parts: {parts.Count} parts, a fighter has 12");
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            string where = $"parts[{i}] ({p.typeBody})";
            if ((int)p.typeBody != i + 1) throw new AssetException(path, $"{where}: part {i} must be {(TypeBody)(i + 1)}");
            if (p.typeBody == TypeBody.Hip) { if (p.parent != TypeBody.All) throw new AssetException(path, $"{where}: the hip has no parent part"); }
            else if (p.parent == TypeBody.All || p.parent == p.typeBody) throw new AssetException(path, $"{where}: parent {p.parent} is not another part");
            if (p.thickness <= 0f) throw new AssetException(path, $"{where}: thickness {p.thickness} is not above 0");
            if (p.mass <= 0f) throw new AssetException(path, $"{where}: mass {p.mass} is not above 0");
        }
        foreach (var pair in ignoreLayerCollisions)
            if (pair is not { Length: 2 }) throw new AssetException(path, "ignoreLayerCollisions: each entry is a pair of layer names");
        if (timeJump <= 0f) throw new AssetException(path, $"timeJump {timeJump} is not above 0");
        CheckSeen(path, "outline", outline);
        foreach (var (side, look) in looks)
        {
            CheckSeen(path, $"looks.{side}.head", look.head);
            CheckSeen(path, $"looks.{side}.trunk", look.trunk);
            CheckSeen(path, $"looks.{side}.arms", look.arms);
            CheckSeen(path, $"looks.{side}.legs", look.legs);
        }
    }

    static void CheckSeen(string path, string field, Color c)
    {
        if (c.a <= 0f) throw new AssetException(path, $"{field} has alpha 0, so it draws nothing (give \"a\": 1)");
    }
}
