using System.Collections;
using System.Globalization;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;

namespace Hoops.Game.ShotDerby;

/// <summary>The 1-vs-1 layer: the players' sprites, the tug bar that shows both scores as one ball, the result and the rematch offer.</summary>
public partial class UI_ShotDerbyIngame
{
    /// <summary>Both sides start this far in, so early goals move the bar only a little.</summary>
    public const float TugOffset = 5000f;
    public const float BallGageSpeed = 0.1f;
    public const float BallRollDegrees = -180f;
    public const float BallTravel = 960f;

    public UiSprite? sprite_LeftPlayer, sprite_RightPlayer, sprite_GageLeft, sprite_GageRight, sprite_Ball;
    public GameObject? root_MultiResut, root_MultiRematchPopup, button_Multi_ReMatch;
    public UiSprite? sprite_MultiResult;
    public UiLabel? label_YourScore2, label_YourCoin2, label_CurrentPoint, label_WinningPoint;
    public Sequence? coBallMove;
    /// <summary>The two names over the tug bar: this device's on the left.</summary>
    public UiLabel? label_LeftName, label_RightName;

    public void Init_MultiMode()
    {
        // The clock, gauges and combo of the single layer serve the 1-vs-1 game too.
        root_SingleMode?.SetActive(true);
        root_MultiMode?.SetActive(true);
        root_SingleItem?.SetActive(false);
        ShowStoredBest();
        if (label_CurScore != null) label_CurScore.Text = "0";
        root_Sync?.SetActive(true);
        button_Pause?.SetActive(false);
        Init_PlayerSprite();
        Set_BallGage(0.5f);
    }

    /// <summary>The left gauge is always this device's share.</summary>
    public void Init_PlayerSprite()
    {
        bool host = DuelSession.Current?.bIsHost ?? false;
        Name(sprite_LeftPlayer, host ? "woman_left" : "man_left");
        Name(sprite_RightPlayer, host ? "man_right" : "woman_right");
        Name(sprite_GageLeft, host ? "gage_blue" : "gage_red");
        Name(sprite_GageRight, host ? "gage_red" : "gage_blue");
        var handler = DuelSession.Current?.handler;
        if (label_LeftName != null) label_LeftName.Text = handler?.displayName ?? "";
        if (label_RightName != null) label_RightName.Text = handler?.peerName ?? "";
    }

    public void Set_MultiScore(int myScore, int enemyScore)
    {
        float a = myScore + TugOffset, b = enemyScore + TugOffset;
        if (a + b <= 0f) return;
        if (a == b)
        {
            Set_BallGage(0.5f);
            return;
        }
        StopSeq(coBallMove);
        coBallMove = StartSeq(Co_BallMove(a, a + b));
    }

    private IEnumerator Co_BallMove(float fscore1, float totalScore)
    {
        float target = fscore1 / totalScore;
        float current = sprite_GageLeft?.FillAmount ?? 0.5f;
        float direction = target > current ? 1f : -1f;
        while (true)
        {
            current += Time.FrameDelta * BallGageSpeed * direction;
            bool reached = direction > 0f ? current >= target : current <= target;
            if (reached) current = target;
            Set_BallGage(current);
            if (sprite_Ball != null)
            {
                var e = sprite_Ball.Transform.LocalEulerAngles;
                sprite_Ball.Transform.LocalEulerAngles = e with { Z = e.Z + Time.FrameDelta * BallRollDegrees * direction };
            }
            yield return null;
            if (reached) yield break;
        }
    }

    public void Set_BallGage(float amount)
    {
        if (sprite_GageLeft != null) sprite_GageLeft.FillAmount = amount;
        float left = sprite_GageLeft?.FillAmount ?? amount;
        if (sprite_GageRight != null) sprite_GageRight.FillAmount = 1f - left;
        if (sprite_Ball != null)
        {
            var p = sprite_Ball.Transform.LocalPosition;
            sprite_Ball.Transform.LocalPosition = p with { X = (left - 0.5f) * BallTravel };
        }
    }

