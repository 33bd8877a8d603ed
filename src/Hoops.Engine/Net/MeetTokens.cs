namespace Hoops.Engine.Net;

/// <summary>
/// What a game and the meeting server say to each other: a host registers a room under a code
/// of six capital letters, a guest asks for the room by its code, and the server answers a
/// guest whose room is not there. Anything of another form is refused.
/// </summary>
public static class MeetTokens
{
    public const int DefaultPort = 47620;
    public const int CodeLength = 6;
    public const string Version = "hoops-meet-1/";
    public const string HostPrefix = Version + "host/";
    public const string GuestPrefix = Version + "guest/";
    /// <summary>The server's answer to a guest whose code names no waiting room.</summary>
    public const string NoRoom = Version + "no-room";

    public static string Host(string code) => HostPrefix + code;
    public static string Guest(string code) => GuestPrefix + code;

    public static bool IsCode(string? code)
    {
        if (code == null || code.Length != CodeLength) return false;
        foreach (char c in code)
            if (c is < 'A' or > 'Z') return false;
        return true;
    }

    /// <summary>Reads a request: a host's or a guest's, with a well-formed code; false for anything else.</summary>
    public static bool TryRead(string? token, out bool host, out string code)
    {
        host = false;
        code = "";
        if (token == null) return false;
        if (token.StartsWith(HostPrefix, StringComparison.Ordinal)) (host, code) = (true, token[HostPrefix.Length..]);
        else if (token.StartsWith(GuestPrefix, StringComparison.Ordinal)) code = token[GuestPrefix.Length..];
        else return false;
        return IsCode(code);
    }

    /// <summary>A new code, its letters drawn by <paramref name="letter"/> (0..25 each).</summary>
    public static string NewCode(Func<int> letter)
    {
        Span<char> code = stackalloc char[CodeLength];
        for (int i = 0; i < CodeLength; i++) code[i] = (char)('A' + Math.Clamp(letter(), 0, 25));
        return new string(code);
    }
}
