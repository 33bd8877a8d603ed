using Hoops.Engine.Core;
using Hoops.Engine.Storage;

namespace Hoops.Game.ShotDerby;

/// <summary>On a contest court's "Root_Court": where the driver finds the shooter models.</summary>
public sealed class ContestCourt : Component
{
    public ResourceStore? models;
}
