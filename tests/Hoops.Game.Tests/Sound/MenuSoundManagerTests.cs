/*
 * Checks the menu sound manager against a silent backend that records each clip played, so the
 * tests compare clip names instead of listening. Calls go through static methods to the current
 * Sound_Manager_Simple.instance, which reads its switches from the Account_Manager's gameData. The
 * constructor makes the runtime and account first, Menu then adds managers, and Dispose destroys
 * them, so that the static instances do not carry over into another test.
 */
using Hoops.Engine.Audio;
using Hoops.Engine.Core;
using Hoops.Game.Account;
using Hoops.Game.Sound;
using static Hoops.Game.Sound.Sound_Manager_Simple;

namespace Hoops.Game.Tests.Sound;

public class MenuSoundManagerTests : IDisposable
{
    private readonly Runtime _rt = new();
    private readonly SilentAudioBackend _backend;
    private readonly Account_Manager _account;
    private readonly List<Sound_Manager_Simple> _menus = new();

    public MenuSoundManagerTests()
    {
        // The cast throws if a new runtime starts with any other backend, and the tests would then
        // have no play history.
        _backend = (SilentAudioBackend)AudioSystem.Of(_rt).Backend;
        _account = _rt.CreateObject("Account_Manager").Add<Account_Manager>();
    }

    /// <summary>
    /// The last test has already destroyed its menu, so DestroyImmediate meets that object a second
    /// time here.
    /// </summary>
    public void Dispose()
    {
        foreach (var menu in _menus) _rt.DestroyImmediate(menu.GameObject);
        _rt.DestroyImmediate(_account.GameObject);
    }

    /// <summary>
    /// Clip names start with the given name, so the history shows which manager played. Only
    /// Focused_Player_Selector gets a clip; Insert_Coin is left without one for the test that needs
    /// a missing row.
    /// </summary>
    private Sound_Manager_Simple Menu(string name)
    {
        Sound_Manager_Simple manager = null!;
        var go = _rt.CreateObject(name);
        // Build has to run the lambda before it returns, as manager is still null until then and
        // is used right after.
        _rt.Build(() =>
        {
            manager = go.Add<Sound_Manager_Simple>();
            manager.source_BGM = _rt.CreateObject("source_BGM", go.Transform).Add<AudioSource>();
            manager.source_BGM.Loop = true;
            manager.source_Effect = _rt.CreateObject("source_Effect", go.Transform).Add<AudioSource>();
            manager.bgm_Lobby_New = SoundFixture.Clip(name + "_lobby", 1f);
            manager.soundInfoList.Add(new SoundClipInfo_Simple { clipType = SoundClipType_Simple.SoundClipType_Focused_Player_Selector, clip = SoundFixture.Clip(name + "_tick", 0.05f) });
        });
        _menus.Add(manager);
        return manager;
    }

    /// <summary>
    /// Built anew from the history at each read, in the order of play.
    /// </summary>
    private List<string> Played => _backend.History.Select(p => p.ClipName).ToList();

    [Fact]
    public void The_manager_shown_last_plays_and_copies_the_switches_without_applying_them()
    {
        _account.gameData.Is_Music_ON = false;
        _account.gameData.Volume_Music = 0.7f;
        _account.gameData.Volume_Sound = 0.4f;
        var first = Menu("first");
        var second = Menu("second");
        Assert.Same(second, Sound_Manager_Simple.instance);

        // Switching the object off and on makes it the current manager again, although second was
        // created later and is still active.
        first.GameObject.SetActive(false);
        first.GameObject.SetActive(true);
        Assert.Same(first, Sound_Manager_Simple.instance);
        Assert.False(first._Is_Music_ON);
        Assert.True(first._Is_Sound_ON);
        Assert.Equal(0.7f, first._Volume_Music);
        Assert.Equal(0.4f, first._Volume_Sound);
        // The volumes are copied into the manager's own fields only; both sources stay at 1 until
        // a SetVolume call.
        Assert.Equal(1f, first.source_BGM!.Volume);
        Assert.Equal(1f, first.source_Effect!.Volume);

        PlaySound_Effect(SoundClipType_Simple.SoundClipType_Focused_Player_Selector);
        Assert.Equal(new[] { "first_tick" }, Played);
    }

    [Fact]
    public void Lobby_music_obeys_the_switch_as_the_settings_popup_flips_it()
    {
        var menu = Menu("menu");
        PlaySound_LobbyBGM();
        Assert.True(Is_Playing_BGM());

        _account.gameData.Is_Music_ON = false;
        // Flipping the switch is not relied on to silence running music: the test stops it, then
        // checks that a new request is refused.
        Stop_BGM();
        PlaySound_LobbyBGM();
        Assert.False(Is_Playing_BGM());
        Assert.Null(menu.source_BGM!.Clip);

        _account.gameData.Is_Music_ON = true;
        PlaySound_LobbyBGM();
        Assert.True(Is_Playing_BGM());
        // Two entries for three requests, since the one made with music off leaves no trace.
        Assert.Equal(new[] { "menu_lobby", "menu_lobby" }, Played);
    }

    [Fact]
    public void Menu_effects_and_volumes_follow_the_same_rules()
    {
        var menu = Menu("menu");
        _account.gameData.Is_Sound_ON = false;
        PlaySound_Effect(SoundClipType_Simple.SoundClipType_Focused_Player_Selector);
        _account.gameData.Is_Sound_ON = true;
        PlaySound_Effect(SoundClipType_Simple.SoundClipType_Insert_Coin);
        DelayPlaySound_Effect(SoundClipType_Simple.SoundClipType_Focused_Player_Selector, 0.1f);
        // Three requests and still nothing: the first was switched off, the second has no clip,
        // the third is waiting.
        Assert.Empty(Played);
        // One tick as long as the delay releases the waiting effect. The refused one must not turn
        // up late.
        _rt.Tick(0.1f);
        Assert.Equal(new[] { "menu_tick" }, Played);

        SetVolume_BGM(0.25f);
        SetVolume_Effect(0.5f);
        Assert.Equal((0.25f, 0.5f), (menu.source_BGM!.Volume, menu.source_Effect!.Volume));
        SetVolume_All(0.75f);
        Assert.Equal((0.75f, 0.75f), (menu.source_BGM.Volume, menu.source_Effect.Volume));
    }

    [Fact]
    public void Without_a_manager_the_menu_operations_do_nothing()
    {
        var menu = Menu("menu");
        _rt.DestroyImmediate(menu.GameObject);
        Assert.Null(Sound_Manager_Simple.instance);
        PlaySound_Effect(SoundClipType_Simple.SoundClipType_Focused_Player_Selector);
        DelayPlaySound_Effect(SoundClipType_Simple.SoundClipType_Focused_Player_Selector, 0f);
        PlaySound_LobbyBGM();
        Stop_BGM();
        SetVolume_BGM(0f);
        SetVolume_Effect(0f);
        SetVolume_All(0f);
        // Gives the effect requested with zero delay a frame in which it could have played.
        _rt.Tick(0.1f);
        Assert.False(Is_Playing_BGM());
        Assert.Empty(Played);
    }
}
