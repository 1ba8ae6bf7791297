using System.Globalization;
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The match controller. When the match scene opens it fixes the match status, builds the arena and spawns every
/// fighter of the mode with its side, skin, joystick and opponent control, and writes the story tuning the fighters
/// read. During the match it is the registry through which fighters find each other (<see cref="player"/>,
/// <see cref="player_2"/>, <see cref="listEnemy"/>), the camera and the arena; it spawns the survival enemies the waves
/// ask for, points the off-screen arrows at them and computes the rewards the end panels pay. Its
/// <see cref="gameStatus"/> gates every hit, effect, camera move and computer step.
/// A controller given no fighter templates (check scenes, tests) builds nothing: it is the registry alone.
/// </summary>
public sealed class MapController : Behaviour
{
    public static MapController? instance;

    public GameStatus gameStatus;
    public CameraMovement? cameraMovement;
    /// <summary>Templates: player 1's (when the skin is white), player 2's (two-player mode), an unused one, the ordinary opponent.</summary>
    public PlayerControls? character, character_2, character_3, enemy;
    /// <summary>The off-screen arrow given to every enemy spawned by <see cref="SpawnEnemy"/> and <see cref="SpawnEnemyInSurvivorMode"/>.</summary>
    public GameObject? objArrowSpawn;
    /// <summary>The left and right on-screen joysticks; each knob's parent object is its on-screen group.</summary>
    public AnalogicKnob? joyStick, joyStick_2;
    public PlayerControls? player, player_2, player_3, player_4;
    public int coinGift, exp, gemGift;
    public BackgroundManager? backgroundManager;
    /// <summary>Most survival enemies alive at once.</summary>
    public int countMaxEnemy = 5;
    /// <summary>The fighters the computer opponents, the camera and the arrows consider.</summary>
    public List<PlayerControls> listEnemy = new();
    public List<NameWeapon> listNameWeaponRandom = new(), listNameWeaponRandomAfterWave6 = new();
    /// <summary>The holder of the survival arenas (with a <see cref="BackgroundSurvival"/>); inactive until survival.</summary>
    public GameObject? bgSurvivor;
    /// <summary>Colour of the current survival wave's ordinary enemies.</summary>
    public ColorInfo.ColorName colorEnemy;
    public GameplayController? gameplay;
    public int randomIndexMap;
    public bool isFirstSpawnEnemy = true;
    /// <summary>Survival colours not yet drawn, and drawn.</summary>
    public List<ColorInfo.ColorName> listColorRandom = new(), listColoredRandom = new();
    /// <summary>Spawn points of the arena not yet taken (the online mode draws from it).</summary>
    public List<Vector2> listPosSpawnPlayerFake = new();
    /// <summary>The online roster; entry 0 is the player.</summary>
    public List<DataElementFindingPlayer> listDataPlayer = new();
    public SkinController? skinController;
    /// <summary>How far inside the view's edge an off-screen arrow stands.</summary>
    public float arrowInset = 0.6f;

    /// <summary>The story level's opponent stands this far right on the first level, the survival player this far left.</summary>
    public const float SpawnXLevel1 = 12f, SpawnXSurvival = 8f;
    /// <summary>The first survival enemy's place, whatever the camera shows.</summary>
    public const float FirstSurvivalEnemyX = -16f, SurvivalSpawnY = 4f;
    /// <summary>Survival enemies spawn at a view edge inside [−ArenaHalfWidth, ArenaHalfWidth].</summary>
    public const float ArenaHalfWidth = 25f;
    public const float MaxMovementForceEnemy = 550f, MaxMovementForceBoss = 750f;
    /// <summary>Survival bosses jump this much weaker than their template.</summary>
    public const float BossJumpLoss = 3000f;

    public TypeMode typeMode => VariableSystem.TypeMode;
    public int LevelCurrent { get => VariableSystem.LevelCurrentIngame; set => VariableSystem.LevelCurrentIngame = value; }

    /// <summary>Whether a match is on and playing: the gate of hits, effects and computer steps.</summary>
    public static bool IsPlaying => instance is { IsAlive: true } m && m.gameStatus == GameStatus.Playing;

    protected override void Awake()
    {
        Time.timeScale = 1f;
        FirstInstance.Take(ref instance, this);
        // A revival belongs to the match it was taken in: whichever road led here (play, next, replay, reload), the
        // first hit of this match counts.
        VariableSystem.IsRevival = false;
        gameStatus = GameStatus.Playing;
        // A survival match refused at the gate (no play left today) builds nothing.
        if (character != null && gameplay is not { isRefused: true }) Init();
    }

