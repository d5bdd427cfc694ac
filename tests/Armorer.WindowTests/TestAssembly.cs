// Each window test starts its own process and X display; running them one by one keeps the software renderer responsive.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
