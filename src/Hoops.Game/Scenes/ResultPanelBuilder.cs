/*
 * Builds the two end-of-match panels as object trees and wires them to an InPlayManager: labels
 * and most buttons go into its fields, and its methods become the click handlers. Build makes the
 * panel shared by single and VS matches, and BuildCareer makes the career one with rewards and
 * trophies. Both lay out rows in panel coordinates around the centre, through the small private
 * helpers below, and both return the panel inactive, so the texts and the choice of visible
 * buttons are left to the manager's side.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Content.Sprites;
using Hoops.Game.Match;

namespace Hoops.Game.Scenes;

/// <summary>The single-mode (and VS) and the career result panels' labels and buttons, hidden until the result is shown.</summary>
internal static class ResultPanelBuilder
{
    /// <summary>
    /// Shared by both panels. Half of it is 380 by 230, so rows and buttons are placed between y
    /// 230 and -230.
    /// </summary>
    public static readonly Vector2 PanelSize = new(760f, 460f);
    /// <summary>
    /// Leaves 40 units free on each side of the 760 wide card.
    /// </summary>
    public const float TitleWidth = 680f;

    /// <summary>
    /// Fills the manager's fields as it goes but does not store the panel itself, so the caller has
    /// to keep the returned object in order to show it later.
    /// </summary>
    public static GameObject Build(Runtime rt, Transform parent, InPlayManager manager)
    {
        var panel = rt.CreateObject("Result", parent);
        var back = panel.Add<UiPanel>();
        back.Size = PanelSize;
        // A panel draws nothing itself: the card behind the texts is a sprite.
        var card = UiWidget.Create<UiSprite>(panel.Transform, "card", Vector2.Zero, PanelSize);
        card.SpriteName = HudSprites.Board;

        // The title spans the card: a co-op win names a country, "PHILIPPINES WINS" the longest.
        manager.Label_Win_Lose = Label(rt, panel, "Label_Win_Lose", new Vector2(0f, 170f), 56f, width: TitleWidth);
        // The two teams' columns sit at x -220 and 220. With the default width of 360 their boxes
        // end at -40 and 40, which leaves an 80 wide strip in the middle for the row captions.
        manager.Label_P1_Name = Label(rt, panel, "Label_P1_Name", new Vector2(-220f, 90f), 30f);
        manager.Label_P2_Name = Label(rt, panel, "Label_P2_Name", new Vector2(220f, 90f), 30f);
        manager.Label_P1_1Q_Score = Label(rt, panel, "Label_P1_1Q_Score", new Vector2(-220f, 40f), 28f);
        manager.Label_P2_1Q_Score = Label(rt, panel, "Label_P2_1Q_Score", new Vector2(220f, 40f), 28f);
        manager.Label_P1_2Q_Score = Label(rt, panel, "Label_P1_2Q_Score", new Vector2(-220f, 0f), 28f);
        manager.Label_P2_2Q_Score = Label(rt, panel, "Label_P2_2Q_Score", new Vector2(220f, 0f), 28f);
        manager.Label_P1_Total_Score = Label(rt, panel, "Label_P1_Total_Score", new Vector2(-220f, -50f), 40f);
        manager.Label_P2_Total_Score = Label(rt, panel, "Label_P2_Total_Score", new Vector2(220f, -50f), 40f);
        manager.Label_Result_Coin = Label(rt, panel, "Label_Result_Coin", new Vector2(0f, -110f), 32f);
        // The captions use the same y as their score rows (40, 0 and -50), so a row has to be
        // moved in both places. The manager keeps the two period captions and can reword them;
        // TOTAL is not kept.
        manager.Label_First_Period_Caption = Caption(panel, "1Q", 40f);
        manager.Label_Second_Period_Caption = Caption(panel, "2Q", 0f);
        Caption(panel, "TOTAL", -50f);

        // RETRY and NEXT STAGE share one spot and both start active, so one of them must be
        // switched off before the panel is shown or they cover each other.
        manager.Button_Retry_Stage = Button(panel, "Button_Retry_Stage", "RETRY", new Vector2(-240f, -180f), manager.Button_Retry_SingleMode);
        manager.Button_Next_Stage = Button(panel, "Button_Next_Stage", "NEXT STAGE", new Vector2(-240f, -180f), manager.Next_Stage_Button);
        manager.Button_Return_To_Lobby = Button(panel, "Button_Return_To_Lobby", "LOBBY", new Vector2(240f, -180f), manager.Button_Result_To_Lobby);
        // REMATCH and the VS LOBBY lie exactly over the single-mode buttons at x -240 and 240. The
        // VS buttons therefore start inactive, and showing them means hiding the single-mode ones.
        manager.button_VsRematch = VsButton(panel, "button_VsRematch", "REMATCH", -240f, manager.Button_Vs_Rematch);
        manager.button_VsChangeTeams = VsButton(panel, "button_VsChangeTeams", "CHANGE TEAMS", 0f, manager.Button_Vs_ChangeTeams);
        manager.button_VsLobby = VsButton(panel, "button_VsLobby", "LOBBY", 240f, manager.Button_Vs_Lobby);
        // The result's back is its LOBBY.
        MenuWidgets.Scope(parent.GameObject, manager.Button_Result_Back);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The career result: the rewards row by row, the trophy of a won league or of the championship, and the road's buttons.</summary>
    public static GameObject BuildCareer(Runtime rt, Transform parent, InPlayManager manager)
    {
        // The trophies name their sprites from this set, so it is added to the UI system before
        // the panel is built.
        CareerSprites.AddTo(UiSystem.Of(rt).Sprites);
        var panel = rt.CreateObject("root_CareerResult", parent);
        panel.Add<UiPanel>().Size = PanelSize;
        var card = UiWidget.Create<UiSprite>(panel.Transform, "card", Vector2.Zero, PanelSize);
        card.SpriteName = HudSprites.Board;

        manager.label_CareerTitle = Label(rt, panel, "label_CareerTitle", new Vector2(0f, 175f), 50f);
        // Replaces the 360 by 65 box that Label derives from font size 50 with a wider one.
        manager.label_CareerTitle.Size = new Vector2(560f, 66f);
        manager.label_CareerScore = Label(rt, panel, "label_CareerScore", new Vector2(0f, 115f), 30f);
        manager.label_CareerScore.Size = new Vector2(560f, 40f);
        // The three partial rewards step down by 40 (55, 15, -25). The total stands apart with a
        // gap of 55 and a larger font.
        manager.label_BasicReward = RewardRow(rt, panel, "label_BasicReward", "BASIC", 55f, 28f);
        manager.label_WinReward = RewardRow(rt, panel, "label_WinReward", "WIN", 15f, 28f);
        manager.label_SkillReward = RewardRow(rt, panel, "label_SkillReward", "SKILL (TRAINING)", -25f, 28f);
        manager.label_TotalReward = RewardRow(rt, panel, "label_TotalReward", "TOTAL", -80f, 32f);
        manager.label_CareerBalance = HudLayout.Text(panel.Transform, "label_CareerBalance", new Vector2(0f, -122f), 22f, HudLayout.Gold, width: 600f);
        // Both trophies occupy the same spot and start hidden, so at most one should be switched
        // on for a result.
        manager.sprite_ChampLeague = Trophy(panel, "sprite_ChampLeague", CareerSprites.LeagueTrophy);
        manager.sprite_ChampShip = Trophy(panel, "sprite_ChampShip", CareerSprites.ChampionTrophy);

        // NEXT and RETRY share a spot, as in the other panel, and both start active; the manager
        // holds both objects so that one can be hidden.
        manager.button_Next = Button(panel, "button_Next", "NEXT", new Vector2(-240f, -180f), manager.Button_Career_Next);
        manager.button_CareerRetry = Button(panel, "button_CareerRetry", "RETRY", new Vector2(-240f, -180f), manager.Button_Career_Retry);
        // MY TEAM and LOBBY are not handed to the manager, so they appear whenever the panel does.
        Button(panel, "button_MyTeam", "MY TEAM", new Vector2(0f, -180f), manager.Button_Result_To_MyTeam);
        Button(panel, "button_CareerLobby", "LOBBY", new Vector2(240f, -180f), manager.Button_Result_To_Lobby);
        manager.root_CareerResult = panel;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A reward's name on the left and its amount on the right.</summary>
    private static UiLabel RewardRow(Runtime rt, GameObject panel, string name, string caption, float y, float size)
    {
        // The caption's box runs from x -300 to 0. Its object name is built from the amount's
        // name, as in "caption_label_WinReward".
        var title = HudLayout.Text(panel.Transform, "caption_" + name, new Vector2(-150f, y), 24f, HudLayout.Gold);
        title.Text = caption;
        title.Size = new Vector2(300f, 34f);
        var amount = Label(rt, panel, name, new Vector2(150f, y), size);
        // Widens the box from 360 to 400 and repeats Label's height rule, so size 28 still gives a
        // height of 36.4.
        amount.Size = new Vector2(400f, size * 1.3f);
        return amount;
    }

    /// <summary>
    /// Puts the trophy in the upper right corner, its edges at x 348 and y 196, inside the card's
    /// 380 and 230. It returns the object rather than the sprite because the manager only has to
    /// switch it on.
    /// </summary>
    private static GameObject Trophy(GameObject panel, string name, string sprite)
    {
        var trophy = UiWidget.Create<UiSprite>(panel.Transform, name, new Vector2(300f, 140f), new Vector2(96f, 112f));
        trophy.SpriteName = sprite;
        trophy.GameObject.SetActive(false);
        return trophy.GameObject;
    }

    /// <summary>
    /// The box height follows the font at 1.3 times its size, so 56 gives 72.8. A caller that
    /// changes the font size later has to adjust the box as well.
    /// </summary>
    private static UiLabel Label(Runtime rt, GameObject panel, string name, Vector2 at, float size, float width = 360f)
    {
        var obj = rt.CreateObject(name, panel.Transform);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var label = obj.Add<UiLabel>();
        label.Size = new Vector2(width, size * 1.3f);
        label.FontSize = size;
        return label;
    }

    /// <summary>A button of the VS result, in the single result's button row, hidden until a VS match ends.</summary>
    private static GameObject VsButton(GameObject panel, string name, string caption, float x, Action click)
    {
        var button = Button(panel, name, caption, new Vector2(x, -180f), click);
        // Relies on the menu button having a child called "caption" that carries a label; without
        // one the button keeps its usual font size.
        if (button.Transform.Find("caption")?.GameObject.Get<UiLabel>() is { } text) text.FontSize = VsCaptionSize;
        // Has its own inactive flag, so activating the panel alone does not reveal it.
        button.SetActive(false);
        return button;
    }

    /// <summary>Small enough for CHANGE TEAMS on a menu button.</summary>
    public const float VsCaptionSize = 24f;

    private static GameObject Button(GameObject panel, string name, string caption, Vector2 at, Action click) =>
        HudLayout.MenuButton(panel.Transform, name, caption, at, click).GameObject;

    /// <summary>The row's name between the two teams' columns.</summary>
    private static UiLabel Caption(GameObject panel, string text, float y)
    {
        // The text is also part of the object's name, giving "caption_1Q" for example, so two
        // captions with the same text would share a name.
        var caption = HudLayout.Text(panel.Transform, "caption_" + text, new Vector2(0f, y), 24f, HudLayout.Gold);
        caption.Text = text;
        return caption;
    }
}
