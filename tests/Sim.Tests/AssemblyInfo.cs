// The game keeps its state in statics: sessions run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
