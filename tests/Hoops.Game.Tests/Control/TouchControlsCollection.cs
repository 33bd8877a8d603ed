namespace Hoops.Game.Tests.Control;

/// <summary>The touch hub, the input manager and the sound manager are one per process: these tests take turns, alone.</summary>
[CollectionDefinition(nameof(TouchControlsCollection), DisableParallelization = true)]
public sealed class TouchControlsCollection;
