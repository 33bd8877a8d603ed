using Hoops.Engine.Audio;
using Hoops.Engine.Rendering;
using Hoops.Game.Match;
using Hoops.Game.Scenes;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Simulation;

/// <summary>One simulated career round: who met whom, the score, and what the result paid and cleared.</summary>
public sealed record CareerOutcome(ulong Seed, int Round, string Me, string Opponent, int MyPoints, int TheirPoints,
    CareerReward Reward, int Cleared, int StoredRound, bool Ended)
{
    public bool Win => Ended && MyPoints > TheirPoints;
    public bool Draw => Ended && MyPoints == TheirPoints;
    public LeagueType League => CareerRoad.LeagueOf(Round);
}

/// <summary>
/// Career rounds with every player under the AI, the user's team carrying its abilities (none
/// trained, or all trained to the top): one round, or the road from Village round 1 on, a lost
/// round played again, until the championship is won or the matches run out.
/// </summary>
public static class CareerSimulator
{
    /// <param name="wonBefore">The road's rounds won so far (1 up to this): the record holds them as cleared.</param>
    public static CareerOutcome PlayRound(ulong seed, int round, int quarters, bool trained, int wonBefore = 0)
    {
        using var match = HeadlessMatch.LoadCareer(seed, CareerRoad.ClampRound(round), quarters);
        for (int r = 1; r <= wonBefore; r++) CareerRoad.MarkCleared(match.Record, r);
        RenderWorld.Of(match.Runtime).Watched = false;
        AudioSystem.Of(match.Runtime).Backend = new SilentAudioBackend { RendersToTime = false };
        if (trained) match.Record.abilitySet.TrainFully();
        match.StartCareer();
        match.Manager.SteerUserByAI();
        int quarterSeconds = match.Manager.gameLogic?.initGameTime ?? 45;
        bool ended = match.RunToResult(MatchSimulator.MaxGameTimeFactor * MatchSimulator.NominalSeconds(quarters, quarterSeconds) + MatchSimulator.OverheadSeconds);
        var m = match.Manager;
        var record = match.Record;
        return new CareerOutcome(seed, m.curPlayRound, m.teamName_Me, m.teamName_Enemy, m.PointsScoredBy(TeamID.SOUTH_TEAM), m.PointsScoredBy(TeamID.NORTH_TEAM),
            m.careerReward, CareerRoad.Cleared(record, m.curLeague), record.curRound, ended);
    }

    /// <summary>The road: each round until it is won, on seeds <paramref name="seed"/>, +1, ...; at most <paramref name="maxMatches"/> matches.</summary>
    public static IEnumerable<CareerOutcome> Road(ulong seed, int quarters, bool trained, int maxMatches)
    {
        int round = 1;
        for (int played = 0; played < maxMatches; played++)
        {
            var outcome = PlayRound(seed + (ulong)played, round, quarters, trained, round - 1);
            yield return outcome;
            if (!outcome.Win) continue;
            if (round == CareerRoad.LastRound) yield break;
            round++;
        }
    }

    public static string Line(CareerOutcome o, long wallMs) =>
        $"CAREER round={o.Round} league={CareerRoad.Title(o.League)} seed={o.Seed} me={o.Me} opponent={o.Opponent} " +
        $"score={o.MyPoints}-{o.TheirPoints} result={(!o.Ended ? "unfinished" : o.Win ? "win" : o.Draw ? "draw" : "loss")} " +
        $"coins=+{o.Reward.Coins} training=+{o.Reward.Skill} cleared={o.Cleared}/{CareerRoad.RoundsPerLeague} next_round={o.StoredRound} wall_ms={wallMs}";
}
