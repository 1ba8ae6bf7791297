using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The leaderboard client.</summary>
public sealed class LeaderBoard : Behaviour
{
    public static LeaderBoard? instance;

    protected override void Awake()
    {
        if (instance == null || !instance.IsAlive) instance = this;
    }

    /// <summary>Sends the player's record to the leaderboard server.</summary>
    public void PushData()
    {
        Debug.Log("LeaderBoard: push of the player's record");
    }
}
