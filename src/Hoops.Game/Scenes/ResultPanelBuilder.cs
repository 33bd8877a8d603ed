using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Content.Sprites;
using Hoops.Game.Match;

namespace Hoops.Game.Scenes;

/// <summary>The single-mode result panel's labels and buttons, hidden until the result is shown.</summary>
internal static class ResultPanelBuilder
{
    public static readonly Vector2 PanelSize = new(760f, 460f);

    public static GameObject Build(Runtime rt, Transform parent, InPlayManager manager)
    {
        var panel = rt.CreateObject("Result", parent);
        var back = panel.Add<UiPanel>();
        back.Size = PanelSize;
        // A panel draws nothing itself: the card behind the texts is a sprite.
        var card = UiWidget.Create<UiSprite>(panel.Transform, "card", Vector2.Zero, PanelSize);
        card.SpriteName = HudSprites.Board;

        manager.Label_Win_Lose = Label(rt, panel, "Label_Win_Lose", new Vector2(0f, 170f), 56f);
        manager.Label_P1_Name = Label(rt, panel, "Label_P1_Name", new Vector2(-220f, 90f), 30f);
        manager.Label_P2_Name = Label(rt, panel, "Label_P2_Name", new Vector2(220f, 90f), 30f);
        manager.Label_P1_1Q_Score = Label(rt, panel, "Label_P1_1Q_Score", new Vector2(-220f, 40f), 28f);
        manager.Label_P2_1Q_Score = Label(rt, panel, "Label_P2_1Q_Score", new Vector2(220f, 40f), 28f);
        manager.Label_P1_2Q_Score = Label(rt, panel, "Label_P1_2Q_Score", new Vector2(-220f, 0f), 28f);
        manager.Label_P2_2Q_Score = Label(rt, panel, "Label_P2_2Q_Score", new Vector2(220f, 0f), 28f);
        manager.Label_P1_Total_Score = Label(rt, panel, "Label_P1_Total_Score", new Vector2(-220f, -50f), 40f);
        manager.Label_P2_Total_Score = Label(rt, panel, "Label_P2_Total_Score", new Vector2(220f, -50f), 40f);
        manager.Label_Result_Coin = Label(rt, panel, "Label_Result_Coin", new Vector2(0f, -110f), 32f);
        manager.Label_First_Period_Caption = Caption(panel, "1Q", 40f);
        manager.Label_Second_Period_Caption = Caption(panel, "2Q", 0f);
        Caption(panel, "TOTAL", -50f);

        manager.Button_Retry_Stage = Button(panel, "Button_Retry_Stage", "RETRY", new Vector2(-240f, -180f), manager.Button_Retry_SingleMode);
        manager.Button_Next_Stage = Button(panel, "Button_Next_Stage", "NEXT STAGE", new Vector2(-240f, -180f), manager.Next_Stage_Button);
        manager.Button_Return_To_Lobby = Button(panel, "Button_Return_To_Lobby", "LOBBY", new Vector2(240f, -180f), manager.Button_Result_To_Lobby);
        // The result's back is its LOBBY.
        MenuWidgets.Scope(parent.GameObject, manager.Button_Result_To_Lobby);
        panel.SetActive(false);
        return panel;
    }

    private static UiLabel Label(Runtime rt, GameObject panel, string name, Vector2 at, float size)
    {
        var obj = rt.CreateObject(name, panel.Transform);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var label = obj.Add<UiLabel>();
        label.Size = new Vector2(360f, size * 1.3f);
        label.FontSize = size;
        return label;
    }

    private static GameObject Button(GameObject panel, string name, string caption, Vector2 at, Action click) =>
        HudLayout.MenuButton(panel.Transform, name, caption, at, click).GameObject;

    /// <summary>The row's name between the two teams' columns.</summary>
    private static UiLabel Caption(GameObject panel, string text, float y)
    {
        var caption = HudLayout.Text(panel.Transform, "caption_" + text, new Vector2(0f, y), 24f, HudLayout.Gold);
        caption.Text = text;
        return caption;
    }
}
