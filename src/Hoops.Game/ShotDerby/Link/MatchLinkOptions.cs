using Hoops.Engine.Core;
using Hoops.Engine.Net;

namespace Hoops.Game.ShotDerby.Link;

/// <summary>How this run reaches an opponent: the link's settings and the name shown to the other player. One per runtime.</summary>
public sealed class MatchLinkOptions
{
    public const string DefaultName = "Player";

    /// <summary>What the waiting room does as it opens: search for hosts, host, join <see cref="joinAddress"/>, or take the link its caller hands in.</summary>
    public enum Intent { Search, Host, Join, Given, HostOnline, JoinCode }

    public MatchLinkSettings settings = new();
    /// <summary>This run's search address (from the command line), over the stored option's.</summary>
    public System.Net.IPAddress? searchAddress;
    public string displayName = DefaultName;
    public Intent intent;
    /// <summary>The address to join, or with a meeting server the room code.</summary>
    public string joinAddress = "";
    /// <summary>No one is at the controls: the host starts once matched and a bot swipes.</summary>
    public bool playsItself;

    public static MatchLinkOptions Of(Runtime runtime) => runtime.Registry.GetOrAdd(static _ => new MatchLinkOptions());
}
