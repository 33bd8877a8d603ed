using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend.Tutorial;

/// <summary>The message box's title and body for each step that shows one, as the screen shows them; the line breaks are part of the text.</summary>
public static class TutorialTexts
{
    public static (string Title, string Body)? For(Tutorial_Steps step) => step switch
    {
        Tutorial_Steps.WELCOME => ("TUTORIAL", "Welcome !\nIt is a simple guide"),
        Tutorial_Steps.COMMON_MOVE_GRAB_DRIBBLE => ("MOVE", "Use Joystick \nAnd Booster"),
        Tutorial_Steps.OFFENSE_PASS => ("PASS", "You can Pass to\nTeammate A or B"),
        Tutorial_Steps.OFFENSE_NORAMAL_SHOT => ("SHOT", "Practice \nNormal/Special Shot"),
        Tutorial_Steps.END_TUTORIAL => ("DONE", "Simple Tutorial Finished.\nBack To Menu"),
        _ => null,
    };
}
