using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The shops of one fighter of the coming match: its weapon, skin and colour shops, and the fighter's model on the
/// screen, which steps aside while one of its shops is open. The holder's popup is the fighter's part of the
/// screen, shown with the character panel and with the holder's own shops.
/// </summary>
public sealed class PanelShop : PanelBase
{
    /// <summary>The fighter's model on the screen.</summary>
    public FighterModel? player;
    /// <summary>Where the model stands while one of the holder's shops is open.</summary>
    public RectTransform? playerMoveTo;
    public PanelSkin? panelSkin;
    public PanelWeapon? panelWeapon;
    public PanelColor? panelColor;
    /// <summary>The fighter's side: set for the first holder, set by the character screen's mode for the second.</summary>
    public TypeCharacter stickManName;
    /// <summary>The model's place on the screen.</summary>
    public float originPosX;
    public Tween? moveToPos, moveToOrigin;
    /// <summary>Seconds of a step aside or back.</summary>
    public float moveTime = 0.5f;

    /// <summary>Sets the three shops up for the fighter, once per visit; the first visit is over afterwards.</summary>
    public void Conifig()
    {
        if (player != null) originPosX = player.rectTransform.anchoredPosition.X;
        if (panelSkin != null) panelSkin.stickManName = stickManName;
        if (panelColor != null) panelColor.stickManName = stickManName;
        if (panelWeapon != null) panelWeapon.stickManName = stickManName;
        panelSkin?.Config();
        panelColor?.Config();
        panelWeapon?.Config();
        VariableSystem.IsFirstTimePlay = false;
    }

    /// <summary>Refreshes the tiles of the three shops from the store.</summary>
    public void Init()
    {
        panelWeapon?.ConfigDataPanel();
        panelColor?.ConfigDataPanelColor();
        panelSkin?.ConfigDataPanel();
    }

    public void ShowPopupColor()
    {
        panelColor?.ShowPanelPopup();
        MovePlayerToPos();
    }

    public void ShowPopupSkin()
    {
        panelSkin?.ShowPanelPopup();
        MovePlayerToPos();
    }

    public void ShowPopupWeapon()
    {
        panelWeapon?.ShowPanelPopup();
        MovePlayerToPos();
    }

    /// <summary>The model steps aside for the shop; the character panel makes way and this holder's part of the screen shows.</summary>
    public void MovePlayerToPos()
    {
        StopMoves();
        if (player != null && playerMoveTo != null) moveToPos = Move(playerMoveTo.anchoredPosition.X);
        PanelCustomCharacter.instance?.HidePanelPopup();
        ShowPanelPopup();
    }

    /// <summary>The model steps back to its place (on the return to the character panel).</summary>
    public void MovePlayerToOrigin()
    {
        StopMoves();
        if (player != null) moveToOrigin = Move(originPosX);
    }

    Tween<Vector2> Move(float x)
    {
        var rt = player!.rectTransform;
        return rt.TweenAnchorPos(new Vector2(x, rt.anchoredPosition.Y), moveTime);
    }

    void StopMoves()
    {
        moveToPos?.Kill();
        moveToOrigin?.Kill();
        moveToPos = moveToOrigin = null;
    }
}
