using System.Text.Json.Serialization;
using Limbclash.Engine;

[assembly: AssetJsonContext(typeof(Limbclash.Game.AssetJsonContext))]

namespace Limbclash.Game;

/// <summary>
/// The data assets' JSON metadata, generated at compile time so that reading them at start-up needs no reflection
/// (see <see cref="AssetJsonContextAttribute"/>; the reading options are those of <see cref="Resources.JsonOptions"/>).
/// A new kind of asset is added here.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(WeaponSelect))]
[JsonSerializable(typeof(ColorController))]
[JsonSerializable(typeof(SkinController))]
[JsonSerializable(typeof(MatchInterfaceData))]
[JsonSerializable(typeof(MatchData))]
[JsonSerializable(typeof(CharacterScreenLook))]
[JsonSerializable(typeof(CameraTuning))]
[JsonSerializable(typeof(ArenaData))]
[JsonSerializable(typeof(SurvivalArenas))]
[JsonSerializable(typeof(MapSelecter))]
[JsonSerializable(typeof(DataBoss))]
[JsonSerializable(typeof(DataQuest))]
[JsonSerializable(typeof(DataDailyGift))]
[JsonSerializable(typeof(DataAchievement))]
[JsonSerializable(typeof(DataLevel))]
[JsonSerializable(typeof(DataRankMultiplayer))]
[JsonSerializable(typeof(FakeNames))]
[JsonSerializable(typeof(KnobData))]
[JsonSerializable(typeof(FighterTemplate))]
[JsonSerializable(typeof(CurrencyCounterData))]
[JsonSerializable(typeof(HomeLook))]
[JsonSerializable(typeof(WeaponData))]
[JsonSerializable(typeof(GunData))]
[JsonSerializable(typeof(CrossbowData))]
[JsonSerializable(typeof(IronHandsData))]
[JsonSerializable(typeof(ScepterData))]
[JsonSerializable(typeof(ShurikenData))]
[JsonSerializable(typeof(CannonJayceData))]
[JsonSerializable(typeof(CannonJinxData))]
[JsonSerializable(typeof(ArmCannonData))]
[JsonSerializable(typeof(ShieldData))]
[JsonSerializable(typeof(SpearData))]
[JsonSerializable(typeof(AnchorData))]
[JsonSerializable(typeof(BoomerangData))]
[JsonSerializable(typeof(FlailsData))]
[JsonSerializable(typeof(LaserSwordData))]
[JsonSerializable(typeof(RunicSwordData))]
[JsonSerializable(typeof(ScytheData))]
[JsonSerializable(typeof(WeaponLayers))]
[JsonSerializable(typeof(SoundBank))]
[JsonSerializable(typeof(HammerData))]
[JsonSerializable(typeof(CardsData))]
[JsonSerializable(typeof(GauntletsData))]
[JsonSerializable(typeof(RodData))]
[JsonSerializable(typeof(BombData))]
[JsonSerializable(typeof(BoxingGlovesData))]
[JsonSerializable(typeof(ConfigSdk))]
[JsonSerializable(typeof(AdCaptions))]
[JsonSerializable(typeof(DataLuckyWheel))]
internal sealed partial class AssetJsonContext : JsonSerializerContext;
