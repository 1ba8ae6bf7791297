namespace Limbclash.Engine;

/// <summary>
/// Names the source-generated JSON context (a <see cref="System.Text.Json.Serialization.JsonSerializerContext"/>
/// with a constructor without arguments) through which <see cref="Resources"/> reads the data assets of this
/// assembly: their metadata is then compiled in, not found by reflection and emitted at start-up. The context must
/// include public fields; everything else (comments, unknown members, the enumeration converter) comes from
/// <see cref="Resources.JsonOptions"/>. A type the context does not know is still read by reflection.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class AssetJsonContextAttribute(Type contextType) : Attribute
{
    public Type ContextType { get; } = contextType;
}
