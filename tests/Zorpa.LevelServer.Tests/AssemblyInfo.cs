// The client tests drive the pipe game, whose class-wide values belong to one world at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
