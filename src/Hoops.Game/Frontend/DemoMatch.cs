namespace Hoops.Game.Frontend;

/// <summary>One match the attract mode played, as its result stood: each side's country, points and shots released.</summary>
public readonly record struct DemoMatch(int Round, string User, int UserPoints, int UserShots, string Opponent, int OpponentPoints, int OpponentShots)
{
    public string Outcome => UserPoints > OpponentPoints ? "win" : UserPoints < OpponentPoints ? "loss" : "draw";
}
