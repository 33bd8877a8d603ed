/*
 * Checks the HUD texts that hang over heads, hoops and the ball's receivers: where they are drawn,
 * how long they stay and when they hide, fade or give way. Each test starts a HudMatch, calls the
 * HUD as the game would, and runs frames so that the labels take up their new positions.
 * AssertOver is the common measure: it projects the followed point through a camera and compares
 * that with the place the label was drawn. The camera passed must be the one whose picture is on
 * screen, and that changes from the match camera to the side view after the opening.
 */
using System.Numerics;
using Hoops.Engine.Rendering;
using Hoops.Game.AI;
using Hoops.Game.Match;
using Hoops.Game.Match.Cameras;
using Hoops.Game.Match.Hud;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Hud;

public class FollowLabelTests
{
    /// <summary>
    /// The largest distance, in layout units, at which a label still counts as being on its point.
    /// </summary>
    private const float Pixel = 0.5f;

    private static void AssertOver(UI_Follow3D uf, Camera camera)
    {
        // Projected afresh from the followed transform plus the label's offset. A frame must have
        // run since the target last moved, or the label is still drawn at its old place.
        var expected = HudMatch.OnLayout(camera, uf.followTrans!.Position + uf.targetPosOffset);
        var drawn = uf.label!.DrawPosition;
        Assert.True(Vector2.Distance(expected, drawn) < Pixel, $"{uf.GameObject.Name} drawn at {drawn}, projects to {expected}");
    }

    [Fact]
    public void Position_labels_sit_on_the_heads_in_the_picture_first_the_match_cameras_then_the_side_views()
    {
        using var f = new HudMatch();
        f.Match.Start();
        // Short enough to stay within the opening, before the side view takes over; the two camera
        // checks below confirm it.
        f.Run(0.3f);
        var hud = f.Hud;
        var matchCam = f.MatchCamera.Get<Camera>()!;
        Assert.False(f.SideView.Enabled);
        Assert.True(matchCam.IsActiveAndEnabled);
        // The opening: every position of the user's team is labelled through the match camera.
        Assert.Equal(f.South.guard!.headBone, hud.uf_Guard!.followTrans);
        Assert.Equal(f.South.center!.headBone, hud.uf_Center!.followTrans);
        Assert.Equal(f.South.forward!.headBone, hud.uf_Foward!.followTrans);
        foreach (var uf in new[] { hud.uf_Guard, hud.uf_Center, hud.uf_Foward }) AssertOver(uf, matchCam);

        // The side view takes over the picture after the opening fade, and the labels go with it.
        Assert.True(f.RunUntil(() => f.SideView.Enabled, 3f));
        f.Run(0.5f);
        var sideCam = f.SideView.Get<Camera>()!;
        Assert.True(sideCam.IsActiveAndEnabled);
        Assert.False(matchCam.IsActiveAndEnabled);
        // The user takes the center at the end of the opening; his own label goes.
        Assert.True(f.RunUntil(() => f.South.center!.curUserInput, 3f));
        f.Frame();
        Assert.False(hud.uf_Center.GameObject.ActiveSelf);
        foreach (var uf in new[] { hud.uf_Guard, hud.uf_Foward })
        {
            // The remaining labels must have changed cameras together with the picture. The
            // distance of more than 50 through the match camera shows that the two projections
            // differ enough for this check to tell them apart.
            Assert.True(uf.label!.IsActiveAndEnabled);
            AssertOver(uf, sideCam);
            // Through the match camera the label would stand far from the player the user sees.
            Assert.True(Vector2.Distance(HudMatch.OnLayout(matchCam, uf.followTrans!.Position + uf.targetPosOffset), uf.label.DrawPosition) > 50f);
        }
    }

    [Fact]
    public void Changing_the_controlled_player_moves_the_hidden_label_and_pass_marks_keep_their_first_targets()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        var hud = f.Hud;
        // StartToPlay leaves the user on the center, whose label is hidden. Selecting the guard
        // hides his label and must bring the center's back.
        hud.PlayerText_SetSelectedPlayer(f.South.guard!);
        Assert.False(hud.uf_Guard!.GameObject.ActiveSelf);
        Assert.True(hud.uf_Center!.GameObject.ActiveSelf);
        Assert.True(hud.uf_Foward!.GameObject.ActiveSelf);

