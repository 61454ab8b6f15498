using Pyrelane.Art.Icons;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;

namespace Pyrelane.Game.EventCities.Config;

/// <summary>An event theme's city settings and the pictures the event's bubble, badges and shop show.</summary>
public interface IEventCitySettings : ICitySettingsBase
{
    EventTheme Theme { get; }

    IconName EventShopBubbleSprite { get; }

    IconName EventBadgeIcon { get; }

    IconName EventBubbleSprite { get; }
}
