using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// The match's designer values (Resources/Data/Match.json): the survival waves (first wave's size, spawn pacing, most
/// enemies alive, the enemies' weapon pools), the look of the off-screen arrow and the camera's settings.
/// </summary>
public sealed class MatchData : IValidatedAsset
{
    public const string AssetPath = "Data/Match";

    /// <summary>Ordinary enemies of the first survival wave; each later wave has one more, up to <see cref="GameplayController.MaxEnemyInWave"/>.</summary>
    public int amountEnemyInWave = 3;
    /// <summary>Seconds between two ordinary survival spawns.</summary>
    public float timeIndexSpawnEnemy = 2f;
    /// <summary>Most survival enemies alive at once.</summary>
    public int countMaxEnemy = 5;
    /// <summary>The weapons of survival enemies before wave 6 and from wave 6 on.</summary>
    public List<NameWeapon> listNameWeaponRandom = new(), listNameWeaponRandomAfterWave6 = new();
    /// <summary>The arrow at the view's edge that points at an enemy out of view; drawn pointing down at rotation 0.</summary>
    public Sprite arrow = new();
    /// <summary>How far inside the view's edge the arrow stands, so that all of it shows.</summary>
    public float arrowInset = 0.6f;
    /// <summary>The camera's offsets from what it follows or frames (its zoom speed and first target mode: Arenas' MatchCamera).</summary>
    public Vector2 cameraOffsetFollow = new(0f, 2f), cameraOffsetFrame = new(0f, 2f);

    public static MatchData Load() => DataAssets.Load<MatchData>(AssetPath);

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.That(amountEnemyInWave >= 1, "the match", nameof(amountEnemyInWave), $"{amountEnemyInWave}: a wave needs at least one enemy");
        check.Positive(timeIndexSpawnEnemy, "the match", nameof(timeIndexSpawnEnemy));
        check.That(countMaxEnemy >= 1, "the match", nameof(countMaxEnemy), $"{countMaxEnemy}: at least one enemy must be allowed at once");
        check.List(listNameWeaponRandom, "the match", nameof(listNameWeaponRandom), 1);
        check.List(listNameWeaponRandomAfterWave6, "the match", nameof(listNameWeaponRandomAfterWave6), 1);
        check.Sprite(arrow, "the match", nameof(arrow));
        check.NotNegative(arrowInset, "the match", nameof(arrowInset));
    }
}
