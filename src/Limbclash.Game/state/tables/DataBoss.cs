using System.Globalization;
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>The boss table ("Data/DataBoss") with its static getters, and the boss rolled for each story level.</summary>
public sealed class DataBoss : IValidatedAsset
{
    public const string Path = "Data/DataBoss";

    public static readonly ResourceAsset<DataBoss> assets = new(Path);

    public required List<BossConfig> listBossCongigs;

    static List<BossConfig> Rows => assets.Required.listBossCongigs;

    public static string KeyRandomBossEnemy(int level) => "RandomBossEnemy_" + level.ToString(CultureInfo.InvariantCulture);

    public static int Count => Rows.Count;
    public static List<BossConfig> GetListBossConfig() => Rows;

    /// <summary>The first boss whose name equals <paramref name="name"/> ignoring case; 0 when none does.</summary>
    public static int GetIdBossByNameBoss(string name)
    {
        int index = Rows.FindIndex(b => b.nameBoss.ToLowerInvariant() == name.ToLowerInvariant());
        return index < 0 ? 0 : index;
    }

    /// <summary>The fighter template of a boss.</summary>
    public static string GetBoss(int index) => Rows[index].objBoss;

    public static void SetBossIsUse(bool isUse, int index) => PlayerPrefs.SetInt(Rows[index].KeyState, isUse ? 1 : 0);

    /// <summary>The boss rolled for the story level being played; 0 before any roll, and for a stored row the table lacks.</summary>
    public static int GetIdBossIsUse()
    {
        int id = PlayerPrefs.GetInt(KeyRandomBossEnemy(VariableSystem.LevelCurrentIngame), 0);
        return id >= 0 && id < Count ? id : 0;
    }

    public static string GetNameBossIsUse() => Rows[GetIdBossIsUse()].nameBoss;
    public static Sprite GetSpriteBoss() => Rows[GetIdBossIsUse()].iconBoss;
    public static Vector2 GetSizeIconBoss() => Rows[GetIdBossIsUse()].sizeIcon;

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.Rows(listBossCongigs, nameof(listBossCongigs));
        for (int i = 0; i < listBossCongigs.Count; i++)
        {
            var b = listBossCongigs[i];
            string row = AssetCheck.Row(nameof(listBossCongigs), i, b.nameBoss);
            check.Id(b.idBoss, i, row, nameof(b.idBoss));
            check.Text(b.nameBoss, row, nameof(b.nameBoss));
            check.Sprite(b.iconBoss, row, nameof(b.iconBoss));
            check.Text(b.objBoss, row, nameof(b.objBoss));
            check.Text(b.objBossInCustom, row, nameof(b.objBossInCustom));
            check.That(b.sizeIcon.X > 0f && b.sizeIcon.Y > 0f, row, nameof(b.sizeIcon), "both sides must be above 0");
        }
        // bosses are found by name ignoring case
        check.Unique(listBossCongigs, b => b.nameBoss, nameof(listBossCongigs), nameof(BossConfig.nameBoss), StringComparer.OrdinalIgnoreCase);
    }
}
