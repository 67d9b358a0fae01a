// The engine state is global (scene, time, logger); its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
