/*
 * Hangs a match sound manager on one root object of a silent runtime, with three child channels
 * and one-second music clips. The constructor lets the caller seed the settings first, and only
 * then adds and wires the manager inside a build. Tests drive the manager through its static
 * methods and read what was started from the backend's history. Disposing destroys the manager's
 * root and the account object.
 */
using Hoops.Engine.Audio;
using Hoops.Engine.Core;
using Hoops.Engine.Storage;
using Hoops.Game.Account;
using Hoops.Game.Sound;

namespace Hoops.Game.Tests.Sound;

/// <summary>
/// A runtime on the silent backend with an account (for the switches) and a match sound manager
/// whose clips are tiny stand-ins named after their kinds.
/// </summary>
internal sealed class SoundFixture : IDisposable
{
    public readonly Runtime Runtime = new();
    public readonly SilentAudioBackend Backend;
    public readonly MemorySettings Settings = new();
    public readonly Account_Manager Account;
    public readonly GameObject Root;
    public Sound_Manager Manager = null!;

    public SoundFixture(Action<MemorySettings>? before = null)
    {
        Backend = (SilentAudioBackend)AudioSystem.Of(Runtime).Backend;
        Account = Runtime.CreateObject("Account_Manager").Add<Account_Manager>();
        Root = Runtime.CreateObject("Sound_Manager");
        // Runs before the manager is added, so a volume stored here is already in the settings it
        // is handed.
        before?.Invoke(Settings);
        Runtime.Build(() =>
        {
            Manager = Root.Add<Sound_Manager>();
            Manager.settings = Settings;
            Manager.source_BGM = Channel("source_BGM", true);
            Manager.source_Effect = Channel("source_Effect", false);
            Manager.source_BGM2 = Channel("source_BGM2", true);
            Manager.bgm_InGame = Clip("bgm_InGame", 1f);
            Manager.bgm_Win = Clip("bgm_Win", 1f);
            Manager.bgm_Lose = Clip("bgm_Lose", 1f);
            Manager.bgm_Fever = Clip("bgm_Fever", 1f);
            foreach (var type in new[] { SoundClipType.SoundClipType_Dribble, SoundClipType.SoundClipType_Start, SoundClipType.SoundClipType_Cheer1 })
                Manager.soundInfoList.Add(new SoundClipInfo { clipType = type, clip = Clip(type.ToString(), 0.5f) });
        });
    }

    public Account_GameData Record => Account.gameData;

    /// <summary>Names of the clips started, oldest first.</summary>
    public List<string> Played => Backend.History.Select(p => p.ClipName).ToList();

    /// <summary>
    /// At 1000 samples a second, 0.5 seconds gives 500 samples, all zero.
    /// </summary>
    public static AudioClip Clip(string name, float seconds) => new(name, new short[(int)(seconds * 1000)], 1000);

    public AudioSource Channel(string name, bool loop)
    {
        var source = Runtime.CreateObject(name, Root.Transform).Add<AudioSource>();
        source.Loop = loop;
        return source;
    }

    public void Dispose()
    {
        // Destroyed at once rather than on a later tick, so the static instance is already null
        // when the next test begins.
        Runtime.DestroyImmediate(Root);
        Runtime.DestroyImmediate(Account.GameObject);
    }
}
