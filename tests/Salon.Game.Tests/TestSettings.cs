// The game keeps its singletons in statics and reaches the host through GameHost.Current.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
