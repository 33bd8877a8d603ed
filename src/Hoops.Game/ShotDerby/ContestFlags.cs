using Hoops.Engine.Core;

namespace Hoops.Game.ShotDerby;

/// <summary>The contest's flags that outlive a reload of the play scene, one set per runtime.</summary>
public sealed class ContestFlags
{
    public const int ItemKinds = 4;

    public bool isRestart, isShotderbyUI, isMultiRestart;

    /// <summary>Items paid for and not yet used: kept through a restart or a way back until a game starts with them.</summary>
    public readonly bool[] itemsBought = new bool[ItemKinds];

    /// <summary>The lobby opens the contest menu at once: a restart, or a result that asked for the menu.</summary>
    public bool OpensMenu => isRestart || isShotderbyUI || isMultiRestart;

    public static ContestFlags Of(Runtime runtime) => runtime.Registry.GetOrAdd(static _ => new ContestFlags());
}