    protected override void OnDestroy() => FirstInstance.Release(ref instance, this);

    // ---- set-up ---------------------------------------------------------------------------------

    /// <summary>The whole set-up of the match, once, when the controller wakes with its templates.</summary>
    public void Init()
    {
        gameStatus = GameStatus.Playing;
        if (ColorControlKeepObject.instance is { IsAlive: true } colors) listColorRandom = colors.colorController.GetListNameColor();
        skinController = SkinControllerKeepObject.instance is { IsAlive: true } skins ? skins.skinController : DataAssets.Load<SkinController>(SkinController.Path);
        if (typeMode == TypeMode.Multiplayer) listDataPlayer = MultiplayerManagement.instance?.listDataElement ?? new();
        else if (WeaponSelectKeepObject.instance is { IsAlive: true }) ActionHelper.RandomWeaponPlayer();
        RandomColor();
        ConfigDataLevel();
        SpawnMap();
        SpawnCharacter();
        ConfigJoyStick();
    }

    /// <summary>
    /// The story tuning of the level being played (every mode but survival), with L the level and whole-number division:
    /// the ordinary opponent's health and damage, and on every fifth level from 5 on the boss's.
    /// </summary>
    public void ConfigDataLevel()
    {
        if (typeMode == TypeMode.Survival) return;
        int level = LevelCurrent;
        VariableSystem.HealthEnemyPlus = VariableSystem.ValueHealthEnemyIncress * (level - 5) + 20 - (level / 5 * 10 - 10);
        VariableSystem.DamageEnemyPlus = VariableSystem.ValueDamageEnemyIncress * (level - 5) + 0.5f;
        if (level <= 4)
        {
            VariableSystem.HealthEnemyPlus = level switch { 1 => 7f, 2 => 10f, _ => 5 * level - 5 };
            VariableSystem.DamageEnemyPlus = 1f;
            return;
        }
        if (level % 5 != 0) return;
        if (level == 5)
        {
            VariableSystem.HealthBossPlus = 30f;
            VariableSystem.DamageBossPlus = 4f;
            return;
        }
        VariableSystem.HealthBossPlus = VariableSystem.ValueHealthBossIncress * (level / 5 - 1) + 30;
        VariableSystem.DamageBossPlus = VariableSystem.ValueDamageBossIncress * (level / 5 - 1) + 2;
    }

    void SpawnMap()
    {
        if (typeMode == TypeMode.Survival)
        {
            if (bgSurvivor == null) return;
            bgSurvivor.SetActive(true);
            backgroundManager = bgSurvivor.GetComponent<BackgroundSurvival>()?.RandomBG();
            return;
        }
        string objMap = MapSelecter.GetObjMap(LevelCurrent);
        randomIndexMap = MapSelecter.GetIndexMapUsing();
        if (typeMode == TypeMode.TwoPlayer)
        {
            randomIndexMap = GameRandom.Range(0, MapSelecter.Count);
            objMap = MapSelecter.GetListMapInfor()[randomIndexMap].objMap;
        }
        if (ArenaTemplates.Get(objMap) is not { } template)
        {
            Debug.LogError($"no arena template named {objMap}");
            return;
        }
        backgroundManager = GameObject.Instantiate(template).GetComponent<BackgroundManager>();
        listPosSpawnPlayerFake.AddRange(MapSelecter.GetListSpawnPlayer(randomIndexMap));
    }

