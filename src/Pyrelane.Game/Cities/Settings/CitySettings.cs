/*
 * Adds a city's own id to the settings it shares with event themes. The record hands the other
 * constructor arguments unchanged to CitySettingsBase, which translates the terms, looks up
 * stations and supplies the default particle materials and scene features.
 */
using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Engine.Audio;

namespace Pyrelane.Game.Cities.Settings;

/// <summary>The settings of one regular city.</summary>
public interface ICitySettings : ICitySettingsBase
{
    CityId CityId { get; }
}

/// <summary>A regular city's design-time settings.</summary>
public sealed record CitySettings(
    CityId CityId,
    string NameTermKey,
    string DescriptionTermKey,
    IconName IconSprite,
    IconName CashSprite,
    Func<SoundClip>? Music,
    int SceneIndex,
    double Cost,
    CityId CostResource,
    string DataPrefix,
    bool ComingSoon,
    Vector3 GroundColor,
    IReadOnlyList<CityStationSettings> FireStations)
    : CitySettingsBase(NameTermKey, DescriptionTermKey, IconSprite, CashSprite, Music, SceneIndex, Cost, CostResource, DataPrefix,
        ComingSoon, GroundColor, FireStations), ICitySettings;
