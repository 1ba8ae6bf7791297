using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The checks a data asset runs once, right after it is read. The first fault stops the game with a
/// message naming the file, the row and the field.
/// </summary>
internal sealed class AssetCheck(string path)
{
    readonly string file = Path.GetFileName(Resources.PathOf(path));

    /// <summary>The name of a row in messages: its list and position, and what the row is when known.</summary>
    public static string Row(string list, int index, string? label = null)
        => string.IsNullOrEmpty(label) ? $"row {index} of {list}" : $"row {index} of {list} ({label})";

    /// <summary>A fault of the whole file, or one whose message already names where it lies.</summary>
    public AssetException Fault(string problem) => new(path, $"{file}: {problem}");

    public AssetException Fault(string row, string field, string problem) => new(path, $"{file}: {row}, field {field}: {problem}");

    public void That(bool ok, string row, string field, string problem)
    {
        if (!ok) throw Fault(row, field, problem);
    }

    /// <summary>A list of rows that must be there and hold at least <paramref name="atLeast"/> rows.</summary>
    public void Rows<T>(IReadOnlyCollection<T>? rows, string field, int atLeast = 1)
    {
        That(rows != null, "the table", field, "is missing");
        That(rows!.Count >= atLeast, "the table", field, $"holds {rows.Count} rows; at least {atLeast} are needed");
        int i = 0;
        foreach (var row in rows) That(row != null, Row(field, i++), field, "the row is empty (null)");
    }

    public void List<T>(IReadOnlyCollection<T>? list, string row, string field, int atLeast = 0)
    {
        That(list != null, row, field, "is missing");
        That(list!.Count >= atLeast, row, field, $"holds {list.Count} entries; at least {atLeast} are needed");
    }

    public void Text(string? text, string row, string field) => That(!string.IsNullOrWhiteSpace(text), row, field, "is missing or empty");

    /// <summary>Row identifiers are positions.</summary>
    public void Id(int id, int position, string row, string field)
        => That(id == position, row, field, $"is {id}; it must equal the row's position {position}");

    public void NotNegative(float value, string row, string field)
        => That(value >= 0f && float.IsFinite(value), row, field, $"is {value}; it must be a finite number, not negative");

    public void Positive(float value, string row, string field)
        => That(value > 0f && float.IsFinite(value), row, field, $"is {value}; it must be a finite number above 0");

    /// <summary>A designer value within its range, both ends included.</summary>
    public void Range(double value, double min, double max, string row, string field)
        => That(value >= min && value <= max, row, field, $"is {value}; it must be in [{min}, {max}]");

    /// <summary>An item or arena state is stored under the item's name: that name must not be a fixed key of the save.</summary>
    public void ItemName(string name, string row, string field)
        => That(!VariableSystem.IsFixedKey(name), row, field, $"\"{name}\" is a fixed key of the save; the item's state would overwrite it");

    /// <summary>No two rows share a key.</summary>
    public void Unique<T>(IReadOnlyList<T> rows, Func<T, string> key, string list, string field, StringComparer? comparer = null)
    {
        var seen = new Dictionary<string, int>(comparer ?? StringComparer.Ordinal);
        for (int i = 0; i < rows.Count; i++)
        {
            string k = key(rows[i]);
            That(seen.TryAdd(k, i), Row(list, i, k), field, $"\"{k}\" is already used by row {(seen.TryGetValue(k, out int first) ? first : -1)}");
        }
    }

    /// <summary>A picture drawn by code: at least one layer, each visible and well formed.</summary>
    public void Sprite(Sprite? sprite, string row, string field)
    {
        That(sprite != null, row, field, "is missing");
        That(sprite!.layers is { Count: > 0 }, row, field, "has no layers");
        for (int i = 0; i < sprite.layers.Count; i++)
        {
            var layer = sprite.layers[i];
            string at = $"{field}.layers[{i}]";
            That(layer != null, row, at, "is empty (null)");
            That(layer!.color.a > 0f, row, at + ".color", "has alpha 0, so it draws nothing (give \"a\": 1)");
            switch (layer.shape)
            {
                case ShapeKind.Polygon:
                    That(layer.points is { Count: >= 3 }, row, at + ".points", "a polygon needs at least 3 points");
                    break;
                case ShapeKind.Line:
                    That(layer.points is { Count: >= 2 }, row, at + ".points", "a line needs at least 2 points");
                    That(layer.thickness > 0f, row, at + ".thickness", "must be above 0");
                    break;
                case ShapeKind.Circle or ShapeKind.Ring:
                    That(layer.size.X > 0f, row, at + ".size", "the diameter (X) must be above 0");
                    break;
                default:
                    That(layer.size.X > 0f && layer.size.Y > 0f, row, at + ".size", "both sides must be above 0");
                    break;
            }
        }
    }
}
