/*
 * Keeps a fighter's health and turns its loss into the outcome that the current mode calls for.
 * Start sets the health by mode and side; after that, hits come in through TakeDamage, which
 * filters them, subtracts, and at zero calls SetDie and then DieByMode. SetDie marks the fighter
 * dead and has PlayerControls release the ragdoll, while DieByMode picks the win, revival offer,
 * upgrade offer or online place. That order matters online, because the place is counted from
 * roster statuses that PlayerControls writes during SetDie. Death counts, the winner and the
 * revival flag live in the static VariableSystem, outside the fighter.
 */
using System.Collections;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>
/// A fighter's health and what its death means in each mode: the win, the revival offer, the character-upgrade
/// offer after the third death on a story level, the survival result, the online places.
/// </summary>
public sealed class PlayerProperties : PlayerManagement
{
    /// <summary>
    /// Not assigned in this class, so it has to be set from outside; while it is null, SetDie still
    /// marks the death but no ragdoll is released.
    /// </summary>
    public PlayerControls? playerControls;
    /// <summary>
    /// The 20 here and in health lasts only until Start, where InitHealthDamage overwrites both.
    /// </summary>
    public float maxHealth = 20f;
    public float health = 20f;
    /// <summary>
    /// PlayerControls reads this to stop aiming, jumping and attacking, and clears it in
    /// ActiveRagdoll.
    /// </summary>
    public bool isDie;
    public ControlCanvasHealthPlayer? controlCanvasHealth;
    public MapController? mapController;
    public UIGameplayManager? uIGameplay;
    /// <summary>The story player can be hurt (false for 2 s after a revival).</summary>
    public bool isStartTakeDamage = true;

    protected override void Awake()
    {
        mapController = MapController.instance;
        uIGameplay = UIGameplayManager.instance;
    }

    /// <summary>
    /// The side, the enemy type and the game mode must be set before this runs, as the health is
    /// chosen from them once.
    /// </summary>
    protected override void Start() => InitHealthDamage();

    static TypeMode Mode => VariableSystem.TypeMode;

    void InitHealthDamage()
    {
        controlCanvasHealth?.SetNamePlayer(typeCharacter, Mode);
        // A side that its mode does not list gets 0. Two-player fighters ignore side and upgrades
        // and get 100 or 50, so both start equal.
        float value = Mode switch
        {
            TypeMode.OnePlayer => typeCharacter switch
            {
                TypeCharacter.Player or TypeCharacter.Player_2 => VariableSystem.HealthPlayerPlus,
                TypeCharacter.Enemy => typeEnemy == TypeEnemy.Boss ? VariableSystem.HealthBossPlus : VariableSystem.HealthEnemyPlus,
                _ => 0f,
            },
            TypeMode.TwoPlayer => VariableSystem.IsCheckMaxWp ? 100f : 50f,
            TypeMode.Survival => SurvivalHealth(),
            TypeMode.Multiplayer => OnlineHealth(),
            _ => 0f,
        };
        maxHealth = health = value;
        controlCanvasHealth?.SetHealthText(health);
        controlCanvasHealth?.ShowHideBarHealth(true, 2f, isDie);
    }

    float SurvivalHealth()
    {
        float value = 0f;
        if (typeCharacter is TypeCharacter.Player or TypeCharacter.Player_2)
            value = IsUnbeatable ? UnbeatableHealth : VariableSystem.HealthPlayerPlus;
        if (typeCharacter == TypeCharacter.Enemy)
            value = typeEnemy == TypeEnemy.Boss ? VariableSystem.HealthBossSurvival : VariableSystem.HealthEnemySurvival;
        return value;
    }

    /// <summary>In the editor, the developer switch that removes ads also makes the fighters of survival and online all but unkillable.</summary>
    static bool IsUnbeatable => ActionHelper.IsEditor() && VariableSystem.RemoveAdsHack;
    /// <summary>
    /// A float this large has steps of about 8.6 billion, so subtracting an ordinary hit such as 50
    /// rounds back to the same value. Damage of −1 still takes it all.
    /// </summary>
    const float UnbeatableHealth = 1e17f;

    float OnlineHealth()
    {
        if (IsUnbeatable) return UnbeatableHealth;
        // Maps the side to its roster index, where entry 0 belongs to the local player, who takes
        // the upgraded health instead. A missing roster or an index past its end gives 0.
        int entry = typeCharacter switch
        {
            TypeCharacter.Enemy => 3,
            TypeCharacter.Player_2 => 1,
            TypeCharacter.Player_3 => 2,
            _ => -1,
        };
        if (typeCharacter == TypeCharacter.Player) return VariableSystem.HealthPlayerPlus;
        var roster = MultiplayerManagement.instance?.listDataElement;
        return roster != null && entry >= 0 && entry < roster.Count ? roster[entry].health : 0f;
    }

