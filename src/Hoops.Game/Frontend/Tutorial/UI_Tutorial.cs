using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;
using Hoops.Game.AI;
using Hoops.Game.Control;
using Hoops.Game.Match;
using Hoops.Game.Match.Cameras;
using Hoops.Game.Match.Hud;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend.Tutorial;

/// <summary>
/// The controls overlay over the play scene, opened from the team selection: the user's guard
/// dribbles in front of the camera while the overlay explains the offense buttons, or the defense
/// ones, and it returns to the screen it came from.
/// </summary>
public class UI_Tutorial : Component
{
    public const string TutorialAchievement = AchievementIds.Tutorial;
    public const string OffenseTitle = "OFFENSE";
    public const string DefenseTitle = "DEFENSE";
    /// <summary>Where to return: the single team selection, the league selection, or (anything else) the lobby.</summary>
    public const int FromSingleTeamSelect = 0, FromLeagueSelect = 1, FromLobby = -1;

    public GameObject? root_Lobby, root_Account, root_SingleTeamSelect, root_CareerTeamSelect, root_LeagueSelect, root_Offense, root_Deffense;
    public _PlayerInfo? guard;
    public BasketBall? ball;
    public UiLabel? label;
    public UiSprite? sprite_A, sprite_B, sprite_C;
    public bool isOffense = true;
    public int prevUI = FromLobby;

    // Where the ball was before the guard took it, to give it back there.
    private Transform? _ballParent;
    private Vector3 _ballPosition;

    private static CameraControl? MatchCamera(InPlayManager? match) => match?.gameViewCamera?.Get<CameraControl>();

    protected override void OnEnabled()
    {
        var match = InPlayManager.Instnace;
        guard ??= match?.south?.guard;
        ball ??= match?.ball;
        root_Account?.SetActive(false);
        Account_Manager.instance?.UnlockAchievement(TutorialAchievement, 100f, null);
        guard?.inputController?.Show_SelectedSprite();
        // His AI would put him back to standing idle: he poses, dribbling, while the overlay is up.
        guard?.aiSystem?.GameObject.SetActive(false);
        if (ball != null && guard?.animationControl != null)
        {
            _ballParent = ball.Transform.Parent;
            _ballPosition = ball.Transform.Position;
            guard.animationControl.Set_BallToAnimationBone();
            guard.animationControl.Play_StateName(PlayerAnimationState.Dribble_Idle, false);
        }
        isOffense = true;
        ShowSet();
        match?.Tutorial_SetPlayerPosition();
        MatchCamera(match)?.Set_TutorialCam();
    }

    public void ButtonDelegate_Change()
    {
        isOffense = !isOffense;
        ShowSet();
    }

    public void ButtonDelegate_Quit()
    {
        GameObject.SetActive(false);
        var match = InPlayManager.Instnace;
        match?.GameStart_SetPlayerPosition();
        MatchCamera(match)?.Set_LobbyCam();
        guard?.inputController?.DontShow_SelectedSprite();
        if (ball != null)
        {
            // Back where it was: the match needs its ball on the court, not in the menu.
            ball.Transform.SetParent(_ballParent);
            ball.Transform.Position = _ballPosition;
        }
        guard?.animationControl?.Play_StateName(PlayerAnimationState.Idle, false);
        guard?.aiSystem?.GameObject.SetActive(true);
        root_Account?.SetActive(true);
        root_Lobby?.SetActive(true);
        switch (prevUI)
        {
            case FromSingleTeamSelect:
                root_Lobby?.SetActive(false);
                root_SingleTeamSelect?.SetActive(true);
                break;
            case FromLeagueSelect:
                root_Lobby?.SetActive(false);
                root_LeagueSelect?.SetActive(true);
                break;
        }
        prevUI = FromLobby;
    }

    private void ShowSet()
    {
        var icons = isOffense ? UI_InGame.OffenseIcons : UI_InGame.DefenseIcons;
        if (sprite_A != null) sprite_A.SpriteName = icons[0];
        if (sprite_B != null) sprite_B.SpriteName = icons[1];
        if (sprite_C != null) sprite_C.SpriteName = icons[2];
        if (label != null) label.Text = isOffense ? OffenseTitle : DefenseTitle;
        root_Offense?.SetActive(isOffense);
        root_Deffense?.SetActive(!isOffense);
    }
}
