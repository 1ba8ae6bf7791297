/*
 * Checks how a ResourceAsset handle loads its table and when it loads again, against a temporary
 * asset folder that the constructor puts in place of the current one and Dispose swaps back. The
 * tests write Data/Sample.json with a different number each time, so the number read tells which
 * state of the file it came from.
 */
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

public class ResourceAssetTests : GameFixture
{
    public sealed class Sample
    {
        public int value;
    }

    readonly string root = Directory.CreateTempSubdirectory("limbclash-res").FullName;
    readonly string oldRoot = Resources.Root;

    public ResourceAssetTests()
    {
        Resources.Root = root;
        Resources.Unload();
        Directory.CreateDirectory(Path.Combine(root, "Data"));
    }

    public override void Dispose()
    {
        Resources.Root = oldRoot;
        Resources.Unload();
        Directory.Delete(root, recursive: true);
        base.Dispose();
    }

    void Write(int value) => File.WriteAllText(Path.Combine(root, "Data", "Sample.json"), $"{{ \"value\": {value} }}");

    [Fact]
    public void TheAssetIsLoadedOnFirstAccessAndKept()
    {
        var handle = new ResourceAsset<Sample>("Data/Sample");
        Write(1);
        var first = handle.Value;
        Assert.Equal(1, first!.value);

        Write(2);
        Resources.Unload(); // a fresh load would now read 2
        Assert.Same(first, handle.Value);
    }

    [Fact]
    public void AMissingAssetIsTriedAgainOnTheNextAccess()
    {
        var handle = new ResourceAsset<Sample>("Data/Sample");
        // A null result is not kept: the handle looks again on the next access and finds the file
        // written in between.
        Assert.Null(handle.Value);
        Write(3);
        Assert.Equal(3, handle.Value!.value);
    }
}
