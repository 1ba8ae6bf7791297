using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The weapon upgrade screen: a tile per weapon with upgrade levels and, for the tile chosen, the upgrade view (an
/// unlocked weapon below its last level), the maximum view (at its last level) or the buy view (a locked weapon).
/// The chosen tile survives closing and reopening the screen within the scene. A one-time tutorial leads the player
/// to upgrade the spear with the coin cost waived; while it runs the exit and every tile but the spear's rest.
/// <para>
/// The tutorial starts only when it can be finished: the spear unlocked, below its last level and its gems at
/// hand. Otherwise it waits for a later visit, so that the player is never held in a screen he cannot leave.
/// </para>
/// </summary>
public sealed class PanelUpgradeWeapon : PanelBase
{
    /// <summary>Makes a tile under the tile container.</summary>
    public Func<RectTransform, ElementUpgradeWeapon>? elementUpgradeSpawn;
    public RectTransform? parent;
    /// <summary>The tutorial's shade over the screen's header and view area (the tiles carry their own).</summary>
    public GameObject? panelTutorial;
    /// <summary>The rest of the tutorial's shade (over the grid's frame and the view area).</summary>
    public GameObject[] tutorialShades = [];
    public readonly List<ElementUpgradeWeapon> listElementUpgrade = new();
    public Button? btnUpgrade;
    public GameObject? objViewEmpty;
    public ViewUpgradeWeapon? objViewUpgrade;
    public ViewMaxUpgradeWeapon? objViewMaxUpgrade;
    public ViewBuyWeapon? objViewBuyWeapon;
    public ElementUpgradeWeapon? elementUpgradeWeapon;
    public WeaponSelect? weaponSelect;
    public WeaponInfo? weaponInfor;
    public ItemState itemState;
    public int levelWeapon;

    public SceneLinks links = new();
    /// <summary>The pointer of the tutorial, drawn over the whole screen.</summary>
    public RectTransform? objHand;
    public KeyboardList? keyboardList;

    /// <summary>Where the pointer rests against its target, and the offset it swings out to.</summary>
    static readonly Vector2 HandRest = new(18f, -24f), HandSwing = new(30.6f, -29f);

    bool tutorialRunning;

    /// <summary>The tutorial is not done yet and can be finished now (see the class's remarks).</summary>
    public bool IsTutorialPending => !VariableSystem.IsTutorialUpgradeWeapon && CanFinishTutorial();

    /// <summary>The tutorial was started on the spear's tile and the spear has not been upgraded yet.</summary>
    public bool IsTutorialRunning => tutorialRunning && !VariableSystem.IsTutorialUpgradeWeapon;

    bool CanFinishTutorial()
    {
        if (weaponSelect == null) return false;
        var spear = weaponSelect.GetWeaponByName(EnumText.Name(NameWeapon.Spear));
        if (spear == null || spear.listProperties.Count == 0) return false;
        int level = weaponSelect.GetLevelWeapon(NameWeapon.Spear, spear.listProperties.Count);
        return weaponSelect.GetWeaponState(NameWeapon.Spear) == ItemState.unlock
            && level < spear.listProperties.Count
            && VariableSystem.StoreGem >= spear.listProperties[level].amountGem;
    }

    /// <summary>Makes the tiles, once per scene: one for each weapon that has upgrade levels.</summary>
    public void LoadData()
    {
        if (WeaponSelectKeepObject.instance is not { IsAlive: true } holder || parent == null || elementUpgradeSpawn == null) return;
        weaponSelect = holder.weaponSelect;
        if (objViewUpgrade != null) objViewUpgrade.weaponSelect = weaponSelect;
        keyboardList?.items.Clear();
        for (int id = 0; id < weaponSelect.Count; id++)
        {
            var info = weaponSelect.GetWeaponByID(id);
            if (info.listProperties.Count == 0) continue;
            var tile = elementUpgradeSpawn(parent);
            tile.idWeapon = id;
            tile.weaponInfor = info;
            tile.weaponSelect = weaponSelect;
            tile.panel = this;
            tile.Init(true);
            listElementUpgrade.Add(tile);
            if (tile.button != null) keyboardList?.items.Add(tile.button);
        }
    }

    public void ShowPanel()
    {
        SceneLinks.Toggle(links.storeGoldTickets, true);
        Show();
        if (IsTutorialPending && !tutorialRunning)
            foreach (var tile in listElementUpgrade) tile.Init(false);
        if (elementUpgradeWeapon != null && weaponInfor != null) ShowView(weaponInfor, elementUpgradeWeapon.levelWeapon, elementUpgradeWeapon);
    }

    /// <summary>Shows the current choice again (after an exchange or the daily gift).</summary>
    public void Init()
    {
        if (elementUpgradeWeapon != null && weaponInfor != null) ShowView(weaponInfor, elementUpgradeWeapon.levelWeapon, elementUpgradeWeapon);
    }

    /// <summary>After a purchase: the chosen tile and its view again.</summary>
    public void ReloadWeapon()
    {
        if (elementUpgradeWeapon == null || weaponInfor == null) return;
        elementUpgradeWeapon.Init(false);
        ShowView(weaponInfor, elementUpgradeWeapon.levelWeapon, elementUpgradeWeapon);
    }

    public void ShowView(WeaponInfo weapon, int level, ElementUpgradeWeapon tile)
    {
        if (elementUpgradeWeapon != null && elementUpgradeWeapon != tile) elementUpgradeWeapon.OffFrameChoose();
        elementUpgradeWeapon = tile;
        weaponInfor = weapon;
        levelWeapon = level;
        if (weaponSelect != null) itemState = weaponSelect.GetWeaponState(weapon.weaponName);
        if (keyboardList != null && tile.button != null) keyboardList.Focus(keyboardList.items.IndexOf(tile.button));
        objViewEmpty?.SetActive(false);
        objViewUpgrade?.Hide();
        objViewMaxUpgrade?.Hide();
        objViewBuyWeapon?.Hide();
        if (level == weapon.listProperties.Count) objViewMaxUpgrade?.ShowPanel(weapon, level);
        else if (itemState == ItemState.unlock) objViewUpgrade?.ShowView(weapon, level, tile);
        else if (weaponSelect != null) objViewBuyWeapon?.ShowPanel(weapon, weaponSelect);
    }

    // ---- the tutorial -------------------------------------------------------------------------------

    public void ShowTutorial(ElementUpgradeWeapon tile)
    {
        tutorialRunning = true;
        SetTutorialShade(true);
        tile.SetShaded(false);
        tile.objRing?.gameObject.SetActive(true);
        if (objHand == null) return;
        tile.objHand = objHand;
        objHand.gameObject.SetActive(true);
        PointAt(RectTransform.Of(tile.gameObject));
    }

    public void ShowTutorial_1(ElementUpgradeWeapon tile)
    {
        tile.objRing?.gameObject.SetActive(false);
        if (objHand == null || btnUpgrade == null) return;
        Tweener.Kill(objHand.transform);
        var target = btnUpgrade.rectTransform;
        objHand.transform.TweenMove(HandPlace(target), 1f).OnComplete(() => PointAt(target));
    }

    /// <summary>The upgrade ends the tutorial: the pointer and every shade go.</summary>
    public void EndTutorial()
    {
        tutorialRunning = false;
        VariableSystem.IsTutorialUpgradeWeapon = true;
        SetTutorialShade(false);
        if (objHand != null)
        {
            Tweener.Kill(objHand.transform);
            objHand.gameObject.SetActive(false);
        }
        foreach (var tile in listElementUpgrade)
        {
            tile.SetShaded(false);
            tile.objRing?.gameObject.SetActive(false);
        }
    }

    public void SetTutorialShade(bool on)
    {
        panelTutorial?.SetActive(on);
        foreach (var shade in tutorialShades) shade.SetActive(on);
    }

    /// <summary>Where the pointer rests against a target, in the world.</summary>
    Vector2 HandPlace(RectTransform target) => target.transform.position + HandRest;

    /// <summary>Swings the pointer without end between its rest against the target and the swing offset.</summary>
    void PointAt(RectTransform? target)
    {
        if (objHand == null || target == null) return;
        Tweener.Kill(objHand.transform);
        var rest = HandPlace(target);
        objHand.transform.position = rest;
        objHand.transform.TweenMove(rest, 0.35f).From(rest + HandSwing).SetEase(Ease.InQuad).SetLoops(-1, LoopType.Yoyo);
    }

    public void OnClickExit()
    {
        if (IsTutorialRunning) return;
        SoundClickButton();
        if (objViewUpgrade is { isClickDesciption: true } view) view.OnClickExitDesciptionWP();
        SceneLinks.Toggle(links.storeGoldTickets, false);
        SceneLinks.Run(links.configButton);
        SceneLinks.Run(links.updateCountGetFreeCoin);
        Hide();
    }
}
