/*
 * Changes settings through the panels, restarts the stored state and checks that new panels show
 * the same choices. Tests that need a restart call OpenSave, which puts a database file behind the
 * static PlayerPrefs store; Restart closes that file, resets the language and opens it again. The
 * language table is static as well, so the constructor installs a small one and Dispose reloads
 * the regular one. The vibration and unknown-language tests do without the file.
 */
using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

/// <summary>The two settings panels: every choice is stored at once and read back after a restart.</summary>
public class SettingsTests : HomePanelsFixture
{
    /// <summary>
    /// A new name for each test instance keeps one test's save from being read by another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "limbclash-settings-" + Guid.NewGuid().ToString("N"));
    string SavePath => Path.Combine(folder, "save.db");

    static readonly LocalizationTable TwoLanguages = new()
    {
        languages = { "English", "Deutsch" },
        terms = { ["Settings"] = ["Settings", "Einstellungen"] },
    };

    public SettingsTests() => LocalizationManager.Use(TwoLanguages);

    /// <summary>
    /// The order matters: a memory store takes over before the old store is closed, so the clean-up
    /// that follows has a usable one, and the folder goes last, when the database file is no longer
    /// open. The catch also covers tests that never created the folder, since a missing directory
    /// raises a kind of IOException.
    /// </summary>
    public override void Dispose()
    {
        var store = PlayerPrefs.Store;
        PlayerPrefs.Store = new MemoryPreferenceStore();
        store.Dispose();
        LocalizationManager.Reload();
        base.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    void OpenSave()
    {
        var before = PlayerPrefs.Store;
        PlayerPrefs.Store = SqlitePreferenceStore.Open(SavePath, out string? problem);
        Assert.Null(problem);
        // Only a former database store is closed here. After Restart the former store is the
        // memory one put in between.
        if (before is SqlitePreferenceStore) before.Dispose();
    }

    /// <summary>Closes the save and opens it again, and starts the language over, as a new launch does.</summary>
    void Restart()
    {
        PlayerPrefs.Store.Dispose();
        // The memory store bridges the gap while the file is closed. RestoreLanguage must run
        // after OpenSave, because the saved language is in the file and Use has just reset the
        // current one.
        PlayerPrefs.Store = new MemoryPreferenceStore();
        LocalizationManager.Use(TwoLanguages);
        OpenSave();
        PanelSettingHomeUI.RestoreLanguage();
    }

    Transform Canvas => Panels.panelShop.transform.parent!;

    [Fact]
    public void TheHomeSettingsAreReadBackAfterARestart()
    {
        OpenSave();
        var home = SettingsPanelBuilder.SpawnHome(Canvas, Links);
        home.Show();
        Host.Step();
        Assert.Same(UiIcons.MusicOn, home.imgBtnMusic!.sprite);
        // Full opacity marks the chosen joystick side and half opacity the other; ButtonRight
        // swaps them and is stored as true.
        Assert.Equal((1f, 0.5f), (home.imgLeft!.alpha, home.imgRight!.alpha));
        home.ButtonChangeMusic();
        home.ButtonChangeSound();
        home.ButtonChangeVibrate();
        home.ButtonRight();
        // The value is an index into the table's languages, so 1 selects "Deutsch".
        home.drop!.value = 1;
        Assert.Equal("Deutsch", LocalizationManager.CurrentLanguage);
        Assert.Equal("EINSTELLUNGEN", home.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.name == "Title").text); // shown texts follow
        home.ButtonClose();
        // Closing asks the home screen for these two refreshes, in this order.
        Assert.Equal(["checkShowEffectCoinADS", "updateCountGetFreeCoin"], Asked);

        Restart();
        Assert.Equal("Deutsch", LocalizationManager.CurrentLanguage);
        var again = SettingsPanelBuilder.SpawnHome(Canvas, Links);
        again.Show();
        Host.Step();
        Assert.Equal((false, false, false, true), (VariableSystem.Music, VariableSystem.Sound, VariableSystem.Vibrate, VariableSystem.ControlJoystickLeftRight));
        Assert.Equal([UiIcons.MusicOff, UiIcons.SoundOff, UiIcons.VibrateOff], new[] { again.imgBtnMusic!.sprite, again.imgBtnSound!.sprite, again.imgVibrate!.sprite });
        Assert.Equal((0.5f, 1f), (again.imgLeft!.alpha, again.imgRight!.alpha));
        Assert.Equal(1, again.drop!.value);
    }

