/*
 * Plays two-seat matches without a display and checks scoring, who steers whom, separate keys,
 * scene entry, records and replay. VsRun ties a match to an event counter and to VsBots; its Frame
 * lets the bots fill the next input and then ticks, and RunToResult repeats that until the match
 * is decided. Tests that need exact keys leave the bots idle, write the input frame themselves and
 * tick the runtime directly. Fixed seeds make the runs repeatable, which the demands for shots and
 * points depend on.
 */
using Hoops.Engine.Audio;
using Hoops.Engine.Input;
using Hoops.Engine.Rendering;
using Hoops.Game.AI;
using Hoops.Game.Control;
using Hoops.Game.Match;
using Hoops.Game.Options;
using Hoops.Game.Scenes;
using Hoops.Game.Simulation;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Versus;

/// <summary>Whole matches for two, each human a bot pressing its seat's keys in the input frames.</summary>
public class VsMatchTests
{
    /// <summary>
    /// Simulated seconds, summed frame by frame, not time on the wall clock.
    /// </summary>
    private const float MatchLimitSeconds = 400f;

    private sealed class VsRun : IDisposable
    {
        public readonly HeadlessMatch Match;
        public readonly VsBots Bots;
        public readonly MatchEvents Events;

        public VsRun(ulong seed, VsPairing pairing, int quarters = 2, DifficultMode difficulty = DifficultMode.Normal)
        {
            Match = HeadlessMatch.LoadVs(seed, quarters, difficulty);
            RenderWorld.Of(Match.Runtime).Watched = false;
            AudioSystem.Of(Match.Runtime).Backend = new SilentAudioBackend { RendersToTime = false };
            // The counter is attached before the match starts, so its points can later be compared
            // exactly with the manager's.
            Events = Match.Manager.GameObject.Add<MatchEvents>();
            Match.StartVs(pairing);
            Bots = new VsBots(Match.Manager);
        }

        public InPlayManager M => Match.Manager;

        /// <summary>
        /// The bots go first, because the tick consumes the input frame they have just filled.
        /// </summary>
        public void Frame()
        {
            Bots.Drive();
            Match.Runtime.Tick(HeadlessMatch.FrameSeconds);
        }

        /// <summary>
        /// Returns false when the time limit passes without a result, which the caller must check.
        /// </summary>
        public bool RunToResult()
        {
            for (float t = 0f; t < MatchLimitSeconds && !Match.ResultDecided; t += HeadlessMatch.FrameSeconds) Frame();
            return Match.ResultDecided;
        }

        public void Dispose() => Match.Dispose();
    }

    [Fact]
    public void Versus_two_humans_steer_pass_shoot_and_score_and_the_result_names_the_winner()
    {
        using var run = new VsRun(seed: 2, VsPairing.Versus);
        var m = run.M;
        Assert.Same(m.south, m.TeamOf(Seat.One));
        Assert.Same(m.north, m.TeamOf(Seat.Two));

        Assert.True(run.RunToResult());
        foreach (var seat in Seats.Both)
        {
            var t = run.Bots.Of(seat);
            // Each human has to do all four, and the message lists the counts so a failure shows
            // which one stayed at zero.
            Assert.True(t.steerFrames > 0 && t.passes > 0 && t.shots > 0 && t.points > 0, $"{seat}: steer={t.steerFrames} passes={t.passes} shots={t.shots} points={t.points}");
        }
        // Both sides passed in play, not only the bots' pass-ins.
        Assert.True(run.Events.Count(TeamID.SOUTH_TEAM, PlayEvent.Pass) > 0 && run.Events.Count(TeamID.NORTH_TEAM, PlayEvent.Pass) > 0);

        int south = m.PointsScoredBy(TeamID.SOUTH_TEAM), north = m.PointsScoredBy(TeamID.NORTH_TEAM);
        // The points are tallied twice, by the event counter and by the manager, and the two must
        // agree for both teams.
        Assert.Equal(run.Events.points[(int)TeamID.SOUTH_TEAM], south);
        Assert.Equal(run.Events.points[(int)TeamID.NORTH_TEAM], north);
        // A seat's own points are only part of its team's, since the players it does not steer can
        // score as well.
        Assert.True(run.Bots.Of(Seat.One).points <= south && run.Bots.Of(Seat.Two).points <= north);
        // A decided match cannot be level, so the next two checks expect one winner: with south
        // ahead, isWin is true for south and false for north.
        Assert.NotEqual(south, north);
        Assert.Equal(south > north, m.south!.isWin);
        Assert.Equal(north > south, m.north!.isWin);
    }

