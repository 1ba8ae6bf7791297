namespace Limbclash.Game.Services;

/// <summary>The in-app review with no outside service: no review info is ever obtained, so a rating goes to the store page.</summary>
public sealed class OfflineReview : IReviewService
{
    public readonly List<string> calls = new();

    public bool HasReviewInfo => false;

    public void LaunchReviewFlow(Action<bool> done)
    {
        calls.Add("LaunchReviewFlow");
        done(true);
    }
}
