using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// The per-mode logic of the match beyond the set-up: the survival waves (spawn pacing, wave sizes, boss waves with
/// their warning, the end of a wave, difficulty steps, arena changes and the heal offer between waves), the spending
/// of a survival play, the two-player health rule and the developer buttons of the match.
/// </summary>
public sealed class GameplayController : Behaviour
{
    public static GameplayController? instance;

    /// <summary>The largest survival wave.</summary>
    public const int MaxEnemyInWave = 15;
    /// <summary>Seconds from the boss warning to the boss, and that the warning shows.</summary>
    public const float TimeBossAfterWarning = 2f, TimeWarningShown = 3f;

    public int CountEnemyKilled, CountBossKilled;
    public float timeWaveNormal = 15f, timeWaveBoss = 30f;
    /// <summary>Seconds between two ordinary spawns.</summary>
    public float timeIndexSpawnEnemy = 2f;
    public float timeIndexSpawnBoss = 15f;
    /// <summary>Ordinary enemies of the current wave (the designer value is the first wave's).</summary>
    public int amountEnemyInWave = 3;
    public int amountEnemySpawned;
    /// <summary>Ordinary enemies of the current wave killed before the wave ended.</summary>
    public int countEnemyCurrentKilled;
    /// <summary>Seconds of the run, counted while waves spawn.</summary>
    public float countTimeLife;
    public int countWave = 1;
    /// <summary>The wave has spawned all it will spawn (or the run is over).</summary>
    public bool isEndWave;
    public MapController? mapController;
    public UIGameplayManager? uIGameplay;
    /// <summary>The boss warning of this wave has started.</summary>
    public bool isWarringBossComming;
    public float timeCountSpawnEnemy, timeCountSpawnBoss;
    public bool waveHaveBoss;
    public WeaponSelect? weaponSelect;
    /// <summary>The upper-cased word "wave" of the banners.</summary>
    public string wave = "WAVE";
    public bool isFrezeEnemy;
    public float secCount;
    /// <summary>The boss of this wave has spawned.</summary>
    public bool isStopSpawnBoss;
    /// <summary>The cleared wave is between its end and the next wave's start (it ends once).</summary>
    public bool isWaveCleared;
    /// <summary>The survival play was refused (none left today): the match does not run.</summary>
    public bool isRefused;

    public TypeMode typeMode => VariableSystem.TypeMode;

    Coroutine? hideWave, hideWarning;

    protected override void Awake()
    {
        FirstInstance.Take(ref instance, this);
        if (WeaponSelectKeepObject.instance is { IsAlive: true } holder) weaponSelect = holder.weaponSelect;
        Config();
    }

    protected override void OnDestroy() => FirstInstance.Release(ref instance, this);

    protected override void Start()
    {
        uIGameplay = UIGameplayManager.instance;
        SetDamageHealth();
        StartWave();
    }

    protected override void Update()
    {
        if (MapController.IsPlaying) SpawnEnemySurvival();
    }

    // ---- per mode -------------------------------------------------------------------------------

    /// <summary>
    /// Survival: the survival-plays quest counts one more and a play is spent, a free one first, else an ad play. With
    /// none left the match is refused, as the character screen refuses it: nothing is spent and the game goes back to
    /// the character screen. Two-player: the fighters' health follows whether either weapon is fully upgraded.
    /// </summary>
    public void Config()
    {
        if (typeMode == TypeMode.Survival)
        {
            switch (ActionHelper.CheckFreePlaySurvivalMode())
            {
                case 1: VariableSystem.CountFreePlaySurvival -= 1; break;
                case 0: VariableSystem.CountADSPlaySurvival -= 1; break;
                default:
                    Refuse();
                    return;
            }
            DataQuest.SetAmountQuest(3, 1);
            if (DataQuest.GetAmountQuest(3) == DataQuest.GetAmountFinishQuest(3)) DataQuest.SetFinishQuest(3, true);
            wave = Term.Upper("wave");
        }
        else if (typeMode == TypeMode.TwoPlayer && weaponSelect != null)
        {
            VariableSystem.IsCheckMaxWp = IsMaxUpgrade(TypeCharacter.Player) || IsMaxUpgrade(TypeCharacter.Player_2);
        }
    }

