// The engine's facades (Time, Input, SceneManager, Prefs) read the current loop, so hosts must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
