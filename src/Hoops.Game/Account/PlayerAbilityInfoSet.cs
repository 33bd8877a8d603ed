/*
 * Builds three separate ability objects for each new set through Role, which fills base, cap, gain
 * and bar and leaves the trained levels at zero. Training moves only the levels, so base values
 * stay as built unless Set_UpdateData overwrites the forward's shot.
 */
namespace Hoops.Game.Account;

/// <summary>The user's three positions, each starting from its role's untrained values.</summary>
public sealed class PlayerAbilityInfoSet
{
    /// <summary>
    /// In each entry of the three tables, cap and bar add up to 10, as in 6 + 4 for speed here.
    /// </summary>
    public PlayerAbilityInfo guard = Role(
        speed: (0f, 6, 0.33333f, 4), block: (1f, 8, 2f, 2), steal: (-18f, 6, 6f, 4),
        shoot: (-0.04f, 6, 0.13f, 4), rebound: (1f, 8, 1.2f, 2), agility: (0.775f, 7, 0.075f, 3));

    /// <summary>
    /// Lower bases come with higher caps: steal ends at -24 + 7 × 6 = 18, matching the guard's -18
    /// + 6 × 6.
    /// </summary>
    public PlayerAbilityInfo center = Role(
        speed: (0f, 8, 0.375f, 2), block: (5f, 6, 2f, 4), steal: (-24f, 7, 6f, 3),
        shoot: (-0.3f, 8, 0.13f, 2), rebound: (3.4f, 6, 1.2f, 4), agility: (0.7f, 8, 0.075f, 2));

    /// <summary>
    /// The shoot base 0.17 is repeated in Set_UpdateData; change both together, or updated records
    /// will differ from new ones.
    /// </summary>
    public PlayerAbilityInfo forward = Role(
        speed: (0f, 7, 0.35714287f, 3), block: (3f, 7, 2f, 3), steal: (-30f, 8, 6f, 2),
        shoot: (0.17f, 7, 0.13f, 3), rebound: (2.2f, 7, 1.2f, 3), agility: (0.85f, 6, 0.075f, 4));

    /// <summary>Brings records saved by older builds up to the current forward shot value.</summary>
    public void Set_UpdateData() => forward.shootSuccess = 0.17f;

    /// <summary>Every ability of the three players at its highest level: what endless training reaches.</summary>
    public void TrainFully()
    {
        // Copies each cap into its level, so a second call changes nothing.
        foreach (var a in new[] { guard, forward, center })
        {
            a.speedLevel = a.speedMaxLevel;
            a.blockLevel = a.blockMaxLevel;
            a.stealLevel = a.stealMaxLevel;
            a.shootLevel = a.shootMaxLevel;
            a.reboundLevel = a.reboundMaxLevel;
            a.agilityLevel = a.agilityMaxLevel;
        }
    }

    /// <summary>
    /// Tuples read base, cap, gain, bar; cap and bar are both int, so swapping them still compiles.
    /// </summary>
    private static PlayerAbilityInfo Role(
        (float Base, int Max, float Gain, int Bar) speed,
        (float Base, int Max, float Gain, int Bar) block,
        (float Base, int Max, float Gain, int Bar) steal,
        (float Base, int Max, float Gain, int Bar) shoot,
        (float Base, int Max, float Gain, int Bar) rebound,
        (float Base, int Max, float Gain, int Bar) agility) => new()
#pragma warning disable IDE0055 // laid out as a table
    {
        speed = speed.Base, speedMaxLevel = speed.Max, speedAmount = speed.Gain, speedUiLevel = speed.Bar,
        blockRange = block.Base, blockMaxLevel = block.Max, blockAmount = block.Gain, blockUiLevel = block.Bar,
        stealSuccess = steal.Base, stealMaxLevel = steal.Max, stealAmount = steal.Gain, stealUiLevel = steal.Bar,
        shootSuccess = shoot.Base, shootMaxLevel = shoot.Max, shootAmount = shoot.Gain, shootUiLevel = shoot.Bar,
        reboundRange = rebound.Base, reboundMaxLevel = rebound.Max, reboundAmount = rebound.Gain, reboundUiLevel = rebound.Bar,
        agility = agility.Base, agilityMaxLevel = agility.Max, agilityAmount = agility.Gain, agilityUiLevel = agility.Bar,
    };
#pragma warning restore IDE0055
}
