using System.Globalization;
using System.Net;

namespace Hoops.Engine.Net;

/// <summary>A host's address as a player types it: "ADDRESS" or "ADDRESS:PORT", an IP address (no name look-up).</summary>
public static class LinkAddress
{
    public static bool TryParse(string? text, int defaultPort, out IPEndPoint? endPoint, out string? error)
    {
        endPoint = null;
        error = null;
        text = text?.Trim() ?? "";
        string host = text;
        int port = defaultPort;
        int colon = text.LastIndexOf(':');
        // One colon separates a port; an IPv6 address has several and takes its port in brackets.
        if (colon >= 0 && text.IndexOf(':') == colon)
        {
            host = text[..colon];
            if (!int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535)
            {
                error = $"'{text}' has no port from 1 to 65535 after the ':'";
                return false;
            }
        }
        if (!IPAddress.TryParse(host, out var address) || address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetwork)
        {
            error = $"'{text}' is not an address such as 127.0.0.1 or 127.0.0.1:{defaultPort}";
            return false;
        }
        endPoint = new IPEndPoint(address, port);
        return true;
    }

    /// <summary>
    /// An address to send searches to: one machine's IPv4 address. A search never goes to
    /// everyone: the broadcast, multicast and unspecified addresses are refused.
    /// </summary>
    public static bool TryParseSearch(string? text, out IPAddress? address, out string? error)
    {
        address = null;
        error = null;
        if (!IPAddress.TryParse(text?.Trim(), out var parsed) || parsed.AddressFamily != System.Net.Sockets.AddressFamily.InterNetwork)
        {
            error = $"'{text}' is not an address such as 127.0.0.1";
            return false;
        }
        byte first = parsed.GetAddressBytes()[0];
        if (parsed.Equals(IPAddress.Broadcast) || parsed.Equals(IPAddress.Any) || first is >= 224 and <= 239)
        {
            error = $"'{text}' is not one machine's address: a search asks one machine, never everyone";
            return false;
        }
        address = parsed;
        return true;
    }
}
