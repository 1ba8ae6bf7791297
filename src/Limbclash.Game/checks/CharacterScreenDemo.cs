using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.State;

namespace Limbclash.Game.Checks;

/// <summary>
/// The character screen in each mode and with each shop open, on a throwaway save in memory with a few coins and
/// tickets (<c>./play --scene CharacterStory</c> and the others of <see cref="Scenes"/>): for looking at the screen
/// without playing up to it. The player's save is never touched.
/// </summary>
public static class CharacterScreenDemo
{
    /// <summary>Each check scene: its name, the mode and story level it sets, and what it opens once the screen stands.</summary>
    public static readonly (string name, TypeMode mode, int level, string open)[] Scenes =
    [
        ("CharacterStory", TypeMode.OnePlayer, 7, ""),
        ("CharacterBoss", TypeMode.OnePlayer, 10, ""),
        ("CharacterTwoPlayer", TypeMode.TwoPlayer, 7, ""),
        ("CharacterSurvival", TypeMode.Survival, 12, ""),
        ("CharacterSurvivalAd", TypeMode.Survival, 12, "no free plays"),
        ("CharacterOnline", TypeMode.Multiplayer, 15, ""),
        ("CharacterLobby", TypeMode.Multiplayer, 15, "lobby"),
        ("CharacterOnlineFirstVisit", TypeMode.Multiplayer, 15, "instructions"),
        ("CharacterOnlineRankUp", TypeMode.Multiplayer, 15, "rank up"),
        ("CharacterWeapons", TypeMode.OnePlayer, 7, "weapons"),
        ("CharacterSkins", TypeMode.OnePlayer, 7, "skins"),
        ("CharacterColours", TypeMode.OnePlayer, 7, "colours"),
        ("CharacterColourTutorial", TypeMode.OnePlayer, 7, "colour tutorial"),
        ("CharacterPlayer2Weapons", TypeMode.TwoPlayer, 7, "second weapons"),
        ("CharacterAd", TypeMode.OnePlayer, 7, "ad"),
        ("CharacterUpgrade", TypeMode.OnePlayer, 7, "upgrade"),
    ];

    /// <summary>Gives each check scene, by name, to the scene list's <paramref name="register"/>.</summary>
    public static void RegisterAll(Action<string, Action> register)
    {
        foreach (var scene in Scenes)
        {
            var s = scene;
            register(s.name, () => Build(s.mode, s.level, s.open));
        }
    }

    static void Build(TypeMode mode, int level, string open)
    {
        UseDemoSave(mode, level, open);
        CustomCharacterScene.Build();
        new GameObject("Demo").AddComponent<CharacterScreenDemoDriver>().open = open;
    }

    /// <summary>Swaps the save for a store in memory: a returning player with some coins, tickets and one painted fighter.</summary>
    static void UseDemoSave(TypeMode mode, int level, string open)
    {
        DemoSave.Fresh();
        VariableSystem.LevelMax = level;
        VariableSystem.LevelCurrentIngame = level;
        VariableSystem.TypeMode = mode;
        VariableSystem.FirstLoginGame = true;
        VariableSystem.IsFirstTimePlay = true;
        VariableSystem.IsTutorialUseColor = open != "colour tutorial";
        VariableSystem.IsFirstTimeUseColor = open == "colour tutorial";
        VariableSystem.StoreCoin = 2600;
        VariableSystem.StoreGem = 12;
        VariableSystem.CountTicketSilver = 14;
        VariableSystem.CountTicketGold = 2;
        VariableSystem.ScoreSurvival = 2300;
        VariableSystem.EnemyKilled = 18;
        VariableSystem.CountKillTotalBossInSurvivalMode = 1;
        VariableSystem.ScoreMultiplayer = 35;
        if (open == "no free plays")
        {
            VariableSystem.CountFreePlaySurvival = 0;
            VariableSystem.CountADSPlaySurvival = 3;
        }
        if (open == "rank up") VariableSystem.ScoreMultiplayer = 120; // past the first rank's goal
        if (open != "instructions") PlayerPrefs.SetInt(PanelCustomCharacter.ShowInstructionModeMultiplayerKey, 1);
        PlayerPrefs.SetInt("Axe", (int)ItemState.unlock);
        PlayerPrefs.SetInt("Axe_2", 3);
        PlayerPrefs.SetString("Player_CurrentWeapon", "Axe");
        PlayerPrefs.SetInt("wood", (int)ItemState.unlock);
        PlayerPrefs.SetString("Player_2_CurrentSkin", "wood");
        if (open == "colour tutorial") return; // a fighter never painted, with no colour chosen yet
        PlayerPrefs.SetString("Player_Current_Color", "color2");
        PlayerPrefs.SetInt("color2", (int)ItemState.unlock);
        string[] paint = ["#1E88E5", "#FFFFFF", "#1E88E5", "#1E88E5", "#FDD835", "#FDD835", "#FDD835", "#FDD835", "#212121", "#212121", "#212121", "#212121"];
        for (int i = 0; i < paint.Length; i++) PlayerPrefs.SetString("Player_" + (TypeBody)(i + 1) + "_COLOR", paint[i]);
    }
}