    [Fact]
    public void TheMatchRulesAreReadBackAfterARestartAndTheDefaultButtonClearsThem()
    {
        OpenSave();
        // These three keys are not changed through the panel in this test. They are written
        // directly so that the default button can be shown to clear them too.
        PlayerPrefs.SetInt("EnergyShield", 1);
        PlayerPrefs.SetFloat("TimeToJump", 0.3f);
        PlayerPrefs.SetFloat("JumpHeight", 2f);
        var rules = SettingsPanelBuilder.SpawnRules(Canvas);
        Host.Step();
        Assert.False(rules.thisPanelPopup!.activeSelf); // hidden on its first frame
        rules.ShowPanelPopup();
        rules.tgGravity!.isOn = false;
        rules.tgInstantKO!.isOn = false;
        rules.tgBulletCollision!.isOn = true;
        rules.sldDamageScale!.value = 15f;
        // The slider counts in tenths: 15 is shown as "x 1.5" and stored as 1.5, and the default
        // 10 is shown as "x 1".
        Assert.Equal("x 1.5", rules.txtDamageScale!.text);
        // Each toggle shows its "on" look (child 0) or its "off" look (child 1).
        Assert.Equal((false, true), (rules.tgGravity.targetGraphic!.transform.GetChild(0).gameObject.activeSelf, rules.tgGravity.targetGraphic.transform.GetChild(1).gameObject.activeSelf));
        rules.ButtonBack();
        // The first panel is destroyed and a frame is run, so that the static instance checked
        // later can be the second panel.
        GameObject.Destroy(rules.gameObject);
        Host.Step();

        Restart();
        var again = SettingsPanelBuilder.SpawnRules(Canvas);
        Host.Step();
        Assert.Same(again, PanelSetting.instance);
        Assert.Equal((false, false, true, 1.5f), (VariableSystem.Gravity, VariableSystem.InstantKO, VariableSystem.BulletCollision, VariableSystem.DamageScale));
        Assert.Equal((false, false, true), (again.tgGravity!.isOn, again.tgInstantKO!.isOn, again.tgBulletCollision!.isOn));
        Assert.Equal((15f, "x 1.5"), (again.sldDamageScale!.value, again.txtDamageScale!.text));

        again.OnClickDefaultSetting();
        Assert.Equal((true, true, false), (again.tgGravity.isOn, again.tgInstantKO.isOn, again.tgBulletCollision.isOn));
        Assert.Equal((10f, "x 1"), (again.sldDamageScale.value, again.txtDamageScale.text));
        // The default button removes the keys instead of writing default values, so the absence of
        // each key is checked and not just the look of the panel.
        foreach (var key in new[] { "Gravity", "InstantKO", "EnergyShield", "BulletCollision", "DamageScale", "TimeToJump", "JumpHeight" })
            Assert.False(PlayerPrefs.HasKey(key), key);
    }

    [Fact]
    public void TurningVibrationOnVibratesOnceAndTurningItOffDoesNot()
    {
        var asked = new List<(long, int)>();
        Handheld.Listener = (ms, amplitude) => asked.Add((ms, amplitude));
        try
        {
            var home = Panels.panelSetting;
            home.Show();
            // Vibration starts switched on, so two clicks are needed to reach the switching on,
            // which is the one expected to report.
            home.ButtonChangeVibrate(); // off
            home.ButtonChangeVibrate(); // on
        }
        finally { Handheld.Listener = null; }
        Assert.Equal([(200L, 100)], asked);
    }

    [Fact]
    public void AChosenLanguageThatIsNoLongerInTheTableLeavesTheFirstOne()
    {
        VariableSystem.Language = "Klingon";
        PanelSettingHomeUI.RestoreLanguage();
        Assert.Equal("English", LocalizationManager.CurrentLanguage);
        Assert.Contains(Log, l => l.Contains("Klingon"));
    }
}
