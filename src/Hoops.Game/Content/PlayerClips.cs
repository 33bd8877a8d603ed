/*
 * Defines the animation clip of each player state as a short list of body poses, placed at times
 * given as fractions of the clip's length. Of picks the clip for one state and All runs the states
 * through it, while helpers such as JumpShot, Jump and HangDunk lay out keys that several states
 * share. All these paths end in Clip, where PlayerPose.Tracks turns the keys into tracks for the
 * given hips height. Nothing is cached, so each call builds a new clip. Events sit at the same
 * fraction as the pose they belong to, so move the two together.
 */
using System.Numerics;
using Hoops.Engine.Animation;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Content;

/// <summary>
/// Every player clip, keyed as poses. Release events come well before 0.95 of their clip, since
/// the shot logic moves on once the finish is reported; a dunk that hangs on the ring keeps its
/// finish at least 1.7 s after the release, the length of the hang.
/// </summary>
public static class PlayerClips
{
    /// <summary>
    /// Raised at the release key of the jump shots, the double clutch, the fadeaway, the hook and
    /// the dunks. Shoot_Fake leaves it out, so that clip plays through without a release.
    /// </summary>
    public const string EnableShoot = "AnimationEvent_EnableShoot";
    /// <summary>
    /// Raised by Pass at 0.4 and Throw at 0.45, in each case on the last key that sets a ball
    /// position.
    /// </summary>
    public const string EnablePass = "AnimationEvent_EnablePass";
    public const string EnableSteal = "AnimationEvent_EnableSteal";
    /// <summary>
    /// Raised only when Jump is given a rebound time. Jump_Rebound gives 0.3 of 1.1 s, so it comes
    /// about 0.33 s in, after the take-off at 0.15.
    /// </summary>
    public const string EnableRebound = "AnimationEvent_EnableRebound";
    public const string JumpStart = "AnimationEvent_JumpStart";
    public const string JumpEnd = "AnimationEvent_JumpEnd";
    public const string DribbleSound = "AnimationEvent_PlayDribbleSound";
    public const string DoubleClutchSound = "AnimationEvent_PlayDoubleClutchSound";
    public const string StepSound = "AnimationEvent_PlayStepSound";
    /// <summary>
    /// Names a float curve and not an event. Jump samples it between take-off and landing,
    /// separately from the Lift in its poses.
    /// </summary>
    public const string JumpHeight = "JumpHeight";

    /// <summary>The overlay layer's catch, separate from the base layer's state of the same name.</summary>
    public const string Layer1Receive = "Receive_Layer1";

    /// <summary>
    /// The pose with nothing set. Many poses below are copies of it with a few values changed, so
    /// whatever they do not set keeps the PlayerPose defaults.
    /// </summary>
    private static readonly PlayerPose Stand = new();
    private static readonly PlayerPose Crouch = new PlayerPose { Lift = -0.16f, Lean = 12f }.Legs(-45f, 80f);
    private static readonly PlayerPose Stance = new PlayerPose { Lift = -0.14f, Lean = 18f }.Legs(-40f, 70f).Arms(-30f, 45f, -30f);
    /// <summary>
    /// Half of a running cycle, with right and left limbs opposed. The other half comes from
    /// Mirrored, so a change here alters both steps alike.
    /// </summary>
    private static readonly PlayerPose Stride = new PlayerPose { Lean = 14f, Lift = -0.03f, ArmRx = 35f, ElbowR = -70f, ArmLx = -45f, ElbowL = -80f, ThighR = -50f, ShinR = 30f, ThighL = 25f, ShinL = 75f, Twist = 8f };
    private static readonly PlayerPose Passing = new PlayerPose { Lean = 12f, Lift = 0.03f, ElbowR = -75f, ElbowL = -75f, ThighR = -15f, ShinR = 70f, ThighL = -5f, ShinL = 10f };
    private static readonly PlayerPose Overhead = new PlayerPose().Arms(-175f, 12f, -5f);
    /// <summary>
    /// Ball position at the chest. LiftUpBall and Receive end on it, and Pass, Throw, the jump
    /// shots and the standing dunks start from it, so the ball does not jump between such clips.
    /// </summary>
    private static readonly Vector3 ChestBall = new(0.1f, 1.3f, 0.3f);
    /// <summary>
    /// Ball position at the release key of all the dunks. Later keys are offsets from it: the hang
    /// puts the ball at height 3.40 - 0.6 = 2.8, the standing dunk at 3.40 - 0.8 = 2.6.
    /// </summary>
    private static readonly Vector3 DunkRelease = new(0f, 3.40f, 0.25f);

