using System.Numerics;
using Hoops.Game.Scenes;
using Hoops.Game.ShotDerby;

namespace Hoops.Game.Tests.ShotDerby;

public class CameraRigTests
{
    private static float PitchUp(Hoops.Engine.Core.Transform cam) => MathF.Asin(cam.Forward.Y) * 180f / MathF.PI;

    /// <summary>
    /// Under the shooter and again after the glide to a side spot (detached, turned toward the
    /// hoop): a shot tilts the view up to 20° and back to 9.38°, never rolling it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_tilts_the_camera_up_and_back_without_a_roll(bool afterGlide)
    {
        using var d = HeadlessDerby.Load(4);
        var logic = d.Logic;
        var cam = logic.MatchCamera!;
        var s = d.Shooter;
        Assert.Same(s.Transform, cam.Parent);
        Assert.Equal(9.384094f, PitchUp(cam), 2);
        if (afterGlide)
        {
            d.Start();
            s.ChangeState(PlayerState_ShotDerby.ShotDerby_Shoot, false);
            s.ChangeToMove(4);
            d.Run(3f);
            Assert.True(s.IsInState(PlayerState_ShotDerby.ShotDerby_Dribble));
            Assert.Null(cam.Parent);
            var toHoop = Vector3.Normalize(new Vector3(logic.groundGoalPos.X - cam.Position.X, 0f, logic.groundGoalPos.Z - cam.Position.Z));
            Assert.True(Vector3.Dot(toHoop, Vector3.Normalize(new Vector3(cam.Forward.X, 0f, cam.Forward.Z))) > 0.999f, "the glide ends looking at the hoop");
        }
        logic.CameraRotate();
        d.Run(0.32f);
        Assert.Equal(20f, PitchUp(cam), 1);
        Assert.Equal(0f, cam.Right.Y, 3);
        d.Run(0.6f);
        Assert.Equal(9.384094f, PitchUp(cam), 1);
        Assert.Equal(0f, cam.Right.Y, 3);
    }
}
