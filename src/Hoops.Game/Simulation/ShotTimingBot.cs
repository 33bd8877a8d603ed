using Hoops.Engine.Audio;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.Rendering;
using Hoops.Game.AI;
using Hoops.Game.Match;
using Hoops.Game.Scenes;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Simulation;

/// <summary>How the bot picks its moment to let go of D.</summary>
public enum ReleaseAim
{
    /// <summary>At the centre of the band the meter draws, seen a reaction time late, with a human's spread.</summary>
    BandCentre,
    /// <summary>At a moment drawn evenly over the meter's whole bar.</summary>
    Anywhere,
}

/// <summary>One open jump shot by the bot: where from, what the meter said, and what came of it.</summary>
public readonly record struct BotShot(int Ring, PlayerPosition Position, bool Timed, bool Made, string? Verdict, string? Spoiler);

/// <summary>
/// A headless player of open jump shots: a fresh match per shot, the user's player alone with the
/// ball in one ring of zones, every other player far off and still. It holds D through the same
/// keyboard input as a player and lets go by what the shot meter shows, as a person would.
/// </summary>
public static class ShotTimingBot
{
    public const float FrameSeconds = 1f / 60f;
    /// <summary>A person sees the meter this late.</summary>
    public const float ReactionSeconds = 0.1f;
    /// <summary>The spread of a person's release around his aim.</summary>
    public const float HumanSigmaSeconds = 0.035f;
    /// <summary>The rings of zones by the distance limits of the accuracy rule; ring 5 is beyond them.</summary>
    public const int RingCount = 6;
    public const float RingMargin = 0.05f;
    /// <summary>Directions within this many degrees of the court's long axis, so the shooter stands well in front of the end line.</summary>
    public const float MaxAngleDegrees = 75f;
    public const float FlightSeconds = 4f;
    private const float SettleSeconds = 3f;
    private const int GatherFrames = 12;
    private static readonly PlayerPosition[] Positions = [PlayerPosition.GUARD, PlayerPosition.FORWARD, PlayerPosition.CENTER];

    /// <summary>Shot <paramref name="index"/> of a series: its ring, shooter and spot follow from the seed and the index.</summary>
    public static BotShot Shoot(ulong seed, int index, int ring, ReleaseAim aim)
    {
        var random = new SeededRandom(seed * 1_000_003UL + (ulong)index);
        var position = Positions[index % Positions.Length];
        using var match = HeadlessMatch.Load(seed + (ulong)index);
        RenderWorld.Of(match.Runtime).Watched = false;
        AudioSystem.Of(match.Runtime).Backend = new SilentAudioBackend { RendersToTime = false };
        match.Start();
        match.Run(SettleSeconds);
        var m = match.Manager;
        var team = m.south!;
        var shooter = team.player.First(p => p.playerPosition == position);
        Isolate(match, shooter, ring, random);

        string? verdict = null, spoiler = null;
        bool made = false;
        m.ShotVerdict += v => verdict = v;
        m.ShotSpoiled += s => spoiler = s;
        m.Scored += b => made |= b.Scorer == team.team;

        var input = InputState.Of(match.Runtime);
        var rt = match.Runtime;
        // He takes the ball into his dribble before the press, as a player would see him do.
        for (int i = 0; i < GatherFrames; i++) rt.Tick(FrameSeconds);
        float noise = HumanSigmaSeconds * Gaussian(random);
        float uniform = random.Range(0f, 1f);
        var seen = new Queue<(float At, UserShotWindow Window)>();
        UserShotWindow? known = null;
        AIStateShoot? shot = null;
        float pressedAt = rt.Clock.RealTimeSinceStartup;
        bool holding = true, timed = false;
        input.Next.SetKey(Key.D, true);
        for (float t = 0f; t < FlightSeconds; t += FrameSeconds)
        {
            rt.Tick(FrameSeconds);
            float now = rt.Clock.RealTimeSinceStartup;
            shot ??= shooter.aiSystem?.currentState as AIStateShoot;
            if (holding)
            {
                if (shot?.UserTimingWindow() is { } w)
                {
                    timed = true;
                    seen.Enqueue((now, w));
                }
                while (seen.Count > 0 && seen.Peek().At <= now - ReactionSeconds) known = seen.Dequeue().Window;
                if (known is { } k && now - pressedAt >= Aim(k, aim, noise, uniform))
                {
                    holding = false;
                    input.Next.SetKey(Key.D, false);
                }
                else if (shot != null && !timed && shot.isSpecail) break;
            }
            if (made) break;
        }
        input.Next.SetKey(Key.D, false);
        return new BotShot(ring, position, timed, made, verdict, spoiler);
    }

    private static float Aim(UserShotWindow w, ReleaseAim aim, float noise, float uniform) => aim switch
    {
        ReleaseAim.BandCentre => (w.SureFrom + w.SureTo) / 2f + noise,
        _ => AIStateShoot.FakeTapSeconds + uniform * (w.Release + Match.Hud.ShotTimingMeter.LateRoom - AIStateShoot.FakeTapSeconds),
    };

    /// <summary>The shooter with the ball at a spot of the ring, under user control; the others still, in the far half.</summary>
    private static void Isolate(HeadlessMatch match, _PlayerInfo shooter, int ring, SeededRandom random)
    {
        float inner = ring == 0 ? 0.6f : ShootScope.RingLimits[ring - 1] + RingMargin;
        float outer = ring < ShootScope.RingLimits.Length ? ShootScope.RingLimits[ring] - RingMargin : ShootScope.RingLimits[^1] + 1.5f;
        float d = random.Range(inner, outer);
        float degrees = random.Range(-MaxAngleDegrees, MaxAngleDegrees);
        ShotSpot.Isolate(match.Manager, shooter, ShotSpot.InFrontOf(shooter, d, degrees));
    }

    private static float Gaussian(SeededRandom random)
    {
        float u = MathF.Max(1e-7f, random.Value), v = random.Value;
        return MathF.Sqrt(-2f * MathF.Log(u)) * MathF.Cos(2f * MathF.PI * v);
    }
}
