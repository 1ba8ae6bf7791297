/*
 * Builds three panels in code and returns each one hidden, with its fields wired to the widgets
 * made here. The builders decide layout, colours and click handlers; the texts, sprites and bar
 * fill that change are written later by each panel's own `ShowPanel`. Positions are offsets from
 * the parent's centre, so heights are worked out from half the card's size. The two panels over a
 * cover also bind Escape to the same handler as their OK button.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>Builds the online mode's smaller panels of the character screen: the rank card, the instructions and the rank-up notice.</summary>
public static class LobbyPanelsPrefab
{
    static readonly Vector2 BarSize = new(320f, 22f);

    /// <summary>The rank card, sitting on the screen at <paramref name="position"/> (no cover: the screen stays usable).</summary>
    public static PanelInforRankMultiplayer InforRank(Component parent, Vector2 position, Vector2 size)
    {
        // The heights follow the card's size: in a card 400 high the emblem sits at 122, the rank
        // name at 50, the bar at 4 and the counts at -154. A much lower card would push the bar
        // into the counts.
        var s = UIFactory.Style;
        var root = PanelLook.Root(parent, nameof(PanelInforRankMultiplayer));
        var panel = root.gameObject.AddComponent<PanelInforRankMultiplayer>();
        var card = PanelLook.Window(root, "Card", position, size, "", out _);
        panel.imgLogoRank = UIFactory.CreateImage(card, "Logo", new Vector2(0f, size.Y / 2f - 78f), new Vector2(96f), Color.white);
        panel.imgLogoRank.raycastTarget = false;
        panel.txtRank = Line(card, "Rank", size.Y / 2f - 150f, 30f, s.accent, size.X);
        var track = UIFactory.CreateImage(card, "Bar", new Vector2(0f, size.Y / 2f - 196f), BarSize, s.surface);
        track.cornerRadius = BarSize.Y / 2f;
        track.raycastTarget = false;
        // The fill has the track's full size and is cut by `fillAmount`, so progress never changes
        // its width: at 0.5 the left or right half of the 320 is drawn, and the rounded shape
        // still matches the track.
        panel.imgBarExp = UIFactory.CreateImage(track, "Fill", Vector2.Zero, BarSize, s.accent);
        panel.imgBarExp.cornerRadius = BarSize.Y / 2f;
        panel.imgBarExp.fillMethod = FillMethod.Horizontal;
        panel.imgBarExp.raycastTarget = false;
        // A child of the track, created after the fill, so the cups are written across the bar and
        // move with it.
        panel.txtPromoteToRank = Line(track, "Cups", 0f, 18f, s.text, BarSize.X);
        panel.txtCountMatch = Count(card, "Matches", new Vector2(-size.X / 4f, -size.Y / 2f + 46f));
        panel.txtCountWin = Count(card, "Wins", new Vector2(size.X / 4f, -size.Y / 2f + 46f));
        root.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes an empty, centred line whose box is 30 narrower than the given width and 12 taller
    /// than the font. It ignores the pointer, so the text does not take clicks meant for what lies
    /// beneath.
    /// </summary>
    static Text Line(Component parent, string name, float y, float fontSize, Color color, float width)
    {
        var t = UIFactory.CreateText(parent, name, "", new Vector2(0f, y), new Vector2(width - 30f, fontSize + 12f), fontSize, color);
        t.raycastTarget = false;
        return t;
    }

    /// <summary>
    /// Places a fixed caption 22 above the given point and its number 12 below. Only the number is
    /// returned, since the caption is not written again; `term` is both the object's name and the
    /// word shown.
    /// </summary>
    static Text Count(Component card, string term, Vector2 at)
    {
        var s = UIFactory.Style;
        UIFactory.CreateText(card, term, Term.Upper(term), at + new Vector2(0f, 22f), new Vector2(160f, 30f), 20f, s.textMuted).raycastTarget = false;
        var value = UIFactory.CreateText(card, term + " Value", "0", at - new Vector2(0f, 12f), new Vector2(160f, 36f), 28f, s.text);
        value.raycastTarget = false;
        return value;
    }

    /// <summary>The instructions over a cover, with their pages from the screen's look.</summary>
    public static PanelInstructionMultiplayer Instruction(Component parent, CharacterScreenLook look)
    {
        var s = UIFactory.Style;
        var size = new Vector2(720f, 420f);
        var root = PanelLook.Root(parent, nameof(PanelInstructionMultiplayer));
        var panel = root.gameObject.AddComponent<PanelInstructionMultiplayer>();
        PanelLook.Shade(root);
        var card = PanelLook.Window(root, "Card", Vector2.Zero, size, "How to play online", out _);
        // Copies the entries into the panel's own list, so adding or removing pages there leaves
        // the look's list as it was.
        panel.pages.AddRange(look.instructionPages);
        panel.txtPage = UIFactory.CreateText(card, "Page", "", new Vector2(0f, 20f), new Vector2(size.X - 100f, 200f), 28f, s.text);
        panel.txtPage.raycastTarget = false;
        var buttonSize = new Vector2(200f, 62f);
        float y = -size.Y / 2f + 56f;
        panel.btnBack = PanelLook.Button(card, "BtnBack", "Back", new Vector2(-180f, y), buttonSize, panel.OnClickBack, primary: false);
        panel.btnNext = PanelLook.Button(card, "BtnNext", "Next", new Vector2(180f, y), buttonSize, panel.OnClickNext);
        // Shares its place with Next. The panel's `ShowPage` activates just one of the two, so
        // neither covers the other.
        panel.btnOK = PanelLook.Button(card, "BtnOK", "OK", new Vector2(180f, y), buttonSize, panel.OnClickOk);
        // The hand starts as a child of Next and the panel later moves it to OK, so its position
        // is always relative to the button it points at.
        panel.imgHand = PanelLook.Icon(panel.btnNext, UiIcons.Pointer, Vector2.Zero, new Vector2(64f), Color.white);
        panel.imgHand.transform.localRotation = 35f;
        panel.imgHand.raycastTarget = false;
        // Hidden until the panel's delayed coroutine shows it and starts the swing.
        panel.imgHand.gameObject.SetActive(false);
        // Escape therefore counts as having seen the instructions: it stores the mark and opens
        // the rank card, just as OK does.
        EscapeClose.Add(root.gameObject, panel.OnClickOk);
        root.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>The rank-up notice over a cover.</summary>
    public static PanelUpRankMultiplayer UpRank(Component parent)
    {
        var s = UIFactory.Style;
        var size = new Vector2(600f, 380f);
        var root = PanelLook.Root(parent, nameof(PanelUpRankMultiplayer));
        var panel = root.gameObject.AddComponent<PanelUpRankMultiplayer>();
        PanelLook.Shade(root);
        var card = PanelLook.Window(root, "Card", Vector2.Zero, size, "Rank up", out _);
        panel.imgRank = UIFactory.CreateImage(card, "Rank", new Vector2(0f, 40f), new Vector2(120f), Color.white);
        panel.imgRank.raycastTarget = false;
        panel.txtContent = UIFactory.CreateText(card, "Content", "", new Vector2(0f, -56f), new Vector2(size.X - 60f, 50f), 30f, s.accent);
        // The rank's name varies in length, so the text may adapt its size to the fixed box.
        panel.txtContent.autoSize = true;
        panel.txtContent.raycastTarget = false;
        PanelLook.Button(card, "BtnOK", "OK", new Vector2(0f, -size.Y / 2f + 52f), new Vector2(200f, 62f), panel.OnClickOK);
        EscapeClose.Add(root.gameObject, panel.OnClickOK);
        root.gameObject.SetActive(false);
        return panel;
    }
}
