/*
 * Covers loading, adding, unloading and replacing scenes that are registered as a name with a
 * builder. WithScenes registers two, each with one named root object, so looking up that name
 * tells whether the scene's content is there. Load and its replacing mode take effect before the
 * call returns, while the async calls hand back an operation that advances as the runtime ticks.
 */
using Hoops.Engine.Core;

namespace Hoops.Engine.Tests.Core;

public class SceneTests
{
    private static Runtime WithScenes()
    {
        var rt = new Runtime();
        rt.Scenes.Register("main", r => r.CreateObject("main-root"));
        rt.Scenes.Register("stage", r => r.CreateObject("stage-root").Add<Recorder>());
        return rt;
    }

    [Fact]
    public void Additive_load_reports_rising_progress_and_ends_at_exactly_one()
    {
        var rt = WithScenes();
        rt.Scenes.Load("main");
        var op = rt.Scenes.LoadAsync("stage", LoadMode.Additive);
        var seen = new List<float>();
        while (!op.IsDone)
        {
            seen.Add(op.Progress);
            // The content must not show up before the operation reports that it is done.
            Assert.Null(rt.Find("stage-root"));
            rt.Tick(0.02f);
            Assert.True(seen.Count < 100, "load never finished");
        }
        Assert.Equal(1.0f, op.Progress);
        Assert.All(seen, p => Assert.True(p < 1f));
        // Comparing with the sorted copy allows equal neighbours but no step back.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.NotNull(rt.Find("stage-root"));
        Assert.NotNull(rt.Find("main-root"));
    }

    [Fact]
    public void Unload_by_name_removes_only_that_scenes_objects()
    {
        var rt = WithScenes();
        rt.Scenes.Load("main");
        rt.Scenes.Load("stage", LoadMode.Additive);
        var stageRecorder = rt.Find("stage-root")!.Get<Recorder>();
        var op = rt.Scenes.UnloadAsync("stage");
        rt.Tick(0.02f);
        Assert.True(op.IsDone);
        Assert.Equal(1.0f, op.Progress);
        Assert.False(Presence.Exists(stageRecorder));
        Assert.Null(rt.Scenes.Find("stage"));
        Assert.NotNull(rt.Find("main-root"));
    }

    [Fact]
    public void Replace_destroys_every_loaded_scene_and_new_objects_join_the_new_one()
    {
        var rt = WithScenes();
        rt.Scenes.Load("main");
        rt.Scenes.Load("stage", LoadMode.Additive);
        var old = rt.Find("main-root")!;
        rt.Scenes.Load("main");
        // No tick was needed: a replace does not defer its destroys to the end of the frame.
        Assert.False(Presence.Exists(old));
        Assert.Null(rt.Find("stage-root"));
        // An object made outside a builder joins the active scene, here the freshly loaded one.
        Assert.Equal("main", rt.CreateObject("late").Scene!.Name);
    }

    [Fact]
    public void Unknown_scene_is_reported_and_never_completes()
    {
        var rt = WithScenes();
        var lines = new List<string>();
        using (Diagnostics.Capture(lines))
        {
            // A wrong name does not throw; it shows only as a diagnostic line and an operation
            // that stays unfinished, so waiting on it would not end.
            var op = rt.Scenes.LoadAsync("_Nowhere");
            rt.Frames(10);
            Assert.False(op.IsDone);
            Assert.Contains(lines, l => l.Contains("_Nowhere"));
        }
    }
}
