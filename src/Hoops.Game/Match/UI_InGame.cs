/*
 * Takes the HUD calls of the match and acts on just one of them, Show_Result, which activates the
 * result panel. Team.OnStep makes the pad and receive-target calls on every step that applies, and
 * the players' perception loop repeats the arrow calls, so a body added here must bear being
 * called again with the same values.
 */
using Hoops.Engine.Core;
using static Hoops.Game.Match.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// The match HUD. So far the calls the match core makes, which show nothing yet, and the
/// result panel, which opens at the end of the result camera move.
/// </summary>
public class UI_InGame : Component
{
    public GameObject? root_Result;

    public void GameInfo_Init(int initTime, string teamNameLeft, string teamNameRight) { }
    public void GameInfo_Time(int second) { }
    public void GameInfo_Quater(int curQuater) { }
    public void GameInfo_RedScore(int score) { }
    public void GameInfo_BlueScore(int score) { }
    public void GameInfo_OffenseTime(int time, TeamID team) { }
    public void Show_QuaterText(bool isStart, int quater) { }
    public void DontShow_QuaterText(bool isStart) { }
    public void Alaram_OverOffenseTime(float time) { }
    public void Alaram_HalfCourtViolation(float time) { }
    public void VirtualPad_SetOffenseUI(Team team) { }
    public void VirtualPad_SetDefneseUI(Team team) { }
    public void PlayerText_SetUserTeamPosition(Team userTeam, GameObject? camera) { }
    /// <summary>
    /// Either head bone can be null, when that target is unfilled.
    /// </summary>
    public void PlayerText_SetReceiveTarget(Transform? headBone_A, Transform? headBone_B, GameObject? gameCam) { }
    public void PlayerText_ClearReceiveTarget() { }
    public void PlayerText_SetSelectedPlayer(_PlayerInfo player) { }
    public void PlayerText_SetShootSuccess(TeamID team, string text) { }
    public void ArrowToPlayer_SetPlayer(_PlayerInfo player, GameObject? camera) { }
    public void ArrowToPlayer_Disalble() { }
    public void HideUI_WhenResult() { }
    public void ButtonDelegate_PauseLobby() { }

    /// <summary>
    /// The panel opens alike for a win, a loss or a draw, as the arguments are not read; without
    /// root_Result nothing happens.
    /// </summary>
    public void Show_Result(bool win, bool draw, int basicRewardCoin) => root_Result?.SetActive(true);
}
