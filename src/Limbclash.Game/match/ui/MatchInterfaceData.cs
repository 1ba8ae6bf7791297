using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// The designer data of the match interface (Resources/DataUI/MatchInterface.json): the pictures of its buttons
/// and marks, and the swing of the win panel's lucky arrow.
/// </summary>
public sealed class MatchInterfaceData : IValidatedAsset
{
    public const string Path = "DataUI/MatchInterface";

    public required Sprite sprPause, sprPlay, sprBackLobby, sprHome, sprChangeCamPlayer, sprChangeCamAll;
    public required Sprite sprArrow, sprAds, sprUpgrade, sprScore;
    /// <summary>The hand of the control tutorial's last hint (let go of the stick).</summary>
    public required Sprite sprHand;
    /// <summary>How far the lucky arrow swings each way from straight up, in degrees.</summary>
    public required float arrowSwing;
    /// <summary>Seconds of one sweep of the arrow from one side to the other.</summary>
    public required float arrowSweepTime;

    public static MatchInterfaceData Load() => DataAssets.Load<MatchInterfaceData>(Path);

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.Sprite(sprPause, "pictures", nameof(sprPause));
        check.Sprite(sprPlay, "pictures", nameof(sprPlay));
        check.Sprite(sprBackLobby, "pictures", nameof(sprBackLobby));
        check.Sprite(sprHome, "pictures", nameof(sprHome));
        check.Sprite(sprChangeCamPlayer, "pictures", nameof(sprChangeCamPlayer));
        check.Sprite(sprChangeCamAll, "pictures", nameof(sprChangeCamAll));
        check.Sprite(sprArrow, "pictures", nameof(sprArrow));
        check.Sprite(sprAds, "pictures", nameof(sprAds));
        check.Sprite(sprUpgrade, "pictures", nameof(sprUpgrade));
        check.Sprite(sprScore, "pictures", nameof(sprScore));
        check.Sprite(sprHand, "pictures", nameof(sprHand));
        check.That(arrowSwing is > 0f and <= 180f, "arrow", nameof(arrowSwing), $"is {arrowSwing}; it must lie above 0 and at most 180 degrees");
        check.Positive(arrowSweepTime, "arrow", nameof(arrowSweepTime));
    }
}
