using System.Globalization;
using System.Numerics;
using Hoops.Engine.Audio;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;
using Hoops.Engine.Rendering;
using Hoops.Game.AI;
using Hoops.Game.Scenes;
using static Hoops.Game.Scenes.CourtValues;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Simulation;

/// <summary>Where a sweep's ball is aimed at the hoop.</summary>
public enum StuckTarget { Rim, Gap, BoardTop, BoardEdge }

/// <summary>Whose ball the sweep throws: the match's, or the shooting contest's.</summary>
public enum StuckCourt { Match, Derby }

/// <summary>
/// Balls aimed at the places one can come to rest off the floor: the rim, the gap between rim
/// and board, the board's top and its side edges, at the match's hoop and at the shooting
/// contest's; half dropped there loose, half shot there from the court. Each ball is watched until it is back on the floor (or 8 s), and the longest it
/// lay still up off the floor is kept.
/// </summary>
public static class StuckBallSweep
{
    public const float StillSpeed = 0.3f;
    /// <summary>Above this the ball is off the floor (it rests on it at 0.12).</summary>
    public const float OffFloorHeight = 0.5f;
    public const float WatchSeconds = 8f;
    public const float RestLimitSeconds = 1f;
    public const int BallsPerMatch = 10;
    private const float BallRadius = 0.12f;

    public readonly record struct Throw(StuckCourt Court, StuckTarget Target, bool Shot, float LongestRest);

    /// <summary><paramref name="count"/> balls, the first half at the match's north hoop, the rest at the contest's hoop.</summary>
    public static List<Throw> Run(ulong seed, int count, int jobs)
    {
        int matches = (count + BallsPerMatch - 1) / BallsPerMatch, next = -1;
        var throws = new Throw[count];
        void Work()
        {
            for (int m = Interlocked.Increment(ref next); m < matches; m = Interlocked.Increment(ref next))
            {
                int from = m * BallsPerMatch, to = Math.Min(count, (m + 1) * BallsPerMatch);
                if (m < matches / 2) PlayMatch(seed + (ulong)m, from, to, throws);
                else PlayDerby(seed + (ulong)m, from, to, throws);
            }
        }
        var workers = new Thread[Math.Clamp(Math.Min(jobs, Environment.ProcessorCount), 1, Math.Max(1, matches)) - 1];
        for (int t = 0; t < workers.Length; t++) (workers[t] = new Thread(Work) { IsBackground = true }).Start();
        Work();
        foreach (var w in workers) w.Join();
        return throws.ToList();
    }

    public static string Report(IReadOnlyList<Throw> throws)
    {
        var lines = new System.Text.StringBuilder();
        foreach (var court in Enum.GetValues<StuckCourt>())
            foreach (var target in Enum.GetValues<StuckTarget>())
                foreach (bool shot in new[] { false, true })
                {
                    var t = throws.Where(x => x.Court == court && x.Target == target && x.Shot == shot).ToList();
                    if (t.Count == 0) continue;
                    lines.Append(CultureInfo.InvariantCulture,
                        $"STUCK {court} {target} {(shot ? "shot" : "drop")}: balls={t.Count} resting>1s={t.Count(x => x.LongestRest > RestLimitSeconds)} longest={t.Max(x => x.LongestRest):0.00}s\n");
                }
        lines.Append(CultureInfo.InvariantCulture,
            $"STUCK total: balls={throws.Count} resting>1s={throws.Count(x => x.LongestRest > RestLimitSeconds)} longest={throws.Max(x => x.LongestRest):0.00}s\n");
        return lines.ToString();
    }

    private static void PlayMatch(ulong seed, int from, int to, Throw[] throws)
    {
        using var match = HeadlessMatch.Load(seed);
        RenderWorld.Of(match.Runtime).Watched = false;
        AudioSystem.Of(match.Runtime).Backend = new SilentAudioBackend { RendersToTime = false };
        match.Start();
        match.Run(3f);
        var m = match.Manager;
        // Nobody plays: every player stands still along a side line, far from the north hoop.
        int n = 0;
        foreach (var p in m.player)
        {
            p.aiSystem?.GameObject.SetActive(false);
            var at = new Vector3(7f, 0f, -10f + 2f * n++);
            p.movingControl?.Stop();
            p.movingControl?.navAgent?.Warp(at);
            p.Transform.Position = at;
        }
        var random = new SeededRandom(seed * 7919UL + 1);
        var ring = m.northGoal!.Transform.Position;
        var ball = m.ball!;
        for (int i = from; i < to; i++)
        {
            var (target, shot) = Kind(i);
            m.playState = PlayState.PLAY;
            ball.Transform.SetParent(null);
            ball.IsKinematic = false;
            ball.UseGravity = true;
            ball.state = shot ? BallState.SHOOTING_BALL : BallState.FREE;
            throws[i] = new Throw(StuckCourt.Match, target, shot, ThrowOne(match.Runtime, ball.rigid!, ring, random, target, shot));
        }
    }