        var camera = f.Manager.gameViewCamera;
        hud.PlayerText_SetReceiveTarget(f.South.center!.headBone, f.South.forward!.headBone, camera);
        Assert.Equal(f.South.center.headBone, hud.uf_A!.followTrans);
        Assert.Equal(f.South.forward.headBone, hud.uf_B!.followTrans);
        // The same two targets in swapped order: while the marks are shown the call changes
        // nothing, so A stays on the center and does not jump between receivers. Only the clear
        // below frees the marks.
        hud.PlayerText_SetReceiveTarget(f.South.forward.headBone, f.South.center.headBone, camera);
        Assert.Equal(f.South.center.headBone, hud.uf_A.followTrans);
        f.Frame();
        AssertOver(hud.uf_A, f.SideView.Get<Camera>()!);

        hud.PlayerText_ClearReceiveTarget();
        Assert.False(hud.uf_A.GameObject.ActiveSelf || hud.uf_B.GameObject.ActiveSelf);
        // With no first receiver A stays hidden, and B is shown by itself.
        hud.PlayerText_SetReceiveTarget(null, f.South.center.headBone, camera);
        Assert.False(hud.uf_A.GameObject.ActiveSelf);
        Assert.True(hud.uf_B.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_made_shot_text_floats_over_the_attacked_hoop_for_two_seconds()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        var hud = f.Hud;
        hud.PlayerText_SetShootSuccess(TeamID.SOUTH_TEAM, "3 Points");
        var uf = hud.uf_RedShootSuccess!;
        // A team's text hangs over the hoop it attacks, so a south score uses the red label over
        // the south side's enemyGoal and leaves the blue one alone.
        Assert.Equal(f.South.enemyGoal, uf.followTrans);
        Assert.Equal("3 Points", uf.label!.Text);
        Assert.False(hud.uf_BlueShootSuccess!.GameObject.ActiveSelf);
        f.Frame();
        AssertOver(uf, f.SideView.Get<Camera>()!);
        // One frame and 1.9 seconds stay within the two seconds; the next 0.2 passes them.
        f.Run(1.9f);
        Assert.True(uf.GameObject.ActiveSelf);
        f.Run(0.2f);
        Assert.False(uf.GameObject.ActiveSelf);

        hud.PlayerText_SetShootSuccess(TeamID.NORTH_TEAM, "2 Points");
        Assert.Equal(f.North.enemyGoal, hud.uf_BlueShootSuccess.followTrans);

        hud.PlayerText_SetShootTiming("Too Fast");
        Assert.True(hud.label_ShootTiming!.GameObject.ActiveSelf);
        Assert.Equal("Too Fast", hud.label_ShootTiming.Text);
        f.Run(2.1f);
        Assert.False(hud.label_ShootTiming.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_dunks_name_stacks_under_its_points_text_and_no_floating_text_reaches_into_the_score_bar()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        var hud = f.Hud;
        // The dunker stands exactly at the hoop, so his text would land on the points text unless
        // they are moved apart. The second target is 30 units higher and would put its text into
        // the score bar unless it is held down.
        var dunker = f.Runtime.CreateObject("dunker").Transform;
        dunker.Position = f.South.enemyGoal!.Position;
        var high = f.Runtime.CreateObject("high").Transform;
        high.Position = f.South.enemyGoal.Position + new Vector3(0f, 30f, 0f);
        hud.PlayerText_SetShootSuccess(TeamID.SOUTH_TEAM, "2 Points");
        hud.PlayerText_SetShootSpecial("SPIN DUNK", dunker, true);
        hud.PlayerText_SetShootSpecial("STEAL", high, false);
        // The places are worked out during a frame, so LayoutPoint is read only after this one.
        f.Frame();

        var shown = new[] { hud.uf_RedShootSuccess!, hud.list_ActionLabel[0], hud.list_ActionLabel[1] };
        // Y grows upward and LayoutPoint is the middle of the text, so half the height is added to
        // get its top edge. The 0.01 allows for rounding.
        foreach (var uf in shown)
            Assert.True(uf.LayoutPoint.Y + uf.label!.Size.Y / 2f <= Hoops.Game.Scenes.HudLayout.FloatingTextCeiling + 0.01f, $"{uf.label.Text} reaches the bar");
        // Each pair is compared once. Two texts are clear of each other when their middles are at
        // least half their summed heights apart, for example 35 for heights of 40 and 30, or more
        // than 200 apart sideways.
        for (int i = 0; i < shown.Length; i++)
            for (int j = i + 1; j < shown.Length; j++)
            {
                var (a, b) = (shown[i], shown[j]);
                Assert.True(MathF.Abs(a.LayoutPoint.Y - b.LayoutPoint.Y) >= (a.label!.Size.Y + b.label!.Size.Y) / 2f
                    || MathF.Abs(a.LayoutPoint.X - b.LayoutPoint.X) > 200f, $"{a.label!.Text} covers {b.label!.Text}");
            }
        // The points text keeps its place over the hoop; the dunk's name goes below it.
        Assert.True(shown[1].LayoutPoint.Y < shown[0].LayoutPoint.Y);
    }

    [Fact]
    public void Special_texts_replace_the_one_over_the_same_head_and_are_dropped_when_every_label_is_busy()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        var hud = f.Hud;
        // One head more than there are labels, so the last one is sure to find them taken.
        var heads = Enumerable.Range(0, hud.list_ActionLabel.Count + 1)
            .Select(i => f.Runtime.CreateObject("head" + i).Transform).ToArray();

        hud.PlayerText_SetShootSpecial("STEAL", heads[0], true);
        var first = hud.list_ActionLabel[0];
        Assert.Equal((heads[0], "STEAL"), (first.followTrans, first.label!.Text));
        f.Run(1f);
        hud.PlayerText_SetShootSpecial("BLOCK", heads[0], false);
        Assert.Equal("BLOCK", first.label.Text);
        // The last argument decides whether a text is counted: "STEAL" came with true and "BLOCK"
        // with false, so the count stays at 1.
        Assert.Equal(1, hud.specialShootCount);
        Assert.Single(hud.list_ActionLabel, uf => uf.GameObject.ActiveSelf);
        // The new text has its own two seconds.
        f.Run(1.5f);
        // "STEAL" began 2.5 seconds ago but "BLOCK" only 1.5, so the label is still up only
        // because the new text restarted the time. The next 0.6 brings it to 2.1 and ends it.
        Assert.True(first.GameObject.ActiveSelf);
        f.Run(0.6f);
        Assert.False(first.GameObject.ActiveSelf);
        // The target is cleared together with the label, which leaves it free for another head.
        Assert.Null(first.followTrans);

        // Fills each label with its own head, so the "SLAM DUNK" after it finds none free and must
        // not push out a text that is showing.
        for (int i = 0; i < hud.list_ActionLabel.Count; i++) hud.PlayerText_SetShootSpecial("REBOUND", heads[i], true);
        hud.PlayerText_SetShootSpecial("SLAM DUNK", heads[^1], true);
        Assert.DoesNotContain(hud.list_ActionLabel, uf => uf.followTrans == heads[^1]);
        Assert.All(hud.list_ActionLabel, uf => Assert.Equal("REBOUND", uf.label!.Text));
        // One for "STEAL", one for each "REBOUND" and one for the dropped "SLAM DUNK": a text is
        // counted even when there is no label to show it.
        Assert.Equal(1 + hud.list_ActionLabel.Count + 1, hud.specialShootCount);
    }

