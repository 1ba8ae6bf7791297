using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The profile: the player's avatar, name, combat power, level and experience. The player renames himself here (a
/// name of at most <see cref="MaxNameLength"/> Latin letters, digits and spaces) and picks an avatar among the
/// unlocked player skins; closing the profile sends his record to the leaderboard.
/// </summary>
public sealed class PanelProperties : PanelBase
{
    /// <summary>The longest name: it has to fit the profile, the leaderboards and the name over the fighter.</summary>
    public const int MaxNameLength = VariableSystem.MaxNameLength;
    /// <summary>How long the rejected-name message stays, in seconds of game time.</summary>
    public const float NoticeTime = 2f;

    public Text? txtNamePlayer, txtLevelPlayer, txtNoti, txtPersen, txtCP;
    public Image? imgBarExp, imgAvatar;
    public InputField? txtInput;
    /// <summary>Makes one avatar under the avatar container.</summary>
    public Func<RectTransform, ElementAvatar>? imgAvatarSpawn;
    public RectTransform? parentAvatar;
    public readonly List<ElementAvatar> listElementAvatar = new();

    public SceneLinks links = new();
    public KeyboardList? keyboardList;
    /// <summary>The box the big avatar is fitted into.</summary>
    public Vector2 avatarBox = new(150f);

    /// <summary>
    /// Whether a name may be taken: Latin letters, digits and spaces only, at least one letter or digit among them (an
    /// empty or all-space name would leave the profile and the boards showing no name), and not too long.
    /// </summary>
    public static bool IsNameAccepted(string name)
        => name.Length <= MaxNameLength && ActionHelper.ContainsOnlyAlphaNumericCharacters(name) && HasLetterOrDigit(name);

    static bool HasLetterOrDigit(string name)
    {
        foreach (char c in name)
            if (char.IsAsciiLetterOrDigit(c)) return true;
        return false;
    }

    public override void Show() => base.Show();

    public override void Hide()
    {
        if (LeaderBoard.instance is { IsAlive: true } board) board.PushData();
        links.OnOffCoinGem(true);
        base.Hide();
    }

    /// <summary>Makes the avatars, once per scene: one for each unlocked player skin.</summary>
    public void LoadProperties()
    {
        if (SkinControllerKeepObject.instance is not { IsAlive: true } holder || parentAvatar == null || imgAvatarSpawn == null) return;
        keyboardList?.items.Clear();
        foreach (var skin in holder.skinController.GetListSkin(TypeSkin.forPlayer, ItemState.unlock))
        {
            var avatar = imgAvatarSpawn(parentAvatar);
            avatar.id = skin.idSkin;
            avatar.panelProperties = this;
            listElementAvatar.Add(avatar);
            avatar.Init();
            if (avatar.button != null) keyboardList?.items.Add(avatar.button);
        }
    }

    public void ShowPanel()
    {
        Show();
        links.OnOffCoinGem(false);
        Init();
        txtNoti?.gameObject.SetActive(false);
    }

    public void Init()
    {
        if (imgAvatar != null && SkinControllerKeepObject.instance is { IsAlive: true } holder)
            ElementAvatar.ShowSkin(imgAvatar, holder.skinController.GetSkinInfo(VariableSystem.NameAvatar).sprSkin, avatarBox);
        string name = VariableSystem.NamePlayer;
        if (txtInput != null && !txtInput.isFocused) txtInput.SetTextWithoutNotify(name);
        if (txtNamePlayer != null) txtNamePlayer.text = name;
        if (txtCP != null) txtCP.text = "CP : " + VariableSystem.CP.ToString(CultureInfo.InvariantCulture);
        if (txtLevelPlayer != null) txtLevelPlayer.text = Term.Text("Level") + " " + VariableSystem.Level.ToString(CultureInfo.InvariantCulture);
        int xp = VariableSystem.XP;
        float part = xp > 0 ? (float)VariableSystem.StoreExp / xp : 0f;
        if (txtPersen != null) txtPersen.text = ((int)(part * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        if (imgBarExp != null) imgBarExp.fillAmount = part;
        foreach (var avatar in listElementAvatar) avatar.Init();
    }

    /// <summary>The name field's edit has ended: an accepted name is taken; any other is refused and the field goes back.</summary>
    public void OnClickEndChageText()
    {
        if (txtInput == null) return;
        string text = txtInput.text;
        if (IsNameAccepted(text)) VariableSystem.NamePlayer = text;
        else
        {
            txtNoti?.gameObject.SetActive(true);
            txtInput.SetTextWithoutNotify(VariableSystem.NamePlayer);
            DelayAction(HideNotice, NoticeTime);
        }
        Init();
    }

    void HideNotice()
    {
        if (isActiveAndEnabled) txtNoti?.gameObject.SetActive(false);
    }

    public void OnClickExit()
    {
        if (links.storeExp is { IsAlive: true } exp) exp.InitExp();
        SoundClickButton();
        Hide();
    }
}
