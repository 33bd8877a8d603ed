using Hoops.Engine.Net;
using Hoops.Engine.UI;
using Hoops.Game.Account;
using Hoops.Game.Frontend;
using Hoops.Game.Scenes;
using Hoops.Game.ShotDerby;
using Hoops.Game.ShotDerby.Link;
using Hoops.Game.Tests.Frontend;

namespace Hoops.Game.Tests.ShotDerby;

/// <summary>BACK from the waiting room in each of its states always leads somewhere the player can go on from.</summary>
public class WaitingRoomBackTests
{
    public enum RoomState { Hosting, Searching, Matched, AfterAGame }

    /// <summary>A run opened straight into the room (as --host does), on the game's own menus; the room in a state, over the memory pair.</summary>
    private static (UI_WaitingRoom Room, MemoryMatchLink Peer) RoomFromTheCommandLine(FrontendFixture f, RoomState state)
    {
        DuelScene.Register(f.Runtime);
        MatchLinkOptions.Of(f.Runtime).intent = MatchLinkOptions.Intent.Given;
        f.Runtime.Scenes.Load(DuelScene.Name);
        f.Frames(2);
        var room = UI_WaitingRoom.instance!;
        var session = DuelSession.Current!;
        var (host, guest) = MemoryMatchLink.Pair();
        session.handler!.Open(state == RoomState.Searching ? guest : host);
        if (state is RoomState.Matched or RoomState.AfterAGame) room.ReceivePacket_MatchInfo("Bob");
        f.Frames(1);
        return (room, state == RoomState.Searching ? host : guest);
    }

    private static void AtTheLobby(FrontendFixture f)
    {
        f.Until(() => UI_Lobby.instance is { IsActiveAndEnabled: true } && Account_Manager.instance is { isLogined: true }
            && f.Runtime.Find("Loading_Manager") == null, 10f, "the lobby");
        f.Frames(1);
        UiFocus.Of(f.Runtime).Refresh();
        Assert.Equal("UI_Lobby", UiFocus.Of(f.Runtime).Top?.GameObject.Name);
        // The player's own account, not the room's stand-in, and no room left over.
        Assert.Same(f.Settings, Account_Manager.instance!.settings);
        Assert.Null(f.Runtime.Find(DuelScene.CanvasName));
    }

    [Theory]
    [InlineData(RoomState.Hosting)]
    [InlineData(RoomState.Searching)]
    [InlineData(RoomState.Matched)]
    public void Back_from_a_room_opened_from_the_command_line_closes_its_link_and_goes_to_the_lobby(RoomState state)
    {
        using var f = new FrontendFixture();
        var (_, peer) = RoomFromTheCommandLine(f, state);
        f.Key(Hoops.Engine.Input.Key.Escape);
        AtTheLobby(f);
        Assert.False(peer.IsConnected);
    }

    [Fact]
    public void After_a_finished_game_the_results_lobby_goes_to_the_lobby_and_the_room_opens_afresh()
    {
        using var f = new FrontendFixture();
        var (room, peer) = RoomFromTheCommandLine(f, RoomState.AfterAGame);
        var session = DuelSession.Current!;
        session.isShotDerbyEnded = true;
        room.GameObject.SetActive(false);
        // The result's LOBBY: the contest goes back to the menus.
        f.Runtime.Scenes.Load(SceneControl.FirstMainScene);
        AtTheLobby(f);
        Assert.False(peer.IsConnected);

        // Signed in to the games service, the room opens again from the contest menu: idle, no one joined.
        Account_Manager.instance!.loginedAccountType = AccountType.AccountType_GooglePlay;
        Account_Manager.instance.settings.SetString(Account_Manager.PlayerNameKey, "Me");
        f.Press("Button_ShotDerby");
        f.Press("Button_Connect");
        var again = UI_WaitingRoom.instance!;
        Assert.True(again.root_Search!.ActiveSelf);
        Assert.False(again.root_Match!.ActiveSelf);
        Assert.Equal(UI_WaitingRoom.IdleText, again.label_Status!.Text);
        Assert.True(again.button_Retry!.ActiveSelf);
        f.Key(Hoops.Engine.Input.Key.Escape);
        Assert.True(UI_ShotDerby.instance!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_room_left_open_by_a_finished_game_shows_no_one_joined_when_opened_again()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        Account_Manager.instance!.loginedAccountType = AccountType.AccountType_GooglePlay;
        Account_Manager.instance.settings.SetString(Account_Manager.PlayerNameKey, "Me");
        f.Press("Button_ShotDerby");
        f.Press("Button_Connect");
        var room = UI_WaitingRoom.instance!;
        var (host, guest) = MemoryMatchLink.Pair();
        DuelSession.Current!.handler!.Open(host);
        room.ReceivePacket_MatchInfo("Bob");
        // The game came and went, and the other side exited.
        room.GameObject.SetActive(false);
        guest.Dispose();
        room.GameObject.SetActive(true);
        Assert.False(room.root_Match!.ActiveSelf);
        Assert.DoesNotContain("joined", room.label_Status!.Text);
        Assert.True(room.button_Retry!.ActiveSelf);
        Assert.Null(DuelSession.Current!.linkOwner);
        f.Key(Hoops.Engine.Input.Key.Escape);
        Assert.True(UI_ShotDerby.instance!.GameObject.ActiveSelf);
        Assert.False(room.GameObject.ActiveSelf);
    }
}
