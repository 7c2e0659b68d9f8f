// Worlds set the static World.Current and the game keeps its state in static fields: tests that
// make a world must not run beside each other, so the desktop tests run one at a time too.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
