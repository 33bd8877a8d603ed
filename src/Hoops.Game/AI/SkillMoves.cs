/*
 * Chooses a shooter's special move from fixed tables and tells which clips end a shot. For matches
 * position and distance first and uses the roll only for forwards and centers; a null result means
 * no special move applies. The Ending stored in each Move also decides whether it counts as a
 * dunk.
 */
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>The special move a shooter in front of the goal line makes, by position, distance to the goal and a roll of 0 to 99.</summary>
public static class SkillMoves
{
    public enum Ending { JumpShot, HangOnRing, OneHandStand }

    public readonly record struct Move(PlayerAnimationState Animation, string Text, Ending Ending)
    {
        /// <summary>
        /// Derived from the ending, so a new Ending value counts as a dunk unless it is excluded
        /// here.
        /// </summary>
        public bool IsDunk => Ending != Ending.JumpShot;
    }

    public const float GuardFadeAwayBelow = 1.8f;
    public const float GuardClutchUpTo = 2.8f;
    public const float CloseUpTo = 2f;

    public static readonly Move OneHandDunk = new(PlayerAnimationState.Shoot_CenterOneHandDunk, "SLAM DUNK", Ending.OneHandStand);

    /// <summary>
    /// The first matching arm wins, so the order matters: a guard at 1.5 fits both guard limits and
    /// gets the fade-away, while at exactly 1.8 he gets the clutch. The roll limits are inclusive
    /// upper ends: for a forward, 0 to 32 is the hook (33 in 100), 33 to 50 the back dunk (18), 51
    /// to 82 between the legs (32) and the rest the slam dunk (17).
    /// </summary>
    public static Move? For(PlayerPosition position, float distance, int roll) => position switch
    {
        PlayerPosition.GUARD when distance < GuardFadeAwayBelow => new(PlayerAnimationState.Shoot_Fadeway, "Perfect Fade Away", Ending.JumpShot),
        PlayerPosition.GUARD when distance <= GuardClutchUpTo => new(PlayerAnimationState.Shoot_DoubleClutch, "All-Star Clutch", Ending.JumpShot),
        PlayerPosition.FORWARD when distance <= CloseUpTo => roll switch
        {
            <= 32 => new(PlayerAnimationState.Shoot_Hook, "Marvelous hook", Ending.JumpShot),
            <= 50 => new(PlayerAnimationState.Shoot_ForwardDunkLong, "BACK DUNK", Ending.HangOnRing),
            <= 82 => new(PlayerAnimationState.Shoot_NewDunk2, "BETWEEN THE LEGS", Ending.OneHandStand),
            _ => new(PlayerAnimationState.Shoot_ForwardDunk, "SLAM DUNK", Ending.HangOnRing),
        },
        PlayerPosition.CENTER when distance <= CloseUpTo => roll switch
        {
            <= 25 => new(PlayerAnimationState.Shoot_CenterTwoHandDunk, "SLAM DUNK", Ending.HangOnRing),
            <= 49 => new(PlayerAnimationState.Shoot_CenterDunkLong, "SPIN DUNK", Ending.HangOnRing),
            <= 69 => OneHandDunk,
            _ => new(PlayerAnimationState.Shoot_NewDunk1, "WINDMILL DUNK", Ending.OneHandStand),
        },
        _ => null,
    };

    /// <summary>The shot clips whose end finishes the shot; the fake and the contest's shot are not among them.</summary>
    public static bool EndsShot(PlayerAnimationState state) => state is PlayerAnimationState.Shoot
        or PlayerAnimationState.Shoot_DoubleClutch or PlayerAnimationState.Shoot_Fadeway or PlayerAnimationState.Shoot_Hook
        or PlayerAnimationState.Shoot_ForwardDunk or PlayerAnimationState.Shoot_ForwardDunkLong
        or PlayerAnimationState.Shoot_CenterTwoHandDunk or PlayerAnimationState.Shoot_CenterOneHandDunk
        or PlayerAnimationState.Shoot_CenterDunkLong or PlayerAnimationState.Shoot_NewDunk1 or PlayerAnimationState.Shoot_NewDunk2;
}
