/*
 * Checks the built player content: the animation clips with their events, the models made from
 * templates, and the team kits. The clip tests only read one static controller, built once and
 * shared. Tests that play or change a model work in a fresh runtime, mostly through Model(), which
 * registers the catalogue, loads a template and lets Set_PlayerModelInit attach the animation
 * control they then drive. Limits on times and heights are tolerances for authored data, so
 * changing a clip or a build can break them without any logic changing.
 */
using Hoops.Engine.Animation;
using Hoops.Engine.Core;
using Hoops.Game.Content;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Animation;

public class PlayerContentTests
{
    /// <summary>
    /// Built from the forward's hips height, so the clip checks speak for that build.
    /// </summary>
    private static readonly AnimatorController Controller = PlayerAnimatorControllers.For(BodyBuild.Of(PlayerPosition.FORWARD).HipsHeight);

    /// <summary>
    /// Each of these clips must carry exactly one of the four release events. A state added here
    /// must also be non-looping and release before 0.9 of its clip.
    /// </summary>
    private static readonly PlayerAnimationState[] Releases =
    [
        PlayerAnimationState.Shoot, PlayerAnimationState.Shoot_DoubleClutch, PlayerAnimationState.Shoot_Fadeway, PlayerAnimationState.Shoot_Hook,
        PlayerAnimationState.Shoot_ForwardDunk, PlayerAnimationState.Shoot_ForwardDunkLong, PlayerAnimationState.Shoot_CenterTwoHandDunk,
        PlayerAnimationState.Shoot_CenterOneHandDunk, PlayerAnimationState.Shoot_CenterDunkLong, PlayerAnimationState.Shoot_NewDunk1,
        PlayerAnimationState.Shoot_NewDunk2, PlayerAnimationState.Fever_Shoot, PlayerAnimationState.Pass, PlayerAnimationState.Throw,
        PlayerAnimationState.Steal, PlayerAnimationState.Jump_Rebound,
    ];

    /// <summary>
    /// A subset of Releases with a stricter timing rule. Each needs exactly one EnableShoot event,
    /// because the check reads it with Single, which throws on none or several.
    /// </summary>
    private static readonly PlayerAnimationState[] HangingDunks =
    [
        PlayerAnimationState.Shoot_ForwardDunk, PlayerAnimationState.Shoot_ForwardDunkLong,
        PlayerAnimationState.Shoot_CenterTwoHandDunk, PlayerAnimationState.Shoot_CenterDunkLong,
    ];

    /// <summary>
    /// Looks the state up by the hash of its full name, such as "Base.Pass", so controller state
    /// names must equal the enum names. A missing state or clip is not reported here but fails in
    /// the calling test.
    /// </summary>
    private static AnimationClip ClipOf(PlayerAnimationState state) =>
        Controller.Layers[0].Find(StateHash.Of("Base." + state))!.Clip!;

    [Fact]
    public void Every_state_but_none_has_a_clip_on_the_base_layer_and_the_overlay_has_none_and_receive()
    {
        // None is left out because it sits on the overlay layer, checked below.
        foreach (var state in Enum.GetValues<PlayerAnimationState>().Where(s => s != PlayerAnimationState.None))
            Assert.NotNull(Controller.Layers[0].Find(StateHash.Of("Base." + state))?.Clip);
        // The order is compared as well as the names, and the next check relies on None being at
        // index 0.
        Assert.Equal(["None", "Receive"], Controller.Layers[1].States.Select(s => s.Name));
        Assert.Null(Controller.Layers[1].States[0].Clip);
    }