    [Fact]
    public void Coop_both_humans_players_score_against_the_AI_and_neither_takes_the_others_player()
    {
        using var run = new VsRun(seed: 3, VsPairing.Coop, quarters: 4, difficulty: DifficultMode.Easy);
        var m = run.M;
        Assert.Same(m.south, m.TeamOf(Seat.One));
        Assert.Same(m.south, m.TeamOf(Seat.Two));
        Assert.False(m.north!.isUserTeam);

        bool bothSteered = false;
        // The loop is written out here instead of using RunToResult because the checks have to
        // hold after each frame, not only at the end.
        for (float t = 0f; t < MatchLimitSeconds && !run.Match.ResultDecided; t += HeadlessMatch.FrameSeconds)
        {
            run.Frame();
            var one = m.south!.SteeredBy(Seat.One);
            var two = m.south.SteeredBy(Seat.Two);
            // The null test is needed: when neither seat steers anyone, the two are equal without
            // sharing a player.
            Assert.False(one != null && one == two);
            // The number of players marked as steered must match the number of seats that have
            // one, so a mark left on a player after a switch is caught.
            Assert.Equal(m.south.player.Count(p => p.curUserInput), (one != null ? 1 : 0) + (two != null ? 1 : 0));
            // Remembers that both seats steered at the same time at least once; the checks above
            // would also pass in a match where nobody did.
            bothSteered |= one != null && two != null;
        }
        Assert.True(run.Match.ResultDecided);
        Assert.True(bothSteered);
        Assert.All(m.north.player, p => Assert.False(p.curUserInput));
        Assert.True(run.Bots.Of(Seat.One).points > 0, "1P's player never scored");
        Assert.True(run.Bots.Of(Seat.Two).points > 0, "2P's player never scored");
    }

    [Fact]
    public void Switching_on_defence_never_lands_on_the_other_humans_player()
    {
        using var run = new VsRun(seed: 3, VsPairing.Coop);
        var south = run.M.south!;
        // Plays on until both seats steer someone. No frames run after this, so the results below
        // come from the switching calls alone.
        for (int i = 0; i < 400; i++) run.Frame();
        var one = south.SteeredBy(Seat.One)!;
        var two = south.SteeredBy(Seat.Two)!;
        // Single throws unless exactly one player is left over, so this relies on a team of three.
        var third = south.player.Single(p => p != one && p != two);

        // Seat one asks for the player seat two is steering; the request must change nothing.
        south.Change_UserInput(two, Seat.One);
        Assert.Same(one, south.SteeredBy(Seat.One));
        Assert.Same(two, south.SteeredBy(Seat.Two));

        // A free player is handed over, and the one seat one had before must lose his steered
        // mark.
        south.Change_UserInput(third, Seat.One);
        Assert.Same(third, south.SteeredBy(Seat.One));
        Assert.Same(two, south.SteeredBy(Seat.Two));
        Assert.False(one.curUserInput);

        // A player nobody steers goes to the seat that last had the ball; one already steered stays his.
        south.seatOnBall = Seat.Two;
        // With no seat given, seatOnBall decides. Nobody was steering this player, so seat two
        // takes him and lets go of the one it had.
        south.Change_UserInput(one);
        Assert.Same(one, south.SteeredBy(Seat.Two));
        Assert.Same(third, south.SteeredBy(Seat.One));
        // Seat one already steers this player, so he stays with seat one although seatOnBall still
        // names seat two.
        south.Change_UserInput(third);
        Assert.Same(third, south.SteeredBy(Seat.One));
    }

