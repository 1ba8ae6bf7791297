using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Match;

/// <summary>
/// The online roster, kept across scenes: the player (entry 0) and three opponents. An opponent is a row of the
/// online leaderboard picked by the player's rank, score, streaks and first match, or a generated player near the
/// player's level; each gets a rank, health and damage near the player's, a weapon and its level, and the time
/// the lobby takes to find it.
/// </summary>
public sealed class MultiplayerManagement : Behaviour
{
    public const int Opponents = 3;

    public static MultiplayerManagement? instance;
    public static bool isReady;

    /// <summary>
    /// Where the roster reads the online leaderboard's rows: the leaderboard client's latest online rows (tests
    /// put rows of their own). With none, every opponent is generated.
    /// </summary>
    public static Func<IReadOnlyList<RankMultiplayers>> ReadLeaderboard = LeaderBoard.ReadOnlineRows;

    public List<DataElementFindingPlayer> listDataElement = new();
    public List<Coroutine> listIE = new();
    public DataElementFindingPlayer dataPlayer = new();
    public List<SkinName> listSkillPlayer = new();
    public List<WeaponInfo> listWeaponMeleRange = new(), listWeaponLongRange = new();
    public List<TypeRank> listRankRandom = new();
    public List<RankMultiplayers> listDataPlayerReal = new();
    public List<RankMultiplayers> listDataPlayerSameRank = new(), listDataPlayerLowerRank = new(), listDataPlayerHigherRank = new();
    public int countWpMele, countWpLong, randomRatioTypeWp;
    public bool isRealData;
    public int idRealData;

    /// <summary>Whether a roster holds the player and three opponents.</summary>
    public static bool IsComplete(MultiplayerManagement? roster) => roster is { IsAlive: true } r && r.listDataElement.Count >= Opponents + 1;

    protected override void Awake()
    {
        if (!FirstInstance.Keep(ref instance, this)) return;
        isReady = true;
    }

    // Built at the first Start unless whoever made the object has filled or built the roster already.
    protected override void Start()
    {
        if (instance == this && listDataElement.Count == 0) Init();
    }

    protected override void OnDestroy()
    {
        if (instance == this) isReady = false;
        FirstInstance.Release(ref instance, this);
    }

    static WeaponSelect? Weapons => WeaponSelectKeepObject.instance?.weaponSelect;
    static SkinController? Skins => SkinControllerKeepObject.instance?.skinController;

