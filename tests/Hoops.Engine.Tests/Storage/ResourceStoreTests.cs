/*
 * Checks a store that maps paths to builder callbacks. Register ties a path to a callback that
 * fills in a root object, Load returns the template for that path, and Runtime.Instantiate makes
 * the actual objects from it. An unknown path is an expected case, answered with null and a log
 * line, while registering a path twice throws.
 */
using Hoops.Engine.Core;
using Hoops.Engine.Storage;

namespace Hoops.Engine.Tests.Storage;

public sealed class ResourceStoreTests
{
    private readonly List<string> _log = new();

    [Fact]
    public void A_registered_path_yields_its_template_and_builds_the_tree()
    {
        var store = new ResourceStore(_log.Add);
        store.Register("ShotDerby/D_team_center_lod_set", root => root.Runtime.CreateObject("Bip001", root.Transform));
        store.Register("ShotDerby/D_team_forward_lod_set", _ => { });

        var template = store.Load("ShotDerby/D_team_center_lod_set");

        Assert.NotNull(template);
        Assert.Same(template, store.Load("ShotDerby/D_team_center_lod_set"));
        // The template takes its name from the part of the path after the last slash.
        Assert.Equal("D_team_center_lod_set", template.Name);
        var instance = new Runtime().Instantiate(template);
        Assert.Equal("Bip001", Assert.Single(instance.Transform.Children).GameObject.Name);
        Assert.Empty(_log);
    }

    /// <summary>
    /// The second path differs from the registered one only in letter case, so the lookup is
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("Downtown/1_team_center")]
    [InlineData("shotderby/d_team_center_lod_set")]
    [InlineData("")]
    public void An_unknown_path_yields_null_and_says_so(string path)
    {
        var store = new ResourceStore(_log.Add);
        store.Register("ShotDerby/D_team_center_lod_set", _ => { });

        Assert.Null(store.Load(path));
        Assert.Contains($"[ResourceStore] no resource at \"{path}\".", _log);
    }

    [Fact]
    public void A_path_cannot_be_registered_twice()
    {
        var store = new ResourceStore(_log.Add);
        store.Register("Champion/1_team_guard", _ => { });

        Assert.Throws<InvalidOperationException>(() => store.Register("Champion/1_team_guard", _ => { }));
    }
}
