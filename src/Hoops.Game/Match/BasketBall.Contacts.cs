using Hoops.Engine.Physics;
using Hoops.Game.Sound;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>What a touch does to the ball: by the other shape's tag, the ball's state and its speed after the bounce.</summary>
public partial class BasketBall : IContactReceiver
{
    public const float GoalHardDamping = 0.5f;
    public const float GoalMediumDamping = 0.7f;
    public const float FloorDamping = 0.7f;
    public const float FloorHardDamping = 0.3f;

    void IContactReceiver.OnContactEnter(Contact contact) => OnTouch(contact.OtherTag, contact.Speed);

    /// <summary>The contact rules for a touch of a shape tagged <paramref name="tag"/> at speed <paramref name="speed"/>.</summary>
    public void OnTouch(string tag, float speed)
    {
        if (tag is GoalTag or BackBoardTag)
        {
            inPlay?.gameRule?.GameRule_OffenseSecondClear();
            if (state == BallState.SHOOTING_BALL) Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_ShottingBounce);
            if (speed >= HardHitSpeed) Damp(GoalHardDamping);
            else if (speed >= MediumHitSpeed) Damp(GoalMediumDamping);
        }

        if (state == BallState.SHOOTING_BALL)
        {
            state = BallState.FREE;
            if (tag is FloorTag or WallTag) Damp(FloorFactor(speed));
            enableBlockBall = tag == PlayerTag;
            return;
        }

        if (tag == WallTag)
        {
            if (IsPassing(state)) LoseReceiver();
            return;
        }
        if (tag != FloorTag) return;

        if (IsAwaitingThrowIn(state))
        {
            // The awarded ball bounces in place until it is picked up.
            Velocity = new System.Numerics.Vector3(0f, Velocity.Y * FloorFactor(speed), 0f);
        }
        else if (state == BallState.BOUNDPASS)
        {
            state = BallState.PASS;
        }
        else if (state == BallState.PASS)
        {
            LoseReceiver();
        }
        else
        {
            Damp(FloorFactor(speed));
            if (!IsHeld(state) && state != BallState.OUT_OF_PLAY) state = BallState.FREE;
        }
    }

    private static float FloorFactor(float speed) => speed < HardHitSpeed ? FloorDamping : FloorHardDamping;

    private void Damp(float factor) => Velocity *= factor;

    private void LoseReceiver()
    {
        state = BallState.FREE;
        inPlay?.UnCheck_Receiver();
    }
}
