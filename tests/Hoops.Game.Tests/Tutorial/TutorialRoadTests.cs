/*
 * Plays the whole tutorial from the first frame back to the menu, once with keys chosen live by
 * the autopilot and once from a recorded input log. Both runs go through a TutorialRoad, which
 * ticks the game and notes each change of step, and both must pass the same steps in the same
 * order.
 */
using Hoops.Engine.Input;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Tutorial;

public class TutorialRoadTests
{
    private static readonly Tutorial_Steps[] Road =
    [
        Tutorial_Steps.NONE, Tutorial_Steps.WELCOME, Tutorial_Steps.COMMON_MOVE_GRAB_DRIBBLE, Tutorial_Steps.OFFENSE_PASS,
        Tutorial_Steps.OFFENSE_NORAMAL_SHOT, Tutorial_Steps.OFFENSE_ETC, Tutorial_Steps.END_TUTORIAL,
    ];

    public const float MaxSeconds = 240f;

    [Fact]
    public void Keys_alone_play_the_tutorial_from_welcome_back_to_the_menu()
    {
        var road = new TutorialRoad();
        var pilot = new TutorialAutopilot();
        int frames = (int)(MaxSeconds / TutorialRoad.FrameSeconds);
        // The limit of 240 seconds, about 14400 frames, ends a run that got stuck; the checks
        // below then fail.
        for (int i = 0; i < frames && !road.BackAtTheMenu; i++)
        {
            var tutorial = road.Tutorial;
            road.Step(tutorial != null ? pilot.Next(tutorial, TutorialRoad.FrameSeconds) : new InputFrame());
        }
        // Saved before the checks, so the input of a failed run is kept too.
        if (Environment.GetEnvironmentVariable("HOOPS_TUTORIAL_LOG") is { Length: > 0 } path) road.Save(path);
        Console.WriteLine(string.Join(", ", road.Steps.Zip(road.StepFrames, (s, f) => $"{s}@{f}")) + $", end@{road.Frames.Count}");
        Assert.Equal(Road, road.Steps);
        Assert.True(road.BackAtTheMenu);
    }

    /// <summary>The log kept beside these tests, played as the game's --replay plays it, still reaches the end.</summary>
    [Fact]
    public void The_kept_input_log_still_plays_the_tutorial_to_its_end()
    {
        // Built with the default seed, the one Save writes into a log's header; Replay feeds the
        // input but does not set the seed.
        var road = new TutorialRoad();
        road.Replay(Path.Combine(AppContext.BaseDirectory, "Tutorial", KeptLog));
        Assert.Equal(Road, road.Steps);
        Assert.True(road.BackAtTheMenu);
    }

    public const string KeptLog = "tutorial_road.hooplog";
}
