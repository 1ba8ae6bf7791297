using System.Text.Json.Serialization;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The skin catalogue ("SkinControl/SkinController") and the skin keys of the save: each skin's state under
/// its name and each side's current skin. Row 0 is the plain skin white; player skins come before boss skins.
/// </summary>
public sealed class SkinController : IValidatedAsset
{
    public const string Path = "SkinControl/SkinController";

    /// <summary>The number of body parts a skin draws.</summary>
    public const int PartCount = 12;

    public required SkinInfo[] skinInfos;

    /// <summary>The row most recently looked up as a side's current skin.</summary>
    [JsonIgnore] public SkinInfo? currentSkin;

    // ---- composed keys ----------------------------------------------------------------------------

    public static string KeyState(SkinName name) => EnumText.Name(name);
    public static string KeyCurrentSkin(TypeCharacter side) => EnumText.Name(side) + "_CurrentSkin";

    // ---- rows and lists ---------------------------------------------------------------------------

    public int GetSkinInfosLength() => skinInfos.Length;

    /// <summary>The first row whose skin name is <paramref name="name"/>; row 0 when none is.</summary>
    public SkinInfo GetSkinByName(string name) => skinInfos.FirstOrDefault(s => EnumText.Name(s.skinName) == name) ?? skinInfos[0];

    public SkinInfo GetSkinInfo(SkinName name) => GetSkinByName(EnumText.Name(name));
    public SkinInfo GetSkinInfo(int id) => skinInfos[id];
    public SkinInfo GetSkinByID(int id) => skinInfos[id];

    /// <summary>The fighter template of a skin; row 0's when no row bears the name.</summary>
    public string GetSkin(SkinName name) => GetSkinInfo(name).objPlayer;

    public List<SkinInfo> GetListSkin() => skinInfos.ToList();
    public List<SkinInfo> GetListSkin(TypeSkin typeSkin) => skinInfos.Where(s => s.typeSkin == typeSkin).ToList();

    /// <summary>The rows whose state (the row's own until stored) is <paramref name="state"/>.</summary>
    public List<SkinInfo> GetListSkin(ItemState state) => skinInfos.Where(s => GetSkinState(s.skinName) == state).ToList();

    /// <summary>The rows of a kind whose stored state, read as lockAds when never stored, is <paramref name="state"/>.</summary>
    public List<SkinInfo> GetListSkin(TypeSkin typeSkin, ItemState state)
        => skinInfos.Where(s => s.typeSkin == typeSkin && EnumText.FromValue(PlayerPrefs.GetInt(KeyState(s.skinName), (int)ItemState.lockAds), ItemState.lockAds) == state).ToList();

    /// <summary>Max: the highest non-zero price (0 when none); Min: the lowest non-zero price; Normal: 0.</summary>
    public int GetCostSkin(TypePrice typePrice) => ItemPrices.Of(skinInfos.Select(s => s.price), typePrice);

    // ---- state and use ----------------------------------------------------------------------------

    public ItemState GetSkinState(SkinName name)
    {
        var row = GetSkinInfo(name);
        return EnumText.FromValue(PlayerPrefs.GetInt(KeyState(row.skinName), (int)row.skinState), row.skinState);
    }

    public ItemState GetSkinState(int id) => GetSkinState(skinInfos[id].skinName);

    public void SetSkinState(SkinName name, ItemState state) => PlayerPrefs.SetInt(KeyState(name), (int)state);
    public void SetSkinState(int id, ItemState state) => SetSkinState(skinInfos[id].skinName, state);

    /// <summary>
    /// The side's current skin. An ordinary story opponent (level not a multiple of 5) always wears white;
    /// otherwise the side's stored skin, white being written first when none is stored.
    /// </summary>
    public SkinInfo GetCurrentSkin(TypeCharacter side)
    {
        string white = EnumText.Name(SkinName.white);
        if (side == TypeCharacter.Enemy && VariableSystem.LevelCurrentIngame % 5 != 0) return currentSkin = GetSkinByName(white);
        string key = KeyCurrentSkin(side);
        if (PlayerPrefs.GetString(key, "") == "") PlayerPrefs.SetString(key, white);
        return currentSkin = GetSkinByName(PlayerPrefs.GetString(key, white));
    }