    void SpawnCharacter()
    {
        var mode = typeMode;
        int level = LevelCurrent;
        var skin = skinController!.GetCurrentSkin(TypeCharacter.Player);
        var template = skin.skinName != SkinName.white ? FighterTemplates.Controls(skin.objPlayer, TypeCharacter.Player) : character!;
        var spawn = MapSelecter.GetPosSpawn(randomIndexMap);
        float x = spawn.X, y = spawn.Y;
        if (level == 1) x = SpawnXLevel1;
        if (mode == TypeMode.Survival) x = SpawnXSurvival;

        player = Spawn(template, mode == TypeMode.Multiplayer ? GetPosSpawnPlayerFake() : new Vector2(-x, y));
        player.playerProperties!.typeCharacter = TypeCharacter.Player;
        player.playerProperties.skinName = skin.skinName;
        player.analogicKnob = joyStick;
        Group(joyStick)?.SetActive(true);

        switch (mode)
        {
            case TypeMode.OnePlayer when level % 5 == 0:
                listEnemy.Add(player);
                var boss = FighterTemplates.Controls(DataBoss.GetBoss(DataBoss.GetIdBossIsUse()), TypeCharacter.Enemy);
                SpawnEnemy(new Vector2(x, y), out player_2, boss, TypeEnemy.Boss);
                break;
            case TypeMode.OnePlayer:
                if (cameraMovement != null) cameraMovement.typeCharacter = VariableSystem.TypeTargetCamera;
                if (level == 1)
                {
                    // The tutorial level: a simple opponent on its own joystick clone, and no one in listEnemy.
                    Group(joyStick_2)?.SetActive(false);
                    var knob = SpawnJoyStickClone();
                    player_2 = Spawn(enemy!, new Vector2(x, y));
                    player_2.analogicKnob = knob;
                    player_2.playerProperties!.typeCharacter = TypeCharacter.Enemy;
                    player_2.gameObject.AddComponent<EnemyControls>().enabled = true;
                    knob.imgCircle_1.enabled = knob.imgCircle_2.enabled = false;
                    Group(knob)?.SetActive(true);
                }
                else
                {
                    listEnemy.Add(player);
                    SpawnEnemy(new Vector2(x, y), out player_2, enemy!, TypeEnemy.Crep);
                }
                break;
            case TypeMode.TwoPlayer:
                if (cameraMovement != null) cameraMovement.typeCharacter = TypeCharacter.All;
                player_2 = Spawn(character_2 ?? character!, new Vector2(x, y));
                player_2.playerProperties!.typeCharacter = TypeCharacter.Player_2;
                player_2.playerProperties.skinName = skin.skinName;
                player_2.analogicKnob = joyStick_2;
                Group(joyStick_2)?.SetActive(true);
                break;
            case TypeMode.Survival:
                if (cameraMovement != null) cameraMovement.typeCharacter = TypeCharacter.Player;
                if (joyStick_2 != null) joyStick_2.imgCircle_1.enabled = joyStick_2.imgCircle_2.enabled = false;
                SpawnEnemyInSurvivorMode(TypeEnemy.Crep);
                break;
            case TypeMode.Multiplayer:
                if (cameraMovement != null) cameraMovement.typeCharacter = VariableSystem.TypeTargetCamera;
                Group(joyStick_2)?.SetActive(false);
                listEnemy.Add(player);
                SpawnOnlineOpponents();
                break;
        }
    }

    static readonly TypeCharacter[] OnlineSides = { TypeCharacter.Player_2, TypeCharacter.Player_3, TypeCharacter.Enemy };

    void SpawnOnlineOpponents()
    {
        for (int id = 1; id <= OnlineSides.Length && id < listDataPlayer.Count; id++)
        {
            var entry = listDataPlayer[id];
            var template = FighterTemplates.Controls(skinController!.GetSkin(entry.skinName), OnlineSides[id - 1]);
            SpawnPlayerMultiplayer(GetPosSpawnPlayerFake(), out var fighter, template, id, entry.skinName, entry.name);
            if (id == 1) player_2 = fighter;
            else if (id == 2) player_3 = fighter;
            else player_4 = fighter;
        }
    }

    static PlayerControls Spawn(PlayerControls template, Vector2 position)
        => GameObject.Instantiate(template.gameObject, position, 0f).GetComponent<PlayerControls>()!;

    static GameObject? Group(AnalogicKnob? knob) => knob?.transform.parent?.gameObject ?? knob?.gameObject;

    /// <summary>A computer fighter's own joystick: a clone whose rings are off; its opponent logic writes it.</summary>
    static AnalogicKnob SpawnJoyStickClone() => KnobFactory.CreateClone();

    GameObject? SpawnArrow()
    {
        if (objArrowSpawn == null) return null;
        var arrow = GameObject.Instantiate(objArrowSpawn);
        arrow.SetActive(false); // shown by the survival arrows while its enemy is out of view
        return arrow;
    }

    /// <summary>Spawns one story opponent on its own joystick clone, walking faster with the level.</summary>
    public void SpawnEnemy(Vector2 position, out PlayerControls fighter, PlayerControls template, TypeEnemy typeEnemy)
    {
        var knob = SpawnJoyStickClone();
        fighter = Spawn(template, position);
        fighter.analogicKnob = knob;
        fighter.playerProperties!.typeEnemy = typeEnemy;
        fighter.playerProperties.typeCharacter = TypeCharacter.Enemy;
        fighter.movementForce = MovementForceStory(LevelCurrent, typeEnemy);
        knob.imgCircle_1.enabled = knob.imgCircle_2.enabled = false;
        Group(knob)?.SetActive(false);
        fighter.objArrow = SpawnArrow();
        listEnemy.Add(fighter);
        fighter.idPlayer = 1;
        StartOpponent(fighter, online: false);
    }

