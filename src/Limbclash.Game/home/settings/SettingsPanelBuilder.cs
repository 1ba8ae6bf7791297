/*
 * Creates the object trees of the home settings panel and the match rules panel, and ties each
 * control to the panel component that reacts to it. SpawnHome and SpawnRules add the component
 * first, because the small helpers below need its methods as click or change handlers. Switch,
 * Side and Rule each return the graphic or toggle they made, and the spawn method stores it in a
 * field of the panel. No setting is read or saved here: the controls start with neutral looks, and
 * the panel works on them through those fields.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>Builds the two settings panels by code, hidden under the given parent: the home screen's and the match rules.</summary>
public static class SettingsPanelBuilder
{
    /// <summary>
    /// Looked up on each use instead of being kept, so a panel is built with the style in force at
    /// that moment.
    /// </summary>
    static UIStyle S => UIFactory.Style;

    /// <summary>A round switch of the home settings: its picture (the on or off sprite) and its caption under it.</summary>
    static Image Switch(Component window, string name, string term, float x, Action onClick)
    {
        // The button has an empty caption because the icon is its face; the readable name is a
        // separate label in the window, below the circle.
        var b = PanelLook.Button(window, name, "", new Vector2(x, 110f), new Vector2(120f), onClick, primary: false);
        ((Image)b.targetGraphic!).shape = ImageShape.Circle;
        // All three switches start with the music picture, sound and vibration too. The returned
        // image is what the panel needs to put the right on or off sprite in its place.
        var img = PanelLook.Icon(b, UiIcons.MusicOn, Vector2.Zero, new Vector2(66f), S.text);
        PanelLook.TermLabel(window, name + " label", term, new Vector2(x, 26f), new Vector2(200f, 34f), 24f, S.textMuted);
        return img;
    }

    /// <summary>
    /// Builds the panel and leaves its root inactive, so the caller gets a finished but unseen
    /// panel. The on and off sprites are handed over along with the images they belong to.
    /// </summary>
    public static PanelSettingHomeUI SpawnHome(Component parent, SceneLinks links)
    {
        var root = PanelLook.Root(parent, nameof(PanelSettingHomeUI));
        var panel = root.gameObject.AddComponent<PanelSettingHomeUI>();
        panel.links = links;
        PanelLook.Shade(root);
        // Moving the window down by half the top bar's height centres it in the space left under
        // the bar, not on the whole screen.
        var w = PanelLook.Window(root, "Window", new Vector2(0f, -PanelLook.TopBarHeight / 2f), new Vector2(780f, 580f), "Settings", out _);
        (panel.musicOn, panel.musicOff) = (UiIcons.MusicOn, UiIcons.MusicOff);
        (panel.soundOn, panel.soundOff) = (UiIcons.SoundOn, UiIcons.SoundOff);
        (panel.vibrateOn, panel.vibrateOff) = (UiIcons.VibrateOn, UiIcons.VibrateOff);
        panel.imgBtnMusic = Switch(w, "BtnMusic", "Music", -230f, panel.ButtonChangeMusic);
        panel.imgBtnSound = Switch(w, "BtnSound", "Sound", 0f, panel.ButtonChangeSound);
        panel.imgVibrate = Switch(w, "BtnVibrate", "Vibration", 230f, panel.ButtonChangeVibrate);

        // A thin line between the switches and the rows below; it is only decoration, so it takes
        // no pointer hits.
        var rule = UIFactory.CreateImage(w, "Rule", new Vector2(0f, -10f), new Vector2(680f, 2f), S.outline, ImageShape.Rect);
        rule.raycastTarget = false;
        PanelLook.TermLabel(w, "JoystickLabel", "Joystick", new Vector2(-250f, -80f), new Vector2(200f, 40f), 26f, S.text, TextAnchor.MiddleLeft);
        panel.imgLeft = Side(w, "BtnLeft", false, 0f, panel.ButtonLeft);
        panel.imgRight = Side(w, "BtnRight", true, 220f, panel.ButtonRight);

        PanelLook.TermLabel(w, "LanguageLabel", "Language", new Vector2(-250f, -200f), new Vector2(200f, 40f), 26f, S.text, TextAnchor.MiddleLeft);
        var drop = PanelLook.Answering(UIFactory.CreateDropdown(w, "Drop", new Vector2(110f, -200f), new Vector2(340f, 58f), LocalizationManager.GetAllLanguages()));
        // The new index is dropped, so OnChangeLanguage has to find the choice itself; the
        // dropdown is therefore also stored in panel.drop. The listener is added after the list is
        // filled, so filling it does not reach the panel.
        drop.onValueChanged.AddListener(_ => panel.OnChangeLanguage());
        panel.drop = drop;

        var close = PanelLook.CloseButton(w, panel.ButtonClose);
        PanelLook.EscapeCloses(panel, close);
        // Done last, once the controls are in place and wired; here the whole root is switched
        // off, not a popup inside it.
        root.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>A joystick-side button: a screen with the stick in one half, dimmed while the other side is chosen.</summary>
    static Image Side(Component window, string name, bool right, float x, Action onClick)
    {
        // Both sides share the height of the joystick label, -80, and differ only in x, picture
        // and caption.
        var b = PanelLook.Button(window, name, "", new Vector2(x, -80f), new Vector2(190f, 110f), onClick, primary: false);
        // The icon is returned rather than the button, so the panel can dim the picture and leave
        // the button's face as it is.
        var img = PanelLook.Icon(b, UiIcons.JoystickSide(right), new Vector2(0f, 8f), new Vector2(150f, 80f), S.accent);
        var label = PanelLook.TermLabel(b, "Side", right ? "Right" : "Left", new Vector2(0f, -40f), new Vector2(170f, 24f), 18f, S.text);
        label.raycastTarget = false;
        return img;
    }

    /// <summary>A toggle row of the rules: its label and a switch whose target graphic has the "on" look (child 0) and the "off" look (child 1).</summary>
    static Toggle Rule(Component window, string name, string term, float y, Action<bool> onChange)
    {
        // The rows are 64 high and the callers space them 78 apart (170, 92, 14), which leaves a
        // gap of 14 between cards.
        var row = PanelLook.Card(window, name, new Vector2(0f, y), new Vector2(600f, 64f), 16f);
        PanelLook.TermLabel(row, "Label", term, new Vector2(-90f, 0f), new Vector2(380f, 40f), 26f, S.text, TextAnchor.MiddleLeft);
        var pill = UIFactory.CreateImage(row, "Switch", new Vector2(230f, 0f), new Vector2(96f, 44f), S.panel);
        // Half of the height of 44, which rounds the ends into a capsule.
        pill.cornerRadius = 22f;
        pill.outlineWidth = 2f;
        pill.outlineColor = S.outline;
        // Must be created before "Off": the two looks are told apart by their child index under
        // the pill.
        var on = UIFactory.CreateImage(pill, "On", Vector2.Zero, new Vector2(96f, 44f), S.accent);
        on.cornerRadius = 22f;
        on.raycastTarget = false;
        // The knob is 36 wide, so at x = 26 its edge is at 44, 4 units inside the pill's half
        // width of 48; the margin above and below is also 4. The off knob mirrors this at -26.
        var onKnob = UIFactory.CreateImage(on, "Knob", new Vector2(26f, 0f), new Vector2(36f), S.text, ImageShape.Circle);
        onKnob.raycastTarget = false;
        // A bare rectangle without an image: in the off look the pill's own panel colour shows
        // behind the muted knob.
        var off = UIFactory.CreateRect(pill, "Off", Vector2.Zero, new Vector2(96f, 44f));
        var offKnob = UIFactory.CreateImage(off, "Knob", new Vector2(-26f, 0f), new Vector2(36f), S.textMuted, ImageShape.Circle);
        offKnob.raycastTarget = false;
        var toggle = PanelLook.Answering(pill.gameObject.AddComponent<Toggle>());
        // The pill is the graphic that takes the pointer, which is why the images on top of it
        // have their raycasts turned off.
        toggle.targetGraphic = pill;
        toggle.onValueChanged.AddListener(v => onChange(v));
        return toggle;
    }

    /// <summary>
    /// Unlike the home settings, this panel splits in two: the component sits on the root, while
    /// everything visible hangs under "Popup", which the panel gets as thisPanelPopup.
    /// </summary>
    public static PanelSetting SpawnRules(Component parent)
    {
        var root = PanelLook.Root(parent, nameof(PanelSetting));
        var panel = root.gameObject.AddComponent<PanelSetting>();
        var popup = PanelLook.Root(root, "Popup");
        panel.thisPanelPopup = popup.gameObject;
        PanelLook.Shade(popup);
        var w = PanelLook.Window(popup, "Window", new Vector2(0f, -PanelLook.TopBarHeight / 2f), new Vector2(700f, 580f), "Match rules", out _);
        panel.tgGravity = Rule(w, "Gravity", "Gravity", 170f, panel.ChangeGravity);
        panel.tgInstantKO = Rule(w, "InstantKO", "Instant KO", 92f, panel.ChangeInstantKO);
        panel.tgBulletCollision = Rule(w, "BulletCollision", "Bullet collision", 14f, panel.ChangeBulletCollision);

        var damage = PanelLook.Card(w, "DamageScale", new Vector2(0f, -86f), new Vector2(600f, 100f), 16f);
        PanelLook.TermLabel(damage, "Label", "Damage scale", new Vector2(-150f, 22f), new Vector2(280f, 36f), 26f, S.text, TextAnchor.MiddleLeft);
        // Created empty; the panel writes the current scale into it.
        panel.txtDamageScale = PanelLook.Label(damage, "TxtDamageScale", "", new Vector2(230f, 22f), new Vector2(110f, 36f), 28f, S.accent, TextAnchor.MiddleRight);
        var slider = PanelLook.Answering(UIFactory.CreateSlider(damage, "SldDamageScale", new Vector2(0f, -20f), 540f, 1f, 30f, 10f));
        slider.wholeNumbers = true;
        // Added only after the slider is set up, so neither its starting value nor the switch to
        // whole numbers calls ChangeDamageScale.
        slider.onValueChanged.AddListener(panel.ChangeDamageScale);
        panel.sldDamageScale = slider;

        PanelLook.Button(w, "BtnDefault", "Default", new Vector2(-130f, -215f), new Vector2(220f, 60f), panel.OnClickDefaultSetting, primary: false);
        var back = PanelLook.Button(w, "BtnBack", "Back", new Vector2(130f, -215f), new Vector2(220f, 60f), panel.ButtonBack);
        PanelLook.CloseButton(w, panel.ButtonBack);
        // Sits on the popup, not the root, so it is active only while the popup is. It is given
        // the Back button, which runs the same ButtonBack as the cross.
        var escape = popup.gameObject.AddComponent<EscapeClose>();
        escape.closeButton = back;
        escape.front = root.transform;
        return panel;
    }
}
