using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The testers' panel of the home screen: progress counters, the online record's fields, switches and one-tap actions
/// that write the save. It opens only in a developer's run (<see cref="DeveloperMode"/>, LIMBCLASH_DEVELOPER=1); while
/// that is on, the player's record is never uploaded, so nothing set here reaches a leaderboard as the player's.
/// </summary>
public sealed class PanelHack : PanelBase
{
    public Toggle? tgRemoveAds, tgIsVideo, tgIShowWinLose, tgIShowDebug, tgIShowMentionADS, tgFirstMatch, tgIsUpRank;
    public GameObject? objDebug;
    public Text? txtBoss, txtLogin, txtSurvival, txtLevel;
    /// <summary>Weapons whose upgrades can be reset: option 0 is a placeholder, the others are weapon names.</summary>
    public Dropdown? drop;
    /// <summary>The online ranks, by name.</summary>
    public Dropdown? dropRank;
    public InputField? inputScore, inputCountLost, inputCountWin, inputLevelPlayer;
    public int idWpReset, idRank;

    /// <summary>Opens the panel, in a developer's run only.</summary>
    public override void Show()
    {
        if (!DeveloperMode.IsOn)
        {
            Debug.Log("developer panel: closed outside a developer's run (" + DeveloperMode.EnvironmentVariable + "=1)");
            return;
        }
        ConfigHack();
        base.Show();
    }

    protected override void Start() => Init();

