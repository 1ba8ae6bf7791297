using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Match;

/// <summary>
/// The end of an online match: the player's place, the cups, coins and tickets it pays (gold tickets only by a
/// draw at ranks A and S), the streaks the next roster reads, the doubled tickets for a rewarded ad, and the way
/// back to the lobby. It pays once: a second show of the same panel changes nothing.
/// </summary>
public sealed class PanelResultMultiplayers : PanelBase
{
    public int indexWin;
    public Text? txtLevelPlayer, txtNamePlayer, txtSttWin, txtCupGift, txtCoinGift, txtTicketSilver, txtTicketGold;
    public Image? imgAvatar, imgCoin, imgTicketGold, imgTicketSilver;
    public Button? btnX2, btnLobby;
    public List<Color> listColor = new();
    public List<string> listStrSTT = new();
    public int cupGift = 15;
    public int coinGift = 1000;
    public int ticketSilverGift = 5;
    public bool isHasTicketGold;
    public int ticketGoldGift = 1;

    bool paid;

    /// <summary>Cups, coins and silver tickets by place 1 to 4.</summary>
    static readonly int[] Cups = { 20, 15, -5, -10 }, Coins = { 3000, 2000, 1000, 500 }, Silver = { 2, 1, 0, 0 };

    public void ShowPanel(int indexWin)
    {
        if (paid) return;
        this.indexWin = Math.Clamp(indexWin, 1, 4);
        if (indexWin == 1 && MapController.instance is { IsAlive: true, joyStick: { } knob } && knob.transform.parent is { } group) group.gameObject.SetActive(false);
        UIGameplayManager.instance?.popupLeaveModeMultiplayer?.gameObject.SetActive(false);
        ticketGoldGift = 0;
        ticketSilverGift = 0;
        Show();
        Init();
    }

    public void Init()
    {
        paid = true;
        VariableSystem.IsNoticeWhenQuit = false; // the match is over: leaving now costs nothing
        ConfigGift();
        VariableSystem.IsUpRankMultiplayer = DataRankMultiplayer.CheckIsUpRank();
        AddCoin();
        PanelParts.SetText(txtCupGift, (cupGift > 0 ? "+" : "") + cupGift.ToString(CultureInfo.InvariantCulture));
        PanelParts.SetText(txtCoinGift, "+" + coinGift.ToString(CultureInfo.InvariantCulture));
        PanelParts.SetText(txtTicketSilver, "+" + ticketSilverGift.ToString(CultureInfo.InvariantCulture));
        PanelParts.SetText(txtTicketGold, "+" + ticketGoldGift.ToString(CultureInfo.InvariantCulture));
        imgTicketGold?.gameObject.SetActive(isHasTicketGold);
        PanelParts.SetText(txtLevelPlayer, LocalizationManager.GetTranslation("Level") + " " + VariableSystem.LevelPlayer);
        PanelParts.SetText(txtNamePlayer, VariableSystem.NamePlayer);
        if (imgAvatar != null && SkinControllerKeepObject.instance?.skinController.GetListSkin().Find(s => s.skinName == VariableSystem.NameAvatar) is { } skin)
            imgAvatar.sprite = skin.sprSkin;
        if (txtSttWin != null)
        {
            int i = indexWin - 1;
            txtSttWin.text = i < listStrSTT.Count ? listStrSTT[i] : Term.Upper("Place") + " " + indexWin.ToString(CultureInfo.InvariantCulture);
            if (i < listColor.Count) txtSttWin.color = listColor[i];
        }
        if (indexWin >= 3)
        {
            imgTicketGold?.gameObject.SetActive(false);
            imgTicketSilver?.gameObject.SetActive(false);
            HideX2();
        }
        LayOutRewards();
        ConfigDataWinLose();
        LeaderBoard.instance?.PushData();
    }

    /// <summary>How far apart the reward cards stand, centre to centre.</summary>
    const float RewardSpacing = 160f;

