using Hoops.Engine.Core;
using Hoops.Game.Sound;

namespace Hoops.Game.Frontend;

/// <summary>
/// The music and sound switches; each change is saved on the device at once. In the lobby the
/// music switch stops and starts the lobby music; in a match, the match's own music.
/// </summary>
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
        bool inMatch = Presence.Exists(Sound_Manager.instance);
        if (!data.Is_Music_ON)
        {
            Sound_Manager_Simple.Stop_BGM();
            Sound_Manager.Stop_BGM();
        }
        else if (inMatch) Sound_Manager.PlaySound_InGameBGM();
        else Sound_Manager_Simple.PlaySound_LobbyBGM();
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
