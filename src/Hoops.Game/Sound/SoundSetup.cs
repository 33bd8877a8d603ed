using Hoops.Engine.Audio;
using Hoops.Engine.Core;
using Hoops.Engine.Storage;

namespace Hoops.Game.Sound;

/// <summary>
/// Puts a sound manager on a scene object with its channels (child objects, music looping, all at
/// full volume, each on its player channel) and its clip table from the bank.
/// </summary>
public static class SoundSetup
{
    public static Sound_Manager AddMatchSound(GameObject owner, SoundBank bank, ISettings settings)
    {
        Sound_Manager manager = null!;
        owner.Runtime.Build(() =>
        {
            manager = owner.Add<Sound_Manager>();
            manager.settings = settings;
            manager.source_BGM = Channel(owner, "source_BGM", AudioChannel.Music);
            manager.source_Effect = Channel(owner, "source_Effect", AudioChannel.Effects);
            manager.source_BGM2 = Channel(owner, "source_BGM2", AudioChannel.Music);
            manager.soundInfoList.AddRange(bank.Effects);
            manager.bgm_InGame = bank.InGame;
            manager.bgm_Win = bank.Win;
            manager.bgm_Lose = bank.Lose;
            manager.bgm_Fever = bank.Fever;
        });
        return manager;
    }

    public static Sound_Manager_Simple AddMenuSound(GameObject owner, SoundBank bank)
    {
        Sound_Manager_Simple manager = null!;
        owner.Runtime.Build(() =>
        {
            manager = owner.Add<Sound_Manager_Simple>();
            manager.source_BGM = Channel(owner, "source_BGM", AudioChannel.Music);
            manager.source_Effect = Channel(owner, "source_Effect", AudioChannel.Effects);
            manager.soundInfoList.AddRange(bank.MenuEffects);
            manager.bgm_Lobby_New = bank.Lobby;
        });
        return manager;
    }

    // Music loops; effects play once.
    private static AudioSource Channel(GameObject owner, string name, AudioChannel channel)
    {
        var source = owner.Runtime.CreateObject(name, owner.Transform).Add<AudioSource>();
        source.Channel = channel;
        source.Loop = channel == AudioChannel.Music;
        return source;
    }
}
