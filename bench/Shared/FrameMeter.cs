using System.Diagnostics;
using Limbclash.Engine;

/// <summary>
/// What one measured stretch of headless frames cost: real time, managed bytes allocated (on every thread; of them,
/// those of the physics library's own steps) and the garbage collections of each generation that ran meanwhile. <see cref="Summary"/> puts several runs in one line.
/// </summary>
sealed class FrameMeter
{
    public int Frames { get; private init; }
    public TimeSpan Elapsed { get; private init; }
    public long AllocatedBytes { get; private init; }
    /// <summary>Of those, the bytes the physics library's own steps allocated.</summary>
    public long LibraryStepBytes { get; private init; }
    public int Gen0 { get; private init; }
    public int Gen1 { get; private init; }
    public int Gen2 { get; private init; }

    /// <summary>How many times faster than real time the frames ran, each frame counting <paramref name="frameDelta"/>.</summary>
    public double Factor(float frameDelta) => Frames * frameDelta / Elapsed.TotalSeconds;

    public double BytesPerFrame => (double)AllocatedBytes / Frames;
    public double LibraryBytesPerFrame => (double)LibraryStepBytes / Frames;

    /// <summary>Steps <paramref name="frames"/> frames on the host and measures them (nothing else runs in between).</summary>
    public static FrameMeter Step(HeadlessHost host, int frames)
    {
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        long bytes = GC.GetTotalAllocatedBytes(precise: true);
        long library = Physics2D.libraryStepAllocatedBytes;
        var clock = Stopwatch.StartNew();
        host.Step(frames);
        clock.Stop();
        return new FrameMeter
        {
            Frames = frames,
            Elapsed = clock.Elapsed,
            AllocatedBytes = GC.GetTotalAllocatedBytes(precise: true) - bytes,
            LibraryStepBytes = Physics2D.libraryStepAllocatedBytes - library,
            Gen0 = GC.CollectionCount(0) - gen0,
            Gen1 = GC.CollectionCount(1) - gen1,
            Gen2 = GC.CollectionCount(2) - gen2,
        };
    }

    public string Line(float frameDelta) =>
        $"{Frames * frameDelta:0} s of play in {Elapsed.TotalMilliseconds:0} ms: {Factor(frameDelta):0}x real time, " +
        $"{BytesPerFrame / 1024.0:0.00} KiB allocated a frame (the physics library's step {LibraryBytesPerFrame / 1024.0:0.00}, " +
        $"the rest {(BytesPerFrame - LibraryBytesPerFrame) / 1024.0:0.00}), collections gen0 {Gen0}, gen1 {Gen1}, gen2 {Gen2}";

    /// <summary>The median and slowest speed, the median allocation a frame and the collections summed over the runs.</summary>
    public static string Summary(IReadOnlyList<FrameMeter> runs, float frameDelta)
    {
        var factors = runs.Select(r => r.Factor(frameDelta)).Order().ToList();
        var bytes = runs.Select(r => r.BytesPerFrame).Order().ToList();
        var rest = runs.Select(r => r.BytesPerFrame - r.LibraryBytesPerFrame).Order().ToList();
        return $"median {factors[factors.Count / 2]:0}x, slowest {factors[0]:0}x real time; " +
            $"median {bytes[bytes.Count / 2] / 1024.0:0.00} KiB allocated a frame, {rest[rest.Count / 2] / 1024.0:0.00} KiB beside the physics library's step; " +
            $"collections over the {runs.Count} runs: gen0 {runs.Sum(r => r.Gen0)}, gen1 {runs.Sum(r => r.Gen1)}, gen2 {runs.Sum(r => r.Gen2)}";
    }
}