    /// <summary>A story opponent's walking force: boss L / 5 × 50 + 250 (at most 750), ordinary L × 10 + 250 (at most 550).</summary>
    public static float MovementForceStory(int level, TypeEnemy typeEnemy) => typeEnemy == TypeEnemy.Boss
        ? MathF.Min(level / 5 * 50 + 250, MaxMovementForceBoss)
        : MathF.Min(level * 10 + 250, MaxMovementForceEnemy);

    /// <summary>Spawns one online opponent on its own joystick clone, named over its health bar.</summary>
    public void SpawnPlayerMultiplayer(Vector2 position, out PlayerControls fighter, PlayerControls template, int idPlayer, SkinName skinName, string namePlayer)
    {
        var knob = SpawnJoyStickClone();
        fighter = Spawn(template, position);
        fighter.analogicKnob = knob;
        knob.imgCircle_1.enabled = knob.imgCircle_2.enabled = false;
        Group(knob)?.SetActive(true);
        listEnemy.Add(fighter);
        fighter.idPlayer = idPlayer;
        fighter.playerProperties!.skinName = skinName;
        if (fighter.playerProperties.controlCanvasHealth?.txtPlayerName is { } label) label.text = namePlayer;
        StartOpponent(fighter, online: true);
    }

    /// <summary>
    /// The computer control of a story or online opponent: from story level 2 and online, its behaviour tree (the
    /// tree's set-up task is given the fighter's participant index); on the first story level the simple enemy control.
    /// </summary>
    static void StartOpponent(PlayerControls fighter, bool online)
    {
        if (online || VariableSystem.LevelCurrentIngame >= 2)
        {
            OpponentTree.Start(fighter, fighter.idPlayer);
            return;
        }
        fighter.gameObject.AddComponent<EnemyControls>().enabled = true;
    }

    /// <summary>Stops the trees of every computer fighter; fighters without one (the human's) are passed over.</summary>
    public void StopAllTrees()
    {
        foreach (var fighter in listEnemy)
            if (fighter is { IsAlive: true, behaviorTree: { IsAlive: true } tree }) tree.DisableBehavior();
    }

    // ---- survival -------------------------------------------------------------------------------

    /// <summary>
    /// Spawns one survival enemy (or boss) at an edge of the view. An ordinary enemy is refused while
    /// <see cref="countMaxEnemy"/> are alive and once the wave has spawned its size (the wave may then end); bosses
    /// pass both limits and are not counted. <paramref name="isInit"/> is not used.
    /// </summary>
    public void SpawnEnemyInSurvivorMode(TypeEnemy typeEnemy, bool isInit = false)
    {
        bool boss = typeEnemy == TypeEnemy.Boss;
        if (!boss && listEnemy.Count >= countMaxEnemy) return;
        if (gameplay != null && !boss)
        {
            if (gameplay.amountEnemySpawned >= gameplay.amountEnemyInWave)
            {
                gameplay.CheckEndWave();
                return;
            }
            gameplay.amountEnemySpawned++;
        }
        float x = SpawnX();
        VariableSystem.NameWeaponEnemyInSurvival = RandomWeaponEnemy();
        var template = boss
            ? FighterTemplates.Controls(DataBoss.GetBoss(GameRandom.Range(0, DataBoss.Count)), TypeCharacter.Enemy)
            : enemy!;
        var fighter = Spawn(template, new Vector2(x, SurvivalSpawnY));
        var knob = SpawnJoyStickClone();
        fighter.analogicKnob = knob;
        fighter.playerProperties!.typeCharacter = TypeCharacter.Enemy;
        fighter.gameObject.AddComponent<EnemyControls>().enabled = true;
        knob.imgCircle_1.enabled = knob.imgCircle_2.enabled = false;
        fighter.playerProperties.typeEnemy = typeEnemy;
        fighter.objArrow = SpawnArrow();
        if (boss) fighter.forceJump -= BossJumpLoss;
        listEnemy.Add(fighter);
    }

