using Hoops.Game.ShotDerby;

namespace Hoops.Game.Tests.ShotDerby;

public class MultiFinishTests
{
    /// <summary>The end by the clock: a fever still running ends first; the higher score wins 10, equal scores draw 5, the lower 0; coins are two fifths of the own score.</summary>
    [Theory]
    [InlineData(3000, 2000, GameLogic_Shotderby.WinCode, 10)]
    [InlineData(2000, 2000, GameLogic_Shotderby.DrawCode, 5)]
    [InlineData(1999, 2000, GameLogic_Shotderby.LossCode, 0)]
    public void The_clock_end_decides_by_the_two_scores_computed_here(int mine, int theirs, int code, int points)
    {
        using var f = new ContestFixture();
        DuelSession.Of(f.Account).handler = new NetworkHandler_Shotderby(f.Account, "me");
        f.Record.shotderbyMultiWinPoint = 20;
        int coinsBefore = f.Record.Insert_Coin;
        var logic = f.Logic;
        (logic.curScore, logic.enemyScore, logic.isFeverMode, logic.feverTime) = (mine, theirs, true, 4f);

        logic.Finish_MultiMode();
        logic.Finish_MultiMode_Enemy_Disconnected();

        Assert.Equal((code, MultiEnd.Clock), (logic.multiResult, logic.multiEnd));
        Assert.Equal(20 + points, f.Record.shotderbyMultiWinPoint);
        Assert.Equal(coinsBefore + mine * 2 / 5, f.Record.Insert_Coin);
        Assert.False(logic.isFeverMode);
        Assert.Equal(0f, logic.feverTime);
        Assert.Null(DuelSession.Of(f.Account).handler);
    }
}
