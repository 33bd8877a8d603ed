namespace Hoops.Game.Tests.Frontend;

public class MenuRoadTests
{
    [Fact]
    public void Probe()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var p = new MenuPilot(f, pad: false);
        Assert.Equal("UI_Lobby", p.Top);
        Assert.Equal("Button_SinglePlay", p.Focused?.GameObject.Name);
        p.Choose("Button_ShotDerby");
        Assert.Equal("UI_ShotDerby", p.Top);
        p.Back();
        Assert.Equal("UI_Lobby", p.Top);
        Assert.Equal("Button_ShotDerby", p.Focused?.GameObject.Name);
        p.Choose("Button_MainMenu_MyTeam");
        Assert.Equal("UI_MyTeam", p.Top);
    }
}