    /// <summary>
    /// Takes <paramref name="damage"/> (−1: all remaining health); <paramref name="isScale"/> shows the number large
    /// (a head hit). At zero the fighter dies and the mode decides what follows.
    /// </summary>
    public void TakeDamage(float damage, bool isScale)
    {
        // Zeroing comes before the −1 test below, so even a hit meant to take all the health does
        // nothing in this state.
        if (VariableSystem.IsVideo && VariableSystem.IsNoDie) damage = 0f;
        // The first hit after a revival uses up the flag and starts the two seconds of protection,
        // so they run from that hit and not from the revival. The hit itself is dropped by the
        // check that follows.
        if (Mode == TypeMode.OnePlayer && typeCharacter == TypeCharacter.Player && VariableSystem.IsRevival)
        {
            VariableSystem.IsRevival = false;
            isStartTakeDamage = false;
            StartCoroutine(IE_StartTakeDamage());
        }
        if (!isStartTakeDamage) return;
        if (damage == -1f) damage = health;
        if (!MapController.IsPlaying) return;
        if (Mode == TypeMode.OnePlayer)
        {
            // In story mode the death of either player-side fighter ends damage for all fighters,
            // the enemy included.
            if (IsDead(mapController?.player) || IsDead(mapController?.player_2)) return;
        }
        else if (Mode is TypeMode.Survival or TypeMode.Multiplayer && isDie) return;

        health -= damage;
        controlCanvasHealth?.SpawnText(damage, health, isScale, TypeCalculator.Sub);
        if (health > 0f)
        {
            controlCanvasHealth?.InitBarHealth(health, maxHealth, isDie);
        }
        else
        {
            // Clamped because the last hit can overshoot: 5 health less 8 damage leaves −3, and
            // the story bar below would get a negative fill.
            health = 0f;
            controlCanvasHealth?.SetBarFill(0f);
            // SetDie must come before DieByMode, which online reads the statuses that SetDie has
            // just caused to be written.
            SetDie();
            controlCanvasHealth?.OnOffBar(false);
            DieByMode();
        }
        // The story enemy has a second bar in the game's interface. With 12 of 20 health left it
        // is filled to 0.6; the test on maxHealth avoids a division by zero.
        if (Mode == TypeMode.OnePlayer && typeCharacter == TypeCharacter.Enemy && uIGameplay?.imgBar != null)
            uIGameplay.imgBar.fillAmount = maxHealth > 0f ? health / maxHealth : 0f;
    }

    static bool IsDead(PlayerControls? fighter) => fighter is { IsAlive: true, playerProperties.isDie: true };

    IEnumerator IE_StartTakeDamage()
    {
        yield return new WaitForSeconds(2f);
        isStartTakeDamage = true;
    }

    void DieByMode()
    {
        switch (Mode)
        {
            case TypeMode.OnePlayer:
                Time.timeScale = 0.5f;
                if (typeCharacter == TypeCharacter.Player) DiePlayerInStory();
                else if (typeCharacter == TypeCharacter.Enemy)
                {
                    VariableSystem.CharacterWin = TypeCharacter.Player;
                    mapController?.SetGift();
                    uIGameplay?.ShowWin(1f);
                }
                break;
            case TypeMode.TwoPlayer:
                Time.timeScale = 0.5f;
                controlCanvasHealth?.ShowPlayerName(false);
                VariableSystem.CharacterWin = typeCharacter == TypeCharacter.Player ? TypeCharacter.Player_2 : TypeCharacter.Player;
                uIGameplay?.ShowWin(1f);
                break;
            case TypeMode.Survival:
                if (typeCharacter == TypeCharacter.Player)
                {
                    // SetDie returns early for the player in survival, so the flag is set here.
                    // The panel receives ShowSurvivalStats as a callback, which ends the run when
                    // invoked.
                    isDie = true;
                    uIGameplay?.panelRevival?.ShowPanel(ShowSurvivalStats);
                }
                break;
            case TypeMode.Multiplayer:
                DieOnline();
                break;
        }
    }

