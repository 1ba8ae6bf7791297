using System.Globalization;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The colour catalogue ("ColorControl/ColorController"), the palette of fighters and weapons, and the colour
/// keys of the save: each colour's state, each side's chosen colour, the colour of every body part of every
/// side and each side's weapon colour. Colours are stored "#RRGGBB"; reading also takes the other forms of the
/// engine's colour parser (named colours, short forms and forms with alpha); what cannot be read is row 0's colour.
/// </summary>
public sealed class ColorController : IValidatedAsset
{
    public const string Path = "ColorControl/ColorController";

    /// <summary>Row 0 is noColor, never drawn at random.</summary>
    public required ColorInfo[] colorInfos;

    // ---- composed keys ----------------------------------------------------------------------------

    public static string KeyState(ColorInfo.ColorName name) => EnumText.Name(name);
    public static string KeyCurrentColor(TypeCharacter side) => EnumText.Name(side) + "_Current_Color";
    public static string KeyBodyColor(TypeCharacter side, TypeBody part) => EnumText.Name(side) + "_" + EnumText.Name(part) + "_COLOR";
    public static string KeyWeaponColor(TypeCharacter side) => EnumText.Name(side) + "_Current_Color_Weapon";
    public static string KeyRandomColorEnemy(int level, TypeBody part)
        => "RandomColorEnemy_" + level.ToString(CultureInfo.InvariantCulture) + "_" + EnumText.Name(part);

    // ---- rows -------------------------------------------------------------------------------------

    public int Count => colorInfos.Length;
    public int GetColorInfosLength() => colorInfos.Length;
    public ColorInfo GetColorByID(int id) => colorInfos[id];

    /// <summary>The first row whose colour name is <paramref name="name"/>; none when no row bears it.</summary>
    public ColorInfo? GetColorByName(string name) => colorInfos.FirstOrDefault(c => EnumText.Name(c.colorName) == name);

    public List<ColorInfo> GetListColorInfor() => colorInfos.ToList();

    /// <summary>The names of every colour but row 0.</summary>
    public List<ColorInfo.ColorName> GetListNameColor() => colorInfos.Skip(1).Select(c => c.colorName).ToList();

    public List<Color> GetListColor() => colorInfos.Select(c => c.color).ToList();

    // ---- choice and state -------------------------------------------------------------------------

    /// <summary>The side's chosen colour (row 0's by default); none when no row bears the stored name.</summary>
    public ColorInfo? GetCurrentColor(TypeCharacter side)
        => GetColorByName(PlayerPrefs.GetString(KeyCurrentColor(side), EnumText.Name(colorInfos[0].colorName)));

    /// <summary>
    /// Chooses the side's colour and rewrites its state: one locked by level or held for one use is held for
    /// one use, any other is unlocked.
    /// </summary>
    public void SetColorToUse(TypeCharacter side, ColorInfo.ColorName name)
    {
        PlayerPrefs.SetString(KeyCurrentColor(side), EnumText.Name(name));
        var state = GetColorState(name);
        SetColorState(name, state is ItemState.lockLevel or ItemState.watchAdsPerUse ? ItemState.watchAdsPerUse : ItemState.unlock);
    }

    public ItemState GetColorState(ColorInfo.ColorName name)
    {
        var initial = GetColorByName(EnumText.Name(name))?.colorState ?? ItemState.lockAds;
        return EnumText.FromValue(PlayerPrefs.GetInt(KeyState(name), (int)initial), initial);
    }

    /// <summary>As by name, except that colour 1 counts as unlocked until stored otherwise.</summary>
    public ItemState GetColorState(int id)
    {
        var row = colorInfos[id];
        var initial = id == 1 ? ItemState.unlock : row.colorState;
        return EnumText.FromValue(PlayerPrefs.GetInt(KeyState(row.colorName), (int)initial), initial);
    }

    public void SetColorState(ColorInfo.ColorName name, ItemState state) => PlayerPrefs.SetInt(KeyState(name), (int)state);
    public void SetColorState(int id, ItemState state) => SetColorState(colorInfos[id].colorName, state);

    // ---- part and weapon colours ------------------------------------------------------------------

    /// <summary>
    /// The colour of one body part of a side. An ordinary story opponent (level not a multiple of 5) wears
    /// the colours rolled for its level when they exist; a boss level uses the Enemy's own part keys.
    /// </summary>
    public Color GetTypeBodyColor(TypeCharacter side, TypeBody part)
    {
        string text = PlayerPrefs.GetString(KeyBodyColor(side, part), "");
        int level = VariableSystem.LevelCurrentIngame;
        if (side == TypeCharacter.Enemy && level % 5 != 0 && PlayerPrefs.HasKey(KeyRandomColorEnemy(level, part)))
            text = PlayerPrefs.GetString(KeyRandomColorEnemy(level, part), "");
        return Parse(text);
    }

    public void SetTypeBodyColor(TypeCharacter side, TypeBody part, Color color)
        => PlayerPrefs.SetString(KeyBodyColor(side, part), HexColor.Encode(color));

    public Color GetWeaponColor(TypeCharacter side) => Parse(PlayerPrefs.GetString(KeyWeaponColor(side), ""));

    public void SetWeaponColor(TypeCharacter side, Color color) => PlayerPrefs.SetString(KeyWeaponColor(side), HexColor.Encode(color));

    /// <summary>A stored colour as the engine's colour parser reads it, or row 0's when it cannot be read.</summary>
    public Color Parse(string text) => ColorUtility.TryParseHtmlString(text, out var color) ? color : colorInfos[0].color;

    // ---- checks on loading ------------------------------------------------------------------------

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.Rows(colorInfos, nameof(colorInfos), atLeast: 2);
        check.Unique(colorInfos, c => EnumText.Name(c.colorName), nameof(colorInfos), nameof(ColorInfo.colorName));
        for (int i = 0; i < colorInfos.Length; i++)
        {
            var c = colorInfos[i];
            string row = AssetCheck.Row(nameof(colorInfos), i, EnumText.Name(c.colorName));
            check.ItemName(EnumText.Name(c.colorName), row, nameof(c.colorName));
            check.That((int)c.colorName == i, row, nameof(c.colorName), $"the colour at position {i} must be {(ColorInfo.ColorName)i}, as colour ids are positions");
        }
    }
}
