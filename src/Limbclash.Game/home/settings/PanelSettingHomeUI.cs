/*
 * Keeps no copy of the settings: the controls are drawn from VariableSystem and
 * LocalizationManager. Show fills them before the panel opens; the music, sound, vibration and
 * joystick handlers then write the new value and call Config or ConfigButtonControl to redraw from
 * it. The dropdown is tied to the language list by index alone. Show and ButtonClose are a pair,
 * the first switching something off through links and the second switching it on again.
 */
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The home screen's settings: music, sound effects and vibration on or off, the side of the screen for the
/// joystick, and the language (the localisation table's languages, in its order). Every choice is stored at once,
/// so it holds after a restart; the language is put back at start by <see cref="RestoreLanguage"/>.
/// </summary>
public sealed class PanelSettingHomeUI : PanelBase
{
    public Sprite? musicOn, musicOff, soundOn, soundOff, vibrateOn, vibrateOff;
    public Image? imgBtnMusic, imgBtnSound, imgVibrate, imgRight, imgLeft;
    /// <summary>
    /// Its options must stand in the order of LocalizationManager.GetAllLanguages, because the
    /// option index is used directly as the language index.
    /// </summary>
    public Dropdown? drop;

    public SceneLinks links = new();

    /// <summary>Makes the language the player chose the current one (at start, once the save is open).</summary>
    public static void RestoreLanguage()
    {
        // An empty value means no stored choice, so the current language stays. A name missing
        // from the table is logged and not applied, and the stored value is left as it is.
        string chosen = VariableSystem.Language;
        if (chosen.Length == 0 || chosen == LocalizationManager.CurrentLanguage) return;
        if (LocalizationManager.GetAllLanguages().Contains(chosen)) LocalizationManager.CurrentLanguage = chosen;
        else Debug.LogWarning($"settings: the chosen language \"{chosen}\" is not in the localisation table; it stays {LocalizationManager.CurrentLanguage}");
    }

    public override void Show()
    {
        Config();
        ConfigButtonControl();
        ConfigDropDown();
        base.Show();
        links.OnOffCoinGem(false);
    }

    public void Config()
    {
        if (imgBtnMusic != null) imgBtnMusic.sprite = VariableSystem.Music ? musicOn : musicOff;
        if (imgBtnSound != null) imgBtnSound.sprite = VariableSystem.Sound ? soundOn : soundOff;
        if (imgVibrate != null) imgVibrate.sprite = VariableSystem.Vibrate ? vibrateOn : vibrateOff;
    }

    public void ConfigButtonControl()
    {
        bool right = VariableSystem.ControlJoystickLeftRight;
        // The chosen side is drawn at full alpha and the other at half: with false stored, imgLeft
        // gets 1 and imgRight 0.5.
        if (imgRight != null) imgRight.alpha = right ? 1f : 0.5f;
        if (imgLeft != null) imgLeft.alpha = right ? 0.5f : 1f;
    }

    public void ConfigDropDown()
    {
        if (drop == null) return;
        var languages = LocalizationManager.GetAllLanguages();
        string current = LocalizationManager.CurrentLanguage;
        // Bounded by both counts, so a dropdown and a table of different lengths cannot index past
        // either. Without a match the dropdown keeps its value.
        for (int i = 0; i < drop.options.Count && i < languages.Count; i++)
        {
            if (languages[i] != current) continue;
            // Set without notifying, so that filling the panel does not count as the player
            // changing the language.
            drop.SetValueWithoutNotify(i);
            return;
        }
    }

    public void ButtonChangeMusic()
    {
        VariableSystem.Music = !VariableSystem.Music;
        SoundClickButton();
        if (AudioController.instance is { IsAlive: true } audio) audio.PlayMusicHome();
        Config();
    }

    public void ButtonChangeSound()
    {
        VariableSystem.Sound = !VariableSystem.Sound;
        SoundClickButton();
        Config();
    }

    public void ButtonChangeVibrate()
    {
        SoundClickButton();
        VariableSystem.Vibrate = !VariableSystem.Vibrate;
        // Runs only when the flip has just turned vibration on.
        if (VariableSystem.Vibrate) ActionHelper.SetVibration(200, 100);
        Config();
    }

    public void ButtonLeft()
    {
        SoundClickButton();
        VariableSystem.ControlJoystickLeftRight = false;
        ConfigButtonControl();
    }

    public void ButtonRight()
    {
        SoundClickButton();
        VariableSystem.ControlJoystickLeftRight = true;
        ConfigButtonControl();
    }

    public void OnChangeLanguage()
    {
        SoundClickButton();
        if (drop == null) return;
        var languages = LocalizationManager.GetAllLanguages();
        // Rejects an index outside the table before anything is applied or stored.
        if (drop.value < 0 || drop.value >= languages.Count) return;
        LocalizationManager.CurrentLanguage = languages[drop.value];
        VariableSystem.Language = languages[drop.value];
    }

    public void ButtonClose()
    {
        SceneLinks.Run(links.checkShowEffectCoinADS);
        SceneLinks.Run(links.updateCountGetFreeCoin);
        links.OnOffCoinGem(true);
        SoundClickButton();
        Hide();
    }
}
