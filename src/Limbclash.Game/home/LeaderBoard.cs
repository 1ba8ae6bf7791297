using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The leaderboard client.</summary>
public sealed class LeaderBoard : Behaviour
{
    public static LeaderBoard? instance;

    protected override void Awake() => FirstInstance.Take(ref instance, this);

    protected override void OnDestroy() => FirstInstance.Release(ref instance, this);

    /// <summary>Sends the player's record to the leaderboard server.</summary>
    public void PushData()
    {
        Debug.Log("LeaderBoard: push of the player's record");
    }
}
