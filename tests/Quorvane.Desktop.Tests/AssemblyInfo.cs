// Hosts are static state: tests run one at a time, each with a fresh host.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
