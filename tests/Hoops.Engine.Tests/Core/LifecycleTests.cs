/*
 * Pins down when components are created, enabled, given their first frame and destroyed, and how
 * objects, singletons and templates are found or kept meanwhile. Most tests hand a Recorder a list
 * and compare the callback names it writes, so both the order and the absence of an entry count.
 * Adding a component outside a build creates it at once, before the test can set its fields;
 * inside Build, creation waits until the builder returns. A destroyed object stays a non-null
 * reference, so the tests ask Presence.Exists instead of comparing with null.
 */
using Hoops.Engine.Core;

namespace Hoops.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Notes at creation whether the partner was already set, as a later look could not tell when
    /// the wiring happened.
    /// </summary>
    private sealed class Wired : Component
    {
        public Wired? Partner;
        public bool SawPartnerAtCreation;
        protected internal override void OnCreated() => SawPartnerAtCreation = Partner != null;
    }

    /// <summary>
    /// The static property holds no field of its own: it reads and writes through Singletons, which
    /// answers for the runtime current on the calling thread. Claim and Release tie the slot to the
    /// component's creation and destruction.
    /// </summary>
    private sealed class Singleton : Component
    {
        public static Singleton? instance { get => Singletons.Get<Singleton>(); set => Singletons.Set(value); }
        protected internal override void OnCreated() => PersistentSingleton.Claim(this);
        protected internal override void OnDestroyed() => PersistentSingleton.Release(this);
    }

    [Fact]
    public void Creation_inside_a_build_runs_after_the_builder_wired_its_fields()
    {
        var rt = new Runtime();
        Wired a = null!, b = null!;
        rt.Build(() =>
        {
            a = rt.CreateObject("a").Add<Wired>();
            b = rt.CreateObject("b").Add<Wired>();
            // The two refer to each other, so no order of creation alone could satisfy both;
            // creation has to wait for the whole builder.
            a.Partner = b;
            b.Partner = a;
        });
        Assert.True(a.SawPartnerAtCreation);
        Assert.True(b.SawPartnerAtCreation);
    }

    [Fact]
    public void Disabled_component_is_created_but_gets_its_first_frame_only_when_enabled()
    {
        var rt = new Runtime();
        var log = new List<string>();
        Recorder r = null!;
        rt.Build(() =>
        {
            r = rt.CreateObject("o").Add<Recorder>();
            r.Log = log;
            r.Enabled = false;
        });
        rt.Frames(3);
        // Creation does not depend on Enabled, but neither an enabled call nor a first frame comes
        // while it is off.
        Assert.Equal(new[] { "r.created" }, log);
        r.Enabled = true;
        rt.Tick(0.02f);
        Assert.Equal(new[] { "r.created", "r.enabled", "r.first", "r.step", "r.frame", "r.late" }, log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Component_switched_off_before_its_first_frame_gets_it_once_back_on_however_it_was_switched_off(bool byObject)
    {
        var rt = new Runtime();
        var log = new List<string>();
        var r = rt.CreateObject("o").Add<Recorder>();
        r.Log = log;
        void Switch(bool on)
        {
            if (byObject) r.GameObject.SetActive(on);
            else r.Enabled = on;
        }
        Switch(false);
        rt.Frames(3);
        // On and off again with no frame between: the pending first frame must neither run now nor
        // be lost.
        Switch(true);
        Switch(false);
        rt.Frames(2);
        Assert.DoesNotContain("r.first", log);
        Switch(true);
        rt.Tick(0.02f);
        // The earlier switching left entries of its own, so only the last five are compared.
        Assert.Equal(new[] { "r.enabled", "r.first", "r.step", "r.frame", "r.late" }, log.TakeLast(5));
        Assert.Single(log, "r.first");
    }

    [Fact]
    public void Objects_starting_inactive_are_created_when_first_activated()
    {
        var rt = new Runtime();
        var log = new List<string>();
        var parent = rt.CreateObject("parent");
        parent.SetActive(false);
        // The child itself is active; its inactive parent alone holds creation back, which is why
        // Log can still be set in time.
        var r = rt.CreateObject("child", parent.Transform).Add<Recorder>();
        r.Log = log;
        rt.Frames(2);
        Assert.Empty(log);
        parent.SetActive(true);
        // Both callbacks run inside SetActive, without waiting for a tick.
        Assert.Equal(new[] { "r.created", "r.enabled" }, log);
        parent.SetActive(false);
        Assert.Equal("r.disabled", log[^1]);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_then_reads_as_missing()
    {
        var rt = new Runtime();
        var obj = rt.CreateObject("o");
        var c = obj.Add<Recorder>();
        rt.Destroy(obj);
        Assert.True(Presence.Exists(obj)); // still there for the rest of this frame
        rt.Tick(0.02f);
        Assert.False(Presence.Exists(obj));
        // Destroying the object takes its components and its transform with it, though the
        // variables still hold them.
        Assert.False(Presence.Exists(c));
        Assert.False(Presence.Exists(obj.Transform));
        Assert.Null(rt.Find("o"));
        Assert.False(Presence.Exists((GameObject?)null));
    }

    [Fact]
    public void Destroy_with_delay_counts_game_time_and_freezes_at_scale_zero()
    {
        var rt = new Runtime();
        var obj = rt.CreateObject("effect");
        rt.Destroy(obj, 1f);
        // 49 frames make 0.98 s. The 200 frozen frames add nothing, and one more frame at normal
        // speed reaches the full second.
        rt.Frames(49, 0.02f);
        Assert.True(Presence.Exists(obj));
        rt.Clock.TimeScale = 0f;
        rt.Frames(200, 0.02f);
        Assert.True(Presence.Exists(obj));
        rt.Clock.TimeScale = 1f;
        rt.Frames(1, 0.02f);
        Assert.False(Presence.Exists(obj));
    }

    [Fact]
    public void A_removed_component_gets_no_further_callback_even_in_the_same_step()
    {
        var rt = new Runtime();
        var log = new List<string>();
        var obj = rt.CreateObject("o");
        var killer = obj.Add<Killer>();
        // Added after the killer, so the killer's first frame comes while the victim still waits
        // for its own.
        var victim = obj.Add<Recorder>();
        victim.Log = log;
        killer.Victim = victim;
        rt.Tick(0.02f);
        // Log was set after Add, so the victim's creation is not in it. Unlike a whole object,
        // which keeps its callbacks until the frame ends, the removed component is skipped from
        // here on.
        Assert.Equal(new[] { "r.disabled", "r.destroyed" }, log); // never a first frame, step or frame
        Assert.False(Presence.Exists(victim));
        Assert.Null(obj.Get<Recorder>());
    }

    private sealed class Killer : Component
    {
        public Component? Victim;
        protected internal override void OnFirstFrame() => Runtime.Destroy(Victim);
    }

    [Fact]
    public void Persistent_singleton_survives_a_replace_and_a_second_copy_destroys_itself_at_once()
    {
        var rt = new Runtime();
        // Each load runs this builder, so the second load makes a second manager, which finds the
        // slot taken.
        rt.Scenes.Register("scene", r => r.CreateObject("manager").Add<Singleton>());
        rt.Scenes.Load("scene");
        var first = Singleton.instance!;
        rt.Scenes.Load("scene");
        Assert.Same(first, Singleton.instance);
        Assert.True(Presence.Exists(first));
        // The first manager was moved out of the loaded scene, so the replace spares it; one root
        // means the second copy is already gone without a tick.
        Assert.Single(rt.Scenes.Persistent.RootObjects);
        Assert.Equal(SceneManager.PersistentSceneName, first.GameObject.Scene!.Name);
    }

    [Fact]
    public void Each_runtime_keeps_its_own_singleton_and_a_thread_without_one_reads_null()
    {
        var a = new Runtime();
        var first = a.CreateObject("manager").Add<Singleton>();
        var b = new Runtime();
        // Constructing a runtime makes it current on this thread, so the manager of the first is
        // out of sight but not destroyed.
        Assert.Null(Singleton.instance);
        var second = b.CreateObject("manager").Add<Singleton>();
        Assert.True(Presence.Exists(second));
        Assert.Same(second, Singleton.instance);

        // Ticking a runtime also makes it current, without a call to MakeCurrent.
        a.Tick(0.02f);
        Assert.Same(first, Singleton.instance);
        b.MakeCurrent();
        Assert.Same(second, Singleton.instance);

        // Starts out non-null, so that a null afterwards can only come from the other thread's
        // read.
        Singleton? elsewhere = first;
        var thread = new Thread(() => elsewhere = Singleton.instance);
        thread.Start();
        thread.Join();
        Assert.Null(elsewhere);

        // Frees the slot of the second runtime only; the first still finds its manager once it is
        // current again.
        b.DestroyImmediate(second.GameObject);
        Assert.Null(Singleton.instance);
        a.MakeCurrent();
        Assert.Same(first, Singleton.instance);
    }

    [Fact]
    public void Lookups_find_by_name_tag_children_and_ancestors()
    {
        var rt = new Runtime();
        var root = rt.CreateObject("root");
        root.Tag = "SceneManager";
        var mid = rt.CreateObject("mid", root.Transform);
        var leaf = rt.CreateObject("leaf", mid.Transform);
        var rootRecorder = root.Add<Recorder>();
        var leafRecorder = leaf.Add<Recorder>();
        var hidden = rt.CreateObject("hidden", root.Transform);
        hidden.SetActive(false);

        Assert.Same(leaf, rt.Find("leaf"));
        // The lookup by name passes over inactive objects.
        Assert.Null(rt.Find("hidden"));
        Assert.Same(root, rt.FindWithTag("SceneManager"));
        // The search upward starts at the object itself: mid has no Recorder and gets the root's,
        // while leaf gets its own.
        Assert.Same(rootRecorder, mid.GetInParent<Recorder>());
        Assert.Same(leafRecorder, leaf.GetInParent<Recorder>());
        Assert.Same(leafRecorder, mid.GetInChildren<Recorder>());
        Assert.Null(mid.Get<Recorder>());
    }

    [Fact]
    public void Templates_instantiate_under_their_parent_before_creation_runs()
    {
        var rt = new Runtime();
        var parent = rt.CreateObject("player");
        Transform? seenParent = null;
        var template = new Template("model", root =>
        {
            rt.CreateObject("Bip001 HeadNub", root.Transform);
            // Seen is set after Add, so creation must wait for the builder as well as for the
            // parent. Were it to run earlier, the null check in OnCreated would skip the call and
            // seenParent would stay null.
            root.Add<ParentProbe>().Seen = t => seenParent = t;
        });
        var model = rt.Instantiate(template, parent.Transform);
        Assert.Same(parent.Transform, seenParent);
        Assert.Same(parent.Transform, model.Transform.Parent);
        Assert.NotNull(model.Transform.Find("Bip001 HeadNub"));
    }

    private sealed class ParentProbe : Component
    {
        public Action<Transform?>? Seen;
        protected internal override void OnCreated() => Seen?.Invoke(Transform.Parent);
    }
}