    /// <summary>
    /// Puts a skin on a side. For the player sides a skin put on is unlocked for good, except one held for one use
    /// (bought with a "just once" ad), which stays so and goes back to white when the game quits. The opponent's
    /// skins (a boss level's boss) belong to nobody: putting one on leaves every state alone.
    /// </summary>
    public void SetSkinToUse(TypeCharacter side, SkinName name)
    {
        PlayerPrefs.SetString(KeyCurrentSkin(side), EnumText.Name(name));
        if (side != TypeCharacter.Enemy && GetSkinState(name) != ItemState.watchAdsPerUse) SetSkinState(name, ItemState.unlock);
        currentSkin = GetSkinInfo(name);
    }

    public void SetSkinToUse(TypeCharacter side, int id) => SetSkinToUse(side, skinInfos[id].skinName);

    /// <summary>The picture of one body part of the side's current skin.</summary>
    public Sprite GetImgSkin(TypeCharacter side, TypeBody part) => PartOf(GetCurrentSkin(side), part);

    /// <summary>The picture of one body part of a named skin (generated fighters).</summary>
    public Sprite GetImgSkinForFakePlayer(SkinName name, TypeBody part) => PartOf(GetSkinInfo(name), part);

    static Sprite PartOf(SkinInfo skin, TypeBody part)
        => skin.bodyPart[part is >= TypeBody.Head and <= TypeBody.Leg_Down_Left ? (int)part - 1 : 0];

    // ---- checks on loading ------------------------------------------------------------------------

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.Rows(skinInfos, nameof(skinInfos));
        check.Unique(skinInfos, s => EnumText.Name(s.skinName), nameof(skinInfos), nameof(SkinInfo.skinName));
        check.That(skinInfos[0].skinName == SkinName.white, AssetCheck.Row(nameof(skinInfos), 0, EnumText.Name(skinInfos[0].skinName)),
            nameof(SkinInfo.skinName), "the first skin must be white, the plain skin every fighter falls back to");
        bool bossSeen = false;
        for (int i = 0; i < skinInfos.Length; i++)
        {
            var s = skinInfos[i];
            string row = AssetCheck.Row(nameof(skinInfos), i, EnumText.Name(s.skinName));
            check.Id(s.idSkin, i, row, nameof(s.idSkin));
            check.ItemName(EnumText.Name(s.skinName), row, nameof(s.skinName));
            check.Sprite(s.sprSkin, row, nameof(s.sprSkin));
            check.Text(s.objPlayer, row, nameof(s.objPlayer));
            check.List(s.bodyPart, row, nameof(s.bodyPart));
            check.That(s.bodyPart.Length == PartCount, row, nameof(s.bodyPart), $"holds {s.bodyPart.Length} pictures; a skin draws {PartCount} body parts");
            for (int k = 0; k < PartCount; k++) check.Sprite(s.bodyPart[k], row, $"{nameof(s.bodyPart)}[{k}] ({(TypeBody)(k + 1)})");
            if (s.bodyExtra != null) check.Sprite(s.bodyExtra, row, nameof(s.bodyExtra));
            check.NotNegative(s.price, row, nameof(s.price));
            if (s.skinState == ItemState.lockCoin) check.Positive(s.price, row, nameof(s.price));
            check.Positive(s.scale, row, nameof(s.scale));
            check.Positive(s.scaleInButton, row, nameof(s.scaleInButton));
            check.That(!bossSeen || s.typeSkin == TypeSkin.forBoss, row, nameof(s.typeSkin), "player skins must all come before the boss skins");
            bossSeen |= s.typeSkin == TypeSkin.forBoss;
        }
    }
}
