using System.Diagnostics;
using System.Globalization;
using Hoops.Engine.Input;
using Hoops.Game.Match;
using Hoops.Game.Scenes;
using Hoops.Game.ShotDerby;

namespace Hoops.Game.Simulation;

/// <summary>What one bot-played contest came to.</summary>
public sealed record DerbyOutcome(ulong Seed, int Score, ContestTally Tally, int Coins, bool Finished, long WallMs)
{
    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"DERBY seed={Seed} score={Score} balls={Tally.balls} goals={Tally.Goals} clean={Tally.clean} normal={Tally.normal} bank={Tally.bank} fever={Tally.fevers} combo_max={Tally.comboMax} coins={Coins} wall_ms={WallMs}")
        + (Finished ? "" : " unfinished");
}

/// <summary>Plays whole single contests with the bot at the mouse, one runtime per game.</summary>
public static class DerbyGame
{
    /// <summary>A game runs 65 s plus a fever and a last ball; this much more means it hung.</summary>
    public const float MaxSeconds = 120f;

    public static DerbyOutcome Play(ulong seed)
    {
        var watch = Stopwatch.StartNew();
        using var derby = HeadlessDerby.Load(seed);
        var logic = derby.Logic;
        int coinsBefore = InPlayManager.SaveRecord?.Insert_Coin ?? 0;
        var bot = new DerbyBot(seed);
        var input = InputState.Of(derby.Runtime);
        derby.Start();
        int frames = (int)(MaxSeconds / HeadlessDerby.FrameSeconds);
        for (int i = 0; i < frames && !logic.isFinished; i++)
        {
            bot.Feed(ref input.Next, logic.playerMe, HeadlessDerby.FrameSeconds);
            derby.Frame();
        }
        int coins = (InPlayManager.SaveRecord?.Insert_Coin ?? coinsBefore) - coinsBefore;
        return new DerbyOutcome(seed, logic.curScore, logic.tally, coins, logic.isFinished, watch.ElapsedMilliseconds);
    }
}