    [Fact]
    public void Both_seats_keys_held_in_one_frame_steer_both_players_and_each_booster_is_its_own()
    {
        using var run = new VsRun(seed: 4, VsPairing.Versus);
        var m = run.M;
        var input = InputState.Of(run.Match.Runtime);
        // The bots are never driven here, so the match must reach PLAY without any key pressed.
        for (int i = 0; i < 400; i++) run.Match.Runtime.Tick(HeadlessMatch.FrameSeconds);
        Assert.Equal(PlayState.PLAY, m.playState);
        var one = m.south!.SteeredBy(Seat.One)!;
        var two = m.north!.SteeredBy(Seat.Two)!;
        // Vector3 is a value type, so these are copies that stay put while the players move.
        var from = (one.Transform.Position, two.Transform.Position);

        // 1P: W and left Shift; 2P: Down and right Shift, all in the same frames.
        for (int i = 0; i < 25; i++)
        {
            // A new frame is filled before each tick, with both seats' keys in it, so all four
            // count as held throughout.
            input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
            input.Next.SetKey(Key.W, true);
            input.Next.SetKey(Key.LeftShift, true);
            input.Next.SetKey(Key.Down, true);
            input.Next.SetKey(Key.RightShift, true);
            run.Match.Runtime.Tick(HeadlessMatch.FrameSeconds);
        }
        Assert.True(m.south.BoosterHeld(Seat.One) && m.north.BoosterHeld(Seat.Two));
        // The other way round: a seat's booster key must not register with the opposing team.
        Assert.False(m.south.BoosterHeld(Seat.Two) || m.north.BoosterHeld(Seat.One));
        Assert.True(System.Numerics.Vector3.Distance(from.Item1, one.Transform.Position) > 0.5f, "1P's player did not move");
        Assert.True(System.Numerics.Vector3.Distance(from.Item2, two.Transform.Position) > 0.5f, "2P's player did not move");
        // Up for 1P and down for 2P run opposite ways across the one picture.
        float along1 = one.Transform.Position.X - from.Item1.X, along2 = two.Transform.Position.X - from.Item2.X;
        // Only the direction along x is compared: 1P at +0.9 and 2P at -0.7 would pass, both
        // positive would not.
        Assert.True(MathF.Sign(along1) == -MathF.Sign(along2), $"1P moved {along1:F2} along x, 2P {along2:F2}");

        // Leaving 1P's keys out of the new frame is what releases them; the next tick must drop
        // his booster and keep 2P's.
        input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        input.Next.SetKey(Key.Down, true);
        input.Next.SetKey(Key.RightShift, true);
        run.Match.Runtime.Tick(HeadlessMatch.FrameSeconds);
        Assert.False(m.south.BoosterHeld(Seat.One));
        Assert.True(m.north.BoosterHeld(Seat.Two));
    }

    [Theory]
    [InlineData(Seat.One, "1P  W A S D move   F / G pass   H shoot   Left Shift boost")]
    [InlineData(Seat.Two, "2P  Arrows move   Comma / Period pass   Slash shoot   Right Shift boost")]
    public void Each_seats_hint_names_its_own_keys_whatever_the_single_players_are(Seat seat, string line)
    {
        var rt = new Hoops.Engine.Core.Runtime(1);
        Assert.Equal(line, KeyHint.SeatLine(seat, KeyMap.Of(rt, seat)));
        KeyMap.Of(rt).Keys.Bind(GameAction.MoveUp, Key.I);
        Assert.Equal(line, KeyHint.SeatLine(seat, KeyMap.Of(rt, seat)));
    }

    [Theory]
    [InlineData(ReloadModeState.NONE, false)]
    [InlineData(ReloadModeState.VS_MATCH_NEXT_STAGE, false)]
    [InlineData(ReloadModeState.VS_MATCH_RESTART, true)]
    public void Entering_waits_hidden_for_the_team_selection_and_a_rematch_starts_at_once(ReloadModeState reload, bool starts)
    {
        using var match = HeadlessMatch.LoadVs(seed: 8, reload: reload);
        // StartVs is never called, so the reload state alone decides what these six seconds bring.
        match.Run(6f);
        var m = match.Manager;
        Assert.Equal(GameModeState.VS_MATCH, m.gameMode);
        Assert.Equal(starts, m.root_InGameUI_ParentObj!.ActiveSelf);
        Assert.Equal(starts, m.playState == PlayState.PLAY);
        Assert.Equal(starts, m.north!.SteeredBy(Seat.Two) != null && m.south!.SteeredBy(Seat.One) != null);
        // The request is used up on entry, so a later load is not taken for another rematch.
        Assert.Equal(ReloadModeState.NONE, match.SceneControl.Reload_GameMode);
    }

