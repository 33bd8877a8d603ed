using Hoops.Engine.Input;
using Hoops.Game.AI;
using Hoops.Game.Frontend.Tutorial;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Tutorial;

/// <summary>
/// Plays the guided tutorial with the keys a player would press, deciding each frame from what is
/// on screen: Enter for OK once a message has been up a moment, the arrows to move, A and S to
/// pass, D held and let go to shoot. It only writes input; the game does the rest.
/// </summary>
internal sealed class TutorialAutopilot
{
    public const float ReadSeconds = 0.6f;
    public const float ShotHoldSeconds = 0.45f;
    public const float SettleSeconds = 0.3f;

    private float _messageUp, _holdingD, _settled;
    private bool _passedA;
    private Key? _tapped;

    /// <summary>The keys for the next frame of <paramref name="tutorial"/>, <paramref name="dt"/> seconds after the last.</summary>
    public InputFrame Next(TutorialManager tutorial, float dt)
    {
        var frame = new InputFrame();
        if (_tapped is { } key)
        {
            // A tap is one frame down, then up: the game acts on the press or the release.
            _tapped = null;
            return frame;
        }
        var step = tutorial._Tutorial_Steps;
        bool okShown = tutorial.Button_OK != null && tutorial.Button_OK.ActiveInHierarchy && tutorial.Msg_Object!.ActiveInHierarchy;
        _messageUp = okShown ? _messageUp + dt : 0f;
        if (okShown)
        {
            if (_messageUp >= ReadSeconds) Tap(ref frame, Key.Enter);
            return frame;
        }
        var owner = tutorial.ballOwner_Tutorial!;
        switch (step)
        {
            case Tutorial_Steps.COMMON_MOVE_GRAB_DRIBBLE:
                frame.SetKey(Key.Right, true);
                break;
            case Tutorial_Steps.OFFENSE_PASS:
                if (!owner.havingBall || !tutorial.sprite_A!.ActiveInHierarchy || !Settled(owner, dt)) break;
                Tap(ref frame, _passedA ? Key.S : Key.A);
                _passedA = !_passedA;
                _settled = 0f;
                break;
            case Tutorial_Steps.OFFENSE_NORAMAL_SHOT:
                if (_holdingD > 0f)
                {
                    _holdingD += dt;
                    if (_holdingD < ShotHoldSeconds) frame.SetKey(Key.D, true);
                    else _holdingD = 0f;
                    break;
                }
                if (owner.havingBall && owner.aiSystem?.currentState?.stateEnum == Hoops.Game.Vocabulary.StateDictionary.AIState.AISTATE_DRIBBLE && Settled(owner, dt))
                {
                    frame.SetKey(Key.D, true);
                    _holdingD = dt;
                    _settled = 0f;
                }
                break;
        }
        return frame;
    }

    /// <summary>Standing with the ball for a moment, so a pass or shot starts from rest.</summary>
    private bool Settled(Hoops.Game.Match._PlayerInfo owner, float dt)
    {
        _settled = owner.speed < 0.05f ? _settled + dt : 0f;
        return _settled >= SettleSeconds;
    }

    private void Tap(ref InputFrame frame, Key key)
    {
        frame.SetKey(key, true);
        _tapped = key;
    }
}
