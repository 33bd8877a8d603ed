/*
 * Passes a rewarded-advert request to the advert service and turns its single yes-or-no answer
 * into one of two callback slots. A caller fills the slots first, then calls ShowRewardedVideo,
 * which hands CompleteMethod to the service as the callback.
 */
using Hoops.Engine.Core;
using Hoops.Engine.Platform;

namespace Hoops.Game.Frontend;

/// <summary>
/// The game's side of the advertising SDK, on the account manager's object: rewarded and
/// interstitial adverts, and the completion slots the offers fill.
/// </summary>
public class GoogleMobileAdsNew : Component
{
    public AdvertService? advert;
    public Action? action_Init_Completed;
    public Action<string>? action_Load_Failed;
    public Action? action_Loaded;
    public Action? action_Presented;
    public Action? action_Dismissed;
    public Action? action_Failed_Present;
    public Action? action_Rewarded;
    public Action? action_IsNot_Ready_Yet;

    /// <summary>
    /// Runs once, so a service assigned to advert after creation is not initialised here.
    /// </summary>
    protected override void OnCreated() => advert?.Initialize();

    /// <summary>
    /// CompleteMethod leaves the slots filled, so without this an earlier offer's callback could
    /// run again for a later advert.
    /// </summary>
    public void ClearSlots()
    {
        action_Init_Completed = null;
        action_Load_Failed = null;
        action_Loaded = null;
        action_Presented = null;
        action_Dismissed = null;
        action_Failed_Present = null;
        action_Rewarded = null;
        action_IsNot_Ready_Yet = null;
    }

    public void ShowRewardedVideo()
    {
        if (advert == null)
        {
            // Neither slot is invoked on this path, so a caller waiting for an outcome hears
            // nothing.
            Diagnostics.Log("[GoogleMobileAdsNew] no advert service; nothing is shown");
            return;
        }
        advert.ShowRewardedVideo(CompleteMethod);
    }

    public void CompleteMethod(bool completed)
    {
        advert?.AddLog(string.Format(FrontRecord.NumberCulture, "Completed: {0}", completed));
        if (completed) action_Rewarded?.Invoke();
        else action_IsNot_Ready_Yet?.Invoke();
    }
}
