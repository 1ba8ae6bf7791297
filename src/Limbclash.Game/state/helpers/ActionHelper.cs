using System.Collections;
using System.Globalization;
using System.Text;
using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>
/// Helpers shared by the whole game: the one-off delayed action, the current scene, the survival plays, the
/// story opponent's rolls per level, player names and the calendar. The ad shortcuts
/// hand their requests to the ads services set by the start (<see cref="Ads"/>); experience lives with
/// <see cref="Experience"/>. Everything it
/// remembers goes to the save, through VariableSystem or the catalogues.
/// </summary>
public static class ActionHelper
{
    // ---- timing and objects -----------------------------------------------------------------------

    /// <summary>
    /// A timed routine that waits <paramref name="delay"/> seconds of game time (real time when
    /// <paramref name="unscaleTime"/>) and then runs <paramref name="action"/>; a delay of 0 waits for the next
    /// frame. The caller runs it with StartCoroutine on one of its own components, so it ends with that component.
    /// </summary>
    public static IEnumerator StartAction(Action? action, float delay, bool unscaleTime = false)
        => DelayedAction.Start(action, delay, unscaleTime);

    /// <summary>An endless caption: the content followed by " . ", " .. ", " ... " in turn, each for <paramref name="timeVisual"/> seconds of game time.</summary>
    public static IEnumerator IE_TextLoading(Text txtLoading, string content, float timeVisual)
    {
        string[] dots = [" . ", " .. ", " ... "];
        for (int i = 0; ; i = (i + 1) % dots.Length)
        {
            txtLoading.text = content + dots[i];
            yield return new WaitForSeconds(timeVisual);
        }
    }

    /// <summary>Empties a container: each child leaves it at once (inactive) and is destroyed at the end of the frame.</summary>
    public static void Clear(Transform parent)
    {
        while (parent.childCount > 0)
        {
            var child = parent.GetChild(0);
            child.gameObject.SetActive(false);
            child.SetParent(null, worldPositionStays: false);
            GameObject.Destroy(child.gameObject);
        }
    }

    /// <summary>
    /// The scene being played, as the scene manager has it: a scene of <see cref="TypeSceneCurrent"/> by its name;
    /// any other scene (a check, or none yet) counts as BeginScene.
    /// </summary>
    public static TypeSceneCurrent GetSceneCurrent()
        => EnumText.Parse(SceneManager.ActiveSceneName, TypeSceneCurrent.BeginScene);

    /// <summary>Vibrates the device for a duration (ms) at an amplitude, only while vibration is on in the settings.</summary>
    public static void SetVibration(long milliseconds, int amplitude)
    {
        if (VariableSystem.Vibrate) Handheld.Vibrate(milliseconds, amplitude);
    }

    public static bool IsEditor() => false;
    public static bool IsIOS() => false;
    public static bool IsAndroid() => true;

    // ---- advertisements ---------------------------------------------------------------------------

    /// <summary>The ads services, set by the start; none in a run without them.</summary>
    public static IAdRequests? Ads { get; set; }

    /// <summary>
    /// Asks for a rewarded ad ("Rw_" placement); <paramref name="callBack"/> learns whether it was watched to its
    /// reward. With the developer switch RemoveAdsHack on, it is told yes at once.
    /// </summary>
    public static void ShowRewardAds(string where, int level, Action<bool>? callBack)
    {
        if (VariableSystem.RemoveAdsHack)
        {
            callBack?.Invoke(true);
            return;
        }
        if (Ads != null) Ads.ShowRewardAds(where, level, callBack);
        else Debug.LogWarning($"rewarded ad \"{where}\": no ads services in this run");
    }

    /// <summary>
    /// An interstitial opportunity ("Inter_" placement): the ads services decide; <paramref name="callBack"/>, the
    /// game's continuation, runs whether or not an ad is shown (at once with RemoveAdsHack on, or without the services).
    /// </summary>
    public static void CheckShowInter(string where, int level, Action? callBack)
    {
        if (VariableSystem.RemoveAdsHack)
        {
            callBack?.Invoke();
            return;
        }
        if (Ads != null)
        {
            Ads.CheckShowInter(where, level, callBack);
            return;
        }
        Debug.LogWarning($"interstitial \"{where}\": no ads services in this run, the game goes on");
        callBack?.Invoke();
    }

