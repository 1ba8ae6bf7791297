using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The online roster of the current match: the player (entry 0) and the opponents, with their health and status.</summary>
public sealed class MultiplayerManagement : Behaviour
{
    public static MultiplayerManagement? instance;

    public List<DataElementFindingPlayer> listDataElement = new();

    protected override void Awake() => FirstInstance.Take(ref instance, this);

    protected override void OnDestroy() => FirstInstance.Release(ref instance, this);
}