    private static void PlayDerby(ulong seed, int from, int to, Throw[] throws)
    {
        using var derby = HeadlessDerby.Load(seed);
        RenderWorld.Of(derby.Runtime).Watched = false;
        AudioSystem.Of(derby.Runtime).Backend = new SilentAudioBackend { RendersToTime = false };
        derby.Start();
        var rt = derby.Runtime;
        var template = derby.Shooter.ballTemplate!;
        var ring = derby.Logic.goal!.Transform.Position;
        var random = new SeededRandom(seed * 7919UL + 2);
        for (int i = from; i < to; i++)
        {
            var (target, shot) = Kind(i);
            // A ball of nobody's: the contest's rules leave it alone, its own push does not.
            var obj = rt.Instantiate(template, ring, Quaternion.Identity);
            var body = obj.Get<RigidBody>()!;
            body.IsKinematic = false;
            body.UseGravity = true;
            throws[i] = new Throw(StuckCourt.Derby, target, shot, ThrowOne(rt, body, ring, random, target, shot));
            rt.DestroyImmediate(obj);
        }
    }

    private static (StuckTarget, bool Shot) Kind(int i) => ((StuckTarget)(i % 4), i / 4 % 2 == 1);

    /// <summary>Throws the ball at the target and answers the longest it then lay still up off the floor.</summary>
    private static float ThrowOne(Runtime rt, RigidBody ball, Vector3 ring, SeededRandom random, StuckTarget target, bool shot)
    {
        var aim = Aim(target, random, ring);
        float g = PhysicsWorld.Of(rt).Gravity.Y, side = MathF.Sign(ring.Z);
        Vector3 from, velocity;
        if (shot)
        {
            float d = random.Range(2f, 7f), angle = random.Range(-1.2f, 1.2f);
            from = new Vector3(d * MathF.Sin(angle), 2.2f, ring.Z - side * d * MathF.Cos(angle));
            float t = random.Range(0.8f, 1.3f);
            velocity = (aim - from) / t - new Vector3(0f, 0.5f * g * t, 0f);
        }
        else
        {
            from = aim + new Vector3(0f, random.Range(0.15f, 0.6f), 0f);
            velocity = new Vector3(random.Range(-1f, 1f), 0f, random.Range(-1f, 1f));
        }
        ball.Transform.Position = from;
        ball.Velocity = velocity;

        float still = 0f, longest = 0f;
        var last = from;
        for (float t = 0f; t < WatchSeconds; t += HeadlessMatch.FrameSeconds)
        {
            rt.Tick(HeadlessMatch.FrameSeconds);
            var at = ball.Transform.Position;
            float moved = Vector3.Distance(at, last) / HeadlessMatch.FrameSeconds;
            last = at;
            if (ball.IsKinematic) break;
            if (at.Y > OffFloorHeight && MathF.Min(ball.Speed, moved) < StillSpeed)
            {
                still += HeadlessMatch.FrameSeconds;
                longest = MathF.Max(longest, still);
            }
            else still = 0f;
            if (at.Y <= OffFloorHeight && t > 0.5f) break;
        }
        return longest;
    }

    /// <summary>A point on the ring, in the gap behind it, on the board's top or at a side edge, the ball's centre where it would lie.</summary>
    private static Vector3 Aim(StuckTarget target, SeededRandom random, Vector3 ring)
    {
        var north = AimAtNorth(target, random, MathF.Abs(ring.Z));
        return new Vector3(ring.X + north.X, north.Y, MathF.Sign(ring.Z) * north.Z);
    }

    private static Vector3 AimAtNorth(StuckTarget target, SeededRandom random, float hoopZ)
    {
        float boardFront = hoopZ + BoardBehindRing - BoardSize.Z / 2f;
        float boardTop = HoopHeight + BoardCentreAboveRing + BoardSize.Y / 2f;
        switch (target)
        {
            case StuckTarget.Rim:
                float a = random.Range(0f, 2f * MathF.PI);
                return new Vector3(RingRadius * MathF.Cos(a), HoopHeight + BallRadius * random.Range(0.3f, 1f), hoopZ + RingRadius * MathF.Sin(a));
            case StuckTarget.Gap:
                return new Vector3(random.Range(-0.35f, 0.35f), HoopHeight + random.Range(0f, 0.2f), (hoopZ + RingRadius + boardFront) / 2f);
            case StuckTarget.BoardTop:
                return new Vector3(random.Range(-BoardSize.X / 2f, BoardSize.X / 2f), boardTop + BallRadius, hoopZ + BoardBehindRing + random.Range(-0.08f, 0.08f));
            default:
                float side = random.Range(0f, 1f) < 0.5f ? -1f : 1f;
                return new Vector3(side * (BoardSize.X / 2f + random.Range(-0.05f, 0.12f)), random.Range(HoopHeight, boardTop + 0.1f), boardFront - random.Range(0f, 0.15f));
        }
    }
}
