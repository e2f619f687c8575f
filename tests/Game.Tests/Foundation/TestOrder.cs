// The game keeps its managers and registries in statics, so its tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
