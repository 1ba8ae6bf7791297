/*
 * Copies the game's JSON assets to a temporary folder, breaks one of them in one known way, loads
 * it and checks that the AssetException names that asset and the fragments the test row expects. A
 * row's fault name selects an edit from Deleted, TextFaults or Faults, and its path selects the
 * call in Loaders that must fail. The steps share the static Resources.Root, which the constructor
 * points at the temporary folder and Dispose points back at the shipped one. Resources.Unload has
 * to follow each change of files or root, so that a later load reads from disk again. A second
 * test loads the unbroken copies, which shows that copying alone causes no failure.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>A shipped asset with one fault stops loading with a message naming the file, the row and the field.</summary>
public class BrokenAssetTests : GameFixture
{
    /// <summary>
    /// Read in a field initialiser, which C# runs before the base constructor and before this
    /// constructor's body, so it holds the root as it was before this class changes it. CopyShipped
    /// reads from here and Dispose restores it; reading Resources.Root later would give the
    /// temporary folder instead.
    /// </summary>
    readonly string shipped = Resources.Root;
    /// <summary>
    /// A folder of its own for each instance. xUnit builds a new instance for each test case, so
    /// each row of the theory gets an empty folder and no broken file carries over from one row to
    /// the next. Dispose deletes it.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("limbclash-broken").FullName;

    /// <summary>
    /// Runs after GameFixture's constructor, so anything the base class loads comes from the root
    /// in force at that time. When this body ends the temporary folder is still empty: a test has
    /// to call CopyShipped before it loads an asset.
    /// </summary>
    public BrokenAssetTests()
    {
        // Resources.Root is static, so the change reaches all code in the process that loads
        // assets, not just this instance. Tests that load assets must therefore not run at the
        // same time as these.
        Resources.Root = root;
        // Drops assets loaded earlier from the shipped folder. Without this a loader could hand
        // back an intact asset from memory, never read the broken file, and so throw nothing.
        Resources.Unload();
    }

    /// <summary>
    /// The order matters: the root goes back first, then the loaded copies are dropped, then the
    /// folder they came from is deleted, and the base class cleans up last, with the shipped root
    /// in force again.
    /// </summary>
    public override void Dispose()
    {
        Resources.Root = shipped;
        // Assets loaded from the temporary folder must not outlive the test, or a later test could
        // be given them instead of the shipped ones.
        Resources.Unload();
        // The recursive flag is needed because CopyShipped fills the folder with files and
        // subfolders, and Directory.Delete refuses a folder that is not empty without it.
        Directory.Delete(root, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// Maps an asset path to the call that must fail when that asset is broken. Most entries load
    /// the path they are given; the weapon entries ignore it and ask WeaponTemplates for a template
    /// name, yet the exception must still carry the DataPath used as the key. MapSelecter and Dojo,
    /// the two paths with a deletion fault, go through DataAssets.Load. The result is typed as
    /// object so that one table can hold all asset types, and the start-up entry returns a plain
    /// string because the second test requires a result that is not null. A path used in a theory
    /// row needs an entry here.
    /// </summary>
    static readonly Dictionary<string, Func<string, object?>> Loaders = new()
    {
        [WeaponSelect.Path] = p => Resources.Load<WeaponSelect>(p),
        [ColorController.Path] = p => Resources.Load<ColorController>(p),
        [SkinController.Path] = p => Resources.Load<SkinController>(p),
        [MapSelecter.Path] = p => DataAssets.Load<MapSelecter>(p),
        [DataBoss.Path] = p => Resources.Load<DataBoss>(p),
        [DataQuest.Path] = p => Resources.Load<DataQuest>(p),
        [DataDailyGift.Path] = p => Resources.Load<DataDailyGift>(p),
        [DataAchievement.Path] = p => Resources.Load<DataAchievement>(p),
        [DataLuckyWheel.Path] = p => Resources.Load<DataLuckyWheel>(p),
        [DataLevel.Path] = p => Resources.Load<DataLevel>(p),
        [DataRankMultiplayer.Path] = p => Resources.Load<DataRankMultiplayer>(p),
        [FakeNames.Path] = p => Resources.Load<FakeNames>(p),
        [CurrencyCounterData.Path] = p => Resources.Load<CurrencyCounterData>(p),
        [MatchInterfaceData.Path] = p => Resources.Load<MatchInterfaceData>(p),
        [CharacterScreenLook.Path] = p => Resources.Load<CharacterScreenLook>(p),
        [HomeLook.Path] = p => Resources.Load<HomeLook>(p),
        [FighterTemplate.AssetPath] = p => Resources.Load<FighterTemplate>(p),
        [Axes.DataPath] = _ => WeaponTemplates.Get(Axes.TemplateName),
        [Guns.DataPath] = _ => WeaponTemplates.Get(Guns.TemplateName),
        [Swords.DataPath] = _ => WeaponTemplates.Get(Swords.TemplateName),
        [Cards.DataPath] = _ => WeaponTemplates.Get(Cards.TemplateName),
        [Rods.DataPath] = _ => WeaponTemplates.Get(Rods.TemplateName),
        [Anchors.DataPath] = _ => WeaponTemplates.Get(Anchors.TemplateName),
        [RopeFlails.DataPath] = _ => WeaponTemplates.Get(RopeFlails.TemplateName),
        [LaserSwords.DataPath] = _ => WeaponTemplates.Get(LaserSwords.TemplateName),
        [RunicSwords.DataPath] = _ => WeaponTemplates.Get(RunicSwords.TemplateName),
        [Scythes.DataPath] = _ => WeaponTemplates.Get(Scythes.TemplateName),
        // The terms are read by the texts on screen, which fall back quietly: only start-up can stop on a broken table.
        [LocalizationManager.TermsPath] = _ => { DataAssets.LoadAll(); return "started"; },
        [Dojo] = p => DataAssets.Load<ArenaData>(p),
        [Harbor] = p => Resources.Load<ArenaData>(p),
        [Volcano] = p => Resources.Load<ArenaData>(p),
        [Rooftops] = p => Resources.Load<ArenaData>(p),
        [SurvivalArenas.AssetPath] = p => Resources.Load<SurvivalArenas>(p),
        [CameraTuning.AssetPath] = p => Resources.Load<CameraTuning>(p),
        [Bombs.DataPath] = _ => WeaponTemplates.Get(Bombs.TemplateName),
        [ConfigSdk.Path] = p => Resources.Load<ConfigSdk>(p),
        [KnobData.AssetPath] = p => Resources.Load<KnobData>(p),
        [SoundBank.AssetPath] = p => Resources.Load<SoundBank>(p),
        [AdCaptions.Path] = p => Resources.Load<AdCaptions>(p),
    };

    /// <summary>
    /// These have to be constants because the InlineData attributes below take them as arguments,
    /// and attributes accept only compile-time values. It also lets Loaders, declared above, use
    /// them as keys without depending on the order in which static fields are initialised. The
    /// values are asset paths without an extension: Arenas/Map_Dojo stands for the file
    /// Map_Dojo.json.
    /// </summary>
    const string Dojo = "Arenas/Map_Dojo", Harbor = "Arenas/Map_Harbor", Volcano = "Arenas/Map_Volcano", Rooftops = "Arenas/Map_Rooftops";

    /// <summary>The faults, by name: each edits the shipped asset's JSON.</summary>
    static readonly Dictionary<string, Action<JsonNode>> Faults = new()
    {
        ["missing price"] = a => ((JsonObject)a["weaponInfos"]![3]!).Remove("price"),
        ["duplicate weapon id"] = a => a["weaponInfos"]![4]!["idWeapon"] = 3,
        ["duplicate weapon"] = a => a["weaponInfos"]![5]!["weaponName"] = "Gun",
        ["weapon name in lower case"] = a => a["weaponInfos"]![0]!["weaponName"] = "gun",
        ["first weapon locked"] = a => a["weaponInfos"]![0]!["weaponState"] = "lockAds",
        ["free coin weapon"] = a => a["weaponInfos"]![2]!["price"] = 0,
        ["ticket weapon for coins"] = a => a["weaponInfos"]![11]!["typeCurrency"] = "Coin",
        ["invisible picture layer"] = a => ((JsonObject)a["weaponInfos"]![1]!["sprWeapon"]!["layers"]![0]!["color"]!).Remove("a"),
        ["four upgrade levels"] = a => a["weaponInfos"]![6]!["listProperties"]!.AsArray().Add(a["weaponInfos"]![6]!["listProperties"]![2]!.DeepClone()),
        ["levels out of order"] = a => a["weaponInfos"]![7]!["listProperties"]![1]!["level"] = 3,
        ["only Scepters at some level"] = a => { a["weaponInfos"]![18]!["levelRandomWeaponFrom"] = 300; a["weaponInfos"]![18]!["levelRandomWeaponTo"] = 301; },
        ["arena named as a fixed key"] = a => a["listMapInfos"]![1]!["mapName"] = "StoreCoin",
        ["arena named as a weapon"] = a => a["listMapInfos"]![2]!["mapName"] = "Hammer",
        ["duplicate arena"] = a => a["listMapInfos"]![3]!["mapName"] = "Meadow",
        ["too few spawn points"] = a => a["listMapInfos"]![0]!["listSpawnPlayer"]!.AsArray().RemoveAt(0),
        ["colour without its hash"] = a => a["colorInfos"]![3]!["color"] = "43A047",
        ["colour out of place"] = a => { a["colorInfos"]![0]!["colorName"] = "color1"; a["colorInfos"]![1]!["colorName"] = "noColor"; },
        ["eleven body parts"] = a => a["skinInfos"]![2]!["bodyPart"]!.AsArray().RemoveAt(11),
        ["boss skin among player skins"] = a => a["skinInfos"]![3]!["typeSkin"] = "forBoss",
        ["first skin not white"] = a => { a["skinInfos"]![0]!["skinName"] = "wood"; a["skinInfos"]![1]!["skinName"] = "white"; },
        ["bosses differing only in case"] = a => a["listBossCongigs"]![2]!["nameBoss"] = "ANT",
        ["missing boss name"] = a => a["listBossCongigs"]![1]!["nameBoss"] = null,
        ["four quests"] = a => a["listQuestConfig"]!.AsArray().RemoveAt(4),
        ["six gift days"] = a => a["listDailyGiftConfigs"]!.AsArray().RemoveAt(6),
        ["gift day paying nothing"] = a => a["listDailyGiftConfigs"]![2]!["valueGift"] = 0,
        ["seven wheel slots"] = a => a["listSlots"]!.AsArray().RemoveAt(7),
        ["negative wheel weight"] = a => a["listSlots"]![4]!["rateGift"] = -1,
        ["spin curve stopping short"] = a => a["curve"]!["keys"]![2]!["value"] = 0.8,
        ["goals not rising"] = a => a["listAchieCongigs"]![3]!["listInforAchi"]![2]!["valueAchi"] = 5,
        ["two tiers with one claimed flag"] = a => { a["listAchieCongigs"]![5]!["listInforAchi"]![0]!["strAfter"] = "story boss"; },
        ["missing level field"] = a => ((JsonObject)a["listLevelConfig"]![4]!).Remove("healthEnemy"),
        ["ranks out of order"] = a => { a["listRankMultiplayerConfig"]![0]!["typeRank"] = "C"; a["listRankMultiplayerConfig"]![1]!["typeRank"] = "D"; },
        ["no rank S"] = a => a["listRankMultiplayerConfig"]!.AsArray().RemoveAt(4),
        ["two-word name"] = a => a["givenNames"]![10] = "Mary Ann",
        ["counter missing"] = a => ((JsonObject)a["counters"]!).Remove("StoreGem"),
        ["invisible counter icon layer"] = a => ((JsonObject)a["counters"]!["StoreCoin"]!["icon"]!["layers"]![1]!["color"]!).Remove("a"),
        ["arrow swinging all round"] = a => a["arrowSwing"] = 200,
        ["match picture without layers"] = a => a["sprPause"]!["layers"]!.AsArray().Clear(),
        ["screen icon missing"] = a => ((JsonObject)a["icons"]!).Remove("video"),
        ["stance of a part the fighter lacks"] = a => a["pose"]!["All"] = 10,
        ["invisible tile face"] = a => ((JsonObject)a["tileUsed"]!).Remove("a"),
        ["home picture missing"] = a => ((JsonObject)a).Remove("padlock"),
        ["invisible home picture layer"] = a => ((JsonObject)a["sprBoss"]!["layers"]![2]!["color"]!).Remove("a"),
        ["loading curve of one key"] = a => { var keys = a["loadingCurve"]!["keys"]!.AsArray(); while (keys.Count > 1) keys.RemoveAt(1); },
        ["eleven fighter parts"] = a => a["parts"]!.AsArray().RemoveAt(11),
        ["fighter parts out of order"] = a => { a["parts"]![4]!["typeBody"] = "Arm_Down"; a["parts"]![5]!["typeBody"] = "Arm_Up"; },
        ["hip on a parent"] = a => a["parts"]![3]!["parent"] = "Body",
        ["invisible fighter colour"] = a => ((JsonObject)a["looks"]!["Enemy"]!["arms"]!).Remove("a"),
        ["weapon without colliders"] = a => a["colliders"]!.AsArray().Clear(),
        ["weapon with two trails"] = a => a["trails"]!.AsArray().RemoveAt(2),
        ["misspelt template value"] = a => a["values"]!["forceWeapn"] = 100,
        ["template value of the wrong kind"] = a => a["values"]!["damage"] = "high",
        ["sound not in the bank"] = a => a["sounds"]!["soundColliderWithBody"] = "clang",
        ["bullet without picture"] = a => ((JsonObject)a["bullet"]!).Remove("sprite"),
        ["card type without its face"] = a => a["cardFaces"]!.AsArray().RemoveAt(2),
        ["staff without its spin pictures"] = a => a["spritesLong"]!.AsArray().RemoveAt(0),
        ["anchor without its ground chain"] = a => ((JsonObject)a).Remove("chainGround"),
        ["flail rope missing a level"] = a => a["ropeSprites"]!.AsArray().RemoveAt(2),
        ["laser slash without its level-2 effect"] = a => ((JsonObject)a["slash"]!["hitEffects"]!).Remove("psBulletLevel2"),
        ["runic sword without trail starts"] = a => a["pointsStart"]!.AsArray().Clear(),
        ["crescent of two circles"] = a => a["moon"]!["colliders"]!.AsArray().Add(a["moon"]!["colliders"]![0]!.DeepClone()),
        ["look of an unknown side"] = a => { var looks = (JsonObject)a["looks"]!; var enemy = looks["Enemy"]!; looks.Remove("Enemy"); looks["enemy"] = enemy; },
        ["lopsided arena"] = a => a["solids"]![2]!["position"]!["X"] = 7.5,
        ["ground short of the camera's reach"] = a => a["solids"]![0]!["size"]!["X"] = 50,
        ["arena without walls"] = a => { a["solids"]!.AsArray().RemoveAt(4); a["solids"]!.AsArray().RemoveAt(3); },
        // Walls moved out, inner faces at ±27.5: a fighter pressed against one would stand past what the camera may show.
        ["walls too far out"] = a => { a["solids"]![3]!["position"]!["X"] = -29.0; a["solids"]![4]!["position"]!["X"] = 29.0; },
        ["solid of an unknown style"] = a => a["solids"]![1]!["style"] = "marble",
        ["platform that never arrives"] = a => a["platforms"]![0]!["duration"] = 0,
        ["platforms out of step"] = a => a["platforms"]![1]!["duration"] = 3,
        ["ad caption without its words"] = a => a["captions"]![2]!["term"] = "",
        ["two captions for one placement"] = a => a["captions"]![3]!["prefix"] = "Rw_Coin_InLose",
        ["crusher without a stroke"] = a => a["crushers"]![1]!["posMoveDown"] = 10,
        ["hazard taking more than all health"] = a => a["hazards"]![0]!["DamagePersen"] = 120,
        ["lava hotter on one side"] = a => a["hazards"]![1]!["DamagePersen"] = 30,
        ["band nearer than the ground"] = a => a["bands"]![0]!["parallax"] = 1.5,
        ["misspelt arena field"] = a => a["hazard"] = new JsonArray(),
        ["arena template missing"] = a => a["listMapInfos"]![2]!["objMap"] = "Map_Nowhere",
        ["arena template name with a path"] = a => a["listMapInfos"]![1]!["objMap"] = "../Data/MapSelecters",
        ["fighter placed inside a dais"] = a => a["listMapInfos"]![1]!["posSpawnPlayer"]!["X"] = 7,
        ["online places not mirrored"] = a => a["listMapInfos"]![0]!["listSpawnPlayer"]![1]!["X"] = -5,
        ["survival arena in the enemies' way"] = a => a["objBGSurvival"]!.AsArray().Add("Map_Meadow"),
        ["no survival arena"] = a => a["objBGSurvival"]!.AsArray().Clear(),
        ["survival arena twice"] = a => a["objBGSurvival"]![2] = "Survival_Colosseum",
        ["camera that never zooms"] = a => a["zoomSpeed"] = 0,
        ["camera following an enemy"] = a => a["typeCharacter"] = "Enemy",
        ["bomb art on a missing bone"] = a => a["skeleton"]!["slots"]![1]!["bone"] = "lid",
        ["bomb skin the art lacks"] = a => a["skins"]![1] = "Golden",
        ["report key in the game's files"] = a => a["sdkConfig"]!["reportConfig"]!["key"] = "0123456789abcdef",
        ["SDK settings without their app"] = a => ((JsonObject)a["sdkConfig"]!).Remove("packageName"),
        // A null, or a left-out value, where the asset's type needs one: named before the asset's own checks run.
        ["SDK settings null"] = a => a["sdkConfig"] = null,
        ["joystick bindings null"] = a => a["bindings"] = null,
        ["terms null"] = a => a["terms"] = null,
        ["weapon colliders null"] = a => a["colliders"] = null,
        ["arena band null"] = a => a["bands"]![0] = null,
        ["catalogue row null"] = a => a["listMapInfos"]![2] = null,
        ["survival arenas null"] = a => a["objBGSurvival"] = null,
        ["sounds null"] = a => a["sounds"] = null,
        ["sound voice list null"] = a => a["sounds"]!["clipSoundClick"] = null,
        ["fighter looks null"] = a => a["looks"] = null,
        ["character screen pose null"] = a => a["pose"] = null,
        ["counters null"] = a => a["counters"] = null,
        ["counter null"] = a => a["counters"]!["StoreGem"] = null,
        ["weapon picture null"] = a => a["sprites"]![0] = null,
        ["wheel without its spin time"] = a => ((JsonObject)a).Remove("timeRotate"),
        ["quest counted in billions"] = a => a["listQuestConfig"]![1]!["amountQuest"] = 1_000_000_000,
        // Values outside their ranges.
        ["sound released for a day"] = a => a["sounds"]!["clipSoundClick"]![0]!["envelope"]!["release"] = 1e5,
        ["sound held for an hour"] = a => a["sounds"]!["clipSoundClick"]![0]!["duration"] = 3600,
        ["sound delayed for a day"] = a => a["sounds"]!["clipSoundClick"]![0]!["delay"] = 1e5,
        ["song at a standstill"] = a => a["music"]!["clipMusicHome"]!["bpm"] = 0.001,
        ["negative reload"] = a => a["values"]!["timeReloadSkill"] = -1,
        ["negative skill force"] = a => a["values"]!["forceSkill"] = -40,
        ["negative weapon force"] = a => a["values"]!["forceWeapon"] = -500,
        ["astronomical weapon force"] = a => a["values"]!["forceWeapon"] = 1e30,
        ["level health of 2^40"] = a => a["listLevelConfig"]![2]!["healthEnemy"] = 1099511627776.0,
        ["level damage of 2^40"] = a => a["listLevelConfig"]![0]!["damagePlayer"] = 1099511627776.0,
        ["player without key sets"] = a => a["bindings"]!["PlayerOne"]!["keySets"]!.AsArray().Clear(),
        ["camera zooming at 10^30"] = a => a["zoomSpeed"] = 1e30,
        ["wheel weight of 2^40"] = a => a["listSlots"]![3]!["rateGift"] = 1099511627776.0,
    };

    /// <summary>Faults that remove a file the start needs.</summary>
    static readonly HashSet<string> Deleted = ["arena catalogue missing", "arena file missing"];

    /// <summary>Faults that no JSON tree can hold, by name: each edits the shipped file's text.</summary>
    static readonly Dictionary<string, Func<string, string>> TextFaults = new()
    {
        ["term without its colon"] = t => t.Replace("\"Loading\": [", "\"Loading\" ["),
        ["terms not closed"] = t => string.Join('\n', t.Split('\n')[..10]) + '\n', // cut off after its tenth line
    };

    /// <summary>
    /// Each row gives a fault name, the path of the asset to break, and fragments that the message
    /// must contain. The name must match a key in Deleted, TextFaults or Faults exactly. The
    /// expected row is the one where the check notices the fault, which need not be the one edited:
    /// "platforms out of step" changes platforms[1] but expects row 0 (LiftLeft), "lava hotter on
    /// one side" changes hazards[1] but expects row 0 (LavaLeft), and "boss skin among player
    /// skins" changes skinInfos[3] but expects row 4 (Mononoke). Row numbers count from zero, and a
    /// name in brackets is the one after the edit, as in row 5 (Gun).
    /// </summary>
    [Theory]
    [InlineData("missing price", WeaponSelect.Path, "weaponInfos[3]", "price")]
    [InlineData("duplicate weapon id", WeaponSelect.Path, "row 4 of weaponInfos (Spear)", "idWeapon")]
    [InlineData("duplicate weapon", WeaponSelect.Path, "row 5 of weaponInfos (Gun)", "weaponName", "row 0")]
    [InlineData("weapon name in lower case", WeaponSelect.Path, "weaponInfos[0].weaponName", "\"gun\" is not a NameWeapon member")]
    [InlineData("first weapon locked", WeaponSelect.Path, "row 0 of weaponInfos (Gun)", "weaponState")]
    [InlineData("free coin weapon", WeaponSelect.Path, "row 2 of weaponInfos (Shield)", "price")]
    [InlineData("ticket weapon for coins", WeaponSelect.Path, "row 11 of weaponInfos (Bombs)", "typeCurrency")]
    [InlineData("invisible picture layer", WeaponSelect.Path, "row 1 of weaponInfos (Axe)", "sprWeapon.layers[0].color")]
    [InlineData("four upgrade levels", WeaponSelect.Path, "row 6 of weaponInfos (LaserSword)", "listProperties")]
    [InlineData("levels out of order", WeaponSelect.Path, "row 7 of weaponInfos (Hammer)", "listProperties[1].level")]
    [InlineData("only Scepters at some level", WeaponSelect.Path, "row 18 of weaponInfos (Scepters)", "level 300")]
    [InlineData("arena named as a fixed key", MapSelecter.Path, "row 1 of listMapInfos (StoreCoin)", "mapName", "fixed key")]
    [InlineData("arena named as a weapon", MapSelecter.Path, "row 2 of listMapInfos (Hammer)", "mapName")]
    [InlineData("duplicate arena", MapSelecter.Path, "row 3 of listMapInfos (Meadow)", "mapName", "row 0")]
    [InlineData("too few spawn points", MapSelecter.Path, "row 0 of listMapInfos (Meadow)", "listSpawnPlayer")]
    [InlineData("colour without its hash", ColorController.Path, "colorInfos[3].color", "#RRGGBB")]
    [InlineData("colour out of place", ColorController.Path, "row 0 of colorInfos (color1)", "colorName")]
    [InlineData("eleven body parts", SkinController.Path, "row 2 of skinInfos (batman)", "bodyPart")]
    [InlineData("boss skin among player skins", SkinController.Path, "row 4 of skinInfos (Mononoke)", "typeSkin")]
    [InlineData("first skin not white", SkinController.Path, "row 0 of skinInfos (wood)", "skinName")]
    [InlineData("bosses differing only in case", DataBoss.Path, "row 2 of listBossCongigs (ANT)", "nameBoss", "row 1")]
    [InlineData("missing boss name", DataBoss.Path, "row 1 of listBossCongigs", "nameBoss")]
    [InlineData("four quests", DataQuest.Path, "listQuestConfig", "5")]
    [InlineData("six gift days", DataDailyGift.Path, "listDailyGiftConfigs", "7")]
    [InlineData("gift day paying nothing", DataDailyGift.Path, "row 2 of listDailyGiftConfigs (Skin)", "valueGift")]
    [InlineData("seven wheel slots", DataLuckyWheel.Path, "listSlots", "8")]
    [InlineData("negative wheel weight", DataLuckyWheel.Path, "row 4 of listSlots (Coin)", "rateGift")]
    [InlineData("spin curve stopping short", DataLuckyWheel.Path, "the table", "curve")]
    [InlineData("goals not rising", DataAchievement.Path, "row 3 of listAchieCongigs", "listInforAchi[2].valueAchi")]
    [InlineData("two tiers with one claimed flag", DataAchievement.Path, "row 5 of listAchieCongigs", "listInforAchi[0]", "Defeat_1_story boss")]
    [InlineData("missing level field", DataLevel.Path, "listLevelConfig[4]", "healthEnemy")]
    [InlineData("ranks out of order", DataRankMultiplayer.Path, "row 0 of listRankMultiplayerConfig (C)", "typeRank")]
    [InlineData("no rank S", DataRankMultiplayer.Path, "listRankMultiplayerConfig", "S")]
    [InlineData("two-word name", FakeNames.Path, "row 10 of givenNames (Mary Ann)", "givenNames")]
    [InlineData("counter missing", CurrencyCounterData.Path, "counters.StoreGem", "is missing")]
    [InlineData("invisible counter icon layer", CurrencyCounterData.Path, "counters.StoreCoin", "icon.layers[1].color")]
    [InlineData("arrow swinging all round", MatchInterfaceData.Path, "arrow", "arrowSwing", "200")]
    [InlineData("match picture without layers", MatchInterfaceData.Path, "pictures", "sprPause", "no layers")]
    [InlineData("screen icon missing", CharacterScreenLook.Path, "icons.video", "is missing")]
    [InlineData("stance of a part the fighter lacks", CharacterScreenLook.Path, "pose.All", "not a body part")]
    [InlineData("invisible tile face", CharacterScreenLook.Path, "tileUsed", "alpha 0")]
    [InlineData("home picture missing", HomeLook.Path, "padlock")]
    [InlineData("invisible home picture layer", HomeLook.Path, "sprBoss.layers[2].color")]
    [InlineData("loading curve of one key", HomeLook.Path, "loadingCurve", "two keys")]
    [InlineData("eleven fighter parts", FighterTemplate.AssetPath, "parts", "holds 11 parts")]
    [InlineData("fighter parts out of order", FighterTemplate.AssetPath, "row 4 of parts (Arm_Down)", "must be Arm_Up")]
    [InlineData("hip on a parent", FighterTemplate.AssetPath, "row 3 of parts (Hip)", "parent")]
    [InlineData("invisible fighter colour", FighterTemplate.AssetPath, "looks.Enemy.arms", "alpha 0")]
    [InlineData("look of an unknown side", FighterTemplate.AssetPath, "looks", "\"enemy\" is not a TypeCharacter member")]
    [InlineData("weapon without colliders", Axes.DataPath, "colliders")]
    [InlineData("weapon with two trails", Axes.DataPath, "trails", "3 levels")]
    [InlineData("misspelt template value", Guns.DataPath, "values", "no field forceWeapn")]
    [InlineData("template value of the wrong kind", Swords.DataPath, "values", "damage")]
    [InlineData("sound not in the bank", Swords.DataPath, "soundColliderWithBody", "clang")]
    [InlineData("bullet without picture", Guns.DataPath, "bullet.sprite")]
    [InlineData("card type without its face", Cards.DataPath, "cardFaces", "3 card types")]
    [InlineData("staff without its spin pictures", Rods.DataPath, "spritesLong", "one per level")]
    [InlineData("anchor without its ground chain", Anchors.DataPath, "chainGround")]
    [InlineData("flail rope missing a level", RopeFlails.DataPath, "ropeSprites", "3 levels")]
    [InlineData("laser slash without its level-2 effect", LaserSwords.DataPath, "slash.hitEffects", "psBulletLevel2")]
    [InlineData("runic sword without trail starts", RunicSwords.DataPath, "pointsStart")]
    [InlineData("crescent of two circles", Scythes.DataPath, "moon.colliders", "one circle")]
    [InlineData("term without its colon", LocalizationManager.TermsPath, "$.terms", "(line 4)")]
    [InlineData("terms not closed", LocalizationManager.TermsPath, "(line 11)", "reached end of data")]
    [InlineData("lopsided arena", Dojo, "row 1 of solids (DaisLeft)", "position", "mirror image")]
    [InlineData("ground short of the camera's reach", Dojo, "the arena", "solids", "nothing covers (-30, -10)")]
    [InlineData("arena without walls", Dojo, "the arena", "solids", "a wall on each side")]
    [InlineData("walls too far out", Dojo, "the arena", "solids", "a wall on each side", "inner face between x = ±24.5 and ±26")]
    [InlineData("solid of an unknown style", Dojo, "row 1 of solids (DaisLeft)", "style", "\"marble\"")]
    [InlineData("platform that never arrives", Harbor, "row 0 of platforms (LiftLeft)", "duration")]
    [InlineData("platforms out of step", Harbor, "row 0 of platforms (LiftLeft)", "position", "in step")]
    [InlineData("crusher without a stroke", Rooftops, "row 1 of crushers (DriverRight)", "posMoveDown")]
    [InlineData("hazard taking more than all health", Volcano, "row 0 of hazards (LavaLeft)", "DamagePersen")]
    [InlineData("lava hotter on one side", Volcano, "row 0 of hazards (LavaLeft)", "position", "same damage")]
    [InlineData("band nearer than the ground", Volcano, "row 0 of bands (Clouds)", "parallax")]
    [InlineData("misspelt arena field", Volcano, "hazard")]
    [InlineData("arena template missing", MapSelecter.Path, "row 2 of listMapInfos (Harbor)", "objMap", "Map_Nowhere.json is missing")]
    [InlineData("arena template name with a path", MapSelecter.Path, "row 1 of listMapInfos (Dojo)", "objMap", "not a template name")]
    [InlineData("fighter placed inside a dais", MapSelecter.Path, "row 1 of listMapInfos (Dojo)", "posSpawnPlayer", "DaisLeft")]
    [InlineData("online places not mirrored", MapSelecter.Path, "row 0 of listMapInfos (Meadow)", "listSpawnPlayer", "mirror image")]
    [InlineData("survival arena in the enemies' way", SurvivalArenas.AssetPath, "row 3 of objBGSurvival (Map_Meadow)", "boxes[0]")]
    [InlineData("no survival arena", SurvivalArenas.AssetPath, "objBGSurvival", "at least 1")]
    [InlineData("survival arena twice", SurvivalArenas.AssetPath, "row 2 of objBGSurvival (Survival_Colosseum)", "row 0")]
    [InlineData("camera that never zooms", CameraTuning.AssetPath, "the camera", "zoomSpeed")]
    [InlineData("camera following an enemy", CameraTuning.AssetPath, "the camera", "typeCharacter")]
    [InlineData("bomb art on a missing bone", Bombs.DataPath, "skeleton.slots[1] \"shell\"", "bone \"lid\"")]
    [InlineData("bomb skin the art lacks", Bombs.DataPath, "skins[1]", "no skin \"Golden\"")]
    [InlineData("report key in the game's files", ConfigSdk.Path, "sdkConfig", "reportConfig.key", "settings")]
    [InlineData("SDK settings without their app", ConfigSdk.Path, "packageName")]
    [InlineData("SDK settings null", ConfigSdk.Path, "field sdkConfig", "null")]
    [InlineData("joystick bindings null", KnobData.AssetPath, "Joystick.json", "field bindings", "null")]
    [InlineData("terms null", LocalizationManager.TermsPath, "field terms", "null")]
    [InlineData("weapon colliders null", Axes.DataPath, "field colliders", "null")]
    [InlineData("arena band null", Volcano, "row 0 of bands", "null")]
    [InlineData("catalogue row null", MapSelecter.Path, "row 2 of listMapInfos", "null")]
    [InlineData("survival arenas null", SurvivalArenas.AssetPath, "field objBGSurvival", "null")]
    [InlineData("sounds null", SoundBank.AssetPath, "Sounds.json", "field sounds", "null")]
    [InlineData("sound voice list null", SoundBank.AssetPath, "field sounds.clipSoundClick", "null")]
    [InlineData("fighter looks null", FighterTemplate.AssetPath, "field looks", "null")]
    [InlineData("character screen pose null", CharacterScreenLook.Path, "field pose", "null")]
    [InlineData("counters null", CurrencyCounterData.Path, "field counters", "null")]
    [InlineData("counter null", CurrencyCounterData.Path, "field counters.StoreGem", "null")]
    [InlineData("weapon picture null", Axes.DataPath, "row 0 of sprites", "null")]
    [InlineData("wheel without its spin time", DataLuckyWheel.Path, "timeRotate")]
    [InlineData("quest counted in billions", DataQuest.Path, "row 1 of listQuestConfig", "amountQuest", "1000000000")]
    [InlineData("arena catalogue missing", MapSelecter.Path, "MapSelecters.json is missing")]
    [InlineData("arena file missing", Dojo, "Map_Dojo.json is missing")]
    [InlineData("sound released for a day", SoundBank.AssetPath, "sound clipSoundClick, voice 0", "envelope.release", "100000")]
    [InlineData("sound held for an hour", SoundBank.AssetPath, "sound clipSoundClick, voice 0", "duration 3600")]
    [InlineData("sound delayed for a day", SoundBank.AssetPath, "sound clipSoundClick, voice 0", "delay 100000")]
    [InlineData("song at a standstill", SoundBank.AssetPath, "song clipMusicHome", "bpm 0.001")]
    [InlineData("negative reload", Guns.DataPath, "values", "timeReloadSkill", "-1")]
    [InlineData("negative skill force", Guns.DataPath, "values", "forceSkill", "-40")]
    [InlineData("negative weapon force", Swords.DataPath, "values", "forceWeapon", "-500")]
    [InlineData("astronomical weapon force", Swords.DataPath, "values", "forceWeapon", "E+30")]
    [InlineData("level health of 2^40", DataLevel.Path, "row 2 of listLevelConfig", "healthEnemy", "1099511627776")]
    [InlineData("level damage of 2^40", DataLevel.Path, "row 0 of listLevelConfig", "damagePlayer", "1099511627776")]
    [InlineData("player without key sets", KnobData.AssetPath, "bindings.PlayerOne", "keySets")]
    [InlineData("camera zooming at 10^30", CameraTuning.AssetPath, "the camera", "zoomSpeed", "E+30")]
    [InlineData("wheel weight of 2^40", DataLuckyWheel.Path, "row 3 of listSlots (Skin)", "rateGift", "1099511627776")]
    [InlineData("ad caption without its words", AdCaptions.Path, "row 2 of captions (Rw_X2_GiftModeMultiplayer)", "term")]
    [InlineData("two captions for one placement", AdCaptions.Path, "row 3 of captions (Rw_Coin_InLose)", "prefix", "row 1")]
    public void EachFaultNamesItsFileRowAndField(string fault, string path, params string[] expected)
    {
        // The whole set is copied, not just the asset under test, because some checks look into
        // other files. The catalogue's objMap, for example, names arena templates, and "arena
        // template missing" should complain of Map_Nowhere.json alone, with the other templates in
        // place.
        CopyShipped();
        // The path is resolved while Resources.Root points at the temporary folder, which matters
        // because the branches below delete or overwrite this file. The text is read before any of
        // them runs, since both kinds of edit start from the shipped content.
        string file = Resources.PathOf(path), text = File.ReadAllText(file);
        // Picks the kind of fault by name: a deletion first, then an edit of the raw text, and
        // otherwise an edit of the parsed JSON. A name found in more than one table would take the
        // first match, so names should be unique across the three.
        if (Deleted.Contains(fault)) File.Delete(file);
        else if (TextFaults.TryGetValue(fault, out var edit))
        {
            string broken = edit(text);
            // Guards against an edit that no longer matches the file. string.Replace returns the
            // text unchanged when it finds nothing, so if the spacing of the "Loading" entry
            // changed, the file would stay intact; this stops the test here, at the cause, and not
            // later with a puzzling lack of an exception.
            Assert.NotEqual(text, broken);
            File.WriteAllText(file, broken);
        }
        else
        {
            // Comments have to be skipped explicitly: by default the parser throws on them, and a
            // JsonNode tree has no place to keep them. The file written back below therefore loses
            // any comments the shipped one has.
            var node = JsonNode.Parse(text, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!;
            // Changes the tree in place; a name in none of the tables throws KeyNotFoundException
            // here. A JsonNode can have only one parent, which is why edits that repeat an element
            // add a DeepClone, and why the look renamed to "enemy" is removed from its old key
            // before it is stored under the new one. Edits that remove several elements mind the
            // shifting indexes: "arena without walls" removes solid 4 before solid 3, since the
            // other order would take away solids 3 and 5.
            Faults[fault](node);
            // A property set to null is written as an explicit null, while one taken out with
            // Remove is absent, so "counter null" and "counter missing" give the loader two
            // different inputs. The output is not indented and comes out on one line, so line
            // numbers mean nothing for these faults; only the rows with text edits expect one.
            File.WriteAllText(file, node.ToJsonString());
        }

        // Assert.Throws accepts exactly AssetException, so a raw JsonException or
        // NullReferenceException escaping from a loader fails the test, as does a load that
        // succeeds. The lookup in Loaders is inside the lambda, so a path without an entry also
        // shows up here, as an exception of the wrong type.
        var e = Assert.Throws<AssetException>(() => Loaders[path](path));

        // The asset blamed must be the one that was edited, even when the load began elsewhere or
        // the fault concerns another file. Broken terms surface through DataAssets.LoadAll but
        // must carry TermsPath, and a catalogue row naming the absent Map_Nowhere must be blamed
        // on the catalogue.
        Assert.Equal(path, e.AssetPath);
        // The message itself must hold the file name with its extension, such as Map_Dojo.json, so
        // that someone who sees only the text knows which file to open.
        Assert.Contains(Path.GetFileName(Resources.PathOf(path)), e.Message);
        string end = text.TrimEnd().Split('\n').Length.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Each fragment is looked for separately, by an ordinal, case-sensitive search, so their
        // order in a row does not matter and wording between them may change freely. For
        // "duplicate weapon" the message must hold "row 5 of weaponInfos (Gun)", "weaponName" and
        // "row 0", that is, the second use, the field and the first use. On failure both the
        // missing fragment and the whole message are shown.
        foreach (string part in expected.Select(p => p.Replace("END", end)))
            Assert.True(e.Message.Contains(part), $"\"{part}\" not in: {e.Message}");
    }

    /// <summary>
    /// The control for the theory above: if the untouched copies did not load from the temporary
    /// folder, a failure there would prove nothing about the fault. It then covers a deleted file
    /// in the same run, reusing the copies already made.
    /// </summary>
    [Fact]
    public void TheShippedCopiesLoadHereAndAMissingAssetIsNamed()
    {
        CopyShipped();
        // Goes through the same calls as the theory, so each loader is shown to succeed on intact
        // data. An asset that fails to load throws its own AssetException out of the loop, and its
        // message tells which one it was.
        foreach (var (path, load) in Loaders) Assert.NotNull(load(path));
        File.Delete(Resources.PathOf(DataQuest.Path));
        // The quest table was loaded by the loop just above, so deleting its file is not enough:
        // what is in memory must be dropped too, or the next load could succeed without touching
        // the disk.
        Resources.Unload();
        // Calls DataAssets.Load directly, whereas the entry for this path in Loaders uses
        // Resources.Load. The deletion faults in the theory take the same route through
        // DataAssets.
        var e = Assert.Throws<AssetException>(() => DataAssets.Load<DataQuest>(DataQuest.Path));
        Assert.Contains("DataQuests.json is missing", e.Message);
    }

    /// <summary>
    /// Fills the temporary folder with the shipped JSON files in the same layout, so that asset
    /// paths resolve as they do in the shipped folder. Files with other extensions are not copied.
    /// It reads from the saved field and not from Resources.Root, which by now points at the
    /// destination. The shipped files are only read; edits and deletions touch the copies.
    /// </summary>
    void CopyShipped()
    {
        foreach (string file in Directory.GetFiles(shipped, "*.json", SearchOption.AllDirectories))
        {
            // Keeps the part of the path below the shipped root: Arenas/Map_Dojo.json there
            // becomes Arenas/Map_Dojo.json under the temporary folder. Flattening the tree would
            // break paths that include a folder, such as the arena constants above.
            string target = Path.Combine(root, Path.GetRelativePath(shipped, file));
            // File.Copy does not create missing folders, so the target's folder must exist first.
            // The call does nothing when it is already there, so repeating it for each file in a
            // folder is harmless.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Overwriting lets the method be called again within a test to put back files that
            // were edited or deleted; without it a second call would throw on the first file that
            // exists. Assets already loaded would still need Resources.Unload afterwards.
            File.Copy(file, target, overwrite: true);
        }
    }
}
