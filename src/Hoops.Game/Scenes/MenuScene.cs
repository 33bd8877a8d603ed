using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Frontend;
using static Hoops.Game.Scenes.MenuWidgets;

namespace Hoops.Game.Scenes;

/// <summary>"_Menu_Only_FirstMain_New": the lobby's mode buttons, the single mode's team selection, the career's screens, the VS match's team selection, my team, the missions and the rankings.</summary>
public static class MenuScene
{
    public const string Name = SceneControl.MenuScene;
    /// <summary>Under the first main scene's canvas, so the coin balance stays on top of the team selection.</summary>
    public const int CanvasOrder = FirstMainScene.CanvasOrder - 5;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build(Runtime rt)
    {
        var canvas = Canvas(rt, "Menu_UI", CanvasOrder).Transform;
        var lobbyObj = Group(canvas, "UI_Lobby", Vector2.Zero);
        var lobby = lobbyObj.Add<UI_Lobby>();
        var buttons = Group(lobbyObj.Transform, "LobbyButtons", new Vector2(0f, -150f));
        var play = Button(buttons.Transform, "Button_SinglePlay", new Vector2(0f, 0f), new Vector2(420f, 110f), "SINGLE PLAY", lobby.ButtonDelegate_SinglePlay, Orange, 48f);
        Label(play.Transform, "Hint", new Vector2(0f, -38f), new Vector2(400f, 26f), 20f, "Beat all ten national teams");
        Button(buttons.Transform, "Button_CareerPlay", new Vector2(-330f, -130f), new Vector2(260f, 72f), "CAREER", lobby.ButtonDelegate_CareerPlay, Blue, 32f);
        Button(buttons.Transform, "Button_VsMatchPlay", new Vector2(330f, -130f), new Vector2(260f, 72f), "VS MATCH", lobby.ButtonDelegate_VsMatchPlay, Blue, 32f);
        Button(buttons.Transform, "Button_ShotDerby", new Vector2(0f, -130f), new Vector2(320f, 72f), "SHOT DERBY", lobby.ButtonDelegate_ShotDerby, Orange, 32f);
        // The lobby's back asks to quit; the first main scene's bar and account panel are the lobby's too.
        var lobbyScope = Scope(lobbyObj, () => SceneControl.instance?.popup_manager?.AskToQuit(), play);
        foreach (var joined in new[] { "UI_Root_FirstMain", "UI_Account" })
            if (rt.Find(joined) is { } part) Scope(part).Joins = lobbyScope;
        lobby.ui_ShotDerby = ShotDerbyMenuBuilder.Build(canvas, buttons);

        var select = TeamSelectBuilder.Build(rt, lobbyObj.Transform, rootFirstMain: buttons);
        select.SetActive(false);
        lobby.root_SingleTeamSelect = select;

        // The first main menu's MY TEAM and AWARDS open these.
        var bar = rt.Find("UI_Root_FirstMain");
        var menu = bar?.Get<UI_FirstMain>();
        var myTeam = MyTeamBuilder.Build(canvas, buttons, bar);
        var mission = MissionBuilder.Build(canvas, buttons, bar);
        var rankings = RankingsBuilder.Build(canvas, buttons, bar);
        if (menu != null) (menu.myTeam, menu.mission, menu.rankings) = (myTeam, mission, rankings);
        var leagues = CareerBuilder.LeagueSelect(lobbyObj.Transform, lobby, buttons, bar);
        lobby.root_LeagueSelect = leagues.GameObject;
        lobby.root_CareerTeamSelect = CareerBuilder.TeamSelect(lobbyObj.Transform, buttons, bar).GameObject;
        lobby.root_VsTeamSelect = VsSelectBuilder.Build(lobbyObj.Transform, buttons, bar).GameObject;
        lobby.root_Myteam = myTeam;
        myTeam.root_LeagueSelect = leagues.GameObject;
        select.Get<UI_TeamSelect>()!.root_Tutorial = ControlsOverlayBuilder.Build(rt, lobbyObj.Transform, buttons, select);
    }
}