    void DiePlayerInStory()
    {
        VariableSystem.CharacterWin = TypeCharacter.Enemy;
        int level = VariableSystem.LevelCurrentIngame;
        // LevelDie holds the level of the previous death, so CountDie counts deaths in a row on
        // one level. After a death on level 4, four on level 7 count 1, 2, 3, 4; only the third
        // brings the upgrade panel, the others the revival panel.
        if (VariableSystem.LevelDie == level)
        {
            VariableSystem.CountDie += 1;
            if (VariableSystem.CountDie == 3)
            {
                uIGameplay?.btnBackHomeInPanelGeneral?.gameObject.SetActive(false);
                mapController?.OnOffJoyStickPlayer(false);
                uIGameplay?.ShowPanelUpgradeCharacter(true);
            }
            else uIGameplay?.panelRevival?.ShowPanel(null);
        }
        else
        {
            VariableSystem.CountDie = 1;
            uIGameplay?.panelRevival?.ShowPanel(null);
        }
        VariableSystem.LevelDie = level;
    }

    void DieOnline()
    {
        if (uIGameplay?.panelNoticeOutGame is { gameObject.activeSelf: true }) return;
        var roster = MultiplayerManagement.instance?.listDataElement ?? new List<DataElementFindingPlayer>();
        int alive = roster.Skip(1).Count(e => e.status == StatusPlayer.Life);
        if (typeCharacter == TypeCharacter.Player)
        {
            Time.timeScale = 0.5f;
            // The place is one more than the opponents still alive: with two of three left, the
            // player is third. It is fixed now, so opponents falling during the wait do not change
            // it.
            int place = 1 + alive;
            StartCoroutine(IE_ShowPlace(place));
        }
        else
        {
            if (uIGameplay?.panelResultMultiplayers is { gameObject.activeSelf: true }) return;
            // A dead player has its place already: the last opponents falling after it win nothing more.
            bool playerAlive = roster.Count == 0 || roster[0].status == StatusPlayer.Life;
            // An empty roster also passes, with no opponents alive and the player taken as living,
            // so the fall of an opponent then gives first place.
            if (alive == 0 && playerAlive)
            {
                if (mapController != null) mapController.gameStatus = GameStatus.Win;
                uIGameplay?.ShowResultMultiplayers(1f, 1);
            }
        }
    }

    IEnumerator IE_ShowPlace(int place)
    {
        yield return new WaitForSeconds(0.5f);
        Time.timeScale = 1f;
        uIGameplay?.ShowResultMultiplayers(1f, place);
    }

    /// <summary>Display only: refreshes the bar from the current health and shows the change (callers change health first).</summary>
    public void TakeHealth(float health, TypeCalculator typeCalculator)
    {
        // The parameter hides the field of the same name: it is the amount of the change, while
        // this.health is the resulting total. Multiply is shown as a plus.
        controlCanvasHealth?.InitBarHealth(this.health, maxHealth, false);
        if (typeCalculator is TypeCalculator.Plus or TypeCalculator.Multiply)
            controlCanvasHealth?.SpawnText(health, this.health, false, TypeCalculator.Plus);
        else if (typeCalculator == TypeCalculator.Sub)
            controlCanvasHealth?.SpawnText(health, this.health, false, TypeCalculator.Sub);
    }

    /// <summary>This fighter's death as its mode has it.</summary>
    public void SetDie()
    {
        switch (Mode)
        {
            case TypeMode.OnePlayer or TypeMode.Survival:
                // Story and survival players keep their body whole, since DieByMode may offer them
                // a revival.
                if (typeCharacter != TypeCharacter.Enemy) return;
                playerControls?.SetDie();
                isDie = true;
                break;
            case TypeMode.TwoPlayer:
                playerControls?.SetDie();
                isDie = true;
                break;
            case TypeMode.Multiplayer:
                isDie = true;
                playerControls?.SetDie();
                break;
        }
    }

    /// <summary>The end of a survival run.</summary>
    public void ShowSurvivalStats()
    {
        mapController?.SetGift();
        // A survival run has no winning opponent, so its end goes through the win screen with the
        // player as winner even after a death.
        VariableSystem.CharacterWin = TypeCharacter.Player;
        Time.timeScale = 0.5f;
        if (GameplayController.instance is { } gameplay) gameplay.isEndWave = true;
        uIGameplay?.ShowWin(0f);
    }

    public void EndModeSurvival()
    {
        // Marked dead first, so that TakeDamage ignores hits that land while the result is coming
        // up.
        isDie = true;
        ShowSurvivalStats();
    }
}
