using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Home;
using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;
using Limbclash.Game.Weapons;

namespace Limbclash.Game;

/// <summary>The designer data of the game, read and checked once at start-up so that a broken asset stops the game before play.</summary>
public static class GameAssets
{
    /// <summary>Reads every data asset; the first missing or broken one throws an <see cref="AssetException"/> naming file, row and field.</summary>
    public static void LoadAll()
    {
        DataAssets.Load<WeaponSelect>(WeaponSelect.Path);
        DataAssets.Load<ColorController>(ColorController.Path);
        DataAssets.Load<SkinController>(SkinController.Path);
        _ = MapSelecter.asset.Required;
        _ = DataBoss.assets.Required;
        _ = DataQuest.asset.Required;
        _ = DataDailyGift.asset.Required;
        _ = DataAchievement.assets.Required;
        _ = DataLuckyWheel.asset.Required;
        _ = DataLevel.assets.Required;
        _ = DataRankMultiplayer.asset.Required;
        _ = FakeNames.asset.Required;
        DataAssets.Load<KnobData>(KnobData.AssetPath);
        DataAssets.Load<FighterTemplate>(FighterTemplate.AssetPath);
        // The texts on screen: read here so that a broken table stops the game instead of every text falling back to its term.
        DataAssets.Load<LocalizationTable>(LocalizationManager.TermsPath);
        DataAssets.Load<MatchData>(MatchData.AssetPath);
        CurrencyCounterData.Load();
        MatchInterfaceData.Load();
        CharacterScreenLook.Load();
        HomeLook.Load();
        WeaponTemplates.BuildAll();
        DataAssets.Load<CameraTuning>(CameraTuning.AssetPath);
        ArenaTemplates.BuildAll();
        _ = ConfigSdk.asset.Required;
        _ = AdCaptions.asset.Required;
    }
}
