/*
 * Assembles the popup's object tree in code and wires its fields and Get button, so the caller
 * receives a hidden PopupGetGift whose ShowPanel later fills in the picture, texts and callback.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>Builds the item-received popup by code, hidden under the given parent.</summary>
public static class GiftPanelBuilder
{
    public static PopupGetGift SpawnPopupGetGift(Component parent)
    {
        var s = UIFactory.Style;
        var root = PanelLook.Root(parent, nameof(PopupGetGift));
        var popup = root.gameObject.AddComponent<PopupGetGift>();
        PanelLook.Shade(root);
        var w = PanelLook.Window(root, "Window", new Vector2(0f, -20f), new Vector2(560f, 500f), "Congratulations", out _);
        PanelLook.Glow(w, "Glow", new Vector2(0f, 60f), 280f, s.accent);
        popup.imgGift = PanelLook.PictureSlot(w, "Picture", new Vector2(0f, 60f), 210f);
        // ShowPanel sizes a non-weapon picture to exactly this box and passes it on for weapons,
        // so 150 replaces the field's default of 200.
        popup.pictureBox = new Vector2(150f);
        popup.txtContentGift = PanelLook.Label(w, "TxtContentGift", "", new Vector2(0f, -82f), new Vector2(500f, 44f), 28f, s.text);
        popup.txtContentGift.autoSize = true;
        // Starts empty; ShowPanel deactivates this label whenever the gift's value string has no
        // characters.
        popup.txtValueGift = PanelLook.Label(w, "TxtValueGift", "", new Vector2(0f, -124f), new Vector2(300f, 40f), 32f, s.accent);
        var get = PanelLook.Button(w, "BtnGet", "Get", new Vector2(0f, -190f), new Vector2(240f, 64f), popup.OnClickGet);
        PanelLook.EscapeCloses(popup, get);
        root.gameObject.SetActive(false);
        return popup;
    }
}