    // ---- survival and upgrades ------------------------------------------------------------------

    /// <summary>1 while free survival plays are left today, else 0 while ad plays are left, else -1.</summary>
    public static int CheckFreePlaySurvivalMode()
    {
        if (VariableSystem.CountFreePlaySurvival > 0) return 1;
        return VariableSystem.CountADSPlaySurvival > 0 ? 0 : -1;
    }

    public static int GetScoreSurvivor(int bossKilled, int enemyKilled) => 500 * bossKilled + 100 * enemyKilled;

    /// <summary>The text of one improvement line of a weapon upgrade level.</summary>
    public static string GetInforUpgrade(InforUpgrade inforUpgrade, float valueDamageIncress) => inforUpgrade switch
    {
        InforUpgrade.DamageIncrease => LocalizationManager.GetTranslation("Damage increase") + " :" + (valueDamageIncress * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%",
        InforUpgrade.CooldownReduce => LocalizationManager.GetTranslation("Cooldown reduce"),
        InforUpgrade.AttackRangeIncrease => LocalizationManager.GetTranslation("Attack range increase"),
        InforUpgrade.SkillUpgrade => LocalizationManager.GetTranslation("Skill upgrade"),
        InforUpgrade.NewSkill => LocalizationManager.GetTranslation("New skill"),
        _ => "null",
    };

    // ---- the story opponent of a level ------------------------------------------------------------

    static WeaponSelect Weapons => WeaponSelectKeepObject.instance!.weaponSelect;
    static ColorController Colors => ColorControlKeepObject.instance!.colorController;
    static SkinController Skins => SkinControllerKeepObject.instance!.skinController;

    /// <summary>Rolls the opponent of the story level being played, once per level: its colours, weapon and, every fifth level, boss.</summary>
    public static void RandomDataEnemy()
    {
        RandomColorBody();
        RandomWeapon();
        if (VariableSystem.LevelCurrentIngame % 5 == 0) RandomBoss();
    }

    /// <summary>
    /// The opponent's part colours (never noColor), kept under the level's keys; a level rolled before keeps
    /// its colours. On a boss level the opponent's skin is white.
    /// </summary>
    public static void RandomColorBody()
    {
        int level = VariableSystem.LevelCurrentIngame;
        if (level % 5 == 0) Skins.SetSkinToUse(TypeCharacter.Enemy, SkinName.white);
        for (var part = TypeBody.Head; part <= TypeBody.Leg_Down_Left; part++)
        {
            var color = Colors.GetColorByID(GameRandom.Range(1, Colors.Count)).color;
            string key = ColorController.KeyRandomColorEnemy(level, part);
            if (PlayerPrefs.HasKey(key)) return;
            Colors.SetTypeBodyColor(TypeCharacter.Enemy, part, color);
            PlayerPrefs.SetString(key, HexColor.Encode(color));
        }
    }

    /// <summary>
    /// The opponent's weapon, drawn among those eligible at the level and kept under the level's key (Shield on
    /// story level 5). Scepters is drawn again, unless it is the only weapon eligible.
    /// </summary>
    public static void RandomWeapon()
    {
        int level = VariableSystem.LevelCurrentIngame;
        var list = Weapons.GetListWeaponRandom(level);
        bool other = list.Exists(w => w.weaponName != NameWeapon.Scepters);
        NameWeapon name;
        do name = list[GameRandom.Range(0, list.Count)].weaponName;
        while (name == NameWeapon.Scepters && other);
        if (VariableSystem.TypeMode == TypeMode.OnePlayer && level == 5) name = NameWeapon.Shield;
        string key = WeaponSelect.KeyRandomWeaponEnemy(level);
        if (PlayerPrefs.HasKey(key)) return;
        Weapons.SetWeaponToUse(TypeCharacter.Enemy, name);
        PlayerPrefs.SetString(key, EnumText.Name(name));
    }

    /// <summary>The boss of the level, drawn once and kept under the level's key.</summary>
    public static void RandomBoss()
    {
        string key = DataBoss.KeyRandomBossEnemy(VariableSystem.LevelCurrentIngame);
        if (PlayerPrefs.HasKey(key)) return;
        DataBoss.SetBossIsUse(false, DataBoss.GetIdBossIsUse());
        int index = GameRandom.Range(0, DataBoss.Count);
        DataBoss.SetBossIsUse(true, index);
        PlayerPrefs.SetInt(key, index);
    }

    /// <summary>
    /// Deals unlocked weapons at the start of a match: to the player when the random option is on, to the second
    /// player when its option is on in the two-player mode. Both draws are always made.
    /// </summary>
    public static void RandomWeaponPlayer()
    {
        var list = Weapons.GetListWeapon(ItemState.unlock);
        if (list.Count == 0) return;
        int i = GameRandom.Range(0, list.Count);
        if (VariableSystem.IsRandomWeapon) Weapons.SetWeaponToUse(TypeCharacter.Player, list[i].weaponName);
        int j = GameRandom.Range(0, list.Count);
        if (VariableSystem.IsRandomWeaponPlayer2 && VariableSystem.TypeMode == TypeMode.TwoPlayer)
            Weapons.SetWeaponToUse(TypeCharacter.Player_2, list[j].weaponName);
    }

    /// <summary>The opponent's weapon colour, never noColor.</summary>
    public static void RandomColorWeapon()
        => Colors.SetWeaponColor(TypeCharacter.Enemy, Colors.GetColorByID(GameRandom.Range(1, Colors.Count)).color);

    // ---- names and text ---------------------------------------------------------------------------

    /// <summary>The default display name: the last 10 to 13 characters of the device id with letters turned into digits.</summary>
    public static string RandomNamePlayer(string id)
    {
        int n = GameRandom.Range(10, 14);
        return ConfigString(id.Length <= n ? id : id[^n..]);
    }

    /// <summary>The text with every ASCII letter, space and hyphen replaced by a random digit.</summary>
    public static string ConfigString(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (char c in text) sb.Append(char.IsAsciiLetter(c) || c is ' ' or '-' ? (char)('0' + GameRandom.Range(0, 10)) : c);
        return sb.ToString();
    }

    /// <summary>A made-up full name for a generated online opponent: a given and a family name, joined.</summary>
    public static string RandomFakeName()
    {
        var names = FakeNames.asset.Required;
        // the last word of each list is never drawn
        return names.givenNames[GameRandom.Range(0, names.givenNames.Length - 1)]
             + names.familyNames[GameRandom.Range(0, names.familyNames.Length - 1)];
    }

    /// <summary>Whether a text holds only ASCII letters, digits and spaces (the empty text does).</summary>
    public static bool ContainsOnlyAlphaNumericCharacters(string text) => text.All(c => char.IsAsciiLetterOrDigit(c) || c == ' ');

    // ---- calendar ---------------------------------------------------------------------------------

    /// <summary>
    /// The day test of the daily features, for a stamp holding the day of the year from which a feature is
    /// available again (written as the day of use + 1): today's day of the year when the stamp is reached,
    /// else -1.
    /// </summary>
    public static int ConfigDate(int date) => ConfigDate(date, LocalClock.Now.DayOfYear);

    /// <summary>
    /// A stamp is reached when today is at or past it. A stamp more than one day ahead of today cannot have
    /// been written this year (stamps are written at most one day ahead), so it is last year's or older and
    /// reached too. Only a stamp of exactly tomorrow waits.
    /// </summary>
    internal static int ConfigDate(int date, int today) => today >= date || date > today + 1 ? today : -1;

    /// <summary>The start (00:00) of the calendar day after <paramref name="date"/>.</summary>
    public static DateTime ConfigTimeLateMonth(DateTime date) => date.Date.AddDays(1);
}
