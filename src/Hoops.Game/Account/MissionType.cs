/*
 * Numbers the daily missions by mode: single 1 to 8, career 9 to 16 in the same order (Single_Dunk
 * is 5, Career_Dunk 13), then shot derby from 17. Renumbering a member would change the meaning of
 * missions already saved.
 */
namespace Hoops.Game.Account;

/// <summary>Kinds of daily mission; stored as their number.</summary>
public enum MissionType
{
    None = 0,
    Single_3Point = 1,
    Single_playGame = 2,
    Single_Steal = 3,
    Single_Block = 4,
    Single_Dunk = 5,
    Single_Hookshoot = 6,
    Single_DoubleClutch = 7,
    Single_Fadeaway = 8,
    Career_3Point = 9,
    Career_playGame = 10,
    Career_Steal = 11,
    Career_Block = 12,
    Career_Dunk = 13,
    Career_Hookshoot = 14,
    Career_DoubleClutch = 15,
    Career_Fadeaway = 16,
    Shotderby_SinglePlay = 17,
    Shotderby_MultiPlay = 18,
    Shotderby_SingleCleanshot = 19,
    Shotderby_MultiCleanshot = 20,
    Shotderby_SingleBankshot = 21,
    Shotderby_MultiBankshot = 22,
    Shotderby_SingleFeverTime = 23,
    Shotderby_MultiFeverTime = 24,
    Shotderby_MultiWin = 25,
}
