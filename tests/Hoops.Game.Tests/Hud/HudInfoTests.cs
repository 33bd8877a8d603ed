/*
 * Drives the in-game HUD and reads back what it shows: clock, names, scores, offense counters,
 * quarter and violation banners, pad buttons, and its link to the scene controller. Each test
 * builds its own HudMatch, whose constructor already makes the HUD visible, so most call a HUD
 * method directly and then read a label or sprite. The opening test instead starts the match and
 * lets the game fill the HUD. Effects that take time need frames stepped with Frame, Run or
 * RunUntil before the asserts.
 */
using System.Numerics;
using Hoops.Engine.UI;
using Hoops.Engine.UI.Tweens;
using Hoops.Game.Match.Hud;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Hud;

public class HudInfoTests
{
    /// <summary>
    /// Whole seconds split into unpadded minutes and a remainder padded to two digits: 65 gives 65
    /// / 60 = 1 and 65 % 60 = 5, shown as "05". Minutes may take two digits, as 600 does.
    /// </summary>
    [Theory]
    [InlineData(45, "0", "45")]
    [InlineData(5, "0", "05")]
    [InlineData(65, "1", "05")]
    [InlineData(0, "0", "00")]
    [InlineData(600, "10", "00")]
    public void The_clock_reads_minutes_and_two_digit_seconds(int seconds, string minutes, string rest)
    {
        using var f = new HudMatch();
        f.Hud.GameInfo_Time(seconds);
        Assert.Equal(minutes, f.Hud.label_TimeLeft!.Text);
        Assert.Equal(rest, f.Hud.label_TimeRight!.Text);
    }

    [Fact]
    public void The_opening_fills_names_flags_scores_and_quarter_and_the_clock_then_follows_the_match()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        var hud = f.Hud;
        Assert.Equal(f.Manager.teamName_Me, hud.label_TeamnameLeft!.Text);
        Assert.Equal(f.Manager.teamName_Enemy, hud.label_TeamnameRight!.Text);
        Assert.Equal("United_States_flag", hud.Sprite_flag_P1!.SpriteName);
        // The country value counts from 1 and the sprite list from 0, so country 1 reads entry 0.
        Assert.Equal(hud.flag_Sprite_Name[(int)f.Manager.current_Country_P2 - 1], hud.Sprite_flag_P2!.SpriteName);
        Assert.Equal(("0", "0", "1"), (hud.label_RedScore!.Text, hud.label_BlueScore!.Text, hud.label_Quater!.Text));

        // Once the clock runs, the HUD shows what the match has left.
        Assert.True(f.RunUntil(() => f.Manager.remainedGameTime <= 40, 30f));
        // At 40 seconds or less the minutes are 0, so the right label is simply the remaining time
        // in two digits. With a minute or more left, the next compare would not hold.
        Assert.Equal("0", hud.label_TimeLeft!.Text);
        Assert.Equal(f.Manager.remainedGameTime.ToString("D2"), hud.label_TimeRight!.Text);

