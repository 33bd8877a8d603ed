namespace Hoops.Game.Match;

/// <summary>The clocks count whole seconds of gathered frame time; float frame times get a hair of slack.</summary>
public static class SecondCounter
{
    public const float Slack = 1e-4f;

    public static bool Reached(float fraction) => fraction + Slack >= 1f;
}