    [Fact]
    public void Every_release_comes_before_the_finish_and_hanging_dunks_finish_after_the_hang()
    {
        string[] release = ["AnimationEvent_EnableShoot", "AnimationEvent_EnablePass", "AnimationEvent_EnableSteal", "AnimationEvent_EnableRebound"];
        foreach (var state in Releases)
        {
            var clip = ClipOf(state);
            // Assert.Single fails on zero matches as well as on two, and hands back the event so
            // its time can be tested.
            var e = Assert.Single(clip.Events, e => release.Contains(e.Function));
            Assert.True(e.Time < 0.9f, $"{state} releases at {e.Time}");
            Assert.False(clip.Loop);
        }
        foreach (var state in HangingDunks)
        {
            var clip = ClipOf(state);
            // Event times are fractions of the clip, so the length turns them into seconds.
            float releaseAt = clip.Events.Single(e => e.Function == "AnimationEvent_EnableShoot").Time * clip.Length;
            // The finish is taken at 95% of the clip. A 3 s dunk releasing at 0.3 finishes at 2.85
            // s, 1.95 s after its release, and passes; releasing at 0.4 would leave 1.65 s and
            // fail.
            Assert.True(0.95f * clip.Length - releaseAt >= 1.7f, $"{state} finishes {0.95f * clip.Length - releaseAt} s after the release");
        }
    }

    [Fact]
    public void Only_the_jumps_raise_jump_events_and_only_the_dribbles_bounce()
    {
        foreach (var clip in Controller.Clips)
        {
            bool jump = clip.Name is "Jump" or "Jump_Rebound";
            // Comparing with the flag tests both directions: the jump clips must have the event
            // and the other clips must not.
            Assert.Equal(jump, clip.Events.Any(e => e.Function == "AnimationEvent_JumpStart"));
            Assert.Equal(jump, clip.Events.Any(e => e.Function == "AnimationEvent_JumpEnd"));
            // Dribble_Damaged shares the prefix but has to stay without a bounce sound.
            Assert.Equal(clip.Name.StartsWith("Dribble_") && clip.Name != "Dribble_Damaged", clip.Events.Any(e => e.Function == "AnimationEvent_PlayDribbleSound"));
        }
    }

    /// <summary>A posed forward at the origin, the ball bone read after the animation of each frame.</summary>
    private static (Runtime Runtime, PlayerAnimationControl Control) Model()
    {
        var runtime = new Runtime();
        var store = new Hoops.Engine.Storage.ResourceStore(_ => { });
        // The catalogue has to be registered before the load below, which finds the template by
        // its path in this store.
        PlayerModelCatalog.Register(store);
        var player = runtime.CreateObject("Player").Add<_PlayerInfo>();
        player.Set_PlayerModelInit(store.Load(PlayerModelCatalog.CountryModelPath(Player_Country.SPAIN, PlayerPosition.FORWARD))!);
        return (runtime, player.animationControl!);
    }

    [Theory]
    [InlineData(PlayerAnimationState.Shoot_ForwardDunk)]
    [InlineData(PlayerAnimationState.Shoot_CenterOneHandDunk)]
    public void A_dunk_lifts_the_ball_above_the_ring_at_the_release(PlayerAnimationState dunk)
    {
        var (runtime, control) = Model();
        control.Play_StateName(dunk, false);
        float atRelease = 0f;
        // Gives up after 150 ticks of 0.02 s, that is 3 s, so a dunk that never releases fails the
        // assertion below instead of looping on.
        for (int i = 0; i < 150 && !control.enableShoot; i++)
        {
            runtime.Tick(0.02f);
            // Read after the tick, so the last value kept belongs to the very frame in which
            // enableShoot turned true.
            atRelease = control.ballAnimationBone!.Position.Y;
        }
        Assert.True(control.enableShoot);
        Assert.True(atRelease > 3.2f, $"ball bone at {atRelease}");
    }

    [Fact]
    public void Models_have_the_logic_bones_and_register_their_hands_and_controls_with_the_player()
    {
        var (runtime, control) = Model();
        var player = control.player!;
        Assert.NotNull(player.headBone);
        Assert.Equal("Bip001 HeadNub", player.headBone!.GameObject.Name);
        // Compared to one decimal place, so small changes in the build's proportions pass.
        Assert.Equal(2.0f, player.headBone.Position.Y, 1);
        Assert.True(player.rightHand!.Get<Hand>() is { isLeftHand: false });
        Assert.True(player.leftHand!.Get<Hand>() is { isLeftHand: true });
        Assert.NotNull(control.Obj_shadow);
        Assert.NotNull(control.body_obj!.Get<SkinnedMesh>());
        // The collider starts disabled, hence the search that includes inactive ones.
        var block = control.GetInChildren<Hoops.Engine.Physics.BoxCollider>(includeInactive: true)!;
        Assert.Equal(("Player", false), (block.GameObject.Tag, block.Enabled));
        // One frame has to run so that the idle animation poses the bones before the hand is
        // measured.
        runtime.Tick(0.02f);
        // Idle pose: hands about hip-high beside the body, within the reach the pick-up logic expects.
        var hand = player.rightHand.Transform.Position;
        Assert.InRange(hand.Y, 0.85f, 1.1f);
        Assert.InRange(hand.X, 0.15f, 0.4f);
    }

