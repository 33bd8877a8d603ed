namespace Hoops.Engine.UI.Tweens;

public enum TweenStyle : byte
{
    /// <summary>Runs to the end, stops and reports it finished.</summary>
    Once,
    /// <summary>Starts over from the beginning at the end, forever.</summary>
    Loop,
    /// <summary>Turns round at each end, forever.</summary>
    PingPong,
}

public enum TweenEasing : byte { Linear, EaseIn, EaseOut, EaseInOut }
