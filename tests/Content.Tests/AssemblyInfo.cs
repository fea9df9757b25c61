// Levels run the game's class-wide state (crash and park flags, the pause flag), which one level at a
// time may own; the tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