    [Fact]
    public void A_follow_label_hides_behind_the_camera_ignores_an_empty_text_and_hides_itself_when_told()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        var uf = f.Hud.uf_A!;
        var camera = f.SideView.Transform;
        var point = f.Runtime.CreateObject("point").Transform;
        uf.Set_InfoText(point, f.Manager.gameViewCamera, "A");
        uf.GameObject.SetActive(true);
        // Without the offset the label stands on the point itself, so a point on the camera's axis
        // should land near the middle.
        uf.targetPosOffset = Vector3.Zero;

        // A point behind the camera can still project to a place on the screen. Only the label is
        // switched off, not its object, so it goes on following and returns when the point is in
        // front again.
        point.Position = camera.Position - camera.Forward * 3f;
        f.Frame();
        Assert.False(uf.label!.Enabled);
        point.Position = camera.Position + camera.Forward * 5f;
        f.Frame();
        Assert.True(uf.label.Enabled);
        // DrawPosition is measured from the middle of the layout, so its length is the distance
        // from there.
        Assert.True(uf.label.DrawPosition.Length() < 80f, "a point straight ahead sits near the middle");

        var other = f.Runtime.CreateObject("other").Transform;
        // An empty text makes the whole call have no effect: the new target is not taken either.
        uf.Set_InfoText(other, null, "");
        Assert.Equal(point, uf.followTrans);

