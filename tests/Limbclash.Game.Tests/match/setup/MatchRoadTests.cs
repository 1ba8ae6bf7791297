/*
 * Follows the static MatchLaunch methods from screen to screen and checks which of them roll a
 * story opponent. The constructor registers empty scenes, so a road can be taken without building
 * its screen. After runs a road and reports the scene reached, while Rolls reads the opponent's
 * saved random choices from the store; comparing two such readings shows whether anything was
 * rolled in between.
 */
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The one road between the screens: where each entry leads, and the story opponent rolled once, when its level is chosen.</summary>
public class MatchRoadTests : CatalogueFixture
{
    public MatchRoadTests()
    {
        SceneManager.ClearRegistry();
        // The empty builder lets a load change the current scene and do nothing else.
        foreach (var scene in Enum.GetValues<TypeSceneCurrent>()) SceneManager.Register(EnumText.Name(scene), () => { });
        SceneManager.LoadSceneNow(EnumText.Name(TypeSceneCurrent.HomeUIScene));
        VariableSystem.TypeMode = TypeMode.OnePlayer;
    }

    public override void Dispose()
    {
        SceneManager.ClearRegistry();
        base.Dispose();
    }

    /// <summary>
    /// Copies the saved keys and values into a dictionary, so a later comparison also catches a
    /// value rolled anew under the same key.
    /// </summary>
    Dictionary<string, object> Rolls() => Store.Snapshot().Where(p => p.Key.StartsWith("Random", StringComparison.Ordinal)).ToDictionary(p => p.Key, p => p.Value);

    TypeSceneCurrent After(Action road)
    {
        // The step after the road gives a requested load a frame in which to take place.
        road();
        Host.Step();
        return ActionHelper.GetSceneCurrent();
    }

    public static TheoryData<string, TypeSceneCurrent> Roads => new()
    {
        { "character", TypeSceneCurrent.CustomCharacterScene },
        { "match", TypeSceneCurrent.GameplayScene },
        { "replay", TypeSceneCurrent.GameplayScene },
        { "home", TypeSceneCurrent.HomeUIScene },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void EachRoadLeadsToItsScreenAndRollsNothing(string road, TypeSceneCurrent scene)
    {
        // No road leads to this scene, so one that did nothing would fail; from the home screen
        // set up by the constructor, "home" would pass without moving.
        SceneManager.LoadSceneNow(EnumText.Name(TypeSceneCurrent.BeginScene));
        VariableSystem.LevelCurrentIngame = 4;
        Action go = road switch
        {
            "character" => MatchLaunch.ToCharacterScreen,
            "match" => MatchLaunch.IntoMatch,
            "replay" => MatchLaunch.Replay,
            _ => MatchLaunch.ToHome,
        };
        Assert.Equal(scene, After(go));
        Assert.Empty(Rolls());
        Assert.Equal(4, VariableSystem.LevelCurrentIngame);
    }

    [Fact]
    public void ALevelsOpponentIsRolledWhenTheLevelIsChosenAndNeverAgainOnTheWayIn()
    {
        Assert.Equal(TypeSceneCurrent.CustomCharacterScene, After(() => MatchLaunch.ChooseStoryLevel(7)));
        Assert.Equal(7, VariableSystem.LevelCurrentIngame);
        var rolled = Rolls();
        Assert.Contains("RandomWeaponEnemy_7", rolled.Keys);
        Assert.Equal(12, rolled.Keys.Count(k => k.StartsWith("RandomColorEnemy_7_", StringComparison.Ordinal)));
        var enemyWeapon = Weapons.GetCurrentWeapon(TypeCharacter.Enemy)!.weaponName;

        // into the match, again after a loss, and the same level chosen once more: the same opponent
        Assert.Equal(TypeSceneCurrent.GameplayScene, After(MatchLaunch.IntoMatch));
        Assert.Equal(TypeSceneCurrent.GameplayScene, After(MatchLaunch.Replay));
        // Choosing the level again must find the saved roll and keep it, although this is the road
        // that rolls.
        Assert.Equal(TypeSceneCurrent.CustomCharacterScene, After(() => MatchLaunch.ChooseStoryLevel(7)));
        Assert.Equal(rolled, Rolls());
        Assert.Equal(enemyWeapon, Weapons.GetCurrentWeapon(TypeCharacter.Enemy)!.weaponName);

        // the win wrote the next level; NEXT rolls its opponent (a boss level) and opens the match
        VariableSystem.LevelCurrentIngame = 10;
        Assert.Equal(TypeSceneCurrent.GameplayScene, After(MatchLaunch.NextLevel));
        var next = Rolls();
        // The keys end in 10, the level already stored: NextLevel rolls for that level and does
        // not add one.
        Assert.Contains("RandomWeaponEnemy_10", next.Keys);
        Assert.Contains("RandomBossEnemy_10", next.Keys);
        // Level 7's keys stay and fourteen join them: weapon, boss and twelve more, as many as the
        // colour keys counted for level 7.
        Assert.Equal(rolled.Count + 14, next.Count);
        Assert.Equal(TypeSceneCurrent.GameplayScene, After(MatchLaunch.Replay));
        Assert.Equal(next, Rolls());
    }
}
