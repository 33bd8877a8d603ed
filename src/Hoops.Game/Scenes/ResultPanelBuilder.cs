using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Match;

namespace Hoops.Game.Scenes;

/// <summary>The result panel's labels and buttons, hidden until the result camera move ends.</summary>
internal static class ResultPanelBuilder
{
    public static readonly Vector2 PanelSize = new(760f, 460f);
    public static readonly Rgba PanelColor = new(0.05f, 0.07f, 0.12f, 0.85f);

    public static GameObject Build(Runtime rt, Transform canvas, InPlayManager manager)
    {
        var panel = rt.CreateObject("Result", canvas);
        var back = panel.Add<UiPanel>();
        back.Size = PanelSize;
        back.Color = PanelColor;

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

        manager.Button_Retry_Stage = Button(rt, panel, "Button_Retry_Stage", new Vector2(-240f, -180f), manager.Button_Retry_SingleMode);
        manager.Button_Next_Stage = Button(rt, panel, "Button_Next_Stage", new Vector2(-240f, -180f), manager.Next_Stage_Button);
        manager.Button_Return_To_Lobby = Button(rt, panel, "Button_Return_To_Lobby", new Vector2(240f, -180f), manager.Button_Result_To_Lobby);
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

    private static GameObject Button(Runtime rt, GameObject panel, string name, Vector2 at, Action click)
    {
        var obj = rt.CreateObject(name, panel.Transform);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var button = obj.Add<UiButton>();
        button.Size = new Vector2(220f, 70f);
        button.Clicked += click;
        return obj;
    }
}