    /// <summary>Length, loop flag and the names of the clip of every state, for reading without building.</summary>
    public static IEnumerable<AnimationClip> All(float hipsHeight)
    {
        // None is skipped because Of throws for it. The iterator is lazy, so a state with no arm
        // in Of throws when the caller's loop reaches it, not when All is called.
        foreach (var state in Enum.GetValues<PlayerAnimationState>())
            if (state != PlayerAnimationState.None) yield return Of(state, hipsHeight);
    }

    /// <summary>
    /// Chooses the keys for one state and names the clip after it; h, the hips height, is only
    /// passed along. Looping clips repeat their first pose at 1 so the wrap shows no jump. Times
    /// are fractions: the double clutch releases at 0.55 of 1.5 s, which is 0.825 s in.
    /// Shoot_Fadeway keeps its Back offset in the last key, so the body ends where it drifted to,
    /// and Shoot_Fake ends still aiming. None, or a state without an arm, throws
    /// ArgumentOutOfRangeException, so a new enum value needs an arm here.
    /// </summary>
    public static AnimationClip Of(PlayerAnimationState state, float h) => state switch
    {
        PlayerAnimationState.Idle => Loop(state, 2f, h, (0f, Stand), (0.5f, Stand with { Lift = -0.01f, ChestLean = -2f, ArmRz = 10f, ArmLz = 10f }), (1f, Stand)),
        PlayerAnimationState.Run => Loop(state, 0.66f, h, Stride, Passing, [new(0f, StepSound), new(0.5f, StepSound)]),
        PlayerAnimationState.Jump => Jump(state, 1f, h, 0.2f, 0.8f, null),
        PlayerAnimationState.Jump_Rebound => Jump(state, 1.1f, h, 0.15f, 0.8f, 0.3f),
        PlayerAnimationState.Steal => Hold(state, 0.8f, h, [new(0.4f, EnableSteal)],
            (0f, Stance), (0.25f, Stance with { ArmRx = -20f, ArmRz = 70f, ElbowR = -20f, Twist = -15f }),
            (0.4f, Stance with { Lean = 30f, ArmRx = -75f, ArmRz = -10f, ElbowR = -5f, Twist = 20f, Lift = -0.2f }),
            (0.7f, Stance), (1f, Stance)),
        PlayerAnimationState.Dribble_RunCheck => Dribble(state, 0.8f, h, Stance with { ArmLx = -60f, ArmLz = 40f, ElbowL = -60f, Twist = -20f }, new Vector3(0.35f, 0f, 0.15f)),
        PlayerAnimationState.Dribble_Run => DribbleRun(h),
        PlayerAnimationState.Dribble_Idle => Dribble(state, 0.8f, h, Stance with { Lift = -0.08f, ArmLz = 25f, ArmLx = -15f }, new Vector3(0.3f, 0f, 0.3f)),
        PlayerAnimationState.Dribble_Damaged => Hold(state, 1f, h, [],
            (0f, Stance), (0.2f, Stand with { Lean = -18f, Back = -0.15f, ArmRz = 60f, ArmLz = 55f, ArmRx = -40f, HeadTilt = -15f }),
            (0.5f, Crouch with { Back = -0.25f, ArmRz = 30f, ArmLz = 40f }), (1f, Stand)),
        PlayerAnimationState.LiftUpBall => Hold(state, 0.9f, h, [],
            (0f, Stand), (0.3f, Low), (0.6f, Low), (1f, ChestHold with { Ball = ChestBall })),
        PlayerAnimationState.Receive => Hold(state, 0.6f, h, [], (0f, Stand), (0.4f, Catch), (1f, ChestHold with { Ball = ChestBall })),
        PlayerAnimationState.Marking => Loop(state, 1f, h, (0f, Stance), (0.5f, Stance with { Lift = -0.17f, Side = 4f, ArmRz = 55f, ArmLz = 40f }), (1f, Stance)),
        PlayerAnimationState.Marking_Sway => Loop(state, 1.2f, h, (0f, Stance with { Side = 8f }), (0.5f, Stance with { Side = -8f }), (1f, Stance with { Side = 8f })),
        PlayerAnimationState.Pass => Hold(state, 0.6f, h, [new(0.4f, EnablePass)],
            (0f, ChestHold with { Ball = ChestBall }), (0.2f, ChestHold with { Ball = new(0f, 1.3f, 0.25f), Lean = -5f }),
            (0.4f, Stand.Arms(-90f, 5f, 0f) with { Lean = 15f, Ball = new(0f, 1.3f, 0.45f) }), (1f, Stand)),
        PlayerAnimationState.Throw => Hold(state, 0.9f, h, [new(0.45f, EnablePass)],
            (0f, ChestHold with { Ball = ChestBall }), (0.25f, Overhead with { Lean = -12f, ElbowR = -90f, ElbowL = -90f, Ball = new(0f, 2.2f, -0.15f) }),
            (0.45f, Overhead with { Lean = 10f, Ball = new(0f, 2.3f, 0.2f) }), (0.7f, Stand.Arms(-100f, 8f, 0f)), (1f, Stand)),
        PlayerAnimationState.Shoot => JumpShot(state, 1.2f, h, 0.45f, 0.3f, new(0.05f, 2.45f, 0.2f)),
        PlayerAnimationState.Shoot_Fake => Hold(state, 0.5f, h, [],
            (0f, ChestHold with { Ball = ChestBall }), (0.6f, Aim with { Lift = -0.02f, Ball = new(0.05f, 1.9f, 0.25f) }), (1f, Aim with { Ball = new(0.05f, 1.9f, 0.25f) })),
        PlayerAnimationState.Shoot_DoubleClutch => Hold(state, 1.5f, h, [new(0.3f, DoubleClutchSound), new(0.55f, EnableShoot)],
            (0f, Crouch with { Ball = ChestBall }), (0.15f, Aim with { Lift = 0.25f, Ball = new(0.05f, 2.3f, 0.25f) }),
            (0.3f, (ChestHold with { Lift = 0.4f, Twist = -25f, Ball = new(0.3f, 1.7f, 0.2f) }).Legs(-40f, 60f)),
            (0.55f, Release with { Lift = 0.35f, Ball = new(0.1f, 2.6f, 0.3f) }), (0.8f, Release with { Lift = 0f }), (1f, Stand)),
        PlayerAnimationState.Shoot_Fadeway => Hold(state, 1.4f, h, [new(0.45f, EnableShoot)],
            (0f, Crouch with { Ball = ChestBall }), (0.2f, Aim with { Lift = 0.1f, Ball = new(0.05f, 2.1f, 0.2f) }),
            (0.45f, (Release with { Lift = 0.3f, Back = -0.3f, Lean = -18f, Ball = new(0.05f, 2.5f, 0f) }).Legs(-30f, 40f)),
            (0.75f, Release with { Back = -0.45f, Lean = -8f }), (1f, Stand with { Back = -0.45f })),
        PlayerAnimationState.Shoot_Hook => Hold(state, 1.2f, h, [new(0.45f, EnableShoot)],
            (0f, ChestHold with { Ball = ChestBall, Twist = -30f }), (0.2f, Stand with { Twist = -60f, ArmRx = -20f, ArmRz = 80f, ElbowR = -10f, ArmLx = -70f, ArmLz = 30f, Ball = new(0.7f, 1.6f, 0f), ThighL = -70f, ShinL = 80f }),
            (0.45f, Stand with { Lift = 0.3f, Twist = -50f, ArmRx = -10f, ArmRz = 165f, ElbowR = 0f, ArmLx = -70f, ArmLz = 40f, Ball = new(0.45f, 2.75f, 0.1f), ThighL = -80f, ShinL = 90f }),
            (0.7f, Stand with { Twist = -20f, ArmRz = 120f }), (1f, Stand)),
        PlayerAnimationState.Shoot_ForwardDunk => HangDunk(state, h, twoHands: false),
        PlayerAnimationState.Shoot_ForwardDunkLong => HangDunk(state, h, twoHands: false),
        PlayerAnimationState.Shoot_CenterTwoHandDunk => HangDunk(state, h, twoHands: true),
        PlayerAnimationState.Shoot_CenterDunkLong => HangDunk(state, h, twoHands: true),
        PlayerAnimationState.Shoot_CenterOneHandDunk => StandDunk(state, h, twoHands: false),
        PlayerAnimationState.Shoot_NewDunk1 => StandDunk(state, h, twoHands: true),
        PlayerAnimationState.Shoot_NewDunk2 => StandDunk(state, h, twoHands: false),
        PlayerAnimationState.ReultWin_Center or PlayerAnimationState.ReultWin_Forward or PlayerAnimationState.ReultWin_Guard => Win(state, h),
        PlayerAnimationState.ReultLost_Center or PlayerAnimationState.ReultLost_Forward or PlayerAnimationState.ReultLost_Guard => Lost(state, h),
        PlayerAnimationState.Fever_Shoot => JumpShot(state, 1f, h, 0.4f, 0.25f, new(0.05f, 2.4f, 0.2f)),
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
    };

