// The game-wide state lives in static fields, as the game is designed: game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
