using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>
/// The designer data of the loading and home screens (Resources/DataUI/HomeLook.json): the loading bar's curve and
/// the pictures of the home buttons, the mode chooser and the level strip.
/// </summary>
public sealed class HomeLook : IValidatedAsset
{
    public const string Path = "DataUI/HomeLook";

    /// <summary>Maps the elapsed share of the loading time (0 to 1) to the bar's progress (0 to 1).</summary>
    public required AnimationCurve loadingCurve;

    public required Sprite iconDailyGift, iconLuckyWheel, iconUpgradeWeapon, iconQuest, iconAchievement, iconLeaderboard, iconSetting;
    /// <summary>The advertisement mark of buttons that ask for a rewarded ad.</summary>
    public required Sprite iconAds;
    public required Sprite padlock, hand;
    /// <summary>The level strip: the boss marker, and the one of the boss level to play next.</summary>
    public required Sprite sprBoss, sprBossFighting;
    /// <summary>The crossed swords over the level to play next, the flag of the first page, the mark of a passed level and the highlight of the level last played.</summary>
    public required Sprite swords, flag, passed, light;
    /// <summary>Faces of a level button: locked, open, and the level last played.</summary>
    public required Sprite sprLock, sprUnLock, sprFighting;
    public required Sprite modeStory, modeTwoPlayer, modeSurvival, modeOnline;
    /// <summary>The two fighters of the home screen's title.</summary>
    public required Sprite duel;

    public static HomeLook Load() => DataAssets.Load<HomeLook>(Path);

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.That(loadingCurve is { length: >= 2 }, "the look", nameof(loadingCurve), "needs at least two keys");
        var pictures = new (Sprite sprite, string field)[]
        {
            (iconDailyGift, nameof(iconDailyGift)), (iconLuckyWheel, nameof(iconLuckyWheel)), (iconUpgradeWeapon, nameof(iconUpgradeWeapon)),
            (iconQuest, nameof(iconQuest)), (iconAchievement, nameof(iconAchievement)), (iconLeaderboard, nameof(iconLeaderboard)),
            (iconSetting, nameof(iconSetting)), (iconAds, nameof(iconAds)), (padlock, nameof(padlock)), (hand, nameof(hand)),
            (sprBoss, nameof(sprBoss)), (sprBossFighting, nameof(sprBossFighting)), (swords, nameof(swords)), (flag, nameof(flag)),
            (passed, nameof(passed)), (light, nameof(light)), (sprLock, nameof(sprLock)), (sprUnLock, nameof(sprUnLock)),
            (sprFighting, nameof(sprFighting)), (modeStory, nameof(modeStory)), (modeTwoPlayer, nameof(modeTwoPlayer)),
            (modeSurvival, nameof(modeSurvival)), (modeOnline, nameof(modeOnline)), (duel, nameof(duel)),
        };
        foreach (var (sprite, field) in pictures) check.Sprite(sprite, "the look", field);
    }
}
