using Hoops.Engine.Input;
using Hoops.Game.Control;
using Hoops.Game.Scenes;

namespace Hoops.Game.Tests.Control;

public class MatchSceneControlTests
{
    [Fact]
    public void In_the_match_scene_the_pad_shows_and_the_arrows_run_the_users_player_up_the_screen()
    {
        var log = new List<string>();
        using var capture = Hoops.Engine.Core.Diagnostics.Capture(log);
        using var match = HeadlessMatch.Load(seed: 3);
        match.Start();
        match.Run(4f);
        var user = match.Manager.userTeam!.player.Single(p => p.curUserInput);
        Assert.True(Input_Manager.Instance!.virtualPad!.ActiveSelf);
        Assert.True(user.inputController!.selectedSprite!.ActiveSelf);

        var input = InputState.Of(match.Runtime);
        var from = user.Transform.Position;
        for (int i = 0; i < 50; i++)
        {
            ref var next = ref input.Next;
            next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
            next.SetKey(Key.Up, true);
            match.Runtime.Tick(HeadlessMatch.FrameSeconds);
        }
        // The user defends the south goal in the first quarter: up on screen is +x, away from the camera.
        Assert.True(user.Transform.Position.X - from.X > 1.5f, $"moved from {from} to {user.Transform.Position}");
        // The keys took over: the on-screen pad has faded, and the first mouse press brings it back.
        var pad = Input_Manager.Instance.virtualPad.Get<Hoops.Engine.UI.UiPanel>()!;
        Assert.Equal(0f, pad.Alpha);
        input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720, MouseButtons = MouseButton.Left };
        match.Runtime.Tick(HeadlessMatch.FrameSeconds);
        Assert.Equal(1f, pad.Alpha);

        input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        match.Run(0.5f);
        Assert.Equal(0f, user.speed);
    }
}
