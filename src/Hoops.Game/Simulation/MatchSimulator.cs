using Hoops.Engine.Audio;
using Hoops.Engine.Rendering;
using Hoops.Game.AI;
using Hoops.Game.Match;
using Hoops.Game.Scenes;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Simulation;

/// <summary>One simulated match: its seed, the score, how long it took in game time, what went on, and a failure if the watch saw one.</summary>
public sealed record MatchOutcome(ulong Seed, int South, int North, float GameSeconds, bool Ended, MatchTally Events, string? Failure)
{
    /// <summary>A match for two: how it was paired and what each seat's bot did (1P first).</summary>
    public (VsPairing Pairing, SeatTally One, SeatTally Two)? Vs { get; init; }
}

/// <summary>
/// Plays whole single matches with every player under the AI: nobody is under user control, the
/// computer side plays at normal difficulty, and the same seed plays the same match. A match for
/// two has two bots at the two seats' keys instead, the rest under the AI.
/// </summary>
public static class MatchSimulator
{
    /// <summary>A match that runs longer than this many times its clock time has stalled.</summary>
    public const float MaxGameTimeFactor = 2f;
    /// <summary>The opening, the jump ball and the breaks come on top of the clock.</summary>
    public const float OverheadSeconds = 30f;

    public static float NominalSeconds(int quarters, int quarterSeconds) => quarters * quarterSeconds;

    public static MatchOutcome Play(ulong seed, int quarters, VsPairing? vs = null)
    {
        // Each match is a runtime of its own with a fresh save, so a seed replays alone, in a series or beside others.
        var match = vs == null ? HeadlessMatch.Load(seed, quarters, HeadlessMatch.AIMatchDifficulty) : HeadlessMatch.LoadVs(seed, quarters, HeadlessMatch.AIMatchDifficulty);
        // Nobody looks at a simulated match's screens.
        RenderWorld.Of(match.Runtime).Watched = false;
        AudioSystem.Of(match.Runtime).Backend = new SilentAudioBackend { RendersToTime = false };
        var events = match.Manager.GameObject.Add<MatchEvents>();
        VsBots? bots = null;
        if (vs is { } pairing)
        {
            match.StartVs(pairing);
            bots = new VsBots(match.Manager);
        }
        else
        {
            match.Start();
            match.Manager.HandToAI();
        }

        var watch = new SoakWatch(match.Manager, events);
        int quarterSeconds = match.Manager.gameLogic?.initGameTime ?? 45;
        float limit = MaxGameTimeFactor * NominalSeconds(quarters, quarterSeconds) + OverheadSeconds;
        var clock = match.Runtime.Clock;
        float start = clock.Time;
        while (!match.ResultDecided && clock.Time - start < limit)
        {
            bots?.Drive();
            match.Runtime.Tick(HeadlessMatch.FrameSeconds);
            if (!watch.Check()) break;
        }
        bool ended = match.ResultDecided;
        string? failure = watch.Failure ?? (ended ? null : $"frame {watch.Frame}: the match did not end within {limit} s of game time");
        return new MatchOutcome(seed, events.points[(int)TeamID.SOUTH_TEAM], events.points[(int)TeamID.NORTH_TEAM],
            clock.Time - start, ended, new MatchTally(events), failure)
        {
            Vs = vs is { } p && bots != null ? (p, bots.Of(Options.Seat.One), bots.Of(Options.Seat.Two)) : null,
        };
    }
}
