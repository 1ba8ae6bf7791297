namespace Limbclash.Game;

/// <summary>The end of a survival run. Stand-in: continue goes back to the character screen, as its lobby button does.</summary>
public sealed class SurvivalStats : StandInPanel
{
    public void ShowPopup() => Show();

    public override void OnClickContinue() => OnClickBackToLobby();

    public void OnClickBackToLobby()
    {
        SoundClickButton();
        Load(TypeSceneCurrent.CustomCharacterScene);
    }
}