    /// <summary>The overlay layer's catching arms.</summary>
    public static AnimationClip ReceiveOverlay(float h) =>
        Clip(Layer1Receive, 0.5f, false, h, [], [(0f, Stand), (0.4f, Catch), (1f, ChestHold)]);

    /// <summary>
    /// A deep bend with the ball at height 0.3. LiftUpBall uses it at both 0.3 and 0.6, which keeps
    /// the hands down for that stretch. Like the poses below it is a property, worked out from
    /// Stand on each read, so it does not depend on the order of the static fields.
    /// </summary>
    private static PlayerPose Low => Stand with { Lift = -0.35f, Lean = 55f, ArmRx = -35f, ArmLx = -35f, ArmRz = 12f, ArmLz = 12f, ElbowR = 0f, ElbowL = 0f, ThighR = -70f, ShinR = 95f, ThighL = -60f, ShinL = 85f, Ball = new(0f, 0.3f, 0.5f) };
    /// <summary>
    /// Arms of a held ball, without a ball position. Callers that place the ball add it themselves;
    /// ReceiveOverlay uses the pose bare.
    /// </summary>
    private static PlayerPose ChestHold => Stand.Arms(-45f, 15f, -95f);
    private static PlayerPose Catch => Stand.Arms(-80f, 12f, -25f) with { Lean = 8f };
    private static PlayerPose Aim => Stand with { ArmRx = -150f, ArmRz = 10f, ElbowR = -70f, ArmLx = -140f, ArmLz = 20f, ElbowL = -60f };
    /// <summary>
    /// Differs from Aim mainly in the right elbow, which goes from -70 to -5. Moving from Aim to
    /// this pose between two keys is what makes the push of the shot.
    /// </summary>
    private static PlayerPose Release => Stand with { ArmRx = -165f, ArmRz = 5f, ElbowR = -5f, ArmLx = -140f, ArmLz = 25f, ElbowL = -40f };

