using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>
/// Builds the notices every screen shows the same way: the notice popup, the no-internet notice and the new-mode
/// offer. Each is made hidden under the given parent and answers Escape as its close button does.
/// </summary>
public static class NoticePanelBuilder
{
    static UIStyle S => UIFactory.Style;

    /// <summary>A hidden popup root with its shade and window under the top bar; the panel component goes on the root.</summary>
    public static Image Popup<T>(Component parent, string title, Vector2 size, out T panel) where T : PanelBase, new()
    {
        var root = PanelLook.Root(parent, typeof(T).Name);
        panel = root.gameObject.AddComponent<T>();
        PanelLook.Shade(root);
        return PanelLook.Window(root, "Window", new Vector2(0f, -PanelLook.TopBarHeight / 2f), size, title, out _);
    }

    /// <summary>The popup answers Escape as <paramref name="close"/> does, and starts hidden.</summary>
    public static T Done<T>(T panel, Button? close) where T : PanelBase
    {
        if (close != null) PanelLook.EscapeCloses(panel, close);
        panel.gameObject.SetActive(false);
        return panel;
    }

    public static PopupNotice SpawnPopupNotice(Component parent)
    {
        var w = Popup<PopupNotice>(parent, "Notice", new Vector2(580f, 360f), out var popup);
        popup.txtNotice = PanelLook.Label(w, "TxtNotice", "", new Vector2(0f, 20f), new Vector2(500f, 120f), 28f, S.text);
        popup.txtNotice.autoSize = true;
        var main = PanelLook.Button(w, "BtnGotIt", "", new Vector2(0f, -110f), new Vector2(260f, 64f), popup.OnClickGotIt);
        popup.txtButton = PanelLook.Caption(main);
        popup.btnExit = PanelLook.CloseButton(w, popup.OnClickExit);
        // Escape acts as the close button, and only while it is offered.
        return Done(popup, popup.btnExit);
    }

    public static PanelNotNetwork SpawnNotNetwork(Component parent)
    {
        var w = Popup<PanelNotNetwork>(parent, "No internet", new Vector2(560f, 380f), out var panel);
        PanelLook.Icon(w, UiIcons.NoSignal, new Vector2(0f, 50f), new Vector2(100f), S.text);
        PanelLook.TermLabel(w, "Text", "Check your connection and try again", new Vector2(0f, -40f), new Vector2(480f, 40f), 26f, S.text, upper: false);
        var ok = PanelLook.Button(w, "BtnOK", "OK", new Vector2(0f, -120f), new Vector2(220f, 60f), panel.OnClickExit);
        PanelLook.CloseButton(w, panel.OnClickExit);
        return Done(panel, ok);
    }

    /// <summary>The new-mode offer; the match scene places one too (the win panel opens it there).</summary>
    public static PanelUnlockNewMode BuildUnlockNewMode(Component parent, HomeLook look)
    {
        var root = HomeWidgets.FullScreen(parent, "PanelUnlockNewMode");
        root.gameObject.SetActive(false);
        HomeWidgets.Dim(root);
        var panel = root.gameObject.AddComponent<PanelUnlockNewMode>();
        var card = HomeWidgets.Card(root, "Card", Vector2.Zero, new Vector2(640f, 480f));
        HomeWidgets.Title(card, Term.Upper("New mode"), new Vector2(0f, 180f), 560f, 42f);
        // The picture takes its native size; its holder brings it to the card's scale.
        var holder = UIFactory.CreateRect(card, "Holder", new Vector2(0f, 40f), new Vector2(100f));
        holder.transform.localScale = new Vector2(1.5f);
        panel.imgMode = HomeWidgets.Picture(holder, "Mode", look.modeTwoPlayer, Vector2.Zero, new Vector2(100f));
        panel.sprTwoPlayer = look.modeTwoPlayer;
        panel.sprSurvival = look.modeSurvival;
        panel.txtNameMode = HomeWidgets.Label(card, "Name", "", new Vector2(0f, -86f), new Vector2(560f, 48f), 36f, UIFactory.Style.text);
        var unlock = HomeWidgets.TextButton(card, "Unlock", Term.Upper("Unlock"), new Vector2(0f, -176f), new Vector2(300f, 76f), panel.OnClickUnlock);
        var caption = unlock.GetComponentInChildren<Text>(includeInactive: true)!.rectTransform;
        caption.offsetMin = new Vector2(72f, caption.offsetMin.Y); // room for the advertisement mark on the left
        HomeWidgets.Picture(unlock, "Ads", look.iconAds, new Vector2(-92f, 0f), new Vector2(56f, 40f));
        HomeWidgets.CloseButton(card, panel.OnClickExit);
        EscapeClose.Add(root.gameObject, panel.OnClickExit);
        return panel;
    }
}
