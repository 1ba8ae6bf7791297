using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Checks;

/// <summary>
/// Developer scenes for looking at the arenas, one per arena ("ArenaDemo_Map_Meadow" and so on, survival arenas too),
/// on a throwaway save: the arena as a match builds it, its elements moving, two standing fighters where the match
/// places them (the catalogue's two sides, or survival's), and the match camera framing them.
/// </summary>
public static class ArenaDemo
{
    public const string Prefix = "ArenaDemo_";

    public static string SceneName(string objMap) => Prefix + objMap;

    public static void Build(string objMap)
    {
        var map = FighterDemo.Stage(TypeMode.OnePlayer, plainFloor: false);
        map.backgroundManager = GameObject.Instantiate(ArenaTemplates.Get(objMap)).GetComponent<BackgroundManager>();

        var row = MapSelecter.GetListMapInfor().FindIndex(m => m.objMap == objMap);
        var spawn = row >= 0 ? MapSelecter.GetPosSpawn(row) : new Vector2(SurvivalArenas.PlayerSpawnX, MapSelecter.GetPosSpawn(0).Y);
        var weapons = FighterDemo.Catalogue();
        weapons.SetWeaponToUse(TypeCharacter.Player, NameWeapon.Gun);
        weapons.SetWeaponToUse(TypeCharacter.Enemy, NameWeapon.Sword);
        map.player = FighterDemo.SpawnArmed(TypeCharacter.Player, new Vector2(-spawn.X, spawn.Y), KnobFactory.CreateClone());
        map.player_2 = FighterDemo.SpawnArmed(TypeCharacter.Enemy, spawn, KnobFactory.CreateClone());

        if (Camera.main is { } cam)
        {
            var movement = CameraMovement.AddTo(cam.gameObject);
            movement.typeCharacter = TypeCharacter.All;
            map.cameraMovement = movement;
            cam.orthographicSize = CameraMovement.MinSizeCam;
            cam.transform.position = new Vector2(0f, 3f);
        }
    }
}
