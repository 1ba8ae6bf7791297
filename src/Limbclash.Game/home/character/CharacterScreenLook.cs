using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Home;

/// <summary>
/// The designer values of the character screen (Resources/DataUI/CharacterScreen.json): how large the fighters
/// stand and in what stance, the weapon's angle in the hand, how long a fighter takes to step aside when its shop
/// opens, the colours of the shop tiles' faces and the screen's icons.
/// </summary>
public sealed class CharacterScreenLook : IValidatedAsset
{
    public const string Path = "DataUI/CharacterScreen";

    /// <summary>The icons the screen draws, each looked up by one of these names.</summary>
    public static readonly string[] IconNames =
        ["video", "lock", "star", "hand", "pen", "weapon", "skin", "color", "upgrade", "back", "settings", "random", "crown"];

    /// <summary>Canvas units per fighter unit (hundredths): a fighter of the template is about 2.8 units tall.</summary>
    public required float modelScale;
    /// <summary>The same for the small fighter on a skin tile.</summary>
    public required float modelScaleInTile;
    /// <summary>The stance: each part's angle from its parent part's, degrees counter-clockwise, facing right.</summary>
    public required Dictionary<TypeBody, float> pose;
    /// <summary>The weapon's angle in the hand, from the forearm's: a melee weapon's, and a long-range one's (aimed ahead).</summary>
    public required float gripAngle, gripAngleLongRange;
    /// <summary>Seconds a fighter takes to step aside when its shop opens, and back.</summary>
    public required float moveTime;
    public required Color tileUnused, tileUsed, barUnused, barUsed;
    /// <summary>Tile captions: plain (prices and hints), "use" and "used".</summary>
    public required Color captionPlain, captionUse, captionUsed;
    public required Dictionary<string, Sprite> icons;
    /// <summary>The terms of the online mode's instruction pages, in order (the last one carries the OK button).</summary>
    public required List<string> instructionPages;

    public static CharacterScreenLook Load() => DataAssets.Load<CharacterScreenLook>(Path);

    public Sprite Icon(string name) => icons[name];

    public float Pose(TypeBody part) => pose.TryGetValue(part, out var angle) ? angle : 0f;

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        const string row = "the screen";
        check.Positive(modelScale, row, nameof(modelScale));
        check.Positive(modelScaleInTile, row, nameof(modelScaleInTile));
        check.NotNegative(moveTime, row, nameof(moveTime));
        foreach (var (field, c) in new[] { (nameof(tileUnused), tileUnused), (nameof(tileUsed), tileUsed), (nameof(barUnused), barUnused),
                     (nameof(barUsed), barUsed), (nameof(captionPlain), captionPlain), (nameof(captionUse), captionUse), (nameof(captionUsed), captionUsed) })
            check.That(c.a > 0f, row, field, "has alpha 0, so it draws nothing (give \"a\": 1)");
        foreach (var part in pose.Keys)
            check.That(part is >= TypeBody.Head and <= TypeBody.Leg_Down_Left, $"pose.{part}", "part", "is not a body part");
        check.That(instructionPages.Count >= 1, row, nameof(instructionPages), "is empty: the online instructions need a page");
        for (int i = 0; i < instructionPages.Count; i++)
            check.That(!string.IsNullOrWhiteSpace(instructionPages[i]), $"instructionPages[{i}]", "term", "is blank");
        foreach (var name in IconNames)
        {
            check.That(icons.TryGetValue(name, out var icon) && icon != null, $"icons.{name}", "entry", "is missing");
            check.Sprite(icon, $"icons.{name}", "layers");
        }
    }
}
