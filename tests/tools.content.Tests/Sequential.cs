// Packing sets the process-wide generated-code version while it reads, so packs run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