    /// <summary>The fields and switches show the save.</summary>
    public void ConfigHack()
    {
        if (dropRank != null)
        {
            string rank = EnumText.Name(VariableSystem.RankCurrentMultiplayer);
            int index = dropRank.options.FindIndex(o => o.text == rank);
            dropRank.SetValueWithoutNotify(Math.Max(0, index));
            idRank = dropRank.value;
        }
        inputScore?.SetTextWithoutNotify(Number(VariableSystem.ScoreMultiplayer));
        inputCountLost?.SetTextWithoutNotify(Number(VariableSystem.CountMatchLostMultiplayer));
        inputCountWin?.SetTextWithoutNotify(Number(VariableSystem.CountMatchWinMultiplayer));
        inputLevelPlayer?.SetTextWithoutNotify(Number(VariableSystem.Level));
        tgFirstMatch?.SetIsOnWithoutNotify(!VariableSystem.FirstMatchMultiplayer);
        tgIsUpRank?.SetIsOnWithoutNotify(VariableSystem.IsUpRankMultiplayer);
        tgRemoveAds?.SetIsOnWithoutNotify(VariableSystem.RemoveAdsHack);
        tgIsVideo?.SetIsOnWithoutNotify(VariableSystem.IsVideo);
        tgIShowWinLose?.SetIsOnWithoutNotify(VariableSystem.ShowWinLoseHack);
        tgIShowDebug?.SetIsOnWithoutNotify(VariableSystem.IsDebug);
        tgIShowMentionADS?.SetIsOnWithoutNotify(VariableSystem.IsMediationADS);
        objDebug?.SetActive(VariableSystem.IsDebug);
        Init();
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The progress counters.</summary>
    public void Init()
    {
        if (txtBoss != null) txtBoss.text = "Boss killed = " + Number(VariableSystem.CountKillTotalBossInSurvivalMode);
        if (txtLogin != null) txtLogin.text = "Login = " + Number(VariableSystem.CountLogin);
        if (txtSurvival != null) txtSurvival.text = "Count play survival = " + Number(VariableSystem.CountPlayModeSurvival);
        if (txtLevel != null) txtLevel.text = "Level: " + Number(VariableSystem.LevelMax);
    }

    // ---- switches ---------------------------------------------------------------------------------

    public void ClickToggleFirstMatch(Toggle toggle) => VariableSystem.FirstMatchMultiplayer = !toggle.isOn;

    public void ClickToggleIsUpRankMultiplayer(Toggle toggle) => VariableSystem.IsUpRankMultiplayer = toggle.isOn;

    public void OnClickShowMediationADS(Toggle toggle) => VariableSystem.IsMediationADS = toggle.isOn;

    public void OnClickRemoveAds(Toggle toggle)
    {
        VariableSystem.RemoveAdsHack = toggle.isOn;
        if (QX_Interface.current is not { IsAlive: true } ads) return;
        if (toggle.isOn) ads.DestroyBanner();
        else ads.ShowBanner("", 0);
    }

    public void OnClickIsVideo(Toggle toggle)
    {
        VariableSystem.IsVideo = toggle.isOn;
        if (!toggle.isOn || MetaRewards.Skins is not { } skins) return;
        skins.SetSkinToUse(TypeCharacter.Enemy, SkinName.white);
        skins.SetSkinToUse(TypeCharacter.Player, SkinName.white);
        skins.SetSkinToUse(TypeCharacter.Player_2, SkinName.white);
    }

    public void OnClickShowWinLose(Toggle toggle) => VariableSystem.ShowWinLoseHack = toggle.isOn;

    public void OnClickShowDebug(Toggle toggle)
    {
        VariableSystem.IsDebug = toggle.isOn;
        objDebug?.SetActive(VariableSystem.IsDebug);
    }

    // ---- the online record ------------------------------------------------------------------------

    public void OnClickChangeRank()
    {
        SoundClickButton();
        if (dropRank == null) return;
        idRank = dropRank.value;
        Debug.Log("id Rank = " + Number(idRank));
        Debug.Log("name Rank = " + EnumText.Name(RankOf(idRank)));
    }

    TypeRank RankOf(int option)
        => dropRank != null && option >= 0 && option < dropRank.options.Count ? EnumText.Parse(dropRank.options[option].text, TypeRank.D) : TypeRank.D;

    /// <summary>The four fields, stored in order while they read as whole numbers; the first that does not stops the rest.</summary>
    public void OnClickChangeText()
    {
        if (!Whole(inputScore, out int score)) return;
        VariableSystem.ScoreMultiplayer = score;
        if (!Whole(inputCountLost, out int lost)) return;
        VariableSystem.CountMatchLostMultiplayer = lost;
        if (!Whole(inputCountWin, out int win)) return;
        VariableSystem.CountMatchWinMultiplayer = win;
        if (!Whole(inputLevelPlayer, out int level)) return;
        VariableSystem.Level = level;
    }

    static bool Whole(InputField? field, out int value)
    {
        value = 0;
        if (field == null) return false;
        if (int.TryParse(field.text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)) return true;
        Debug.Log("developer panel: \"" + field.text + "\" is not a whole number; the fields from here on are not stored");
        return false;
    }

    public void OnClickSave()
    {
        VariableSystem.RankCurrentMultiplayer = RankOf(idRank);
        OnClickChangeText();
    }

    // ---- actions ----------------------------------------------------------------------------------

    public void OnClickFinishQuest()
    {
        for (int id = 0; id < DataQuest.Count; id++) DataQuest.SetFinishQuest(id, true);
    }

    public void OnClickKill1Boss()
    {
        VariableSystem.CountKillTotalBossInSurvivalMode += 1;
        Init();
    }

    public void OnClickLogin1Day()
    {
        VariableSystem.CountLogin += 1;
        Init();
    }

    public void OnClickPlay1Survival()
    {
        VariableSystem.CountPlayModeSurvival += 1;
        Init();
    }

    public void OnClickNextLevel()
    {
        SoundClickButton();
        // One level up: the highest level first, so that the level being played does not raise it a second time.
        VariableSystem.LevelMax += 1;
        VariableSystem.LevelCurrentIngame = VariableSystem.LevelMax;
        if (txtLevel != null) txtLevel.text = "Level: " + Number(VariableSystem.LevelMax);
    }

    public void OnClickHackCoin()
    {
        Wallet.Grant(TypeCurrency.Coin, 5000, null, 0);
        if (UIHomeManager.instance is { IsAlive: true, storeCoin: { IsAlive: true } coin }) coin.InitCoin();
    }

    public void OnClickChangeWp()
    {
        SoundClickButton();
        if (drop == null) return;
        idWpReset = drop.value;
        Debug.Log("idWpReset = " + Number(idWpReset));
    }

    /// <summary>Takes the chosen weapon back to upgrade level 1; nothing with the placeholder chosen.</summary>
    public void OnClickResetWp()
    {
        if (idWpReset == 0 || drop == null || idWpReset >= drop.options.Count) return;
        SoundClickButton();
        if (!Enum.TryParse(drop.options[idWpReset].text, false, out NameWeapon weapon) || !Enum.IsDefined(weapon)) return;
        PlayerPrefs.DeleteKey(WeaponSelect.KeyLevel(weapon, 2));
        PlayerPrefs.DeleteKey(WeaponSelect.KeyLevel(weapon, 3));
    }

    /// <summary>Makes the next home visit a new day.</summary>
    public void OnClickNextDay()
    {
        VariableSystem.DateCurrent = 0;
        VariableSystem.CountAdsUpgradeCharacter = 5;
        RenewDailyFreebies();
    }

    /// <summary>Every daily freebie is free again.</summary>
    public void OnClickSetDateFree()
    {
        VariableSystem.DateFreeSpin = 0;
        VariableSystem.DateFreeGetCoin = 0;
        RenewDailyFreebies();
    }

    /// <summary>The daily gift, the coin-to-gem exchange and the day's survival plays, free and ad-paid, are new again.</summary>
    static void RenewDailyFreebies()
    {
        VariableSystem.DateFreeDailyGift = 0;
        VariableSystem.DateExchangeCoinToGem = 0;
        VariableSystem.CountFreePlaySurvival = 2;
        VariableSystem.CountADSPlaySurvival = 5;
    }

    /// <summary>Closes the panel and builds the home screen again, so that it shows what was set.</summary>
    public void OnClickExit()
    {
        SoundClickExit();
        Hide();
        MatchLaunch.ToHome();
    }
}