    /// <summary>Gathers the skins, weapons and leaderboard rows, then builds the roster (online mode only).</summary>
    public void Init()
    {
        if (VariableSystem.TypeMode != TypeMode.Multiplayer) return;
        listSkillPlayer.Clear();
        listWeaponMeleRange.Clear();
        listWeaponLongRange.Clear();
        listDataPlayerReal.Clear();
        listDataPlayerSameRank.Clear();
        listDataPlayerLowerRank.Clear();
        listDataPlayerHigherRank.Clear();
        if (Skins is { } skins)
            foreach (var s in skins.GetListSkin(TypeSkin.forPlayer)) listSkillPlayer.Add(s.skinName);
        if (Weapons is { } weapons)
        {
            // Only kinds that can be put in a hand: a catalogue row whose kind is not built yet would leave a bot unarmed.
            foreach (var w in weapons.GetListNameWeapon(TypeWeapon.MeleeRange)) if (IsBuilt(weapons, w)) listWeaponMeleRange.Add(w);
            foreach (var w in weapons.GetListNameWeapon(TypeWeapon.LongRange)) if (IsBuilt(weapons, w)) listWeaponLongRange.Add(w);
        }
        var own = VariableSystem.RankCurrentMultiplayer;
        var rows = ReadLeaderboard();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Id == VariableSystem.IdPlayer) continue;
            listDataPlayerReal.Add(row);
            var r = ParseRank(row.RankMultiplayer);
            if (r == own) listDataPlayerSameRank.Add(row);
            else if (r < own) listDataPlayerLowerRank.Add(row);
            else listDataPlayerHigherRank.Add(row);
        }
        InitData();
    }

    static bool IsBuilt(WeaponSelect weapons, WeaponInfo w) => WeaponTemplates.Get(weapons.GetWeapon(w.weaponName)) != null;

    /// <summary>Rebuilds the roster from the gathered pools: the player, then opponents 1 to 3.</summary>
    public void InitData()
    {
        VariableSystem.IsUpRankMultiplayer = DataRankMultiplayer.CheckIsUpRank();
        InitDataPlayer();
        ConfigListRankRandom();
        countWpMele = countWpLong = randomRatioTypeWp = 0;
        for (int id = 1; id <= Opponents; id++) RandomALL(id);
    }

    void InitDataPlayer()
    {
        listDataElement.Clear();
        var weapons = Weapons;
        var current = weapons?.GetCurrentWeapon(TypeCharacter.Player);
        dataPlayer = new DataElementFindingPlayer
        {
            ID = VariableSystem.IdPlayer, idPlayer = 0, typeRank = VariableSystem.RankCurrentMultiplayer, level = VariableSystem.Level,
            sprAvatar = SkinSprite(VariableSystem.NameAvatar), name = VariableSystem.NamePlayer,
            damage = VariableSystem.DamagePlayerPlus, health = VariableSystem.HealthPlayerPlus,
            weaponName = current?.weaponName ?? NameWeapon.Gun,
            levelWeapon = current == null || weapons == null ? 1 : weapons.GetLevelWeapon(current.weaponName, WeaponSelect.MaxUpgradeLevel),
            status = StatusPlayer.Life, timeFind = 0f,
        };
        listDataElement.Add(dataPlayer);
    }

    static Sprite? SkinSprite(SkinName name) => Skins?.GetListSkin().Find(s => s.skinName == name)?.sprSkin;

    /// <summary>The ranks a generated opponent may have, by the player's rank and the rows of the leaderboard.</summary>
    public void ConfigListRankRandom()
    {
        listRankRandom.Clear();
        bool higher = listDataPlayerHigherRank.Count > 0, same = listDataPlayerSameRank.Count > 0;
        switch (VariableSystem.RankCurrentMultiplayer)
        {
            case TypeRank.D: listRankRandom.AddRange([TypeRank.D, higher ? TypeRank.C : TypeRank.D]); break;
            case TypeRank.C: listRankRandom.AddRange([TypeRank.D, TypeRank.C, higher ? TypeRank.B : same ? TypeRank.C : TypeRank.D]); break;
            case TypeRank.B: listRankRandom.AddRange([TypeRank.C, TypeRank.B, higher ? TypeRank.A : same ? TypeRank.B : TypeRank.C]); break;
            case TypeRank.A: listRankRandom.AddRange([TypeRank.B, TypeRank.A, higher ? TypeRank.S : same ? TypeRank.A : TypeRank.B]); break;
            default: listRankRandom.AddRange([TypeRank.A, TypeRank.S]); break;
        }
    }

    void RandomALL(int id)
    {
        var data = new DataElementFindingPlayer { idPlayer = id };
        var row = CheckDataReal();
        if (row != null && !listDataElement.Exists(e => e.ID == row.Id))
        {
            data.ID = row.Id;
            data.typeRank = ParseRank(row.RankMultiplayer);
            data.name = row.Name;
            data.skinName = Enum.TryParse<SkinName>(row.Avatar, out var skin) && Enum.IsDefined(skin) && !int.TryParse(row.Avatar, out _) ? skin : SkinName.white;
            data.level = ParseInt(row.LevelPlayer);
        }
        else
        {
            data.typeRank = RandomRank();
            data.name = ActionHelper.RandomFakeName();
            data.skinName = listSkillPlayer.Count > 0 ? listSkillPlayer[GameRandom.Range(0, listSkillPlayer.Count)] : SkinName.white;
            data.level = RandomLevelPlayer();
        }
        data.sprAvatar = SkinSprite(data.skinName);
        data.damage = GameRandom.Range(0.8f * dataPlayer.damage, 1.2f * dataPlayer.damage);
        data.health = GameRandom.Range(0.8f * dataPlayer.health, 1.2f * dataPlayer.health);
        bool all = data.typeRank >= TypeRank.A;
        var melee = all ? listWeaponMeleRange : listWeaponMeleRange.FindAll(NotOnlineLocked);
        var longRange = all ? listWeaponLongRange : listWeaponLongRange.FindAll(NotOnlineLocked);
        data.weaponName = RandomWeapon(melee, longRange);
        data.levelWeapon = RandomLevelWeapon(Weapons?.GetListPropertiesUpgrade(data.weaponName).Count ?? 1);
        data.status = StatusPlayer.Life;
        data.timeFind = GameRandom.Range(2f, 4f);
        listDataElement.Add(data);
    }

    static bool NotOnlineLocked(WeaponInfo w) => w.weaponState != ItemState.lockMultiplayer;

    static bool WinStreakOrRankUp => VariableSystem.IsUpRankMultiplayer || VariableSystem.CountMatchWinMultiplayer >= 3;

    /// <summary>A leaderboard row to meet, by the player's first match, rank-up chance, streaks and score; or none.</summary>
    public RankMultiplayers? CheckDataReal()
    {
        int level = VariableSystem.Level, score = VariableSystem.ScoreMultiplayer;
        var own = VariableSystem.RankCurrentMultiplayer;
        List<RankMultiplayers> candidates;
        if (!VariableSystem.FirstMatchMultiplayer && listDataPlayerSameRank.Count > 0)
            candidates = listDataPlayerSameRank.FindAll(r => ParseInt(r.ScoreMultiplayer) < score + 30 && Math.Abs(ParseInt(r.LevelPlayer) - level) <= 2);
        else if (WinStreakOrRankUp)
        {
            candidates = listDataPlayerHigherRank.FindAll(r => InLevels(r, level, level + 4) && ParseRank(r.RankMultiplayer) <= own + 1);
            if (candidates.Count == 0) candidates = listDataPlayerSameRank.FindAll(r => InLevels(r, level, level + 4));
        }
        else if (score != 0)
        {
            if (VariableSystem.CountMatchLostMultiplayer < 2) return null;
            candidates = listDataPlayerSameRank.FindAll(r => ParseInt(r.LevelPlayer) <= level && ParseInt(r.ScoreMultiplayer) < score);
        }
        else
        {
            candidates = listDataPlayerSameRank.FindAll(r => ParseInt(r.ScoreMultiplayer) < score + GameRandom.Range(10, 20));
            if (candidates.Count == 0)
            {
                var cups = DataRankMultiplayer.GetListValueCup();
                int second = cups.Count > 1 ? cups[1] : 0;
                candidates = listDataPlayerLowerRank.FindAll(r => ParseRank(r.RankMultiplayer) is var rr && rr != TypeRank.S
                    && DataRankMultiplayer.GetInforRankMultiplayer(rr) is { } info && ParseInt(r.ScoreMultiplayer) >= info.expToUp - second);
            }
        }
        return candidates.Count == 0 ? null : candidates[GameRandom.Range(0, candidates.Count)];
    }

    static bool InLevels(RankMultiplayers r, int low, int high) => ParseInt(r.LevelPlayer) is var l && l >= low && l <= high;

    /// <summary>The rank of a generated opponent, from the rank pool.</summary>
    public TypeRank RandomRank()
    {
        int n = listRankRandom.Count;
        if (n == 0) return VariableSystem.RankCurrentMultiplayer;
        var own = VariableSystem.RankCurrentMultiplayer;
        int i = GameRandom.Range(0, n);
        if (WinStreakOrRankUp) i = GameRandom.Range(1, 3);
        if (own == TypeRank.D) i = GameRandom.Range(0, 2);
        if (VariableSystem.ScoreMultiplayer == 0 || VariableSystem.CountMatchLostMultiplayer >= 2) i = own == TypeRank.D ? 0 : GameRandom.Range(0, 2);
        if (!VariableSystem.FirstMatchMultiplayer) i = 0;
        if (i >= n) i = n - 1;
        return listRankRandom[i];
    }

    /// <summary>A generated opponent's level: near the player's, above it on a win streak or near a rank-up; at least 1.</summary>
    public int RandomLevelPlayer()
    {
        int level = VariableSystem.Level;
        int result = WinStreakOrRankUp ? GameRandom.Range(level + 1, level + 5) : GameRandom.Range(level - 2, level + 3);
        return result < 2 ? 1 : result;
    }

    /// <summary>A melee or long-range weapon, at most two of each kind in a roster (Gun beyond).</summary>
    public NameWeapon RandomWeapon(List<WeaponInfo> melee, List<WeaponInfo> longRange)
    {
        if (GameRandom.Range(0, 2) == 1)
        {
            if (countWpLong >= 2 || longRange.Count == 0) return NameWeapon.Gun;
            var w = longRange[GameRandom.Range(0, longRange.Count)];
            if (w.typeWeapon == TypeWeapon.LongRange) countWpLong++;
            return w.weaponName;
        }
        if (countWpMele >= 2 || melee.Count == 0) return NameWeapon.Gun;
        var m = melee[GameRandom.Range(0, melee.Count)];
        if (m.typeWeapon == TypeWeapon.MeleeRange) countWpMele++;
        return m.weaponName;
    }

    /// <summary>An opponent's weapon level: by the number of levels of its weapon and the player's own weapon level.</summary>
    public int RandomLevelWeapon(int levels)
    {
        if (levels == 2) return GameRandom.Range(1, 3);
        return dataPlayer.levelWeapon switch
        {
            1 => GameRandom.Range(1, 3),
            2 => GameRandom.Range(1, 4),
            3 => GameRandom.Range(2, 4),
            _ => 1,
        };
    }

    public void SetData() => countWpMele = countWpLong = randomRatioTypeWp = 0;

    public string RandomNamePlayer() => ActionHelper.RandomFakeName();

    static int ParseInt(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

    static TypeRank ParseRank(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && Enum.IsDefined((TypeRank)v) ? (TypeRank)v : TypeRank.D;
}