    /// <summary>
    /// Places the wind-up in proportion to the release, so the same keys serve shots of different
    /// speed. With release 0.45 the crouch falls at 0.1575, the aim at 0.315 and the follow-through
    /// at 0.65. That last one must stay before the landing key at 0.8, so release has to be below
    /// 0.6. For a lift of 0.3 the body is at 0.18 while aiming, 0.3 at the release and 0.15 in the
    /// follow-through.
    /// </summary>
    private static AnimationClip JumpShot(PlayerAnimationState state, float length, float h, float release, float lift, Vector3 ball) =>
        Hold(state, length, h, [new(release, EnableShoot)],
            (0f, ChestHold with { Ball = ChestBall }), (release * 0.35f, Crouch with { ArmRx = -60f, ArmLx = -60f, ElbowR = -100f, ElbowL = -100f, Ball = new(0.1f, 1.2f, 0.3f) }),
            (release * 0.7f, (Aim with { Lift = lift * 0.6f, Ball = new(0.08f, 2.05f, 0.22f) }).Legs(-10f, 20f)),
            (release, (Release with { Lift = lift, Ball = ball }).Legs(-8f, 25f)),
            (release + 0.2f, Release with { Lift = lift * 0.5f, Ball = ball + new Vector3(0f, 0.1f, 0.1f) }),
            (0.8f, Crouch with { Lift = -0.08f }), (1f, Stand));

