using Hoops.Engine.Core;
using Hoops.Game.Sound;

namespace Hoops.Game.Frontend;

/// <summary>The music and sound switches; each change is saved on the device at once.</summary>
public class Popup_Setting : Component
{
    public GameObject? Spr_ON_Music;
    public GameObject? Spr_OFF_Music;
    public GameObject? Spr_ON_Sound;
    public GameObject? Spr_OFF_Sound;

    protected override void OnEnabled() => Refresh();

    public void Button_Music_Click()
    {
        var data = FrontRecord.Data;
        data.Is_Music_ON = !data.Is_Music_ON;
        if (data.Is_Music_ON) Sound_Manager_Simple.PlaySound_LobbyBGM();
        else Sound_Manager_Simple.Stop_BGM();
        Refresh();
        FrontRecord.SaveLocal();
    }

    public void Button_Sound_Click()
    {
        var data = FrontRecord.Data;
        data.Is_Sound_ON = !data.Is_Sound_ON;
        Refresh();
        FrontRecord.SaveLocal();
    }

    public void Button_Setting_Resume_Click() => GameObject.SetActive(false);

    private void Refresh()
    {
        var data = FrontRecord.Data;
        Spr_ON_Music?.SetActive(data.Is_Music_ON);
        Spr_OFF_Music?.SetActive(!data.Is_Music_ON);
        Spr_ON_Sound?.SetActive(data.Is_Sound_ON);
        Spr_OFF_Sound?.SetActive(!data.Is_Sound_ON);
    }
}
