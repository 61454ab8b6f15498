using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Game.Cities.Switching;

/// <summary>Makes an unlocked city the current one and reloads the game and level scenes into it.</summary>
public interface ICitySwitchService
{
    /// <summary>Switches, also to the loaded city, which is then loaded again.</summary>
    /// <exception cref="InvalidOperationException">The city is not unlocked; nothing changes.</exception>
    void SwitchTo(CityId cityId);

    /// <summary>Loads the current city when it is not the loaded one; false when it already is.</summary>
    /// <exception cref="InvalidOperationException">The current city is not unlocked.</exception>
    bool SwitchToCurrent();
}

/// <inheritdoc />
public sealed class CitySwitchService(
    IProgressModel progress, ISceneManagementService scenes, ICityPersistencePool cities, IPanelManagementService panels)
    : ICitySwitchService
{
    public void SwitchTo(CityId cityId)
    {
        RequireUnlocked(cityId);
        progress.CurrentCityId.Value = cityId;
        ReloadLevel();
    }

    public bool SwitchToCurrent()
    {
        var current = progress.CurrentCityId.Value;
        if (current == progress.ActiveCityId)
            return false;
        RequireUnlocked(current);
        ReloadLevel();
        return true;
    }

    private void RequireUnlocked(CityId cityId)
    {
        if (!cities.UnlockedCities.Contains(cityId))
            throw new InvalidOperationException($"FireStation with id {cityId} isn't unlocked yet");
    }

    private void ReloadLevel()
    {
        panels.CloseAllPanels(instantly: true);
        scenes.ReloadGameScene();
    }
}
