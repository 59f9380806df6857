// Each test plays a whole zoo in the process-wide game state (the current world, time and input): one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
