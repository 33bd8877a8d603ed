/*
 * Builds the controls overlay and returns its root, switched off. Build adds the UI_Tutorial
 * component first, so that the buttons can bind to its methods, then gives it the lobby, account
 * and team selection objects and the widgets it works with. Icon and Texts fill the same three
 * rows, one with the button pictures, the other with a group of descriptions for each set.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Control;
using Hoops.Game.Frontend.Tutorial;
using static Hoops.Game.Scenes.MenuWidgets;

namespace Hoops.Game.Scenes;

/// <summary>
/// The controls overlay opened from the team selection: a panel at the right with the three
/// action buttons of the set shown (offense or defense), what each does, and CHANGE and BACK.
/// The court shows through on the left, where the guard dribbles.
/// </summary>
internal static class ControlsOverlayBuilder
{
    /// <summary>
    /// Centre of the panel. With a width of 540 it spans x from 60 to 600, which keeps it wholly in
    /// the right half.
    /// </summary>
    public static readonly Vector2 PanelAt = new(330f, 0f);
    public static readonly Vector2 PanelSize = new(540f, 600f);
    public const float IconSize = 96f;

    private static readonly string[] OffenseTexts = ["Pass to team-mate A", "Pass to team-mate B", "Shoot: hold, let go at the top"];
    private static readonly string[] DefenseTexts = ["Switch to the nearest player", "Try to steal", "Jump to block or rebound"];

    public static GameObject Build(Runtime rt, Transform parent, GameObject lobbyButtons, GameObject teamSelect)
    {
        PadSprites.AddTo(UiSystem.Of(rt).Sprites);
        var root = Group(parent, "root_Tutorial", Vector2.Zero);
        var overlay = root.Add<UI_Tutorial>();
        Scope(root, overlay.ButtonDelegate_Quit);
        overlay.root_Lobby = lobbyButtons;
        overlay.root_Account = rt.Find("UI_Account");
        overlay.root_SingleTeamSelect = teamSelect;

        var panel = Panel(root.Transform, "Panel", PanelAt, PanelSize, Window);
        // The blocker is only as large as the panel, so it stops input there and not over the
        // court beside it.
        UiWidget.Create<UiPanel>(panel.Transform, "Blocker", Vector2.Zero, PanelSize).BlocksInput = true;
        overlay.label = Label(panel.Transform, "label", new Vector2(0f, 250f), new Vector2(PanelSize.X, 56f), 42f, UI_Tutorial.OffenseTitle);
        overlay.sprite_A = Icon(panel.Transform, "sprite_A", 140f);
        overlay.sprite_B = Icon(panel.Transform, "sprite_B", 20f);
        overlay.sprite_C = Icon(panel.Transform, "sprite_C", -100f);
        // Both groups are created on the same rows and would overlap if shown together, so they
        // are kept as two objects that can be switched separately.
        overlay.root_Offense = Texts(panel.Transform, "root_Offense", OffenseTexts);
        overlay.root_Deffense = Texts(panel.Transform, "root_Deffense", DefenseTexts);
        Button(panel.Transform, "Button_Change", new Vector2(-170f, -240f), new Vector2(160f, 64f), "CHANGE", overlay.ButtonDelegate_Change, Blue);
        // The scene control is read inside the lambda, at the click, so it is whichever instance
        // exists then and not the one present during the build.
        Button(panel.Transform, "Button_PlayTutorial", new Vector2(0f, -240f), new Vector2(160f, 64f), "TUTORIAL", () => TutorialOffer.Open(Frontend.SceneControl.instance), Orange, 26f);
        Button(panel.Transform, "Button_Quit", new Vector2(170f, -240f), new Vector2(160f, 64f), "BACK", overlay.ButtonDelegate_Quit, Grey);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Each icon starts with the PassA picture, whatever its row.
    /// </summary>
    private static UiSprite Icon(Transform panel, string name, float y) =>
        Sprite(panel, name, new Vector2(-190f, y), new Vector2(IconSize, IconSize), PadSprites.PassA, Rgba.White);

    private static GameObject Texts(Transform panel, string name, string[] texts)
    {
        var group = Group(panel, name, Vector2.Zero);
        // These heights repeat the ones given to Icon in Build, so moving a row means changing
        // both. There are three of them: a fourth text would run past the end of the array.
        float[] rows = [140f, 20f, -100f];
        for (int i = 0; i < texts.Length; i++)
            Label(group.Transform, "Text", new Vector2(60f, rows[i]), new Vector2(380f, 40f), 26f, texts[i], TextAlign.Left);
        return group;
    }
}
