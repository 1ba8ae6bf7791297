using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Stands in for a panel that is not built yet, under the panel's own name and with the operations its callers use:
/// a card with the panel's title and a close button, over a cover that holds the screen's input while it is up
/// (or, for a card that sits on a screen, without one). Closing runs what the real panel runs when it closes.
/// Each stand-in is replaced by its panel when that is built.
/// </summary>
public abstract class LaterPanel : PanelBase
{
    public Text? txtTitle, txtContent;
    Action? closed;

    /// <summary>The term of the panel's title.</summary>
    protected abstract string TitleTerm { get; }

    /// <summary>Whether the panel opens as a popup child (<see cref="PanelBase.ShowPanelPopup"/>) rather than as itself.</summary>
    protected virtual bool OpensAsPopup => false;

    /// <summary>Opens the card; <paramref name="whenClosed"/> runs once when it closes.</summary>
    protected void Open(Action? whenClosed = null, string? content = null)
    {
        if (content != null && txtContent != null) txtContent.text = content;
        closed = whenClosed;
        if (OpensAsPopup) ShowPanelPopup();
        else Show();
    }

    public void OnClickClose()
    {
        SoundClickButton();
        if (OpensAsPopup) HidePanelPopup();
        else Hide();
        var run = closed;
        closed = null;
        run?.Invoke();
        Closed();
    }

    /// <summary>What the real panel does when it closes, beyond the caller's action.</summary>
    protected virtual void Closed() { }

    /// <summary>
    /// A stand-in of type T over a parent, closed: a card of <paramref name="size"/> at <paramref name="position"/>,
    /// over a dim cover when <paramref name="modal"/>.
    /// </summary>
    public static T Build<T>(Component parent, Vector2 position, Vector2 size, bool modal) where T : LaterPanel, new()
    {
        var s = UIFactory.Style;
        var root = UIFactory.Stretch(UIFactory.CreateRect(parent, typeof(T).Name, Vector2.Zero, Vector2.Zero));
        var panel = root.gameObject.AddComponent<T>();
        var popup = UIFactory.Stretch(UIFactory.CreateRect(root, "Popup", Vector2.Zero, Vector2.Zero));
        panel.thisPanelPopup = popup.gameObject;
        if (modal) UIFactory.Stretch(UIFactory.CreateImage(popup, "Cover", Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.05f, 0.72f), ImageShape.Rect).rectTransform);
        var card = UIFactory.CreateImage(popup, "Card", position, size, s.panel);
        card.cornerRadius = 22f;
        card.outlineWidth = 2f;
        card.outlineColor = s.outline;
        panel.txtTitle = UIFactory.CreateText(card, "Title", ScreenText.Term(panel.TitleTerm), new Vector2(0f, size.Y / 2f - 42f), new Vector2(size.X - 40f, 44f), 32f, s.accent);
        panel.txtTitle.autoSize = true;
        panel.txtContent = UIFactory.CreateText(card, "Content", ScreenText.Term("Not built yet"), new Vector2(0f, 4f), new Vector2(size.X - 60f, size.Y - 190f), 24f, s.textMuted);
        panel.txtContent.autoSize = true;
        // A card that sits on a screen is closed by that screen; one over a cover closes itself.
        if (modal) UIFactory.CreateButton(card, "Close", ScreenText.Term("Close"), new Vector2(0f, -size.Y / 2f + 48f), new Vector2(200f, 58f), panel.OnClickClose);
        // Escape closes a card over a cover as its close button does.
        if (modal) EscapeClose.Add(panel.OpensAsPopup ? popup.gameObject : root.gameObject, panel.OnClickClose);
        if (panel.OpensAsPopup) popup.gameObject.SetActive(false);
        else root.gameObject.SetActive(false);
        return panel;
    }
}
