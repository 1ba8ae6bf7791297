using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The designer values of the match camera (Resources/Data/MatchCamera.json).</summary>
public sealed class CameraTuning : IValidatedAsset
{
    public const string AssetPath = "Data/MatchCamera";

    /// <summary>The largest change of the view's half height per second.</summary>
    public required float zoomSpeed;

    /// <summary>The fastest zoom: past it the view jumps in one frame whatever the speed.</summary>
    public const float MaxZoomSpeed = 1000f;
    /// <summary>The target mode the camera starts with (the match set-up replaces it, except on boss levels).</summary>
    public TypeCharacter typeCharacter = TypeCharacter.All;

    public static CameraTuning Load() => DataAssets.Load<CameraTuning>(AssetPath);

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.Positive(zoomSpeed, "the camera", nameof(zoomSpeed));
        check.Range(zoomSpeed, 0, MaxZoomSpeed, "the camera", nameof(zoomSpeed));
        check.That(typeCharacter is TypeCharacter.All or TypeCharacter.Player, "the camera", nameof(typeCharacter),
            $"is {typeCharacter}; the camera frames two fighters (All) or follows the player (Player)");
    }
}
