using Hoops.Engine.Core;

namespace Hoops.Game.Match;

/// <summary>A hand of a player model: registers itself with its player (unless on an afterimage copy).</summary>
public class Hand : Component
{
    public _PlayerInfo? player;
    public bool isLeftHand;
    public bool isBoosterEffectDummy;
    public const float touchRadius = 0.8f;

    protected override void OnCreated() => FindPlayer();

    protected override void OnFirstFrame()
    {
        if (player == null) FindPlayer();
    }

    private void FindPlayer()
    {
        player = GetInParent<_PlayerInfo>();
        if (player == null || isBoosterEffectDummy) return;
        if (isLeftHand) player.leftHand = GameObject;
        else player.rightHand = GameObject;
    }
}
