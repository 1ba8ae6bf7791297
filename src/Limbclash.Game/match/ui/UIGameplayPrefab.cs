using Limbclash.Engine;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Match;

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
        ui.panelLose = EndPanelsPrefab.Lose(canvas, data);
        ui.panelResultMultiplayers = PanelResultMultiplayersPrefab.Build(canvas);
        ui.panelWin.survivalStats = EndPanelsPrefab.Survival(canvas, data);
        ui.panelUpgradeCharacter = EndPanelsPrefab.UpgradeCharacter(canvas, data);
        ui.panelRevival = EndPanelsPrefab.Revival(canvas, data);
        ui.panelHealing = EndPanelsPrefab.Healing(canvas, data);
        ui.popupLeaveModeSurvival = EndPanelsPrefab.LeaveSurvival(canvas);
        ui.popupLeaveModeMultiplayer = EndPanelsPrefab.LeaveMultiplayer(canvas);
        ui.panelOfferUnlockWeapon = StandInPanelPrefab.Build<PanelOfferUnlockWeapon>(canvas);
        ui.popupUnlock = StandInPanelPrefab.Build<PopupUnlock>(canvas);
        ui.panelUpLevel = EndPanelsPrefab.UpLevel(canvas);
        ui.panelUnlockNewMode = NoticePanelBuilder.BuildUnlockNewMode(canvas, HomeLook.Load());
        ui.panelRate = RatePushPrefab.Rate(canvas);
        ui.panelPush = RatePushPrefab.Push(canvas);
        // An exchange made in the match counts on the result layer's counters.
        var links = new SceneLinks
        {
            storeCoin = ui.storeCoin, storeGem = ui.storeGem, storeExp = ui.storeExp,
            storeSilverTickets = ui.storeSilverTickets, storeGoldTickets = ui.storeGoldTickets,
        };
        ui.panelNotNetwork = NoticePanelBuilder.SpawnNotNetwork(canvas);
        ui.panelReconnect = EndPanelsPrefab.Reconnect(canvas);
        ui.panelNoticeOutGame = EndPanelsPrefab.NoticeOutGame(canvas);
        ui.panelNotEnoughCoin = ShopPanelBuilder.SpawnNotEnoughCoin(canvas, links, null);
        ui.popupExchangeCoinGem = ShopPanelBuilder.SpawnExchange(canvas, links);
        ui.popupNoticeGetCoin = ShopPanelBuilder.SpawnNoticeGetCoin(canvas);
        ui.popupNotice = NoticePanelBuilder.SpawnPopupNotice(canvas);
        // A match shows the no-internet notice once, and tells a newly unlocked mode in its notice popup.
        ui.panelNotNetwork.inMatch = true;
        ui.panelUnlockNewMode.popupNotice = ui.popupNotice;

        canvas.gameObject.SetActive(true);
        return ui;
    }
}
