using Hoops.Engine.Core;
using Hoops.Engine.Storage;
using Hoops.Game.Account;
using Hoops.Game.Scenes;
using Hoops.Game.ShotDerby;
using Hoops.Game.Sound;

namespace Hoops.Game.Tests.ShotDerby;

/// <summary>
/// The contest's driver alone on a bare runtime: a signed-in local account, a sound manager
/// that counts what it plays, no court and no shooter, so the rules can be driven directly.
/// </summary>
internal sealed class ContestFixture : IDisposable
{
    public const float Frame = 0.02f;
    public readonly Runtime Runtime = new(7);
    public readonly GameLogic_Shotderby Logic;
    public readonly Sound_Manager Sound;
    public readonly List<SoundClipType> Played = new();
    private int _heard;

    public ContestFixture()
    {
        HeadlessMatch.StartAccount(Runtime);
        Sound = SoundSetup.AddMatchSound(Runtime.CreateObject("Sound"), SoundBank.Shared, new MemorySettings());
        Logic = Runtime.CreateObject("Root_Court").Add<GameLogic_Shotderby>();
        Runtime.Tick(Frame);
    }

    public Account_Manager Account => Account_Manager.instance!;
    public Account_GameData Record => Account.gameData;

    /// <summary>Runs frame by frame, noting each frame's last sound effect.</summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            Runtime.Tick(Frame);
            Listen();
        }
    }

    public void Listen()
    {
        if (Sound.effectCount == _heard) return;
        _heard = Sound.effectCount;
        Played.Add(Sound.lastEffect);
    }

    public void Goal(ShotderbyGoalType type, bool fever = false, bool special = false)
    {
        Logic.GoalSuccess(null, type, fever, special);
        Listen();
    }

    public void Dispose() => Runtime.DestroyImmediate(Account.GameObject);
}
