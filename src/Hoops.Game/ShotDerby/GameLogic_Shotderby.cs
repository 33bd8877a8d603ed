using Hoops.Engine.Core;
using Hoops.Game.Match;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// The shooting contest's driver. So far only its instance and its hold on the court's hoops:
/// while it runs it counts the goals there itself, so the hoops leave the match scoring aside.
/// </summary>
public class GameLogic_Shotderby : Component
{
    public static GameLogic_Shotderby? instance { get => Singletons.Get<GameLogic_Shotderby>(); set => Singletons.Set(value); }

    private GoalHoop? _north, _south;

    protected override void OnCreated()
    {
        instance = this;
        var match = InPlayManager.Instnace;
        if (!Presence.Exists(match)) return;
        _north = match!.northGoal;
        _south = match.southGoal;
        Hold(true);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
        Hold(false);
    }

    private void Hold(bool on)
    {
        if (_north != null) _north.scoredByContest = on;
        if (_south != null) _south.scoredByContest = on;
    }
}
