// The engine keeps the running host in static facades (time, input, preferences), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
