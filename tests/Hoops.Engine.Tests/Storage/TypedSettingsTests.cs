/*
 * Runs the same rules against the in-memory and the file-backed settings, so that code written for
 * ISettings can use either. Each theory receives the store's name, and Open turns it into an empty
 * store.
 */
using Hoops.Engine.Storage;

namespace Hoops.Engine.Tests.Storage;

/// <summary>The typed rules every store keeps, run against each store.</summary>
public sealed class TypedSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Stores => new() { "memory", "file" };

    private ISettings Open(string store) =>
        store == "memory" ? new MemorySettings() : new FileSettings(_folder.Path, _ => { });

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_key_holds_one_value_of_one_type_and_other_types_read_as_the_default(string store)
    {
        var settings = Open(store);
        Assert.False(settings.HasKey("Sound"));
        Assert.Equal((0, 0f, ""), (settings.GetInt("Sound"), settings.GetFloat("Sound"), settings.GetString("Sound")));

        settings.SetInt("Sound", 3);
        // This replaces the int, since a key has a single slot and not one per type; reading it as
        // an int then gives the default.
        settings.SetFloat("Sound", 0.5f);

        Assert.True(settings.HasKey("Sound"));
        Assert.Equal(0.5f, settings.GetFloat("Sound", -1f));
        Assert.Equal(-1, settings.GetInt("Sound", -1));
        Assert.Equal("none", settings.GetString("Sound", "none"));

        settings.DeleteKey("Sound");
        // Deleting a key that does not exist must pass without an exception.
        settings.DeleteKey("never-set");
        Assert.False(settings.HasKey("Sound"));
        Assert.Equal(9f, settings.GetFloat("Sound", 9f));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Minus_zero_replaces_zero(string store)
    {
        var settings = Open(store);
        settings.SetFloat("Sound", 0f);
        settings.SetFloat("Sound", -0f);

        // The sign is tested because 0 equals -0. A store that skipped writes of equal values
        // would fail here.
        Assert.True(float.IsNegative(settings.GetFloat("Sound")));
    }
}
