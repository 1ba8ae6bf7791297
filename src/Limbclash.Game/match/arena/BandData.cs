using System.Text.Json.Serialization;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// A background band: one kind of silhouette repeated every <see cref="spacing"/> units along the arena, standing on
/// the line <see cref="y"/> and up to <see cref="height"/> tall, filled below down past the view. <see cref="parallax"/>
/// says how far away it is: 0 moves with the arena, 1 stays put on the screen; far bands lie between.
/// </summary>
public sealed class BandData
{
    public required BandKind kind;
    [JsonConverter(typeof(HexColorJsonConverter))] public required Color color;
    /// <summary>The second colour of the kind: snow caps, lit windows, foam, lattice, trim.</summary>
    [JsonConverter(typeof(HexColorJsonConverter))] public Color accent = Color.white;
    public required float y;
    public required float height;
    public float spacing = 6f;
    public float parallax = 0.5f;
    /// <summary>Drawing order (farther bands lower); every band lies behind the ground.</summary>
    public int order = -800;
    /// <summary>Varies the silhouettes; bands of the same kind and seed look alike.</summary>
    public int seed = 1;
}
