using System.Collections;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.AI;
using Hoops.Game.Match;
using Hoops.Game.Match.Hud;
using Hoops.Game.Vocabulary;

namespace Hoops.Game.Frontend;

/// <summary>
/// The game playing itself along the main road, pressing the buttons a player would: splash,
/// lobby, single play, a country, the roulette, a two-quarter match, the result, the lobby; and
/// round again with the next country. The user's side plays under the AI, as the other side does
/// and at the same level, and each side opens one quarter, so either may win. Every other round
/// is a shooting contest instead. Every
/// popup on the road is answered as a player would: a team that lost pays to play on, and with
/// too few coins the game watches the rewarded advert that pays for it, so the demo never stops
/// at a question.
/// </summary>
public class AttractMode : Component
{
    public const float ThinkSeconds = 1.5f;
    public const float ResultSeconds = 4f;
    public const float LobbyWaitSeconds = 3f;
    public const int DemoQuarters = 2;

    public int round;
    /// <summary>Told once per match, when its result shows.</summary>
    public event Action<DemoMatch>? MatchPlayed;
    /// <summary>Where the demo is, for logs and screenshots: "splash", "lobby", "team select", "match", "result".</summary>
    public string stage = "splash";

    /// <summary>The buttons that answer the popups on the demo's road, first match wins: the advert's close once it has run, play on, watch the advert that pays for it, stage clear, the controls card.</summary>
    private const string DeclineTutorial = "Button_NOT NOW";
    /// <summary>The controls card a new player sees at the first match start.</summary>
    private const string ControlsCardClose = "Button_Close";

    private static readonly string[] PopupAnswers = ["Close", "Button_PAY 100", "Button_WATCH", "Button_Watch_Reward", "Button_OK", ControlsCardClose];

    private readonly WaitRealSeconds _think = new(ThinkSeconds);

    protected override void OnFirstFrame() => StartSeq(Run());

    private IEnumerator Run()
    {
        yield return _think;
        Press("IntroTap");
        while (true)
        {
            yield return new WaitUntil(LobbyReady);
            Enter("lobby");
            yield return _think;
            if (round % 2 == 1)
            {
                yield return Contest();
                round++;
                continue;
            }
            Press("Button_SinglePlay");
            // A fresh player is offered the tutorial first; the demo goes on to the match.
            yield return new WaitUntil(() => TeamSelect != null || Runtime.Find(DeclineTutorial) != null);
            Press(DeclineTutorial);

            yield return new WaitUntil(() => TeamSelect != null);
            Enter("team select");
            yield return _think;
            for (int i = 0; i < 4 && InPlayManager.handOff.quaterCount != DemoQuarters; i++) Press("Button_Quater");
            // The screen first shows the team picked last time; a country is taken only once that has settled.
            yield return new WaitUntil(() => TeamSelect is { block_User_Input: false });
            Press("Button_" + CountryTable.Entries[round * 3 % CountryTable.Count].Title);
            InPlayManager.handOff.aiPlaysUserSide = true;
            while (!MatchPlaying())
            {
                yield return new WaitUntil(() => !AdvertPlaying() && (PopupAnswer() != null || StartShown() || MatchPlaying()));
                if (MatchPlaying()) break;
                yield return _think;
                // A team that lost last time asks to pay to play on; the play scene then comes back to this screen.
                Press(PopupAnswer() ?? "button_Start");
            }
            Enter("match");
            var match = InPlayManager.Instnace!;
            var tally = match.Get<MatchEvents>() ?? match.GameObject.Add<MatchEvents>();
            yield return new WaitUntil(ResultShown);
            Enter("result");
            Told(match, tally);
            yield return new WaitRealSeconds(ResultSeconds);
            Press("Button_Return_To_Lobby");
            yield return new WaitRealSeconds(LobbyWaitSeconds);
            if (!LobbyReady())
            {
                Diagnostics.Log("[AttractMode] the result's lobby button led nowhere; going back to the menu directly");
                SceneControl.instance?.loading_Replace_Scene(SceneControl.FirstMainScene);
            }
            round++;
        }
    }

    /// <summary>One contest from the lobby: the menu's start, the lesson when it is due, the shop's start, the result, the lobby.</summary>
    private IEnumerator Contest()
    {
        Press("Button_ShotDerby");
        yield return _think;
        Press("Button_Start");
        yield return new WaitUntil(() => ShotDerby.GameLogic_Shotderby.instance?.playerMe != null);
        Enter("contest");
        var shooter = GameObject.Add<DemoShooter>();
        var logic = ShotDerby.GameLogic_Shotderby.instance!;
        while (!logic.isFinished && !logic.IsDestroyed)
        {
            yield return _think;
            Press("button_TutorialPopUp");
            Press("button_ItemStart");
        }
        Runtime.Destroy(shooter);
        Enter("contest result");
        yield return new WaitRealSeconds(ResultSeconds);
        Press("button_SingleLobby");
        yield return new WaitRealSeconds(LobbyWaitSeconds);
    }

    private void Told(InPlayManager match, MatchEvents tally)
    {
        var user = match.userTeamID;
        var opponent = user == StateDictionary.TeamID.SOUTH_TEAM ? StateDictionary.TeamID.NORTH_TEAM : StateDictionary.TeamID.SOUTH_TEAM;
        MatchPlayed?.Invoke(new DemoMatch(round,
            match.current_Country_P1.ToString(), tally.points[(int)user], tally.Count(user, PlayEvent.ShotTaken),
            match.current_Country_P2.ToString(), tally.points[(int)opponent], tally.Count(opponent, PlayEvent.ShotTaken)));
    }

    private void Enter(string where)
    {
        stage = where;
        Diagnostics.Log($"[AttractMode] round {round}: {where} (frame {Time.FrameCount})");
    }

    private UI_TeamSelect? TeamSelect => UI_Lobby.instance?.root_SingleTeamSelect is { ActiveInHierarchy: true } root ? root.Get<UI_TeamSelect>() : null;

    private bool LobbyReady() =>
        UI_Lobby.instance is { IsActiveAndEnabled: true, block_button: false }
        && InPlayManager.Instnace == null
        && UI_Account.instance is { black_BeforeLogin.ActiveSelf: false }
        && Runtime.Find("Loading_Manager") == null;

    private bool StartShown() => TeamSelect?.button_Start is { ActiveInHierarchy: true };

    private static bool MatchPlaying() => InPlayManager.Instnace is { playState: StateDictionary.PlayState.PLAY };

    private static bool ResultShown() => InPlayManager.Instnace?.root_InGameUI?.root_Result is { ActiveInHierarchy: true };

    private bool AdvertPlaying() => Runtime.Find("Skip") != null;

    private string? PopupAnswer()
    {
        foreach (string answer in PopupAnswers)
            if (Runtime.Find(answer) != null) return answer;
        return null;
    }

    /// <summary>Presses the shown button of that name, as a tap would; nothing when none is shown.</summary>
    private void Press(string button) => Runtime.Find(button)?.Get<UiButton>()?.Click();
}
