using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Account;
using Hoops.Game.Sound;

namespace Hoops.Game.ShotDerby;

public partial class GameLogic_Shotderby
{
    public const int FeverScore = 5000;
    public const int FeverAchievements = AchievementIds.FeverCount;
    /// <summary>Seen from the hoop, two shooters' spots keep more than about 25.8° apart.</summary>
    public const float SpotsApartDot = 0.9f;

    public static string SingleFeverAchievement(int n) => AchievementIds.SingleFever(n);

    /// <summary>What the contest has counted so far, by kind (the bot and tools read it).</summary>
    public readonly ContestTally tally = new();

    public static int Calcu_GoalScore(ShotderbyGoalType goalType, int areaIndex, bool isFever, int comboCount) =>
        ContestPoints.GoalValue(goalType, areaIndex, isFever, comboCount);

    /// <summary>A ball of <paramref name="player"/> went down through the hoop; <paramref name="ball"/> carries what its release knew.</summary>
    public void GoalSuccess(Player_ShotDerby? player, ShotderbyGoalType goalType, bool isFever, bool isSpecial, BasketBall_Shotderby? ball = null)
    {
        if (isFinished) return;
        if (!RunsMulti)
        {
            GoalSuccess_Single(goalType, isFever, isSpecial, ball);
            return;
        }
        GoalSuccess_Multi(player, goalType, isFever, isSpecial, ball);
        UI_ShotDerbyIngame.instance?.Set_MultiScore(curScore, enemyScore);
    }

    /// <summary>An own goal, scored by the band and combo its ball was shot with (the shooter's now, without a ball).</summary>
    public void GoalSuccess_Single(ShotderbyGoalType goalType, bool isFever, bool isSpecial, BasketBall_Shotderby? ball = null)
    {
        if (goalType == ShotderbyGoalType.GoalType_Clean) ShotDerbyMissions.CleanShot(RunsMulti);
        if (goalType == ShotderbyGoalType.GoalType_Bank) ShotDerbyMissions.BankShot(RunsMulti);
        Sound_Manager.PlaySound_Effect(isFever ? SoundClipType.SoundClipType_FeverShootingOk : SoundClipType.SoundClipType_ShottingOk);
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_Cheer1);

        int area = ball?.releaseArea ?? (Presence.Exists(playerMe) ? playerMe!.ShootAreaIndex() : 1);
        int points = Calcu_GoalScore(goalType, area, isFever, ball?.releaseCombo ?? comboCount);
        int gained = ContestPoints.Gained(points, useItemPoint, isSpecial);
        curScore = ContestPoints.Add(curScore, gained);
        tally.Goal(goalType, isFever);
        UI_ShotDerbyIngame.instance?.GoalSuccess_Single(goalType, curScore, isSpecial);
        if (isFever) return;

        comboCount++;
        tally.Combo(comboCount);
        UI_ShotDerbyIngame.instance?.Set_Combo(comboCount);
        if (comboCount > 0) Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_ComboOk);

        curFeverScore = ContestPoints.Add(curFeverScore, gained);
        if (curFeverScore < FeverScore)
        {
            UI_ShotDerbyIngame.instance?.Set_FeverGage(curFeverScore / (float)FeverScore);
            return;
        }
        StartFever(Account_Manager.instance);
    }

    private void StartFever(Account_Manager? account)
    {
        feverTime = FeverSeconds;
        curFeverScore = 0;
        isFeverMode = true;
        tally.fevers++;
        var hud = UI_ShotDerbyIngame.instance;
        hud?.Start_FeverMode();
        hud?.Set_Timer(FeverSeconds, FeverSeconds);
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_FeverStart);
        // Must be read before the music is muted on the next line, because EndFever restores this
        // value.
        savedBgmVolume = Sound_Manager.GetVolume();
        Sound_Manager.SetVolume_BGM(0f);
        Sound_Manager.PlaySound_InGameBGMFever();
        ShotDerbyMissions.FeverTime(RunsMulti);
        // One fever advances all the numbered achievements by one step each, in the set for the
        // mode being played.
        for (int i = 1; i <= FeverAchievements; i++) account?.IncrementAchievement(RunsMulti ? MultiFeverAchievement(i) : SingleFeverAchievement(i), 1f, null);
    }

    /// <summary>The own shooter missed outside a fever: the streak breaks unless the miss item saves it.</summary>
    public void Stop_Combo()
    {
        if (isFinished) return;
        // The item is spent only on a streak above 0, meaning at least two goals in a row. After a
        // single goal (count 0) a miss resets the streak and keeps the item.
        if (comboCount > 0 && useItemMiss)
        {
            UI_ShotDerbyIngame.instance?.Set_UseMissItem();
            useItemMiss = false;
            return;
        }
        if (comboCount > 0) Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_ComboFail);
        // Resets to -1, not 0, so that the next goal only brings the count to 0 and the one after
        // it makes the first combo.
        comboCount = -1;
        UI_ShotDerbyIngame.instance?.Set_Combo(-1);
    }

    /// <summary>
    /// A new spot other than the current one; in a 1-vs-1 game also away from the opponent's
    /// target spot and more than about 25.8° from it seen from the hoop.
    /// </summary>
    public int Get_RandomShootPositionIndex(int curPosIndex)
    {
        var enemy = RunsMulti ? playerEnemy : null;
        // Draws again until a spot passes, so the layout must leave at least one that meets every
        // condition below.
        while (true)
        {
            int i = Runtime.Random.Range(0, ShootSpots.Count);
            if (i == curPosIndex) continue;
            if (enemy == null) return i;
            int other = enemy.movePosIndex;
            if (i == other) continue;
            // An opponent index outside the spots gives no direction to compare, and returning
            // here also keeps it from indexing the array.
            if (other < 0 || other >= ShootSpots.Count) return i;
            var a = VectorMath.NormalizedOrZero(shootPosArray[i] - groundGoalPos);
            var b = VectorMath.NormalizedOrZero(shootPosArray[other] - groundGoalPos);
            // The dot product of two unit directions is the cosine of the angle between them:
            // spots 20° apart give about 0.94 and are redrawn, 30° apart give about 0.87 and are
            // taken.
            if (Vector3.Dot(a, b) <= SpotsApartDot) return i;
        }
    }
}
