using System.Numerics;
using Hoops.Engine.Input;
using Hoops.Engine.Rendering;
using Hoops.Game.AI;
using Hoops.Game.Match;
using Hoops.Game.Tests.AI;
using Hoops.Game.Tests.Hud;
using Hoops.Game.Vocabulary;

namespace Hoops.Game.Tests.Control;

public class InputLatencyTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Right held from a frame on, played in as a recorded log plays it (one input frame per game
    /// frame, 60 a second): the user's player, his place or the way he faces, moves by a pixel or
    /// more on the picture within two frames; left alone, he does not.
    /// </summary>
    [Fact]
    public void A_recorded_press_of_right_shows_on_the_picture_within_two_frames()
    {
        using var m = new ScriptedMatch();
        m.ClearCourt();
        var user = m.South.guard!;
        m.South.isUserTeam = true;
        m.Place(user, new Vector3(0f, 0f, -4f), Vector3.UnitZ);
        user.havingBall = true;
        m.South.HaveBall(user);
        m.South.Change_UserInput(user);
        user.aiSystem!.GameObject.SetActive(true);
        user.aiSystem!.ChangeAIState_ToWanted(StateDictionary.AIState.AISTATE_DRIBBLE, true);
        for (int i = 0; i < 30; i++) m.Runtime.Tick(Frame);
        var input = InputState.Of(m.Runtime);

        Assert.Equal(-1, FramesToMotion(m, user, () => { }, 6));
        int frames = FramesToMotion(m, user, () => input.Next.SetKey(Key.Right, true), 12);
        Console.WriteLine($"motion after {frames} frame(s)");
        Assert.InRange(frames, 1, 2);
    }

    /// <summary>The first frame on which the player's feet or a point a metre before him moved a pixel or more, seen through this frame's camera; −1 within <paramref name="most"/>.</summary>
    private static int FramesToMotion(ScriptedMatch f, _PlayerInfo user, Action each, int most)
    {
        var camera = Hoops.Game.Match.Cameras.PictureCamera.For(f.Manager.gameViewCamera, f.Runtime)!;
        var feet = user.Transform.Position;
        var ahead = feet + user.Transform.Forward;
        for (int frame = 1; frame <= most; frame++)
        {
            each();
            f.Runtime.Tick(Frame);
            var nowFeet = user.Transform.Position;
            var nowAhead = nowFeet + user.Transform.Forward;
            float moved = MathF.Max(Pixels(camera, feet, nowFeet), Pixels(camera, ahead, nowAhead));
            if (moved >= 1f) return frame;
        }
        return -1;
    }

    private static float Pixels(Camera camera, Vector3 a, Vector3 b) =>
        Vector2.Distance(HudMatch.OnLayout(camera, a), HudMatch.OnLayout(camera, b));
}