    public static string MultiResultSprite(int result) => result switch
    {
        0 => "text_win",
        1 => "text_lose",
        _ => "text_draw",
    };

    /// <summary>
    /// The 1-vs-1 result: win, loss or draw, the coins, the win points of this game and the
    /// running total. The big number is the game's own score, which the player came to see.
    /// </summary>
    public void Init_MultiResult(int score, int coin, int curPoint, int winPoint, int result)
    {
        root_Result?.SetActive(true);
        root_SingleResult?.SetActive(false);
        root_MultiResut?.SetActive(true);
        // The bar would cross the result's title; the result says who won.
        root_MultiMode?.SetActive(false);
        if (sprite_MultiResult != null)
        {
            sprite_MultiResult.SpriteName = MultiResultSprite(result);
            sprite_MultiResult.MakeNaturalSize();
        }
        if (label_YourScore2 != null) label_YourScore2.Text = score.ToString("n0", CultureInfo.InvariantCulture);
        if (label_YourCoin2 != null) label_YourCoin2.Text = "+" + coin.ToString("n0", CultureInfo.InvariantCulture);
        if (label_CurrentPoint != null) label_CurrentPoint.Text = curPoint.ToString("n0", CultureInfo.InvariantCulture);
        if (label_WinningPoint != null) label_WinningPoint.Text = "+" + winPoint.ToString("n0", CultureInfo.InvariantCulture);
        root_MultiRematchPopup?.SetActive(false);
        button_Multi_ReMatch?.SetActive(RematchPossible);
        Invoke(nameof(showAdMobInterstitial), InterstitialDelay);
    }

    /// <summary>
    /// Only after a game both played to the clock's end, with the opponent still on the line and
    /// not having said no: a game ended by a lost link, or by a peer that never said it was
    /// ready, offers none.
    /// </summary>
    private static bool RematchPossible =>
        DuelSession.Current?.linkOwner is { link.IsConnected: true, PeerDeclined: false }
        && GameLogic_Shotderby.instance?.multiEnd is MultiEnd.Clock or MultiEnd.Disagree;

    /// <summary>The result's REMATCH: asks first, since yes leaves the result at once.</summary>
    public void ButtonDelegate_MultiReMatch()
    {
        if (RematchPossible) root_MultiRematchPopup?.SetActive(true);
        else button_Multi_ReMatch?.SetActive(false);
    }

    public void ButtonDelegate_MultiRestart() => GameLogic_Shotderby.instance?.Result_MultiRestart();
    public void ButtonDelegate_MultiMode() => GameLogic_Shotderby.instance?.Result_Mode();

    public void ButtonDelegate_MultiLobby()
    {
        Time.TimeScale = 1f;
        GameLogic_Shotderby.instance?.Result_Lobby();
    }

    /// <summary>
    /// A rematch over the same link. The peer's readiness is not assumed: the new game starts
    /// only when the peer's own start synchronisation arrives.
    /// </summary>
    public void ButtonDelegate_MultiRematch_Yes()
    {
        var account = Account_Manager.instance;
        root_MultiRematchPopup?.SetActive(false);
        if (account == null || !RematchPossible)
        {
            ButtonDelegate_MultiMode();
            return;
        }
        DuelSession.Of(account).isReMatchShotDerby = true;
        GameLogic_Shotderby.instance?.Result_Rematch();
    }

    /// <summary>The other player said no: the offer goes from the result.</summary>
    public void PeerDeclinedRematch()
    {
        button_Multi_ReMatch?.SetActive(false);
        root_MultiRematchPopup?.SetActive(false);
    }

    /// <summary>No: the other player is told at once, rather than left waiting for a ready that never comes.</summary>
    public void ButtonDelegate_MultiRematch_No()
    {
        root_MultiRematchPopup?.SetActive(false);
        if (RematchPossible) DuelSession.Current?.linkOwner?.DeclineRematch();
        ButtonDelegate_MultiMode();
    }
}
