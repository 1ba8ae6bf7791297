using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The lost story match. Stand-in: the match is marked lost and continue plays the level again.</summary>
public sealed class PanelLose : StandInPanel
{
    /// <summary>The loss, unless the win panel already shows: the camera turns to the winner and the joysticks go.</summary>
    public void ShowLose()
    {
        Time.timeScale = 1f;
        if (Ui?.panelWin is { IsAlive: true } win && win.gameObject.activeSelf) return;
        if (AudioController.instance is { IsAlive: true } audio) audio.SoundLose();
        Show();
        var map = Map;
        if (map?.cameraMovement != null) map.cameraMovement.typeCharacter = VariableSystem.CharacterWin;
        map?.joyStick?.gameObject.SetActive(false);
        map?.joyStick_2?.gameObject.SetActive(false);
        SetStatus(GameStatus.Lose);
    }

    public override void OnClickContinue() => OnClickReplay();

    /// <summary>The same level again (the current level is unchanged).</summary>
    public void OnClickReplay()
    {
        SoundClickButton();
        Load(TypeSceneCurrent.GameplayScene);
    }
}