    /// <summary>
    /// start and end are the fractions of take-off and landing. The airborne pose is keyed from
    /// start + 0.15 to end - 0.15, so the two must lie more than 0.3 apart or the keys fall out of
    /// order; 0.2 and 0.8 give 0.35, 0.5 and 0.65.
    /// </summary>
    private static AnimationClip Jump(PlayerAnimationState state, float length, float h, float start, float end, float? rebound)
    {
        var events = new List<AnimationEvent> { new(start, JumpStart), new(end, JumpEnd) };
        // A null rebound time means a plain jump, which gets no rebound event.
        if (rebound is { } r) events.Add(new(r, EnableRebound));
        float mid = (start + end) / 2f;
        // Nine samples of half a sine wave, evenly spaced from start to end: about 0 at both ends
        // and 0.04 in the middle. For 0.2 to 0.8 the step is 0.075, so the fifth sample falls at
        // 0.5. end - start is a divisor and must not be zero.
        var curve = new FloatCurve(JumpHeight, Enumerable.Range(0, 9)
            .Select(i => start + (end - start) * i / 8f)
            .Select(t => (t, 0.04f * MathF.Sin(MathF.PI * (t - start) / (end - start)))).ToArray());
        // Keyed three times in a row, so the body keeps this shape in mid-air.
        var air = Overhead with { Lift = 0.25f, ThighR = -25f, ShinR = 50f, ThighL = -15f, ShinL = 40f };
        return Clip(state.ToString(), length, false, h, events,
            [(0f, Stand), (start * 0.75f, Crouch.Arms(20f, 10f, -20f)), (start, Stand.Arms(-120f, 12f, -10f) with { Lift = 0.05f }),
             (start + 0.15f, air), (mid, air), (end - 0.15f, air), (end, Crouch with { Lift = -0.05f }), (1f, Stand)],
            [curve]);
    }

    /// <summary>
    /// One bounce per loop. pose supplies the legs, trunk and left arm, while both keys overwrite
    /// the right arm to follow the ball. Only X and Z of at count, because each key sets its own Y.
    /// </summary>
    private static AnimationClip Dribble(PlayerAnimationState state, float length, float h, PlayerPose pose, Vector3 at)
    {
        // Hand high as the ball comes up, pushing down as it drops: floor contact at 0.5.
        var up = pose with { ArmRx = -35f, ArmRz = 25f, ElbowR = -60f, Ball = at with { Y = 0.9f } };
        // Lift is taken relative to the pose, so the body dips by 0.02 on the bounce whatever
        // height it starts from.
        var down = pose with { ArmRx = -25f, ArmRz = 20f, ElbowR = -10f, Lift = pose.Lift - 0.02f, Ball = at with { Y = 0.12f } };
        return Clip(state.ToString(), length, true, h, [new(0.5f, DribbleSound)], [(0f, up), (0.5f, down), (1f, up)]);
    }

