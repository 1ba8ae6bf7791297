namespace Limbclash.Game;

/// <summary>
/// The notice that the player left an online match for too long. Stand-in: the match pauses under it and continue
/// goes back to the lobby.
/// </summary>
public sealed class PanelNoticeOutGame : StandInPanel
{
    public void ShowPanel()
    {
        if (Map?.player is { IsAlive: true, playerProperties.isDie: false } player)
            player.analogicKnob?.transform.parent?.gameObject.SetActive(false);
        SetStatus(GameStatus.Pause);
        Show();
    }

    public override void OnClickContinue() => OnClickLobby();

    public void OnClickLobby()
    {
        SoundClickButton();
        Load(TypeSceneCurrent.CustomCharacterScene);
    }
}
