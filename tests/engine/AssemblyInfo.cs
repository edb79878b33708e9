// There is one current stage in a process, so these tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