    /// <summary>The reward cards the place pays stand in one row centred on the panel: a card that is hidden (no gold
    /// draw, no tickets at the lower places) leaves no gap.</summary>
    void LayOutRewards()
    {
        Span<RectTransform?> cards = [Card(txtCupGift), Card(txtCoinGift), Card(txtTicketSilver), Card(txtTicketGold)];
        int shown = 0;
        foreach (var card in cards) if (card != null && card.gameObject.activeSelf) shown++;
        int i = 0;
        foreach (var card in cards)
        {
            if (card == null || !card.gameObject.activeSelf) continue;
            card.anchoredPosition = new Vector2((i++ - (shown - 1) / 2f) * RewardSpacing, card.anchoredPosition.Y);
        }
    }

    static RectTransform? Card(Text? amount) => amount?.transform.parent?.GetComponent<RectTransform>();

    /// <summary>The place's sound and rewards; the gold draw at ranks A and S.</summary>
    public void ConfigGift()
    {
        int i = indexWin - 1;
        if (AudioController.instance is { IsAlive: true } audio)
        {
            if (indexWin <= 2) audio.SoundWin();
            else audio.SoundLose();
        }
        cupGift = Cups[i];
        coinGift = Coins[i];
        ticketSilverGift = Silver[i];
        ticketGoldGift = 0;
        isHasTicketGold = false;
        var rank = VariableSystem.RankCurrentMultiplayer;
        if (indexWin > 2 || rank < TypeRank.A) return;
        // weights and the index that wins, by place and rank
        float[] weights = indexWin == 1 ? new[] { 60f, 40f } : rank == TypeRank.A ? new[] { 80f, 20f } : new[] { 30f, 70f };
        int winning = rank == TypeRank.A ? 1 : 0;
        if (RandomByWeight.Choose(weights) != winning) return;
        isHasTicketGold = true;
        ticketGoldGift = indexWin == 1 ? 2 : 1;
    }

    /// <summary>The streaks, the cups (never below 0) and the first match played.</summary>
    public void ConfigDataWinLose()
    {
        if (indexWin <= 2)
        {
            VariableSystem.CountWinMultiplayed += 1;
            VariableSystem.CountMatchWinMultiplayer += 1;
            VariableSystem.CountMatchLostMultiplayer = 0;
        }
        else
        {
            VariableSystem.CountMatchWinMultiplayer = 0;
            VariableSystem.CountMatchLostMultiplayer += 1;
        }
        VariableSystem.ScoreMultiplayer += cupGift;
        if (!VariableSystem.FirstMatchMultiplayer) VariableSystem.FirstMatchMultiplayer = true;
    }

    public void AddCoin()
    {
        Wallet.Grant(TypeCurrency.Coin, coinGift, "Source_GetCoinADS_Multiplayer", VariableSystem.LevelMax);
        AddTicket();
    }

    public void AddTicket()
    {
        if (ticketGoldGift != 0)
            Wallet.Grant(TypeCurrency.TicketGold, ticketGoldGift, "Source_GetTicketADS_Multiplayer", VariableSystem.LevelMax);
        Wallet.Grant(TypeCurrency.TicketSilver, ticketSilverGift, "Source_GetTicketADS_Multiplayer", VariableSystem.LevelMax);
    }

    public void OnClickX2Gift()
    {
        SoundClickButton();
        ActionHelper.ShowRewardAds("Rw_X2_GiftModeMultiplayer", VariableSystem.LevelMax, GetGift);
    }

    /// <summary>A watched ad pays the tickets a second time (coins and cups are not doubled); the offer goes.</summary>
    public void GetGift(bool isComplete)
    {
        if (!isComplete || btnX2 is { gameObject.activeSelf: false }) return;
        HideX2();
        PanelParts.SetText(txtTicketGold, "+" + (2 * ticketGoldGift).ToString(CultureInfo.InvariantCulture));
        PanelParts.SetText(txtTicketSilver, "+" + (2 * ticketSilverGift).ToString(CultureInfo.InvariantCulture));
        AddTicket();
    }

    public void OnClickLobby()
    {
        SoundClickButton();
        VariableSystem.TypeMode = TypeMode.Multiplayer;
        ActionHelper.CheckShowInter("Back_Lobby_In_End_Game_Multiplayer_Mode", VariableSystem.LevelMax,
            () => MatchLaunch.ToCharacterScreen());
    }

    void HideX2()
    {
        btnX2?.gameObject.SetActive(false);
        if (btnLobby?.GetComponent<RectTransform>() is { } rt) rt.anchoredPosition = new Vector2(0f, rt.anchoredPosition.Y);
    }
}
