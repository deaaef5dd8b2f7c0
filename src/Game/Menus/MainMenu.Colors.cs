using Engine.Services;
using Game.Gameplay;

namespace Game.Menus;

public sealed partial class MainMenu
{
    /// <summary>A colour button was pressed: an unlocked colour goes on the shown vehicle, a locked one asks for a rewarded video.</summary>
    public void Change_Color(int index)
    {
        if (Prefs.GetInt(PreferenceKeys.ColorPrefix + index) == 1)
        {
            if ((uint)currentVehicle < (uint)vehicleMats.Length && ColorAt(index) is { } color && vehicleMats[currentVehicle] is { } material)
            {
                material.Color = color;
            }

            Prefs.SetInt(PreferenceKeys.ColorIndexPrefix + currentVehicle, index);
            ClickSound();
            return;
        }

        var videos = Runtime.Services.Get<IRewardedVideos>();
        if (videos is not null && videos.IsRewardedAdAvailable())
        {
            colorIndex = index;
            Prefs.SetInt(PreferenceKeys.ColorReward, 1);
            videos.ShowRewardedAd();
            Runtime.Services.Get<IEventAnalytics>()?.Send(
                "rewarded_video_ads",
                AnalyticsParameter.Text("ad_type", "rewarded_ad"),
                AnalyticsParameter.Text("placement", "main_menu"),
                AnalyticsParameter.Text("reward", "color"),
                AnalyticsParameter.Boolean("status", videos.IsRewardedAdAvailable()));
            return;
        }

        Runtime.Toasts.Show(MenuTexts.NoVideo);
        videos?.LoadIfNoneLoaded();
    }

    /// <summary>The rewarded video for <see cref="colorIndex"/> paid out: the colour unlocks (it is applied on the next press).</summary>
    public void RewardColor()
    {
        if ((uint)colorIndex < (uint)colorButtons.Length)
        {
            ShowMarker(colorButtons[colorIndex]?.SceneObject, false);
        }

        Prefs.SetInt(PreferenceKeys.ColorPrefix + colorIndex, 1);
        Prefs.SetInt(PreferenceKeys.ColorReward, 0);
    }
}