    [Fact]
    public void A_match_for_two_owes_no_coins_and_leaves_the_single_records_alone()
    {
        using var run = new VsRun(seed: 5, VsPairing.Versus, quarters: 1);
        var record = run.Match.Record;
        int coins = record.Insert_Coin;
        // ToArray reads the values now. A deferred query would run only at the comparison and
        // match the record against itself.
        var before = record.Data_SingleMode_Team_List.Select(t => (t.IsNeedCoin_ToContinue, t.Latest_Country_Slots)).ToArray();
        for (int i = 0; i < 600; i++) run.Frame();
        // Shows that the 600 frames reached live play, so the unchanged records do not come from a
        // match that never began.
        Assert.Equal(PlayState.PLAY, run.M.playState);
        Assert.Equal(coins, record.Insert_Coin);
        Assert.Equal(before, record.Data_SingleMode_Team_List.Select(t => (t.IsNeedCoin_ToContinue, t.Latest_Country_Slots)).ToArray());
    }

    [Fact]
    public void A_recorded_two_player_session_replays_identically_from_its_log()
    {
        const int frames = 2500;
        var log = new MemoryStream();
        var recorded = new List<string>();
        using (var run = new VsRun(seed: 6, VsPairing.Versus))
        using (var writer = new InputLog.Writer(log, new InputLog.Header(6, GameMainScene.Name)))
        {
            var input = InputState.Of(run.Match.Runtime);
            for (int i = 0; i < frames; i++)
            {
                run.Bots.Drive();
                // Written after the bots fill the input and before the tick, so the log holds
                // exactly what this tick reads.
                writer.Write(new InputLog.Frame(HeadlessMatch.FrameSeconds, HeadlessMatch.FrameSeconds, input.Next));
                run.Match.Runtime.Tick(HeadlessMatch.FrameSeconds, HeadlessMatch.FrameSeconds);
                recorded.Add(Trace(run.M));
            }
            // Equal replays would prove little if nothing had happened, so the recording must
            // contain shots and steering by seat two.
            Assert.True(run.Bots.Of(Seat.One).shots + run.Bots.Of(Seat.Two).shots > 0);
            Assert.True(run.Bots.Of(Seat.Two).steerFrames > 0);
        }

        // The writer has been disposed at the end of the block above, before the bytes are taken;
        // ToArray still works on a closed MemoryStream.
        using var replay = new InputLog.Reader(new MemoryStream(log.ToArray()));
        Assert.Equal(InputLog.Version, InputLog.TwoPadsVersion);
        // Only the seed comes from the log. The pairing is repeated by hand below, and LoadVs's
        // default quarters and difficulty must play the same as the 2 and Normal that VsRun
        // passes. No bots or event counter are added, so the logged keys alone have to reproduce
        // the match.
        using var again = HeadlessMatch.LoadVs(replay.Header.Seed);
        RenderWorld.Of(again.Runtime).Watched = false;
        AudioSystem.Of(again.Runtime).Backend = new SilentAudioBackend { RendersToTime = false };
        again.StartVs(VsPairing.Versus);
        var replayInput = InputState.Of(again.Runtime);
        for (int i = 0; i < frames; i++)
        {
            Assert.True(replay.TryRead(out var frame));
            replayInput.Next = frame.Input;
            again.Runtime.Tick(frame.FrameSeconds, frame.RealSeconds);
            // Compared inside the loop, so a failure points at the first frame that differs.
            Assert.Equal(recorded[i], Trace(again.Manager));
        }
        // The log must be used up: as many frames as were ticked, and no more.
        Assert.False(replay.TryRead(out _));
    }

    /// <summary>Where everyone and the ball stand, who steers whom, and the score: exact to the bit.</summary>
    private static string Trace(InPlayManager m)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var p in m.player)
        {
            var at = p.Transform.Position;
            // The raw bits are written instead of decimals, so a difference in the last bit shows.
            // Each player gives x, z and then 1, 2 or a dash for the seat steering him.
            sb.Append(BitConverter.SingleToInt32Bits(at.X)).Append(',').Append(BitConverter.SingleToInt32Bits(at.Z))
              .Append(p.curUserInput ? (p.userSeat == Seat.One ? "1" : "2") : "-").Append(';');
        }
        var ball = m.ball!.Transform.Position;
        // The ball's height is included, unlike the players'.
        sb.Append(BitConverter.SingleToInt32Bits(ball.X)).Append(',').Append(BitConverter.SingleToInt32Bits(ball.Y)).Append(',').Append(BitConverter.SingleToInt32Bits(ball.Z));
        sb.Append('|').Append(m.PointsScoredBy(TeamID.SOUTH_TEAM)).Append(':').Append(m.PointsScoredBy(TeamID.NORTH_TEAM));
        return sb.ToString();
    }
}
