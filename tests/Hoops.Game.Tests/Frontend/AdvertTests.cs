/*
 * Plays the rewarded advert offer from the coin dialog through to its end, once for each advert
 * mode and way of ending it. Each run starts with 20 coins at the retry question, opens the offer,
 * presses watch and waits longer than the countdown. A watched advert must add 400 coins, save
 * them and bring the retry question back; every other outcome must leave the coins alone and the
 * offer open with a working cancel button.
 */
using Hoops.Engine.Platform;
using Hoops.Game.Frontend;

namespace Hoops.Game.Tests.Frontend;

public class AdvertTests
{
    /// <summary>
    /// NoAnswerNeeded is for the modes in which no advert comes up, so there is nothing to skip or
    /// close.
    /// </summary>
    public enum Ending { WatchedToTheEnd, Skipped, NoAnswerNeeded }

    [Theory]
    [InlineData(AdvertMode.Ok, Ending.WatchedToTheEnd, true)]
    [InlineData(AdvertMode.Ok, Ending.Skipped, false)]
    [InlineData(AdvertMode.NoFill, Ending.NoAnswerNeeded, false)]
    [InlineData(AdvertMode.Error, Ending.NoAnswerNeeded, false)]
    [InlineData(AdvertMode.Hang, Ending.NoAnswerNeeded, false)]
    public void Every_advert_outcome_leaves_the_player_able_to_go_on(AdvertMode mode, Ending ending, bool rewarded)
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var pm = f.Popups;
        var ads = f.Services.Adverts;
        ads.Mode = mode;
        f.Record.Insert_Coin = 20;
        // Short of coins at the retry question, the player asks the coin dialog for more.
        pm._popup_Retry_Stage!.SetActive(true);
        pm._Dlg_Coin_Info!.GameObject.SetActive(true);
        pm.Dlg_Coin_Info_Button_More_Coin();
        Assert.False(pm._popup_Retry_Stage.ActiveSelf);
        var offer = pm._popup_Reward_Ad!.Get<Ad_Reward_Ctrl>()!;
        Assert.True(offer.Button_Watch_Reward!.ActiveSelf);

        f.Press("Button_Watch_Reward");
        Assert.True(offer.Button_Cancel!.ActiveSelf);
        Assert.True(offer.Msg_Waiting!.ActiveSelf);
        Assert.Equal(mode == AdvertMode.Ok, ads.IsShowing);
        if (ending == Ending.Skipped) f.Press("Skip");
        // The countdown runs in real time, frozen game or not.
        if (ending == Ending.WatchedToTheEnd)
        {
            // With game time stopped, only real time can bring the countdown to zero. The early
            // Close must have no effect, since the advert is still showing after it.
            f.Runtime.Clock.TimeScale = 0f;
            ads.Close();
            Assert.True(ads.IsShowing);
        }
        // Runs in every case, so a reward arriving late after a skip, or from a mode without an
        // advert, would show up in the coin check below.
        f.Seconds(AdvertService.DefaultCountdownSeconds + 0.5f);
        if (ending == Ending.WatchedToTheEnd)
        {
            Assert.Equal(0f, ads.SecondsLeft);
            f.Press("Close");
            f.Frames(2);
        }

        Assert.False(ads.IsShowing);
        Assert.Equal(rewarded ? 420 : 20, f.Record.Insert_Coin);
        if (rewarded)
        {
            Assert.False(pm._popup_Reward_Ad.ActiveSelf);
            Assert.True(pm._popup_Retry_Stage.ActiveSelf);
            Assert.Equal("420", pm._Dlg_Coin_Info.Label_Current_Coin!.Text);
            // Looks into the stored record as well, because the label and the record in memory
            // could be right with nothing saved.
            Assert.Contains("\"Insert_Coin\":420", f.Settings.GetString(Hoops.Game.Account.LocalRecordStore.Key));
            Assert.Contains("Completed: True", ads.Log);
            return;
        }
        // Nothing answered the offer: it waits, and its cancel button is the way out.
        Assert.True(pm._popup_Reward_Ad.ActiveSelf);
        Assert.True(offer.Button_Cancel.ActiveSelf);
        f.Press("Button_Cancel");
        Assert.False(pm._popup_Reward_Ad.ActiveSelf);
    }
}