    /// <summary>
    /// Fits one bounce to a full cycle of two steps: the ball's height runs 0.9, 0.5, 0.12, 0.5 and
    /// back to 0.9 while the legs go through both halves.
    /// </summary>
    private static AnimationClip DribbleRun(float h)
    {
        var at = new Vector3(0.25f, 0f, 0.45f);
        var a = Stride with { ArmRx = -40f, ArmRz = 20f, ElbowR = -60f, Ball = at with { Y = 0.9f } };
        var b = Passing with { ArmRx = -30f, ArmRz = 18f, ElbowR = -20f, Ball = at with { Y = 0.5f } };
        // The right arm and the ball are set after Mirrored, so the legs change sides while the
        // dribble stays with the right hand.
        var c = Stride.Mirrored() with { ArmRx = -30f, ArmRz = 18f, ElbowR = -10f, Ball = at with { Y = 0.12f } };
        var d = Passing.Mirrored() with { ArmRx = -35f, ArmRz = 20f, ElbowR = -40f, Ball = at with { Y = 0.5f } };
        return Clip(nameof(PlayerAnimationState.Dribble_Run), 0.6f, true, h, [new(0.5f, DribbleSound)], [(0f, a), (0.25f, b), (0.5f, c), (0.75f, d), (1f, a)]);
    }

    /// <summary>A dunk that hangs on the ring: release at 0.3 of 2.8 s, hang, drop at 0.9.</summary>
    private static AnimationClip HangDunk(PlayerAnimationState state, float h, bool twoHands)
    {
        // In a one-handed dunk the left arm stays lower and bent at the release; with two hands it
        // matches the right.
        var reach = (Overhead with { Lift = 1.1f, ArmRx = -172f, ElbowR = 0f, ArmLx = twoHands ? -172f : -60f, ElbowL = twoHands ? 0f : -40f, Ball = DunkRelease }).Legs(-30f, 50f);
        // Sets the left arm again, so both arms are up during the hang even after a one-handed
        // dunk. The keys below swing the thighs in opposite directions to keep the body moving.
        var hang = (reach with { Lift = 1.02f, Lean = -5f, ArmLx = -172f, ElbowL = -5f, Ball = DunkRelease - new Vector3(0f, 0.6f, 0f) }).Legs(5f, 15f);
        // The release comes at 0.3 × 2.8 = 0.84 s and 0.95 of the clip at 2.66 s. That leaves 1.82
        // s for a hang of 1.7 s, so a shorter clip or a later release has only 0.12 s to spare.
        return Clip(state.ToString(), 2.8f, false, h, [new(0.3f, EnableShoot)],
            [(0f, Crouch with { Ball = ChestBall }), (0.1f, (Crouch with { Lift = -0.22f, Ball = ChestBall }).Arms(30f, 10f, -20f)),
             (0.16f, (Aim with { Lift = 0.5f, Ball = new(0f, 2.6f, 0.35f) }).Legs(-60f, 70f)), (0.3f, reach),
             (0.45f, hang with { ThighR = -20f, ThighL = 15f }), (0.6f, hang with { ThighR = 15f, ThighL = -15f }), (0.85f, hang),
             (0.9f, (Crouch with { Lift = -0.1f }).Arms(-40f, 30f, -20f)), (1f, Stand)]);
    }

