using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Presentation.Audio;

namespace Pyrelane.Game.Cities;

/// <summary>The level's city: its model, unlocks, switching, the city selection and the city's music.</summary>
public sealed class CityInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<CityModel>().AsInterfaces();
        scope.Bind<CityVisualResourcesProvider>().AsInterfaces();
        scope.BindFactory<CityId, CityUnlockModel>();
        scope.Bind<CitySwitchService>().AsInterfaces();
        scope.Bind<CitySelectionPanelController>().NonLazy();
        scope.Bind<CitySelectionButtonController>().NonLazy();
        // The music plays through the game's audio once the game root offers it.
        if (scope.HasBinding<IAudioPlayer>())
            scope.Bind<CityAudioController>().AsInterfaces().NonLazy();
        scope.BindFactory<CitySelectionLocationGroupView, CitySelectionLocationGroupController>();
        scope.BindFactory<CitySelectionOptionView, ICityUnlockModel, CitySelectionOptionController>();
        scope.BindFactory<CitySelectionIdleCashWidgetView, CityId, CitySelectionIdleCashWidgetsController>();
        scope.Bind<CitySelectionOptionViewPool>().AsInterfaces();
        scope.Bind<CityUnlockedPanelController>().NonLazy();
    }
}
