using Hoops.Engine.Core;
using Hoops.Engine.Net;

namespace Hoops.Game.ShotDerby.Link;

/// <summary>How this run reaches an opponent: the link's settings and the name shown to the other player. One per runtime.</summary>
public sealed class MatchLinkOptions
{
    public const string DefaultName = "Player";

    public MatchLinkSettings settings = new();
    public string displayName = DefaultName;

    public static MatchLinkOptions Of(Runtime runtime) => runtime.Registry.GetOrAdd(static _ => new MatchLinkOptions());
}
