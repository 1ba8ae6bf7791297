using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// One level button of the strip: level <see cref="idElement"/> + 10 × <see cref="idPopup"/>. A level above the
/// highest reached is locked; every fifth is a boss level; each level below the highest reached carries the passed tick; the highest reached carries the crossed swords and the
/// level last played the highlight. Choosing an open level stores it, rolls its opponent and opens the character
/// screen.
/// </summary>
public sealed class ElementSelectLevel : PanelBase
{
    /// <summary>Where the crossed swords sit over an ordinary level and, higher, over a boss level's marker.</summary>
    public static readonly Vector2 SwordPlace = Vector2.Zero, SwordPlaceBoss = new(0f, 84f);

    public int idPopup, idElement;
    public Image? imgElement;
    public Text? txtLevel;
    public Image? imgPlayer;
    public Image? imgIconBoss;
    public Image? animSword;
    public GameObject? objLight;
    public Sprite? sprLock, sprUnLock, sprFighting, sprBoss, sprBossFighting;
    public int levelCurrent;
    public bool isLock;
    // the level the caption shows, so that it is written only when it changes
    int shownLevel;

    public int levelCurrentInGame { get => VariableSystem.LevelCurrentIngame; set => VariableSystem.LevelCurrentIngame = value; }

    public void Init()
    {
        int n = idElement + 10 * idPopup;
        int max = VariableSystem.LevelMax;
        int current = levelCurrentInGame;
        levelCurrent = n;
        if (txtLevel != null && shownLevel != n)
        {
            shownLevel = n;
            txtLevel.text = n.ToString(CultureInfo.InvariantCulture);
        }
        bool boss = n % 5 == 0;
        if (imgIconBoss != null)
        {
            imgIconBoss.gameObject.SetActive(boss);
            imgIconBoss.sprite = boss && n == max ? sprBossFighting : sprBoss;
        }
        if (animSword != null)
        {
            animSword.transform.localPosition = boss ? SwordPlaceBoss : SwordPlace;
            animSword.gameObject.SetActive(n == max);
        }
        objLight?.SetActive(n == current);
        // Every level passed carries the tick, a boss level as well: its marker alone did not tell it was beaten.
        imgPlayer?.gameObject.SetActive(n < max);
        isLock = n > max;
        if (imgElement != null) imgElement.sprite = n == current ? sprFighting : isLock ? sprLock : sprUnLock;
    }

    public void OnClickSelectLevel()
    {
        SoundClickButton();
        if (isLock) return;
        MatchLaunch.ChooseStoryLevel(levelCurrent);
    }
}
