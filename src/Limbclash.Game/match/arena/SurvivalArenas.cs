using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// The survival arenas (Resources/Arenas/BackgroundSurvival.json), by template name. Survival places its fighters by
/// rule rather than by catalogue: the player at (±8, the first catalogue arena's spawn height), the first enemy at
/// (-16, 4) and every later one at a view edge anywhere across the arena at height 4. So each survival arena keeps
/// that whole strip clear.
/// </summary>
public sealed class SurvivalArenas : IValidatedAsset
{
    public const string AssetPath = ArenaTemplates.Folder + "/BackgroundSurvival";
    public const float PlayerSpawnX = 8f, EnemySpawnY = 4f;

    public required List<string> objBGSurvival;

    public static SurvivalArenas Load() => DataAssets.Load<SurvivalArenas>(AssetPath);

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.Rows(objBGSurvival, nameof(objBGSurvival));
        float playerY = MapSelecter.Count > 0 ? MapSelecter.GetPosSpawn(0).Y : 0f;
        var strip = new Rect(CameraMovement.LimitLeft - ArenaData.FighterRoom.X / 2f, EnemySpawnY,
            CameraMovement.LimitRight - CameraMovement.LimitLeft + ArenaData.FighterRoom.X, ArenaData.FighterRoom.Y);
        for (int i = 0; i < objBGSurvival.Count; i++)
        {
            string name = objBGSurvival[i], row = AssetCheck.Row(nameof(objBGSurvival), i, name);
            check.That(ArenaTemplates.IsTemplateName(name), row, nameof(objBGSurvival), $"\"{name}\" is not a template name (letters, digits, '_' and '-')");
            check.That(Resources.Exists(ArenaTemplates.PathOf(name)), row, nameof(objBGSurvival), $"names no arena: {ArenaTemplates.PathOf(name)}.json is missing");
            var arena = ArenaTemplates.Data(name);
            foreach (float side in new[] { -1f, 1f })
            {
                string? inside = arena.Blocker(ArenaData.FighterBox(new Vector2(side * PlayerSpawnX, playerY)));
                check.That(inside == null, row, nameof(objBGSurvival),
                    $"the survival player's place ({side * PlayerSpawnX}, {playerY}) is inside {inside} of {ArenaTemplates.PathOf(name)}.json");
            }
            string? blocker = arena.Blocker(strip);
            check.That(blocker == null, row, nameof(objBGSurvival),
                $"survival enemies come in at height {EnemySpawnY} anywhere across the arena, and {blocker} of {ArenaTemplates.PathOf(name)}.json is in their way");
        }
        check.Unique(objBGSurvival, n => n, nameof(objBGSurvival), nameof(objBGSurvival));
    }
}
