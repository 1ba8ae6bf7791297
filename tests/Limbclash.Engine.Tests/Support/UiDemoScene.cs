/*
 * Builds a fixed demonstration screen out of the UI toolkit: a settings panel, a locked button and
 * a translucent side panel. Build creates the camera and canvas first, then each container before
 * its children, because every factory call takes its parent as the first argument. Positions are
 * offsets within that parent, so moving a panel takes its contents along. The controls get no
 * handlers here, and only the language dropdown is kept for callers.
 */
using System.Numerics;

namespace Limbclash.Engine.Tests;

/// <summary>A settings-like panel with one of each control, for looking at the toolkit in a window.</summary>
public static class UiDemoScene
{
    public const string Name = "UiDemo";

    /// <summary>
    /// Null until Build has run; each further Build replaces it with the dropdown made last.
    /// </summary>
    public static Dropdown? Languages { get; private set; }

    public static void Build()
    {
        var s = UIFactory.Style;
        new GameObject("Main Camera").AddComponent<Camera>().backgroundColor = new Color(0.07f, 0.08f, 0.12f);
        var canvas = UIFactory.CreateCanvas("Canvas");

        // Centred at -150 and 760 wide, the panel spans -530 to 230, which leaves 70 units before
        // the side panel that starts at 300.
        var panel = UIFactory.CreateImage(canvas, "Panel", new Vector2(-150f, 0f), new Vector2(760f, 600f), s.panel);
        panel.cornerRadius = 24f;
        panel.outlineWidth = 2f;
        panel.outlineColor = s.outline;
        UIFactory.CreateText(panel, "Title", "SETTINGS", new Vector2(0f, 252f), new Vector2(600f, 60f), 44f, s.accent);

        // Left edge plus half the toggle width: -330 + 130 = -200 centres a 260 wide toggle so
        // that it starts at -330. Change both numbers if the width changes.
        float x = -330f + 130f;
        UIFactory.CreateToggle(panel, "Music", "MUSIC", new Vector2(x, 170f), 260f, true);
        UIFactory.CreateToggle(panel, "Sound", "SOUND", new Vector2(x, 115f), 260f, false);
        UIFactory.CreateToggle(panel, "Vibration", "VIBRATION", new Vector2(x, 60f), 260f, true);

        UIFactory.CreateText(panel, "Damage", "DAMAGE SCALE  x 1.5", new Vector2(150f, 170f), new Vector2(340f, 40f), 24f, s.textMuted, TextAnchor.MiddleLeft);
        // The label above is fixed text and does not follow the slider; the start value 15, read
        // as tenths, agrees with its 1.5.
        var slider = UIFactory.CreateSlider(panel, "DamageScale", new Vector2(150f, 125f), 340f, 0f, 30f, 15f);
        slider.wholeNumbers = true;

        UIFactory.CreateText(panel, "LanguageLabel", "LANGUAGE", new Vector2(150f, 70f), new Vector2(340f, 40f), 24f, s.textMuted, TextAnchor.MiddleLeft);
        Languages = UIFactory.CreateDropdown(panel, "Language", new Vector2(150f, 25f), new Vector2(340f, 56f), new[] { "English", "Deutsch", "Français", "Español" });

        UIFactory.CreateText(panel, "NameLabel", "PLAYER NAME", new Vector2(-200f, -10f), new Vector2(260f, 40f), 24f, s.textMuted, TextAnchor.MiddleLeft);
        var name = UIFactory.CreateInputField(panel, "Name", new Vector2(-200f, -60f), new Vector2(260f, 56f), "Your name");
        // The starting name has 10 characters and so fits within this limit of 12.
        name.characterLimit = 12;
        name.text = "Stickman42";

        var bar = UIFactory.CreateImage(panel, "ExpBar", new Vector2(-200f, -135f), new Vector2(260f, 26f), s.surface);
        bar.cornerRadius = 13f;
        // Created with zero size because Stretch then fits it to the bar, so a resized bar needs
        // no second change here.
        var fill = UIFactory.CreateImage(bar, "Fill", Vector2.Zero, Vector2.Zero, new Color(0.36f, 0.8f, 0.5f));
        UIFactory.Stretch(fill.rectTransform);
        fill.cornerRadius = 13f;
        fill.fillMethod = FillMethod.Horizontal;
        // Kept equal to the 65% written in the caption below, which is plain text and must be
        // changed by hand.
        fill.fillAmount = 0.65f;
        UIFactory.CreateText(panel, "Exp", "LV 7   65%", new Vector2(-200f, -170f), new Vector2(260f, 34f), 22f, s.text);

        var dialBack = UIFactory.CreateImage(panel, "DialBack", new Vector2(-20f, -135f), new Vector2(70f, 70f), s.surface, ImageShape.Circle);
        var dial = UIFactory.CreateImage(dialBack, "Dial", Vector2.Zero, new Vector2(70f, 70f), s.accent, ImageShape.Circle);
        dial.fillMethod = FillMethod.Radial360;
        dial.fillOrigin = 2;
        dial.fillAmount = 0.7f;
        // The dial lies over a backing circle of the same size; without this it would take the
        // pointer in place of the circle.
        dial.raycastTarget = false;
        var square = UIFactory.CreateImage(panel, "Cooldown", new Vector2(80f, -135f), new Vector2(70f, 70f), new Color(0.45f, 0.65f, 0.95f), ImageShape.Rect);
        square.fillMethod = FillMethod.Radial360;
        square.fillOrigin = 2;
        square.fillAmount = 0.4f;

        // The content height is 8 rows of 40 = 320, more than the 150 of the view, so there is
        // something to scroll. The loop below must keep the same count and row height.
        var list = UIFactory.CreateScrollView(panel, "Scores", new Vector2(235f, -120f), new Vector2(170f, 150f), 8 * 40f);
        for (int i = 0; i < 8; i++)
        {
            // Scores fall from 8 * 125 = 1000 to 125, and the first row alone has the accent
            // colour. The zero position and width are replaced below.
            var row = UIFactory.CreateText(list.content!, $"Row {i}", $"{i + 1}.  {(8 - i) * 125}", Vector2.Zero, new Vector2(0f, 40f), 22f, i == 0 ? s.accent : s.text, TextAnchor.MiddleLeft);
            var rt = row.rectTransform;
            // Both anchors lie on the top edge and span the full width, so the row follows the
            // content's width and hangs from its top.
            rt.anchorMin = new Vector2(0f, 1f);
            rt.anchorMax = Vector2.One;
            rt.pivot = new Vector2(0.5f, 1f);
            // With stretched anchors x is a difference, 20 narrower than the content, while y is
            // the real height of 40.
            rt.sizeDelta = new Vector2(-20f, 40f);
            // Negative y goes down: the last row starts at -280 and ends at -320, exactly the
            // content height.
            rt.anchoredPosition = new Vector2(0f, -i * 40f);
        }

        UIFactory.CreateButton(panel, "Default", "DEFAULT", new Vector2(-170f, -245f), new Vector2(240f, 70f), primary: false);
        UIFactory.CreateButton(panel, "Play", "PLAY", new Vector2(170f, -245f), new Vector2(240f, 70f));
        // Its parent is the canvas, not the panel, so the offset counts from the canvas and puts
        // it under the side panel.
        var disabled = UIFactory.CreateButton(canvas, "Locked", "LOCKED", new Vector2(400f, -245f), new Vector2(200f, 70f));
        disabled.interactable = false;

        var side = UIFactory.CreateImage(canvas, "Side", new Vector2(400f, 40f), new Vector2(200f, 380f), s.panel);
        side.cornerRadius = 24f;
        // The group sits on the side panel's own object, so one alpha serves for the panel and the
        // children added below.
        var group = side.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0.85f;
        var coin = UIFactory.CreateImage(side, "Coin", new Vector2(0f, 110f), new Vector2(90f, 90f), s.accent, ImageShape.Circle);
        coin.outlineWidth = 6f;
        coin.outlineColor = new Color(0.85f, 0.6f, 0.12f);
        UIFactory.CreateText(side, "Coins", "12 500", new Vector2(0f, 30f), new Vector2(180f, 50f), 36f, s.text);
        var gem = UIFactory.CreateImage(side, "Gem", new Vector2(0f, -40f), new Vector2(60f, 60f), new Color(0.45f, 0.85f, 1f));
        // Two layers, the later one a highlight over the body. Not being tinted, the highlight
        // keeps its own translucent white instead of taking the image's blue.
        gem.sprite = new Sprite("gem",
            new SpriteLayer { shape = ShapeKind.Polygon, points = { new(0f, -0.5f), new(0.45f, 0.1f), new(0.25f, 0.35f), new(-0.25f, 0.35f), new(-0.45f, 0.1f) } },
            new SpriteLayer { shape = ShapeKind.Polygon, points = { new(0f, -0.5f), new(0.2f, 0.1f), new(-0.2f, 0.1f) }, color = new Color(1f, 1f, 1f, 0.45f), tinted = false });
        gem.transform.localRotation = 15f;
        UIFactory.CreateButton(side, "Shop", "SHOP", new Vector2(0f, -130f), new Vector2(150f, 56f), primary: false);
    }
}
