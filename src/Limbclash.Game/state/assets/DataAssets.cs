using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The designer data of the game, read and checked once at start-up so that a broken asset stops the game before play.</summary>
public static class DataAssets
{
    /// <summary>Reads every data asset; the first missing or broken one throws an <see cref="AssetException"/> naming file, row and field.</summary>
    public static void LoadAll()
    {
        Load<WeaponSelect>(WeaponSelect.Path);
        Load<ColorController>(ColorController.Path);
        Load<SkinController>(SkinController.Path);
        _ = MapSelecter.asset.Required;
        _ = DataBoss.assets.Required;
        _ = DataQuest.asset.Required;
        _ = DataDailyGift.asset.Required;
        _ = DataAchievement.assets.Required;
        _ = DataLuckyWheel.asset.Required;
        _ = DataLevel.assets.Required;
        _ = DataRankMultiplayer.asset.Required;
        _ = FakeNames.asset.Required;
        Load<KnobData>(KnobData.AssetPath);
        Load<FighterTemplate>(FighterTemplate.AssetPath);
        // The texts on screen: read here so that a broken table stops the game instead of every text falling back to its term.
        Load<LocalizationTable>(LocalizationManager.TermsPath);
        Load<MatchData>(MatchData.AssetPath);
        CurrencyCounterData.Load();
        MatchInterfaceData.Load();
        CharacterScreenLook.Load();
        HomeLook.Load();
        WeaponTemplates.BuildAll();
        Load<CameraTuning>(CameraTuning.AssetPath);
        ArenaTemplates.BuildAll();
        _ = ConfigSdk.asset.Required;
        _ = AdCaptions.asset.Required;
    }

    /// <summary>The asset at a path (loaded once); a missing file throws.</summary>
    public static T Load<T>(string path) where T : class => Resources.Load<T>(path) ?? throw Missing(path);

    public static AssetException Missing(string path)
        => new(path, $"{System.IO.Path.GetFileName(Resources.PathOf(path))} is missing (looked in {Resources.Root})");
}
