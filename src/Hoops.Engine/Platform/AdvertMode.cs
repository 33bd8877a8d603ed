namespace Hoops.Engine.Platform;

/// <summary>How the advert stand-in answers a rewarded advert.</summary>
public enum AdvertMode
{
    /// <summary>The advert plays; watched to the end it rewards, skipped it does not.</summary>
    Ok,
    /// <summary>No advert to show: answers "not completed" after a short wait, nothing on screen.</summary>
    NoFill,
    /// <summary>The request fails at once: "not completed" on the next frame.</summary>
    Error,
    /// <summary>The request is never answered.</summary>
    Hang,
}
