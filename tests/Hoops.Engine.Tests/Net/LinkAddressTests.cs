/*
 * Checks that typed text becomes an IPv4 endpoint, with spaces trimmed and the default port filled
 * in, or is refused with an error.
 */
using Hoops.Engine.Net;

namespace Hoops.Engine.Tests.Net;

public class LinkAddressTests
{
    [Theory]
    [InlineData("127.0.0.1", "127.0.0.1:47610")]
    [InlineData(" 127.0.0.1:5000 ", "127.0.0.1:5000")]
    [InlineData("192.168.1.20:65535", "192.168.1.20:65535")]
    [InlineData("127.0.0.1:0", null)]
    [InlineData("127.0.0.1:65536", null)]
    [InlineData("127.0.0.1:", null)]
    [InlineData("127.0.0.1:-1", null)]
    [InlineData("localhost", null)]
    [InlineData("::1", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_typed_address_reads_as_an_IPv4_endpoint_with_the_set_port_by_default(string? text, string? expected)
    {
        // A null expectation means refusal. The result, the endpoint and the error must agree:
        // either an endpoint and no error, or an error and no endpoint.
        bool ok = LinkAddress.TryParse(text, MatchLinkSettings.DefaultPort, out var endPoint, out string? error);
        Assert.Equal(expected, endPoint?.ToString());
        Assert.Equal(expected != null, ok);
        Assert.Equal(expected == null, error != null);
    }
}