    /// <summary>A dunk from a standing take-off, back on the floor without hanging.</summary>
    private static AnimationClip StandDunk(PlayerAnimationState state, float h, bool twoHands)
    {
        var reach = (Overhead with { Lift = 1.1f, ArmRx = -175f, ElbowR = 0f, ArmLx = twoHands ? -175f : -90f, ElbowL = twoHands ? 0f : -30f, Ball = DunkRelease }).Legs(-35f, 60f);
        // The release comes at 0.45 × 1.8 = 0.81 s and the landing crouch at 0.78, about 1.4 s.
        // Lift falls from 1.1 to 0.5 by 0.6, which brings the body straight down.
        return Clip(state.ToString(), 1.8f, false, h, [new(0.45f, EnableShoot)],
            [(0f, ChestHold with { Ball = ChestBall }), (0.2f, (Crouch with { Lift = -0.24f, Ball = new(0.1f, 1.1f, 0.35f) }).Arms(25f, 10f, -30f)),
             (0.32f, (Aim with { Lift = 0.6f, Ball = new(0f, 2.7f, 0.3f) }).Legs(-40f, 50f)), (0.45f, reach),
             (0.6f, reach with { Lift = 0.5f, Ball = DunkRelease - new Vector3(0f, 0.8f, 0f) }), (0.78f, Crouch with { Lift = -0.12f }), (1f, Stand)]);
    }

    /// <summary>
    /// The three winning states share these keys and differ only in clip name. The loop holds two
    /// hops, at 0.25 and 0.75, and only the first bends the legs, so they do not look alike.
    /// </summary>
    private static AnimationClip Win(PlayerAnimationState state, float h)
    {
        var up = Overhead with { ArmRz = 35f, ArmLz = 35f, HeadTilt = -15f };
        return Loop(state, 2f, h, (0f, up), (0.25f, (up with { Lift = 0.12f, ElbowR = -60f, ElbowL = -60f }).Legs(-10f, 15f)), (0.5f, up), (0.75f, up with { Lift = 0.12f, ElbowR = -60f, ElbowL = -60f }), (1f, up));
    }

    private static AnimationClip Lost(PlayerAnimationState state, float h)
    {
        var slump = (Stand with { Lift = -0.1f, Lean = 35f, HeadTilt = 30f, ArmRx = -50f, ArmLx = -50f, ElbowR = -10f, ElbowL = -10f, ArmRz = 10f, ArmLz = 10f }).Legs(-30f, 40f);
        // The slump sinks slightly at the middle, Lean 35 to 38, and returns to the first key for
        // a smooth wrap.
        return Loop(state, 2f, h, (0f, slump), (0.5f, slump with { Lean = 38f, Lift = -0.12f }), (1f, slump));
    }

    // ---- assembly ----

    private static AnimationClip Loop(PlayerAnimationState state, float length, float h, params (float, PlayerPose)[] keys) =>
        Clip(state.ToString(), length, true, h, [], keys);

    /// <summary>A stride: a pose, a passing pose, then both mirrored.</summary>
    private static AnimationClip Loop(PlayerAnimationState state, float length, float h, PlayerPose stride, PlayerPose passing, AnimationEvent[] events) =>
        Clip(state.ToString(), length, true, h, events, [(0f, stride), (0.25f, passing), (0.5f, stride.Mirrored()), (0.75f, passing.Mirrored()), (1f, stride)]);

    /// <summary>
    /// A clip that plays once. Callers give the keys in rising time, from 0 to 1.
    /// </summary>
    private static AnimationClip Hold(PlayerAnimationState state, float length, float h, AnimationEvent[] events, params (float, PlayerPose)[] keys) =>
        Clip(state.ToString(), length, false, h, events, keys);

    /// <summary>
    /// The one place where a clip is constructed. The name is a plain string because the overlay's
    /// name is not an enum value. As h shapes the tracks, a clip fits one hips height, and a body
    /// of another height needs its own.
    /// </summary>
    private static AnimationClip Clip(string name, float length, bool loop, float h, IEnumerable<AnimationEvent> events,
        (float, PlayerPose)[] keys, IEnumerable<FloatCurve>? curves = null) =>
        new(name, length, loop, PlayerPose.Tracks(keys, h), events, curves);
}
