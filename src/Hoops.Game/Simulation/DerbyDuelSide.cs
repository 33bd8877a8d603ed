using System.Globalization;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.Net;
using Hoops.Game.Account;
using Hoops.Game.Scenes;
using Hoops.Game.ShotDerby;
using Hoops.Game.ShotDerby.Link;

namespace Hoops.Game.Simulation;

/// <summary>
/// One side of a 1-vs-1 contest that plays itself: a local account, the waiting room over a
/// match link, the host pressing start as soon as both are matched, and the bot at the mouse
/// once the game runs. Two of them, over a memory pair in one process or over the network in
/// two, play each other.
/// </summary>
public sealed class DerbyDuelSide : IDisposable
{
    public const float FrameSeconds = HeadlessDerby.FrameSeconds;

    private readonly DerbyBot _bot;
    private readonly InputState _input;

    public Runtime Runtime { get; }
    public UI_WaitingRoom Room { get; }
    public Account_Manager Account { get; }
    /// <summary>The handler of this side's link, kept for the result line after the game clears it from the account.</summary>
    public NetworkHandler_Shotderby Handler { get; }
    public GameLogic_Shotderby? Logic { get; private set; }

    private DerbyDuelSide(Runtime runtime, UI_WaitingRoom room, Account_Manager account, ulong seed)
    {
        Runtime = runtime;
        Room = room;
        Account = account;
        Handler = DuelSession.Of(account).handler ?? throw new InvalidOperationException("[DerbyDuelSide] the waiting room made no handler");
        _bot = new DerbyBot(seed);
        _input = InputState.Of(runtime);
    }

    /// <summary>A side with its waiting room open and no link yet; <see cref="Open"/> gives it one.</summary>
    public static DerbyDuelSide Create(ulong seed, string displayName, MatchLinkSettings? settings = null)
    {
        var rt = new Runtime(seed);
        var options = MatchLinkOptions.Of(rt);
        options.displayName = displayName;
        if (settings != null) options.settings = settings;
        options.intent = MatchLinkOptions.Intent.Given;
        DuelScene.Register(rt);
        var room = DuelScene.Build(rt);
        var account = Account_Manager.instance ?? throw new InvalidOperationException("[DerbyDuelSide] no account");
        return new DerbyDuelSide(rt, room, account, seed);
    }

    public void Open(IMatchLink link) => Handler.Open(link);

    public bool Matched => Room.receiveMatchInfo || Logic != null;
    public bool Finished => Logic is { isFinished: true };
    public LinkRole Role => DuelSession.Of(Account).bIsHost ? LinkRole.Host : LinkRole.Guest;

    /// <summary>One frame: the host starts once matched, the bot swipes while the game runs.</summary>
    public void Frame(float seconds = FrameSeconds)
    {
        Runtime.MakeCurrent();
        if (Logic == null && DuelSession.Of(Account).bIsHost && Room.receiveMatchInfo) Room.ButtonDelegate_Start();
        var shooter = Logic is { isFinished: false } ? Logic.playerMe : null;
        _bot.Feed(ref _input.Next, shooter, seconds);
        Runtime.Tick(seconds);
        // A rematch brings a new driver; the finished one is kept until it comes.
        if (Runtime.Registry.Get<GameLogic_Shotderby>() is { } current) Logic = current;
    }

    public static string ResultWord(int code) => code switch
    {
        GameLogic_Shotderby.WinCode => "win",
        GameLogic_Shotderby.LossCode => "loss",
        _ => "draw",
    };

    public static string ReasonWord(MultiEnd end) => end switch
    {
        MultiEnd.EnemyGone => "enemy_gone",
        MultiEnd.LinkLost => "link_lost",
        MultiEnd.Disagree => "disagree",
        MultiEnd.Declined => "declined",
        _ => "clock",
    };

    /// <summary>The one line a finished side prints.</summary>
    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"DERBY1V1 role={(Role == LinkRole.Host ? "host" : "guest")} me={Handler.displayName} opponent={Handler.peerName} result={(Logic?.multiEnd == MultiEnd.Disagree ? "disagree" : ResultWord(Logic?.multiResult ?? -1))} reason={ReasonWord(Logic?.multiEnd ?? MultiEnd.None)} score={Logic?.curScore} opponent_score={Logic?.enemyScore}");

    public void Dispose()
    {
        Runtime.MakeCurrent();
        Handler.Dispose();
        Runtime.DestroyImmediate(Account.GameObject);
    }
}
