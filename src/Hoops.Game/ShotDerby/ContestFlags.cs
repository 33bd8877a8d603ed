using Hoops.Engine.Core;

namespace Hoops.Game.ShotDerby;

/// <summary>The contest's flags that outlive a reload of the play scene, one set per runtime.</summary>
public sealed class ContestFlags
{
    public bool isRestart, isShotderbyUI, isMultiRestart;

    /// <summary>The lobby opens the contest menu at once: a restart, or a result that asked for the menu.</summary>
    public bool OpensMenu => isRestart || isShotderbyUI || isMultiRestart;

    public static ContestFlags Of(Runtime runtime) => runtime.Registry.GetOrAdd(static _ => new ContestFlags());
}
