namespace Hoops.Architecture.Tests;

internal static class Violations
{
    /// <summary>Fails with every violation, one a line, when there is any.</summary>
    public static void AssertNone(IReadOnlyCollection<string> violations, string what)
    {
        if (violations.Count > 0) Assert.Fail($"{violations.Count} {what}:\n{string.Join("\n", violations)}");
    }
}
