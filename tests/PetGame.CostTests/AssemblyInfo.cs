// The engine and the game keep process-wide state (the current engine, singletons), so
// tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
