// Class-wide values of the games belong to one world at a time, so worlds run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
