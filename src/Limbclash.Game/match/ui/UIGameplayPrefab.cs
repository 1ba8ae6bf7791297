using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Builds the whole interface of a match on one canvas, back to front: the heads-up display, the result layer with
/// the counters, the win panel and the other panels (the ones that may open over others last).
/// </summary>
public static class UIGameplayPrefab
{
    /// <summary>Above the arena and the joysticks.</summary>
    public const int SortingOrder = 50;

    public static UIGameplayManager Spawn()
    {
        var data = MatchInterfaceData.Load();
        var canvas = UIFactory.CreateCanvas("UIGameplay", SortingOrder);
        canvas.gameObject.SetActive(false); // the controller wakes once everything is wired
        var ui = canvas.gameObject.AddComponent<UIGameplayManager>();
        ui.sprPause = data.sprPause;
        ui.sprPlay = data.sprPlay;
        ui.sprBackLobby = data.sprBackLobby;
        ui.sprChangeCamPlayer = data.sprChangeCamPlayer;
        ui.sprChangeCamAll = data.sprChangeCamAll;

        HudPrefab.Build(canvas, ui, data);
        ui.panelGeneral = ResultLayerPrefab.Build(canvas, ui, data);
        ui.parentSpawnPopup = ui.parentSpawnPopup_2 = MatchLook.Layer(canvas, "Popups");

        ui.panelWin = PanelWinPrefab.Build(canvas, ui, data);
        ui.panelLose = StandInPanelPrefab.Build<PanelLose>(canvas);
        ui.panelResultMultiplayers = PanelResultMultiplayersPrefab.Build(canvas);
        ui.panelWin.survivalStats = StandInPanelPrefab.Build<SurvivalStats>(canvas);
        ui.panelUpgradeCharacter = StandInPanelPrefab.Build<PanelUpgradeCharacter>(canvas);
        ui.panelRevival = StandInPanelPrefab.Build<PanelRevival>(canvas);
        ui.panelHealing = StandInPanelPrefab.Build<PanelHealing>(canvas);
        ui.popupLeaveModeSurvival = StandInPanelPrefab.Build<PopupLeaveModeSurvival>(canvas);
        ui.popupLeaveModeMultiplayer = StandInPanelPrefab.Build<PopupLeaveModeMultiplayer>(canvas);
        ui.panelOfferUnlockWeapon = StandInPanelPrefab.Build<PanelOfferUnlockWeapon>(canvas);
        ui.popupUnlock = StandInPanelPrefab.Build<PopupUnlock>(canvas);
        ui.panelUpLevel = StandInPanelPrefab.Build<PanelUpLevel>(canvas);
        ui.panelUnlockNewMode = StandInPanelPrefab.Build<PanelUnlockNewMode>(canvas);
        ui.panelRate = StandInPanelPrefab.Build<PanelRate>(canvas);
        ui.panelPush = StandInPanelPrefab.Build<PanelPush>(canvas);
        ui.panelNotNetwork = StandInPanelPrefab.Build<PanelNotNetwork>(canvas);
        ui.panelReconnect = StandInPanelPrefab.Build<PanelReconnect>(canvas);
        ui.panelNoticeOutGame = StandInPanelPrefab.Build<PanelNoticeOutGame>(canvas);
        ui.panelNotEnoughCoin = StandInPanelPrefab.Build<PanelNotEnoughCoin>(canvas);
        ui.popupExchangeCoinGem = StandInPanelPrefab.Build<PopupExchangeCoinGem>(canvas);
        ui.popupNoticeGetCoin = StandInPanelPrefab.Build<PopupNoticeGetCoin>(canvas);
        ui.popupNotice = StandInPanelPrefab.Build<PopupNotice>(canvas, continueTerm: "Got It");

        canvas.gameObject.SetActive(true);
        return ui;
    }
}
