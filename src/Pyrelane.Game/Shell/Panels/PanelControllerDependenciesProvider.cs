using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Shell.Panels;

/// <summary>What every panel controller is handed: the request service, texts, and the owner of its scope.</summary>
public interface IPanelControllerDependenciesProvider
{
    IOpenPanelService OpenPanelService { get; }

    ILocalizationService LocalizationService { get; }

    /// <summary>The owner of the scope the provider was made in.</summary>
    IDisposer Disposer { get; }
}

/// <inheritdoc cref="IPanelControllerDependenciesProvider"/>
public sealed class PanelControllerDependenciesProvider(
    IOpenPanelService openPanelService, ILocalizationService localizationService, IDisposer disposer)
    : IPanelControllerDependenciesProvider
{
    public IOpenPanelService OpenPanelService { get; } = openPanelService;

    public ILocalizationService LocalizationService { get; } = localizationService;

    public IDisposer Disposer { get; } = disposer;
}
