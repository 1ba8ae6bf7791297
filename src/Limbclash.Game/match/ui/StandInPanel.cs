using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Match;

/// <summary>
/// A panel of the match whose own content comes with a later part of the game: a card that names it and a
/// continue button that does the least the match needs to go on (each panel says what).
/// </summary>
public abstract class StandInPanel : PanelBase
{
    public Text? txtTitle, txtNote;
    public Button? btnContinue;

    /// <summary>The continue button.</summary>
    public abstract void OnClickContinue();

    protected static UIGameplayManager? Ui => UIGameplayManager.instance is { IsAlive: true } ui ? ui : null;
    protected static MapController? Map => MapController.instance is { IsAlive: true } map ? map : null;

    protected static void Load(TypeSceneCurrent scene) => MatchLaunch.Open(scene);

    /// <summary>Sets the match status when there is a match.</summary>
    protected static void SetStatus(GameStatus status)
    {
        if (Map is { } map) map.gameStatus = status;
    }
}
