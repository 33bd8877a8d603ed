using System.Collections;
using Hoops.Engine.Core;
using Hoops.Game.Account;
using Hoops.Game.Match;
using Hoops.Game.Sound;

namespace Hoops.Game.ShotDerby;

public partial class GameLogic_Shotderby
{
    public const float AlarmFrom = 5f;
    public const int AlarmBeeps = 5;
    public const float FeverSeconds = 10f;

    private static readonly WaitSeconds AlarmGap = new(1f);
    private bool _alarmStarted;

    /// <summary>
    /// The contest clock, in scaled frame time. A single game runs on past zero while a fever
    /// lasts, while the last ball is in the air and while a swipe is in progress.
    /// </summary>
    private IEnumerator Co_ShotderbyTimer()
    {
        remainTime = singleMaxTime;
        _alarmStarted = false;
        UI_ShotDerbyIngame.instance?.Set_Timer(singleMaxTime, singleMaxTime);
        yield return null;
        while (true)
        {
            remainTime -= Time.FrameDelta;
            UI_ShotDerbyIngame.instance?.Set_Timer(remainTime, singleMaxTime);
            if (!_alarmStarted && remainTime <= AlarmFrom)
            {
                _alarmStarted = true;
                StartSeq(Co_Alram());
            }
            if (RunsMulti && remainTime <= 0f)
            {
                StartSeq(Co_MultiPlayOut());
                yield break;
            }
            if (isFeverMode)
            {
                TickFever();
                yield return null;
                continue;
            }
            if (!SingleMayEnd) { yield return null; continue; }
            break;
        }
        Finish_SingleMode();
    }

    /// <summary>Nothing of the own shooter's is still under way: no ball in the air and no swipe.</summary>
    private bool SingleMayEnd
    {
        get
        {
            if (remainTime > 0f) return false;
            var me = playerMe;
            if (!Presence.Exists(me)) return true;
            if (me!.IsInState(PlayerState_ShotDerby.ShotDerby_Shoot) && Presence.Exists(me.ball)) return false;
            return !me.isSwipeStart;
        }
    }

    private void TickFever()
    {
        feverTime -= Time.FrameDelta;
        UI_ShotDerbyIngame.instance?.Set_Timer(feverTime, FeverSeconds);
        if (feverTime > 0f) return;
        EndFever();
    }

    /// <summary>The fever is over: its screen closes and the music comes back.</summary>
    private void EndFever()
    {
        feverTime = 0f;
        isFeverMode = false;
        UI_ShotDerbyIngame.instance?.End_FeverMode();
        Sound_Manager.SetVolume_BGM(savedBgmVolume);
        Sound_Manager.Stop_BGM2();
    }

    private IEnumerator Co_Alram()
    {
        for (int i = 0; i < AlarmBeeps; i++)
        {
            yield return AlarmGap;
            Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_AlarmCount);
        }
    }

    /// <summary>The end of a single game: result pose, best score, coins, and the record saved at once.</summary>
    public void Finish_SingleMode()
    {
        if (isFinished) return;
        isFinished = true;
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_EndWin);
        Sound_Manager.PlaySound_InGameBGMWin();
        if (Presence.Exists(playerMe)) playerMe!.ChangeToResult();

        var account = Account_Manager.instance;
        var record = InPlayManager.SaveRecord;
        bool isBest = record != null && curScore > record.shotderbySingleBestScore;
        if (isBest) record!.shotderbySingleBestScore = curScore;
        int coins = ContestPoints.Coins(curScore);
        if (account != null)
        {
            account.ReportScore_Shotderby(curScore, account.leaderBoard_Single_ShotDerby);
            account.IncrementCoin(coins);
        }
        // The shown balance is the one the item shop spends.
        if (record != null) record.Insert_Coin = ContestPoints.Add(record.Insert_Coin, coins);
        // Best score and coins live only in the live record until saved: a quit must not lose them.
        account?.SaveGameData(null);
        UI_ShotDerbyIngame.instance?.Init_SingleResult(curScore, coins, isBest);
        Finished?.Invoke(this);
    }

    /// <summary>Raised once when a game's result is decided (the bot and tools listen).</summary>
    public event Action<GameLogic_Shotderby>? Finished;
}
