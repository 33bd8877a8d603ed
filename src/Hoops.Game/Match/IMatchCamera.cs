using Hoops.Engine.Core;

namespace Hoops.Game.Match;

/// <summary>The match camera as the match drives it: woken with the court, set at each change of ends, and moved for dunks and the result.</summary>
public interface IMatchCamera
{
    bool Enabled { get; set; }

    void Set_Trans();

    /// <summary>Whether the camera takes this dunk's close-up.</summary>
    bool Start_DunkMove();

    void Start_ResultMove(bool win, bool draw, int basicRewardCoin);
}

/// <summary>What fades the court's scenery that stands in the camera's way; it holds each stage's scenery as it arrives.</summary>
public interface ISceneryFade
{
    void Hold(params GameObject?[] roots);
}