    [Fact]
    public void Changing_model_keeps_a_ball_that_was_in_the_old_models_hands()
    {
        var (runtime, control) = Model();
        var player = control.player!;
        var ballObj = runtime.CreateObject("Ball");
        ballObj.Add<Hoops.Engine.Physics.RigidBody>();
        player.ball = ballObj.Add<BasketBall>();
        // Puts the ball on the old model first, since only then could replacing that model take
        // the ball with it.
        control.Set_BallToDefaultBone();
        player.Set_PlayerModelInit(new Template("Other", PlayerModelBuilder.For(Kits.Of(Player_Country.USA), PlayerPosition.GUARD, 1)));
        Assert.True(Presence.Exists(player.ball));
        // Shows that the model really was replaced; without this the ball's survival would prove
        // nothing.
        Assert.NotSame(control, player.animationControl);
    }

    [Theory]
    [InlineData(PlayerPosition.GUARD, 1.90f)]
    [InlineData(PlayerPosition.CENTER, 2.10f)]
    public void Builds_differ_in_height_by_position(PlayerPosition position, float height)
    {
        var runtime = new Runtime();
        var root = runtime.CreateObject("Model");
        // For returns a builder delegate, which is applied to the root at once.
        runtime.Build(() => PlayerModelBuilder.For(Kits.Of(Player_Country.BRAZIL), position, 0)(root));
        Assert.Equal(height, Player_ModelResources.FindChild_Recur("Bip001 HeadNub", root.Transform)!.Position.Y, 2);
    }

    [Fact]
    public void Afterimage_tint_turns_the_first_four_body_materials_into_faint_blue_transparent_ones()
    {
        var (_, control) = Model();
        var body = control.body_obj!.Get<SkinnedMesh>()!;
        // A list of its own, so it still holds the old entries if the body's material list is
        // changed.
        var before = body.Materials.ToList();
        control.BoosterEffect_ColorChange();
        Assert.All(body.Materials, m => Assert.Equal("Tovira/ToonTransparent", m.ShaderName));
        Assert.All(body.Materials.Take(4), m => Assert.Equal(new Rgba(0f, 0f, 0.8f, 0.2f), m.Color));
        // Index 4 is the fifth material, the first one past the tinted four, so the body needs at
        // least five.
        Assert.Equal(before[4].Color, body.Materials[4].Color);
        // The parts must point at materials in the body's list, or they would go on drawing with
        // others.
        Assert.All(body.Parts, p => Assert.Contains(p.SharedMaterial, body.Materials));
    }

    [Fact]
    public void Any_two_national_teams_can_be_told_apart_with_the_north_side_in_away_colours_on_a_clash()
    {
        // Runs through the ordered pairs, so each two countries meet twice, once with either of
        // them in the north.
        foreach (var south in Kits.Countries)
            foreach (var north in Kits.Countries.Where(c => c != south))
            {
                var kit = Kits.NorthKit(north, south);
                Assert.False(kit.ClashesWith(Kits.Of(south)), $"{north} in {kit.Name} against {south}");
            }
        // One pair that clashes and one that does not, to pin down that the away kit is used only
        // when needed.
        Assert.Equal("CHINA_away", Kits.NorthKit(Player_Country.CHINA, Player_Country.CANADA).Name);
        Assert.Equal("BRAZIL", Kits.NorthKit(Player_Country.BRAZIL, Player_Country.FRANCE).Name);
    }
}
