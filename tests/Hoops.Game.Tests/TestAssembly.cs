// The game keeps its singletons in static fields (the sound manager, the match manager, the event
// hub), as its scenes expect; tests of different classes must not swap them under each other.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
