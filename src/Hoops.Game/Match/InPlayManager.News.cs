using Hoops.Engine.Core;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>Whatever shows a match (its HUD) follows the match's news from the match's creation on.</summary>
public interface IMatchWatcher
{
    void Follow(InPlayManager match);
}

/// <summary>A rule's banner: the half-court violation or the offence clock run out.</summary>
public enum MatchViolation { HalfCourt, OffenseTime }

/// <summary>
/// What the match tells the world, as events: the HUD, the controls, the cameras, the tally and the
/// tutorial listen; the rules and the players never call a screen. Each is raised where the screen
/// used to be called, so what shows and sounds keeps its order.
/// </summary>
public partial class InPlayManager
{
    /// <summary>The match opens: its clock length and the two names.</summary>
    public event Action<int, string, string>? Opened;
    /// <summary>The user's team has its places (and the camera that shows them).</summary>
    public event Action<Team, GameObject?>? UserTeamPlaced;
    /// <summary>The players stand in their places: the controls come on.</summary>
    public event Action? ControlsOpened;
    /// <summary>The menus handed themselves to this match.</summary>
    public event Action<IMatchFrontend>? Attached;
    /// <summary>The user's players may act now: the gauges start.</summary>
    public event Action? UserControlStarted;
    /// <summary>The game clock shows these seconds.</summary>
    public event Action<int>? ClockShown;
    /// <summary>This quarter (0 for the first) is the one being played.</summary>
    public event Action<int>? QuarterShown;
    /// <summary>A quarter's banner: at its start (true) or its end.</summary>
    public event Action<bool, int>? QuarterBannerShown;
    public event Action<bool>? QuarterBannerHidden;
    /// <summary>A team's offence clock shows these seconds; −1 hides it.</summary>
    public event Action<int, TeamID>? OffenseClockShown;
    /// <summary>A rule was broken; the banner stays up this many seconds.</summary>
    public event Action<MatchViolation, float>? Violated;
    /// <summary>The verdict on the timing of the user's shot.</summary>
    public event Action<string>? ShotVerdict;
    /// <summary>What spoiled a well-timed user shot that will miss ("CONTESTED", "TOO FAR").</summary>
    public event Action<string>? ShotSpoiled;
    /// <summary>A play worth a word over a player's head (a steal, a block, a rebound, a special shot); whether his team is the user's.</summary>
    public event Action<string, Transform?, bool>? PlayCalled;
    /// <summary>The user's two pass targets (by their heads), seen through the given camera.</summary>
    public event Action<Transform?, Transform?, GameObject?>? PassTargetsChanged;
    public event Action? PassTargetsCleared;
    /// <summary>The player the user steers now.</summary>
    public event Action<_PlayerInfo>? UserPlayerChanged;
    /// <summary>The user's side attacks (true) or defends.</summary>
    public event Action<Team, bool>? UserSideTurned;
    /// <summary>Play is over: the result's camera move begins.</summary>
    public event Action<bool, bool, int>? Finished;
    /// <summary>The result's camera move has arrived: the result panel may show.</summary>
    public event Action<bool, bool, int>? ResultReached;
    /// <summary>The result's way back to the lobby was chosen.</summary>
    public event Action? LobbyChosen;

    internal void TellOpened(int seconds, string me, string enemy) => Opened?.Invoke(seconds, me, enemy);
    internal void TellUserTeamPlaced(Team team, GameObject? camera) => UserTeamPlaced?.Invoke(team, camera);
    internal void TellControlsOpened() => ControlsOpened?.Invoke();
    internal void TellUserControlStarted() => UserControlStarted?.Invoke();
    internal void TellClock(int seconds) => ClockShown?.Invoke(seconds);
    internal void TellQuarter(int quarter) => QuarterShown?.Invoke(quarter);
    internal void TellQuarterBanner(bool start, int quarter) => QuarterBannerShown?.Invoke(start, quarter);
    internal void TellQuarterBannerHidden(bool start) => QuarterBannerHidden?.Invoke(start);
    internal void TellOffenseClock(int seconds, TeamID team) => OffenseClockShown?.Invoke(seconds, team);
    internal void TellViolation(MatchViolation kind, float seconds) => Violated?.Invoke(kind, seconds);
    internal void TellShotVerdict(string text) => ShotVerdict?.Invoke(text);
    internal void TellShotSpoiled(string text) => ShotSpoiled?.Invoke(text);
    internal void TellPlay(string text, Transform? head, bool userTeam) => PlayCalled?.Invoke(text, head, userTeam);
    internal void TellPassTargets(Transform? a, Transform? b, GameObject? camera) => PassTargetsChanged?.Invoke(a, b, camera);
    internal void TellPassTargetsCleared() => PassTargetsCleared?.Invoke();
    internal void TellUserPlayer(_PlayerInfo player) => UserPlayerChanged?.Invoke(player);
    internal void TellUserSide(Team team, bool offense) => UserSideTurned?.Invoke(team, offense);
    internal void TellFinished(bool win, bool draw, int coins) => Finished?.Invoke(win, draw, coins);
    internal void TellResultReached(bool win, bool draw, int coins) => ResultReached?.Invoke(win, draw, coins);
    internal void TellLobbyChosen() => LobbyChosen?.Invoke();
}