    /// <summary>A view edge inside the arena (the right one or, at random, the left); the first enemy of the match stands at −16.</summary>
    float SpawnX()
    {
        if (isFirstSpawnEnemy)
        {
            isFirstSpawnEnemy = false;
            return FirstSurvivalEnemyX;
        }
        var (centre, halfWidth, _) = View();
        float right = centre.X + halfWidth, left = centre.X - halfWidth;
        int r = GameRandom.Range(0, 2);
        float x = left < -ArenaHalfWidth || r == 0 ? right : left;
        return right > ArenaHalfWidth ? left : x;
    }

    /// <summary>The weapon of the next survival enemy: from the first pool before wave 6, from the second after.</summary>
    public NameWeapon RandomWeaponEnemy()
    {
        var pool = gameplay != null && gameplay.countWave >= 6 ? listNameWeaponRandomAfterWave6 : listNameWeaponRandom;
        if (pool.Count == 0) return NameWeapon.Gun;
        return pool[GameRandom.Range(0, pool.Count)];
    }

    /// <summary>Survival: the arena in play gives way to another.</summary>
    public void RandomMap()
    {
        if (bgSurvivor?.GetComponent<BackgroundSurvival>() is not { } survival) return;
        if (survival.bgCurrent != null) GameObject.Destroy(survival.bgCurrent.gameObject);
        backgroundManager = survival.RandomBG();
    }

    /// <summary>Survival: the next wave's enemy colour; no colour comes again until every one was drawn.</summary>
    public void RandomColor()
    {
        if (typeMode != TypeMode.Survival || listColorRandom.Count == 0) return;
        int i = GameRandom.Range(0, listColorRandom.Count);
        var colour = listColorRandom[i];
        listColoredRandom.Add(colour);
        listColorRandom.RemoveAt(i);
        colorEnemy = colour;
        if (listColorRandom.Count > 0) return;
        listColorRandom.AddRange(listColoredRandom);
        listColoredRandom.Clear();
    }

    /// <summary>A spawn point of the arena not yet taken, drawn uniformly, and taken.</summary>
    public Vector2 GetPosSpawnPlayerFake()
    {
        if (listPosSpawnPlayerFake.Count == 0)
        {
            Debug.LogError("the arena has no spawn point left: the fighter stands at the middle");
            return Vector2.Zero;
        }
        int i = GameRandom.Range(0, listPosSpawnPlayerFake.Count);
        var p = listPosSpawnPlayerFake[i];
        listPosSpawnPlayerFake.RemoveAt(i);
        return p;
    }

    // ---- joysticks ------------------------------------------------------------------------------

    /// <summary>
    /// The joystick side setting (not in the two-player mode) puts the player on the right joystick. A computer fighter
    /// keeps its own clone: it is never handed the human's joystick.
    /// </summary>
    public void ConfigJoyStick()
    {
        if (typeMode != TypeMode.TwoPlayer && VariableSystem.ControlJoystickLeftRight && joyStick_2 != null)
        {
            joyStick_2.imgCircle_1.enabled = joyStick_2.imgCircle_2.enabled = true;
            if (joyStick != null) joyStick.imgCircle_1.enabled = joyStick.imgCircle_2.enabled = false;
            if (player != null) player.analogicKnob = joyStick_2;
            Group(joyStick_2)?.SetActive(true);
        }
        if (VariableSystem.IsVideo)
            foreach (var knob in new[] { joyStick, joyStick_2 })
                if (knob != null) knob.imgCircle_1.color = knob.imgCircle_2.color = Color.white.WithAlpha(0f);
    }

    /// <summary>Shows or hides the player's joystick (group and knob); hiding it also lets go of it.</summary>
    public void OnOffJoyStickPlayer(bool isOn)
    {
        var knob = VariableSystem.ControlJoystickLeftRight ? joyStick_2 : joyStick;
        if (knob == null) return;
        Group(knob)?.SetActive(isOn);
        knob.gameObject.SetActive(isOn);
        if (!isOn && joyStick != null)
        {
            joyStick.isTouch = false;
            joyStick.isTouchEnd = false;
        }
    }

    // ---- camera and arena -----------------------------------------------------------------------

    Camera? ViewCamera => cameraMovement?.cam ?? Camera.main;

    (Vector2 centre, float halfWidth, float halfHeight) View()
    {
        var cam = ViewCamera;
        if (cam == null) return (Vector2.Zero, 0f, 0f);
        float h = cam.orthographicSize;
        return (cam.transform.position, h * cam.aspect, h);
    }

