namespace Hoops.Game.Account;

/// <summary>
/// One position's trainable abilities: base values, trained levels, level caps, gain per level
/// and the bar length shown on the screens. Stored in the save record in this field order.
/// </summary>
public sealed class PlayerAbilityInfo
{
    public float speed;
    public float blockRange = 1f;
    public float stealSuccess;
    public float shootSuccess;
    public float reboundRange = 1f;
    public float agility = 1f;

    public int speedLevel;
    public int blockLevel;
    public int stealLevel;
    public int shootLevel;
    public int reboundLevel;
    public int agilityLevel;

    public int speedMaxLevel;
    public int blockMaxLevel;
    public int stealMaxLevel;
    public int shootMaxLevel;
    public int reboundMaxLevel;
    public int agilityMaxLevel;

    public float speedAmount;
    public float blockAmount;
    public float stealAmount;
    public float shootAmount;
    public float reboundAmount;
    public float agilityAmount;

    public int speedUiLevel;
    public int blockUiLevel;
    public int stealUiLevel;
    public int shootUiLevel;
    public int reboundUiLevel;
    public int agilityUiLevel;
}