    bool IsMaxUpgrade(TypeCharacter side) => weaponSelect!.GetCurrentWeapon(side) is { } w && weaponSelect.CheckMaxUpgradeWeapon(w.weaponName);

    void Refuse()
    {
        isRefused = true;
        isEndWave = true;
        Debug.LogWarning("no survival play left today: the survival match does not start");
        MatchLaunch.ToCharacterScreen();
    }

    /// <summary>
    /// The replay of a survival match through the same gate as the character screen: a free play loads the match at
    /// once, an ad play loads it once the rewarded ad was watched, and with no play left nothing happens.
    /// </summary>
    public static void ReplaySurvival()
    {
        switch (ActionHelper.CheckFreePlaySurvivalMode())
        {
            case 1:
                MatchLaunch.IntoMatch();
                break;
            case 0:
                ActionHelper.ShowRewardAds("Rw_PlaySurvivalMode_" + EnumText.Name(ActionHelper.GetSceneCurrent()), VariableSystem.LevelMax, watched =>
                {
                    if (watched) MatchLaunch.IntoMatch();
                });
                break;
        }
    }

    // ---- survival waves -------------------------------------------------------------------------

    /// <summary>The first wave's banner, and the survival difficulty back to its start.</summary>
    void StartWave()
    {
        if (typeMode != TypeMode.Survival || isRefused) return;
        ShowText(uIGameplay?.txtWaveClear, false);
        ShowWaveBanner();
        VariableSystem.DamageEnemySurvival = 1f;
        VariableSystem.HealthEnemySurvival = 10f;
        VariableSystem.DamageBossSurvival = 2f;
        VariableSystem.HealthBossSurvival = 40f;
    }

    void ShowWaveBanner()
    {
        if (uIGameplay?.txtWave is not { } text) return;
        text.text = wave + " " + countWave.ToString(CultureInfo.InvariantCulture);
        text.gameObject.SetActive(true);
        if (hideWave != null) StopCoroutine(hideWave);
        hideWave = StartCoroutine(ActionHelper.StartAction(() => ShowText(uIGameplay?.txtWave, false), 2f));
    }

    static void ShowText(Text? text, bool isShow) => text?.gameObject.SetActive(isShow);

    /// <summary>
    /// Each frame while playing (survival): an ordinary spawn every <see cref="timeIndexSpawnEnemy"/> seconds until the
    /// wave's size has spawned; on a boss wave, the warning once half of the wave's enemies have been killed and the
    /// boss 2 s later. The wave has spawned all it will once its size and its boss are out.
    /// </summary>
    public void SpawnEnemySurvival()
    {
        if (typeMode != TypeMode.Survival || isEndWave || isRefused) return;
        float dt = Time.deltaTime;
        secCount += dt;
        timeCountSpawnEnemy += dt;
        countTimeLife += dt;
        if (timeCountSpawnEnemy >= timeIndexSpawnEnemy)
        {
            timeCountSpawnEnemy = 0f;
            mapController?.SpawnEnemyInSurvivorMode(TypeEnemy.Crep);
        }
        if (waveHaveBoss && !isStopSpawnBoss)
        {
            // Kills, not frames: two kills in one frame pass the half as surely as one.
            if (!isWarringBossComming && countEnemyCurrentKilled >= amountEnemyInWave / 2)
            {
                isWarringBossComming = true;
                VisualBossComming();
            }
            if (isWarringBossComming)
            {
                timeCountSpawnBoss += dt;
                if (timeCountSpawnBoss >= TimeBossAfterWarning)
                {
                    timeCountSpawnBoss = 0f;
                    isStopSpawnBoss = true;
                    mapController?.SpawnEnemyInSurvivorMode(TypeEnemy.Boss);
                }
            }
        }
        CheckEndWave();
    }

