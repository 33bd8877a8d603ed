/*
 * Looks up the fixed English wording of a daily mission by its MissionType. The target number is
 * part of each sentence and is not inserted at run time, so a target other than three or five has
 * no text here, and changing a target elsewhere does not change what is shown.
 */
namespace Hoops.Game.Account;

/// <summary>Each mission kind's display text for a target of three and of five, worded as the players have always read them.</summary>
internal static class MissionTexts
{
    /// <summary>
    /// The two wordings of one mission kind, chosen by the caller according to the target. The
    /// fields are positional, so the text for three must come first in each entry below.
    /// </summary>
    public readonly record struct Texts(string Three, string Five);

    /// <summary>
    /// Gives null for None and for a number that matches no named kind, such as one cast from
    /// stored data, so callers must handle a missing text. For example, Single_Steal gives "Make
    /// three steals in single mode" as Three and "Make five steals in single mode" as Five. A kind
    /// added to MissionType also needs an entry here, or it falls through to null without a compile
    /// error. In the shot derby entries, the Multi kinds are the ones worded as 1vs1.
    /// </summary>
    public static Texts? For(MissionType type) => type switch
    {
        MissionType.Single_3Point => new("Make three 3-pointers in single mode", "Make five 3-pointers in single mode"),
        MissionType.Single_playGame => new("Play the single mode 3 times", "Play the single mode 5 times"),
        MissionType.Single_Steal => new("Make three steals in single mode", "Make five steals in single mode"),
        MissionType.Single_Block => new("Make three blocks in single mode", "Make five blocks in single mode"),
        MissionType.Single_Dunk => new("Make three dunks in single mode", "Make five dunks in single mode"),
        MissionType.Single_Hookshoot => new("Make three hook shot in single mode", "Make five hook shot in single mode"),
        MissionType.Single_DoubleClutch => new("Make three double clutch in single mode", "Make five double clutch in single mode"),
        MissionType.Single_Fadeaway => new("Make three fade away in single mode", "Make five fade away in single mode"),
        MissionType.Career_3Point => new("Make three 3-pointers in career mode", "Make five 3-pointers in career mode"),
        MissionType.Career_playGame => new("Play the career mode 3 times", "Play the career mode 5 time"),
        MissionType.Career_Steal => new("Make three steals in career mode", "Make five steals in career mode"),
        MissionType.Career_Block => new("Make three blocks in career mode", "Make five blocks in career mode"),
        MissionType.Career_Dunk => new("Make three dunks in career mode", "Make five dunks in career mode"),
        MissionType.Career_Hookshoot => new("Make three hook shot in career mode", "Make five hool shot in career mode"),
        MissionType.Career_DoubleClutch => new("Make three double clutch in career mode", "Make five double clutch in career mode"),
        MissionType.Career_Fadeaway => new("Make three fade away in career mode", "Make five fade away in career mode"),
        MissionType.Shotderby_SinglePlay => new("Play the single shot derby 3 times", "Play the single shot derby 5 times"),
        MissionType.Shotderby_MultiPlay => new("Play the 1vs1 shot derby 3 times", "Play the 1vs1 shot derby 5 times"),
        MissionType.Shotderby_SingleCleanshot => new("Make 3 clean shots in single shot derby", "Make 5 clean shots in single shot derby"),
        MissionType.Shotderby_MultiCleanshot => new("Make 3 clean shots in 1vs1 shot derby", "Make 5 clean shots in 1vs1 shot derby"),
        MissionType.Shotderby_SingleBankshot => new("Make 3 bank shots in single shot derby", "Make 5 bank shots in single shot derby"),
        MissionType.Shotderby_MultiBankshot => new("Make 3 bank shots in 1vs1 shot derby", "Make 5 bank shots in 1vs1 shot derby"),
        MissionType.Shotderby_SingleFeverTime => new("Make 3 fever time in single shot derby", "Make 5 fever time in single shot derby"),
        MissionType.Shotderby_MultiFeverTime => new("Make 3 fever time in 1vs1 shot derby", "Make 5 fever time in 1vs1 shot derby"),
        MissionType.Shotderby_MultiWin => new("Win 3 times in 1vs1 shot derby", "Win 5 times in 1vs1 shot derby"),
        _ => null,
    };
}