        uf.Auto_Disable(1f);
        f.Run(0.5f);
        uf.Set_Info(point, f.Manager.gameViewCamera); // cancels the hide
        // By now 1.5 seconds have passed since the first Auto_Disable(1f), so the label would be
        // gone if Set_Info had left that timer running.
        f.Run(1f);
        Assert.True(uf.GameObject.ActiveSelf);
        uf.Auto_Disable(1f);
        f.Run(1.05f);
        Assert.False(uf.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_team_mates_name_fades_while_it_would_cover_the_ball_and_comes_back_once_clear()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        // Leaving out the center as well as the user's player means the mate can only be the guard
        // or the forward, which the choice of label below relies on.
        var mate = f.South.player.First(p => !p.curUserInput && p != f.South.center);
        var name = mate == f.South.guard ? f.Hud.uf_Guard! : f.Hud.uf_Foward!;
        // With the AI objects off, the players do not walk away from where the test puts them.
        foreach (var p in f.Manager.player) p.aiSystem?.GameObject.SetActive(false);
        void Stand(Vector3 ballAt)
        {
            // The navigation agent is moved along with the transform, so that it does not pull him
            // back to its own position.
            mate.movingControl?.navAgent?.Warp(new Vector3(3f, 0f, 0f));
            mate.Transform.Position = new Vector3(3f, 0f, 0f);
            f.PinBall(ballAt);
        }
        // The places are set again before each frame because the match goes on running. Sixty
        // frames let the camera settle and the name reach its full alpha.
        for (int i = 0; i < 60; i++) { Stand(new Vector3(-3f, 0.2f, 0f)); f.Frame(); }
        Assert.True(name.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, name.label!.Color.A, 1e-3f);
        // Puts the ball at the very point the name is drawn for, so the two coincide in the
        // picture from any camera. Fifteen frames are enough for the whole fade.
        for (int i = 0; i < 15; i++) { Stand(name.followTrans!.Position + name.targetPosOffset); f.Frame(); }
        Assert.Equal(MateLabelsGiveWay.FadedAlpha, name.label.Color.A, 1e-3f);
        for (int i = 0; i < 60; i++) { Stand(new Vector3(-3f, 0.2f, 0f)); f.Frame(); }
        Assert.Equal(1f, name.label.Color.A, 1e-3f);
    }

    [Fact]
    public void A_team_mates_name_fades_while_he_stands_in_front_of_the_users_player()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        var user = f.South.player.First(p => p.curUserInput);
        var mate = f.South.player.First(p => !p.curUserInput);
        // Here the mate may be any of the three positions, so the center's label has to be
        // considered too.
        var name = mate == f.South.guard ? f.Hud.uf_Guard! : mate == f.South.center ? f.Hud.uf_Center! : f.Hud.uf_Foward!;
        foreach (var p in f.Manager.player) p.aiSystem?.GameObject.SetActive(false);
        var userAt = new Vector3(2f, 0f, 1f);
        void Stand(_PlayerInfo p, Vector3 at)
        {
            p.movingControl?.navAgent?.Warp(at);
            p.Transform.Position = at;
        }
        void Hold(Vector3 mateAt)
        {
            // Thirty frames in place give the fade time to finish in either direction before the
            // alpha is read.
            for (int i = 0; i < 30; i++)
            {
                Stand(user, userAt);
                Stand(mate, mateAt);
                f.PinBall(new Vector3(-3f, 0.2f, 0f));
                f.Frame();
            }
        }
        // Far off first, for the camera to settle; then beside him in the picture, then in line between him and the camera.
        Hold(new Vector3(-6f, 0f, -4f));
        // Taken only after the first Hold, when the camera has settled; the directions worked out
        // from it below are not updated afterwards.
        var camera = PictureCamera.For(f.Manager.gameViewCamera, f.Runtime)!.Transform;
        // The height is left out so that the mate stays on the floor, and normalizing makes the
        // factors below plain distances.
        var towardCamera = Vector3.Normalize(new Vector3(camera.Position.X - userAt.X, 0f, camera.Position.Z - userAt.Z));
        // The cross product of up and a level unit vector is a level unit vector at right angles
        // to it, so this is 3 units to the side of the user's player as the camera sees him.
        var aside = userAt + Vector3.Cross(Vector3.UnitY, towardCamera) * 3f;
        Hold(aside);
        Assert.Equal(1f, name.label!.Color.A, 1e-3f);
        // Stands 1.2 units in front of the user's player on the line to the camera, the case that
        // must fade the name; going back aside must restore it.
        Hold(userAt + towardCamera * 1.2f);
        Assert.Equal(MateLabelsGiveWay.FadedAlpha, name.label!.Color.A, 1e-3f);
        Hold(aside);
        Assert.Equal(1f, name.label.Color.A, 1e-3f);
    }
}
