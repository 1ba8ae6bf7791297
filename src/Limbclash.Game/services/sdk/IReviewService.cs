namespace Limbclash.Game.Services;

/// <summary>The platform's in-app review: a review flow can be launched only once a review info has been obtained.</summary>
public interface IReviewService
{
    bool HasReviewInfo { get; }
    /// <summary>Launches the review flow; <paramref name="done"/> is told whether it reported an error.</summary>
    void LaunchReviewFlow(Action<bool> done);
}