    /// <summary>The wave has spawned all it will once its size has spawned and, on a boss wave, its boss too.</summary>
    public void CheckEndWave()
    {
        if (amountEnemySpawned >= amountEnemyInWave && (!waveHaveBoss || isStopSpawnBoss)) isEndWave = true;
    }

    void VisualBossComming()
    {
        AudioController.instance?.SoundBossComing();
        if (uIGameplay?.txtWaringBossComming is not { } text) return;
        text.gameObject.SetActive(true);
        if (hideWarning != null) StopCoroutine(hideWarning);
        hideWarning = StartCoroutine(ActionHelper.StartAction(() => ShowText(uIGameplay?.txtWaringBossComming, false), TimeWarningShown));
    }

    /// <summary>
    /// A survival enemy died: the kill counts, the score shows, and while the wave still spawns an ordinary kill counts for
    /// the boss warning and brings a replacement at once.
    /// </summary>
    public void CountKill(TypeEnemy typeEnemy)
    {
        if (typeMode != TypeMode.Survival) return;
        if (typeEnemy == TypeEnemy.Boss) CountBossKilled++;
        else CountEnemyKilled++;
        if (typeEnemy != TypeEnemy.Boss && !isEndWave)
        {
            countEnemyCurrentKilled++;
            if (amountEnemySpawned < amountEnemyInWave) mapController?.SpawnEnemyInSurvivorMode(TypeEnemy.Crep);
            else CheckEndWave();
        }
        if (uIGameplay?.txtEnemyKilled is { } killed) killed.text = CountEnemyKilled.ToString(CultureInfo.InvariantCulture);
        if (uIGameplay?.txtScore is { } score) score.text = ActionHelper.GetScoreSurvivor(CountBossKilled, CountEnemyKilled).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Called by every fighter's removal: a survival wave that has spawned all it will and whose enemies are all gone is
    /// cleared, once: the difficulty steps, the colour and the wave number move on, and 0.5 s later the heal check runs.
    /// </summary>
    public void FinishWave()
    {
        if (typeMode != TypeMode.Survival || !isEndWave || isWaveCleared || isRefused || mapController == null) return;
        if (mapController.listEnemy.Count > 0 || mapController.player?.playerProperties is not { isDie: false }) return;
        isWaveCleared = true;
        SetDamageHealth();
        mapController.RandomColor();
        countWave++;
        if (VariableSystem.WaveSurvivalFinished < countWave) VariableSystem.WaveSurvivalFinished = countWave;
        AudioController.instance?.SoundWin();
        ShowText(uIGameplay?.txtWaveClear, true);
        mapController.OnOffJoyStickPlayer(false);
        if (uIGameplay?.btnPause is { } pause) pause.interactable = false;
        StartCoroutine(ActionHelper.StartAction(HealCheck, 0.5f));
    }

    /// <summary>The heal threshold after a cleared wave: 94 % after waves 3, 6, 9, ..., else 49 %.</summary>
    public static int HealThreshold(int nextWave) => (nextWave - 1) % 3 == 0 ? 94 : 49;

    /// <summary>Whether the player's health, in whole percent of its maximum, is at or below the threshold of the wave to come.</summary>
    public bool IsHealOffered(PlayerProperties player)
    {
        int percent = player.maxHealth > 0f ? (int)(player.health / player.maxHealth * 100f) : 0;
        return percent <= HealThreshold(countWave);
    }

    /// <summary>The next wave at once, or the healing offer (which goes on to it); a dead player gets neither.</summary>
    void HealCheck()
    {
        var properties = mapController?.player?.playerProperties;
        if (properties == null) return;
        if (!IsHealOffered(properties)) ContinueWave();
        else if (!properties.isDie) uIGameplay?.ShowPanelHealing();
    }

    /// <summary>The next wave: a new arena every fifth wave, one more enemy (at most 15), its first enemy at once, its banner.</summary>
    public void ContinueWave()
    {
        if (typeMode != TypeMode.Survival || !isWaveCleared || mapController == null) return;
        isWaveCleared = false;
        if ((countWave - 1) % 5 == 0) mapController.RandomMap();
        if (uIGameplay?.btnPause is { } pause) pause.interactable = true;
        SetAmountEnemyInWave();
        countEnemyCurrentKilled = 0;
        isStopSpawnBoss = isWarringBossComming = false;
        secCount = timeCountSpawnEnemy = timeCountSpawnBoss = 0f;
        waveHaveBoss = countWave % 5 == 0;
        isEndWave = false;
        mapController.SpawnEnemyInSurvivorMode(TypeEnemy.Crep);
        ShowText(uIGameplay?.txtWaveClear, false);
        ShowWaveBanner();
        mapController.OnOffJoyStickPlayer(true);
    }

    /// <summary>One more enemy in the wave, at most <see cref="MaxEnemyInWave"/>, none spawned yet.</summary>
    public void SetAmountEnemyInWave()
    {
        amountEnemyInWave = Math.Min(amountEnemyInWave + 1, MaxEnemyInWave);
        amountEnemySpawned = 0;
    }

    /// <summary>Every fifth wave: enemies +10 health and +0.5 damage (to wave 45), bosses +30 health and +2 damage (to wave 25).</summary>
    public void SetDamageHealth()
    {
        if (typeMode != TypeMode.Survival || countWave % 5 != 0) return;
        VariableSystem.HealthEnemySurvival += 10f;
        VariableSystem.HealthBossSurvival += 30f;
        if (countWave <= 45) VariableSystem.DamageEnemySurvival += 0.5f;
        if (countWave <= 25) VariableSystem.DamageBossSurvival += 2f;
    }

    /// <summary>The leave popup's quit: the player falls and the run ends with its statistics.</summary>
    public void EndModeSurvival()
    {
        var player = mapController?.player;
        player?.SetDie();
        player?.playerProperties?.EndModeSurvival();
    }

    // ---- developer buttons ----------------------------------------------------------------------

    /// <summary>The match again; a survival match only through the survival gate.</summary>
    public void OnClickReload()
    {
        if (typeMode == TypeMode.Survival) ReplaySurvival();
        else MatchLaunch.Replay();
    }

    /// <summary>Survival: every enemy freezes (and counts as dead to the others) or moves on.</summary>
    public void OnClickFrezeEnemy()
    {
        if (typeMode != TypeMode.Survival || mapController == null) return;
        isFrezeEnemy = !isFrezeEnemy;
        foreach (var fighter in mapController.listEnemy)
        {
            if (fighter is not { IsAlive: true }) continue;
            if (fighter.playerProperties != null) fighter.playerProperties.isDie = isFrezeEnemy;
            var control = fighter.GetComponent<EnemyControls>();
            if (isFrezeEnemy) control?.StartRandomAction(1.5f);
            else control?.StopEnemy();
        }
    }

    /// <summary>
    /// Survival: the wave ends and every living enemy falls (one already down is not put down, nor counted, again). Other
    /// modes: the second fighter takes all its health.
    /// </summary>
    public void OnClickWin()
    {
        if (mapController == null) return;
        if (typeMode == TypeMode.Survival)
        {
            isEndWave = true;
            foreach (var fighter in mapController.listEnemy.ToArray())
                if (fighter is { IsAlive: true, playerProperties: { isDie: false } properties }) properties.SetDie();
            return;
        }
        mapController.player_2?.playerProperties?.TakeDamage(-1f, false);
    }

    /// <summary>The player takes all its health.</summary>
    public void OnClickLose() => mapController?.player?.playerProperties?.TakeDamage(-1f, false);

    public void OnClickBuffDamage(Action? callback) => callback?.Invoke();
    public void OnClickBuffHealth(Action? callback) => callback?.Invoke();
}
