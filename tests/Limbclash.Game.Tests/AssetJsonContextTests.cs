using System.Text.Json.Serialization.Metadata;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The data assets are read through the game's compiled JSON metadata, not by reflection (a faster start).</summary>
public class AssetJsonContextTests
{
    static IJsonTypeInfoResolver? Origin(Type type) => Resources.JsonOptions.GetTypeInfo(type).OriginatingResolver;

    public static TheoryData<Type> AssetTypes() => new(typeof(DataAssets).Assembly.GetTypes()
        .Where(t => typeof(IValidatedAsset).IsAssignableFrom(t) && t is { IsClass: true, IsAbstract: false })
        .OrderBy(t => t.Name, StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(AssetTypes))]
    public void EveryKindOfAssetIsInTheGamesContext(Type asset) => Assert.IsType<AssetJsonContext>(Origin(asset));

    [Fact]
    public void WhatAnAssetHoldsComesFromTheContextToo()
    {
        // A list of the game's rows, by its own type; engine pictures and plain numbers once a game asset was read.
        Assert.IsType<AssetJsonContext>(Origin(typeof(List<MapInfo>)));
        Assert.IsType<AssetJsonContext>(Origin(typeof(WeaponInfo[])));
        Assert.IsType<AssetJsonContext>(Origin(typeof(WeaponSelect)));
        Assert.IsType<AssetJsonContext>(Origin(typeof(Sprite)));
        Assert.IsType<AssetJsonContext>(Origin(typeof(System.Numerics.Vector2)));
        // A type no asset holds is still read, by reflection.
        Assert.IsNotType<AssetJsonContext>(Origin(typeof(Dictionary<string, TimeSpan>)));
    }
}