        // A goal into the north hoop is the user's: red, with its text over that hoop.
        var north = f.Manager.northGoal!;
        // The ball is dropped through the hoop without a real throw, so the shot's origin, target
        // and shooter are set by hand first. The goal that follows then counts three points.
        f.Ball.Set_ShootPosInfo(new Vector3(0f, 0f, 2f), north.Transform.Position, f.South.guard, "");
        f.DropThrough(north, -1f);
        Assert.True(f.RunUntil(() => north.score > 0, 1f));
        Assert.Equal(("3", "0"), (hud.label_RedScore.Text, hud.label_BlueScore.Text));
        Assert.Equal("3 Points", hud.uf_RedShootSuccess!.label!.Text);
        Assert.True(hud.uf_RedShootSuccess.label.GameObject.ActiveSelf);
        Assert.Same(north.Transform, hud.uf_RedShootSuccess.followTrans);
    }

    [Fact]
    public void A_score_pulses_once_and_settles_but_zero_is_written_without_a_pulse()
    {
        using var f = new HudMatch();
        var label = f.Hud.label_BlueScore!;
        f.Hud.GameInfo_BlueScore(0);
        f.Frame();
        Assert.Null(label.GameObject.Get<TweenScale>());
        Assert.Equal(Vector3.One, label.Transform.LocalScale);

        f.Hud.GameInfo_BlueScore(2);
        float peak = 0f;
        // Twenty frames cover the whole pulse. The peak has to be sampled on the way, because by
        // the end the scale is back at 1 and the tween component is gone. Z must hold at 1
        // throughout.
        for (int i = 0; i < 20; i++)
        {
            f.Frame();
            peak = MathF.Max(peak, label.Transform.LocalScale.X);
            Assert.Equal(1f, label.Transform.LocalScale.Z);
        }
        // The grow and the wait start together, so the peak lands within a frame of 1.3.
        Assert.InRange(peak, 1.2f, 1.3f);
        Assert.Equal(1f, label.Transform.LocalScale.X, 3);
        Assert.Null(label.GameObject.Get<TweenScale>());
        Assert.Equal("2", label.Text);
    }

    [Fact]
    public void The_offense_counters_show_and_hide_per_team()
    {
        using var f = new HudMatch();
        var hud = f.Hud;
        hud.GameInfo_OffenseTime(12, TeamID.NORTH_TEAM);
        Assert.True(hud.sprite_BlueOffenseTime!.GameObject.ActiveSelf);
        Assert.True(hud.label_BlueOffenseTime!.GameObject.ActiveInHierarchy);
        Assert.Equal("12", hud.label_BlueOffenseTime.Text);
        Assert.False(hud.sprite_RedOffenseTime!.GameObject.ActiveSelf);

        // Any team that is not north is the red (user) counter.
        hud.GameInfo_OffenseTime(7, TeamID.NONE);
        Assert.Equal("7", hud.label_RedOffenseTime!.Text);
        Assert.True(hud.sprite_RedOffenseTime.GameObject.ActiveSelf);

        // A negative time hides the north counter, sprite and label both. The red counter, last
        // set to 7, must stay up: the call touches one team's side.
        hud.GameInfo_OffenseTime(-1, TeamID.NORTH_TEAM);
        Assert.False(hud.sprite_BlueOffenseTime.GameObject.ActiveSelf);
        Assert.False(hud.label_BlueOffenseTime.GameObject.ActiveSelf);
        Assert.True(hud.sprite_RedOffenseTime.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The index counts from 0 and the start text from 1, so index 1 reads "2 Quarter Start". A
    /// null means the label stays hidden, as at the start of index 0. The end text carries no
    /// number, only a leading space, whichever quarter it is.
    /// </summary>
    [Theory]
    [InlineData(true, 0, null)]
    [InlineData(true, 1, "2 Quarter Start")]
    [InlineData(true, 3, "4 Quarter Start")]
    [InlineData(false, 0, " Quarter End")]
    [InlineData(false, 2, " Quarter End")]
    public void Quarter_texts(bool isStart, int quarter, string? shown)
    {
        using var f = new HudMatch();
        var label = f.Hud.startEndLabel!;
        f.Hud.Show_QuaterText(isStart, quarter);
        Assert.Equal(shown != null, label.GameObject.ActiveSelf);
        if (shown != null) Assert.Equal(shown, label.Text);
        f.Hud.DontShow_QuaterText(isStart);
        Assert.False(label.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_violation_banner_shows_for_its_time_and_a_new_alarm_starts_the_time_again()
    {
        using var f = new HudMatch();
        var banner = f.Hud.alaram_HalfCourtViolation!;
        f.Hud.Alaram_HalfCourtViolation(1f);
        Assert.True(banner.ActiveSelf);
        f.Run(0.6f);
        f.Hud.Alaram_HalfCourtViolation(1f);
        f.Run(0.6f);
        // 1.2 seconds after the first alarm but 0.6 after the second: the banner is still up only
        // because the second call restarted the one-second time. The next 0.5 brings it to 1.1 and
        // closes it.
        Assert.True(banner.ActiveSelf);
        f.Run(0.5f);
        Assert.False(banner.ActiveSelf);
        Assert.False(f.Hud.alaram_OverOffenseTime!.ActiveSelf);
    }

    [Fact]
    public void The_pads_buttons_show_defense_faces_at_the_start_and_switch_with_the_user_teams_role()
    {
        using var f = new HudMatch();
        var hud = f.Hud;
        // The icon arrays are in button order A, B, C, so a reordered array would put the wrong
        // face on a button.
        Assert.Equal(UI_InGame.DefenseIcons, new[] { hud.sprite_A!.NormalSprite, hud.sprite_B!.NormalSprite, hud.sprite_C!.NormalSprite });
        Assert.Equal("sprite_A", hud.sprite_A.GameObject.Name);

        hud.VirtualPad_SetOffenseUI(f.South);
        Assert.Equal(new[] { "btn_pass_a", "btn_pass_b", "btn_shoot" }, new[] { hud.sprite_A.NormalSprite, hud.sprite_B.NormalSprite, hud.sprite_C.NormalSprite });
        var sprites = UiSystem.Of(f.Runtime).Sprites;
        // Icons are named by plain strings, so each name is looked up in the loaded sprites.
        // Passing the name as the message tells which one is missing when this fails.
        Assert.All(UI_InGame.OffenseIcons.Concat(UI_InGame.DefenseIcons), name => Assert.True(sprites.TryGet(name, out _), name));

        hud.VirtualPad_SetDefneseUI(f.South);
        Assert.Equal("btn_switch", hud.sprite_A.NormalSprite);
    }

    [Fact]
    public void The_hud_is_the_scene_controllers_while_it_is_shown()
    {
        using var f = new HudMatch();
        var control = f.Match.SceneControl;
        // The controller's reference follows the HUD object's active state: cleared when it is
        // switched off, set again when it is switched on. Code that reads it has to expect null
        // while the HUD is hidden.
        Assert.Equal(f.Hud.GameObject, control.UI_InGame_Root_Obj);
        f.Hud.GameObject.SetActive(false);
        Assert.Null(control.UI_InGame_Root_Obj);
        f.Hud.GameObject.SetActive(true);
        Assert.Equal(f.Hud.GameObject, control.UI_InGame_Root_Obj);
    }
}
