using Hoops.Engine.Animation;
using Hoops.Engine.Core;
using Hoops.Game.Match;

namespace Hoops.Game.Control;

/// <summary>A player model's animation control; so far only what the match core touches.</summary>
public class PlayerAnimationControl : Component
{
    public _PlayerInfo? player;
    public Animator? animator;
    public bool isAttchedRing;
    public string Str_Idle_Pose = "", Str_Win_Pose = "", Str_Lose_Pose = "";
    public GameObject? body_obj;

    public Animator? getAnimator() => animator;

    public void Detach_Ring() => isAttchedRing = false;
}
