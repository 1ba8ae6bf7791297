/*
 * Loads small JSON files through Resources.Load and checks which AssetException, if any, comes
 * back. The theory takes one whole Board document, swaps a single fragment for a broken one and
 * expects the message to point at that spot. Strict and Tripping are smaller assets for a key the
 * file omits and for a Validate that throws. Resources.Root is static, so the constructor points
 * it at a temporary folder and Dispose puts the old one back.
 */
using System.Text.Json.Serialization;

namespace Limbclash.Engine.Tests;

/// <summary>
/// Every asset, of any kind, is walked before its own checks: a value its type declares non-nullable that the file
/// gives as null, or leaves out, is named with its file and path; a value declared nullable may be null.
/// </summary>
public class AssetRequiredValuesTests : EngineFixture
{
    public sealed class Part
    {
        /// <summary>
        /// An empty string passes as a value here; the failing cases need an explicit null, as in
        /// "name": null.
        /// </summary>
        public string name = "";
        public string? note;
        public List<float> sizes = new();
    }

    /// <summary>An asset of every shape a value can take: object, list of rows, array, dictionary, nested lists.</summary>
    public sealed class Board : IValidatedAsset
    {
        public Part main = new();
        public Part? spare;
        public List<Part> parts = new();
        /// <summary>
        /// The element type decides, not the list: Whole has a null in row 0 here and loads, while
        /// a null row in parts is refused.
        /// </summary>
        public List<Part?> holes = new();
        public string[] tags = [];
        public Dictionary<string, Part> byName = new();
        public List<List<Part>> grid = new();
        public Part Picked { get; set; } = new();
        [JsonIgnore] public Part? cache;
        public Part? Derived => null;
        /// <summary>Code rather than data (a flag kept elsewhere): the walk never runs its getter.</summary>
        public Part Kept { get => throw new InvalidOperationException("the walk ran a getter"); set { } }
        /// <summary>
        /// Whole has no such key, so true after a load shows that Validate ran.
        /// </summary>
        public bool validated;

        public void Validate(string path) => validated = true;
    }

    /// <summary>
    /// A field initialiser runs before the constructor body, so this holds the root as it was
    /// before the redirect.
    /// </summary>
    readonly string oldRoot = Resources.Root;

    public AssetRequiredValuesTests()
    {
        Resources.Root = Directory.CreateTempSubdirectory("limbclash-required").FullName;
        Resources.Unload();
    }

    public override void Dispose()
    {
        // The delete must come before the root is restored: the other way round it would
        // recursively delete the real asset folder.
        Directory.Delete(Resources.Root, recursive: true);
        Resources.Root = oldRoot;
        Resources.Unload();
        base.Dispose();
    }

    Board? Load(string json)
    {
        // The file is rewritten before Unload and Load, so that each call reads the text it was
        // given.
        File.WriteAllText(Resources.PathOf("Board"), json);
        Resources.Unload();
        return Resources.Load<Board>("Board");
    }

    /// <summary>
    /// The theory finds its fragments here by exact text, so a change of spacing or order inside
    /// one must be made in the InlineData too.
    /// </summary>
    const string Whole = """
        { "main": { "name": "m", "sizes": [1] }, "spare": null, "parts": [{ "name": "a" }], "holes": [null, { "name": "h" }],
          "tags": ["x"], "byName": { "k": { "name": "k" } }, "grid": [[{ "name": "g" }]], "Picked": { "name": "p", "note": null } }
        """;

    [Fact]
    public void NullsWhereTheTypeAllowsThemLoadAndTheChecksRun()
    {
        var board = Load(Whole);
        Assert.NotNull(board);
        Assert.True(board.validated);
        Assert.Null(board.spare);
        Assert.Null(board.holes[0]);
    }

    /// <summary>
    /// Rows count from 0: in [{ "name": "a" }, null] the null is "row 1 of parts". A list inside a
    /// list gives its inner index as a field, so [[null]] is "row 0 of grid, field [0]".
    /// </summary>
    [Theory]
    [InlineData("\"main\": { \"name\": \"m\", \"sizes\": [1] }", "\"main\": null", "field main:")]
    [InlineData("\"main\": { \"name\": \"m\", \"sizes\": [1] }", "\"main\": { \"name\": null }", "field main.name:")]
    [InlineData("\"main\": { \"name\": \"m\", \"sizes\": [1] }", "\"main\": { \"name\": \"m\", \"sizes\": null }", "field main.sizes:")]
    [InlineData("\"parts\": [{ \"name\": \"a\" }]", "\"parts\": null", "field parts:")]
    [InlineData("\"parts\": [{ \"name\": \"a\" }]", "\"parts\": [{ \"name\": \"a\" }, null]", "row 1 of parts:")]
    [InlineData("\"parts\": [{ \"name\": \"a\" }]", "\"parts\": [{ \"name\": null }]", "row 0 of parts, field name:")]
    [InlineData("\"tags\": [\"x\"]", "\"tags\": [\"x\", null]", "row 1 of tags:")]
    [InlineData("\"byName\": { \"k\": { \"name\": \"k\" } }", "\"byName\": { \"k\": null }", "field byName.k:")]
    [InlineData("\"grid\": [[{ \"name\": \"g\" }]]", "\"grid\": [[null]]", "row 0 of grid, field [0]:")]
    [InlineData("\"grid\": [[{ \"name\": \"g\" }]]", "\"grid\": [null]", "row 0 of grid:")]
    [InlineData("\"Picked\": { \"name\": \"p\", \"note\": null }", "\"Picked\": null", "field Picked:")]
    public void ANullWhereTheTypeNeedsAValueIsNamedBeforeTheChecksRun(string part, string broken, string where)
    {
        string json = Whole.Replace(part, broken);
        // Replace returns the text unchanged when the fragment is not found; this stops such a
        // case from loading the whole document.
        Assert.NotEqual(Whole, json);

        var e = Assert.Throws<AssetException>(() => Load(json));

        Assert.Equal("Board", e.AssetPath);
        Assert.Contains("Board.json: " + where, e.Message);
        Assert.Contains("missing or null", e.Message);
    }

    public sealed class Strict : IValidatedAsset
    {
        /// <summary>
        /// With no initial list, the empty object leaves this null, and Validate would fail on
        /// values.Count if the walk did not come first.
        /// </summary>
        public List<int> values = null!;
        public void Validate(string path) => _ = values.Count;
    }

    [Fact]
    public void ARequiredValueTheFileLeavesOutIsNamedToo()
    {
        File.WriteAllText(Resources.PathOf("Strict"), "{}");
        var e = Assert.Throws<AssetException>(() => Resources.Load<Strict>("Strict"));
        Assert.Contains("Strict.json: field values: is missing or null", e.Message);
    }

    public sealed class Tripping : IValidatedAsset
    {
        public List<int> values = new();
        /// <summary>
        /// The file gives one value, so index 3 throws ArgumentOutOfRangeException, which the
        /// loader must turn into an AssetException naming the file.
        /// </summary>
        public void Validate(string path) => _ = values[3];
    }

    [Fact]
    public void ACheckThatTripsOverTheDataIsAFaultOfTheFile()
    {
        File.WriteAllText(Resources.PathOf("Tripping"), "{ \"values\": [1] }");
        var e = Assert.Throws<AssetException>(() => Resources.Load<Tripping>("Tripping"));
        Assert.Contains("Tripping.json: cannot be checked (ArgumentOutOfRangeException", e.Message);
    }
}
