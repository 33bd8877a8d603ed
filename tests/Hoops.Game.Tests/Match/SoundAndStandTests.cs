/*
 * Checks the countdown sounds of the game clock and the offense clock, and how long a dunker hangs
 * on the ring. The sound tests wait for a chosen clock reading, then let Listen run the match and
 * pair each effect with the second shown when it played. This works on the silent audio backend,
 * whose play history stands in for real sound.
 */
using Hoops.Engine.Audio;
using Hoops.Game.Match;
using Hoops.Game.Sound;

namespace Hoops.Game.Tests.Match;

public class SoundAndStandTests
{
    /// <summary>Notes every effect played from now on, frame by frame.</summary>
    private static List<(SoundClipType Clip, int Shown)> Listen(MatchFixture f, float seconds)
    {
        var heard = new List<(SoundClipType, int)>();
        var backend = (SilentAudioBackend)AudioSystem.Of(f.Runtime).Backend;
        int count = backend.PlayCount;
        // The condition serves as a hook that runs as the match advances, and it returns false so
        // the full time is played. If PlayCount goes from 10 to 12, only the last two history
        // entries are read, and count then moves to 12 so they are not heard twice.
        f.RunUntil(() =>
        {
            // Plays of one frame are all in the history; pitch takes carry a "_N" suffix.
            foreach (var play in backend.History.Skip(backend.History.Count - (backend.PlayCount - count)))
                if (Enum.TryParse<SoundClipType>(KindOf(play.ClipName), out var clip))
                    heard.Add((clip, f.Manager.remainedGameTime));
            count = backend.PlayCount;
            return false;
        }, seconds);
        return heard;
    }

    private static string KindOf(string clipName)
    {
        // Only a numeric ending is cut: "Clip_2" becomes "Clip", while "SoundClipType_AlarmCount"
        // stays whole because the text after its underscore is no number.
        int cut = clipName.LastIndexOf('_');
        return cut > 0 && int.TryParse(clipName[(cut + 1)..], out _) ? clipName[..cut] : clipName;
    }

    [Fact]
    public void The_countdown_sounds_on_each_shown_second_from_five_to_one_and_the_buzzer_ends_it()
    {
        using var f = new MatchFixture(quarters: 1);
        f.StartToTip();
        // Starting at 7 leaves a margin before the first sound at 5, and the 8 s that follow reach
        // past the buzzer.
        Assert.True(f.RunUntil(() => f.Manager.remainedGameTime == 7, 60f));
        var heard = Listen(f, 8f);
        Assert.Equal(new[] { 5, 4, 3, 2, 1 }, heard.Where(h => h.Clip == SoundClipType.SoundClipType_AlarmCount).Select(h => h.Shown));
        Assert.Contains(heard, h => h.Clip == SoundClipType.SoundClipType_AlaramFinish);
    }

    [Fact]
    public void The_offense_countdown_sounds_from_five_left_but_not_once_the_game_clock_shows_five_or_less()
    {
        using var f = new MatchFixture(quarters: 1);
        f.StartToTip();
        f.Give(f.South.guard!);
        var early = Listen(f, 15.5f).Count(h => h.Clip == SoundClipType.SoundClipType_AlarmCount2);
        // 5, 4, 3, 2, 1 and 0 left, then the turnover.
        Assert.Equal(6, early);

        // Taken with 17 s on the game clock: 5 and 4 left sound at 7 and 6, the rest is silent.
        f.Manager.enableGameTimer = true;
        // Possession lasts 15 s, so from 17 the offense clock reads two less than the game clock:
        // 5 left falls at 7 and 4 at 6. With 3 left the game clock shows 5, and its own countdown
        // takes over.
        Assert.True(f.RunUntil(() => f.Manager.remainedGameTime == 17, 60f));
        f.Give(f.North.guard!);
        var late = Listen(f, 16f);
        Assert.Equal(new[] { 7, 6 }, late.Where(h => h.Clip == SoundClipType.SoundClipType_AlarmCount2).Select(h => h.Shown));
    }

    [Fact]
    public void A_dunker_hangs_on_the_ring_for_one_point_seven_seconds()
    {
        using var f = new MatchFixture();
        var dunker = f.South.center!;
        var model = dunker.animationControl!;
        f.NorthGoal.Play_StandAni(dunker);
        Assert.True(f.NorthGoal.isPlayingStandAni);
        // While he hangs, the model is a child of the hoop's bone, so it follows the movement of
        // the stand.
        Assert.Same(f.NorthGoal.playerBone, model.Transform.Parent);
        Assert.Equal(GoalHoop.RingDunk, f.NorthGoal.standAni!.Current!.Name);
        f.Run(1.6f);
        Assert.True(f.NorthGoal.isPlayingStandAni);
        // The two runs check at 1.6 s and 1.8 s, either side of the 1.7 s hang.
        f.Run(0.2f);
        Assert.False(f.NorthGoal.isPlayingStandAni);
        Assert.False(model.isAttchedRing);
    }
}
