using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Home;

/// <summary>
/// One row of a leaderboard view: place (a medal for places 1 to 3, the number from 4), avatar, name, experience
/// level and the board's own value (levels passed, survival score, or rank badge and cups). It shows a server row
/// (<see cref="Init"/>) or the player's own state (<see cref="InitDataPlayer"/>); every text from the server is
/// shown as plain text, as the reply reader left it.
/// </summary>
public sealed class ElementLeaderBoard : Behaviour
{
    /// <summary>The row's place, from 1.</summary>
    public int idRank;
    public Image? imgRank, imgFrameYellow, imgAvatar, imgRankMultiplayer;
    public Text? txtStt, txtNamePlayer, txtLevelPlayer, txtLevelPassed, txtScoreMultiplayer;
    public Rank rank = new();
    public RankSurvival rankSurvival = new();
    public RankMultiplayers rankMultiplayers = new();
    /// <summary>The box the avatar and the rank badge are fitted into.</summary>
    public Vector2 avatarBox = new(44f), badgeBox = new(44f);

    /// <summary>Fills the row from its server record for a board.</summary>
    public void Init(TypeMode typeMode)
    {
        string name = "", avatar = "", levelPlayer = "", passed = "";
        bool online = typeMode == TypeMode.Multiplayer;
        switch (typeMode)
        {
            case TypeMode.Multiplayer:
                (name, avatar, levelPlayer) = (rankMultiplayers.Name, rankMultiplayers.Avatar, rankMultiplayers.LevelPlayer);
                ShowOnline(RankOf(rankMultiplayers.RankMultiplayer), rankMultiplayers.ScoreMultiplayer);
                break;
            case TypeMode.Survival:
                (name, avatar, levelPlayer, passed) = (rankSurvival.Name, rankSurvival.Avatar, rankSurvival.LevelPlayer, rankSurvival.Score);
                break;
            case TypeMode.OnePlayer:
                (name, avatar, levelPlayer, passed) = (rank.Name, rank.Avatar, rank.LevelPlayer, rank.Level);
                break;
        }
        bool known = typeMode is TypeMode.Multiplayer or TypeMode.Survival or TypeMode.OnePlayer;
        ShowTexts(name, known ? Term.Text("Level") + " " + levelPlayer : "", online ? null : passed, online);
        if (imgAvatar != null && Skins is { } skins) ElementAvatar.ShowSkin(imgAvatar, skins.GetSkinByName(avatar).sprSkin, avatarBox);
        Finish();
    }

    /// <summary>Fills the row from the player's own state for a board.</summary>
    public void InitDataPlayer(TypeMode typeMode)
    {
        string level = "", passed = "";
        bool online = typeMode == TypeMode.Multiplayer;
        switch (typeMode)
        {
            case TypeMode.Multiplayer:
                level = VariableSystem.Level.ToString(CultureInfo.InvariantCulture);
                ShowOnline(VariableSystem.RankCurrentMultiplayer, VariableSystem.ScoreMultiplayer.ToString(CultureInfo.InvariantCulture));
                break;
            case TypeMode.Survival:
                (level, passed) = (VariableSystem.LevelPlayer, VariableSystem.ScoreSurvival.ToString(CultureInfo.InvariantCulture));
                break;
            case TypeMode.OnePlayer:
                (level, passed) = (VariableSystem.LevelPlayer, VariableSystem.LevelPassed);
                break;
        }
        bool known = typeMode is TypeMode.Multiplayer or TypeMode.Survival or TypeMode.OnePlayer;
        ShowTexts(VariableSystem.NamePlayer, known ? Term.Text("Level") + " " + level : "", online ? null : passed, online);
        if (imgAvatar != null && Skins is { } skins) ElementAvatar.ShowSkin(imgAvatar, skins.GetSkinInfo(VariableSystem.NameAvatar).sprSkin, avatarBox);
        Finish();
    }

    /// <summary>The rank of a server text: its number when it is one of the ranks, else none (the row shows no rank picture).</summary>
    public static TypeRank? RankOf(string text)
        => LeaderboardReply.ParseInt(text) is int n && Enum.IsDefined((TypeRank)n) ? (TypeRank)n : null;

    static SkinController? Skins => SkinControllerKeepObject.instance is { IsAlive: true } k ? k.skinController : null;

    void ShowTexts(string name, string level, string? passed, bool online)
    {
        if (txtNamePlayer != null) txtNamePlayer.text = name;
        if (txtLevelPlayer != null) txtLevelPlayer.text = level;
        if (txtLevelPassed != null)
        {
            txtLevelPassed.text = passed ?? "";
            txtLevelPassed.gameObject.SetActive(!online);
        }
        if (!online)
        {
            imgRankMultiplayer?.gameObject.SetActive(false);
            txtScoreMultiplayer?.gameObject.SetActive(false);
        }
    }

    void ShowOnline(TypeRank? typeRank, string cups)
    {
        if (imgRankMultiplayer != null)
        {
            var row = typeRank is { } r && DataRankMultiplayer.asset.Value != null ? DataRankMultiplayer.GetInforRankMultiplayer(r) : null;
            if (row != null) ElementAvatar.ShowSkin(imgRankMultiplayer, row.sprRank, badgeBox);
            imgRankMultiplayer.gameObject.SetActive(row != null);
        }
        if (txtScoreMultiplayer != null)
        {
            txtScoreMultiplayer.text = cups;
            txtScoreMultiplayer.gameObject.SetActive(true);
        }
    }

    /// <summary>The place number from place 4; the medal is drawn only on places 1 to 3.</summary>
    void Finish()
    {
        if (txtStt != null)
        {
            txtStt.text = idRank.ToString(CultureInfo.InvariantCulture);
            txtStt.gameObject.SetActive(idRank > 3);
        }
        if (imgRank != null)
        {
            var c = imgRank.color;
            imgRank.color = new Color(c.r, c.g, c.b, idRank > 0 && idRank < 4 ? 1f : 0f);
        }
    }
}
