// The engine's world, clocks and preference store are static, as in any game: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