    /// <summary>Whether a point lies strictly inside the camera's view.</summary>
    public bool CheckPosEnemyOnSizeCam(Vector2 point)
    {
        if (ViewCamera == null) return false;
        var (c, w, h) = View();
        return c.X - w < point.X && point.X < c.X + w && c.Y - h < point.Y && point.Y < c.Y + h;
    }

    /// <summary>Starts or stops the arena's moving platforms and crushers; starting sends each back to its beginning.</summary>
    public void SetMoveElementInMap(bool isMove)
    {
        if (backgroundManager == null) return;
        foreach (var platform in backgroundManager.listElementMaps)
        {
            platform.isAction = isMove;
            if (isMove) platform.StartMove();
        }
        foreach (var crusher in backgroundManager.listElementMaps14)
        {
            crusher.isAction = isMove;
            if (isMove) crusher.StartMove();
        }
    }

    /// <summary>Stops every computer fighter's opponent control; the fighters stay in the arena, their sticks let go.</summary>
    public void DestroyAllEnemy()
    {
        Debug.Log("DestroyAllEnemy");
        StopAllTrees();
        foreach (var fighter in listEnemy)
        {
            if (fighter is not { IsAlive: true }) continue;
            if (fighter.GetComponent<OpponentControls>() is { } control) control.enabled = false;
            if (fighter.analogicKnob is { } knob)
            {
                knob.isTouch = false;
                knob.h = knob.v = 0f;
            }
        }
    }

    /// <summary>Each frame in survival, after the camera moved: an arrow at the view's edge for each enemy out of view.</summary>
    protected override void LateUpdate()
    {
        if (typeMode != TypeMode.Survival || player?.hipPlayer is not { IsAlive: true } playerHip || ViewCamera == null) return;
        Vector2 h = playerHip.transform.position;
        var (c, w, hh) = View();
        float inset = arrowInset;
        foreach (var fighter in listEnemy)
        {
            if (fighter is not { IsAlive: true, hipPlayer: { } hip } || fighter.objArrow is not { IsAlive: true } arrow) continue;
            Vector2 e = hip.transform.position;
            bool show = !CheckPosEnemyOnSizeCam(e);
            if (arrow.activeSelf != show) arrow.SetActive(show);
            if (!show) continue;
            arrow.transform.position = new Vector2(
                Math.Clamp(e.X, c.X - w + inset, c.X + w - inset),
                Math.Clamp(e.Y, c.Y - hh + inset, c.Y + hh - inset));
            arrow.transform.rotation = MathF.Atan2(h.Y - e.Y, h.X - e.X) * Mathf.Rad2Deg - 90f;
        }
    }

    // ---- rewards --------------------------------------------------------------------------------

    /// <summary>Private preference: the one-in-nine gem of a replay of level L has been paid ("IsGetGemGiftFirst" + L).</summary>
    public static string KeyGemGiftFirst(int level) => "IsGetGemGiftFirst" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The rewards the end panels pay. Story: 500 coins (1200 and a gem on every fifth level: always on the first clear,
    /// on a replay one time in nine and once per level), experience by level; a replay pays half (replays 1 to 3)
    /// or a fifth (from 4). Survival: a third of the score in coins, a gem per boss. Other modes: nothing.
    /// </summary>
    public void SetGift()
    {
        switch (typeMode)
        {
            case TypeMode.OnePlayer:
                int level = LevelCurrent, repeats = VariableSystem.CountRepeatLevel;
                if (level % 5 != 0) coinGift = 500;
                else
                {
                    coinGift = 1200;
                    gemGift = 0;
                    if (repeats <= 0) gemGift = 1;
                    else if (GameRandom.Range(0, 9) == 1 && PlayerPrefs.GetInt(KeyGemGiftFirst(level), 0) == 0)
                    {
                        PlayerPrefs.SetInt(KeyGemGiftFirst(level), 1);
                        gemGift = 1;
                    }
                }
                exp = level <= 2 ? 5 : level <= 9 ? 10 : level - level % 5 + 5;
                if (repeats is >= 1 and <= 3)
                {
                    coinGift /= 2;
                    exp /= 2;
                }
                else if (repeats >= 4)
                {
                    coinGift /= 5;
                    exp /= 5;
                }
                break;
            case TypeMode.Survival:
                if (gameplay == null) break;
                coinGift = ActionHelper.GetScoreSurvivor(gameplay.CountBossKilled, gameplay.CountEnemyKilled) / 3;
                gemGift = gameplay.CountBossKilled;
                break;
        }
    }
}
