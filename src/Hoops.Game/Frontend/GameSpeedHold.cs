using Hoops.Engine.Core;

namespace Hoops.Game.Frontend;

/// <summary>A popup that freezes the game while shown and gives the old speed back when hidden.</summary>
public class GameSpeedHold : Component
{
    public float prevTimeScale = 1f;

    protected override void OnEnabled()
    {
        prevTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    protected override void OnDisabled() => Time.TimeScale = prevTimeScale;
}
