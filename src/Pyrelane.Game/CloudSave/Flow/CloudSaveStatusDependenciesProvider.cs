/*
 * Gathers what the controllers of the cloud-save sub-panels share, so that one object can be
 * handed to each instead of a long list of services. The constructor takes the services and keeps
 * them in get-only properties; most pass through unchanged, but the lifecycle is created here on
 * the given disposer and the scheduler is read from the frame driver. Both are set up once per
 * instance, so readers of the same provider share one lifecycle and one scheduler.
 */
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Texts;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.CloudSave.Flow;

/// <summary>What every sub-panel's controller shares, so that each is made from its view alone.</summary>
public interface ICloudSaveStatusDependenciesProvider
{
    ICloudSaveErrorPanelMediatorModifier CloudSaveErrorPanelMediatorModifier { get; }

    /// <summary>The one lifecycle of all sub-panels' subscriptions and timers, for the level's life.</summary>
    ICustomLifecycle CustomLifecycle { get; }

    ICloudSavePanelStatusSelectionModifier SelectionModifier { get; }

    ICloudSavePanelMediatorModifier MediatorModifier { get; }

    ICloudSaveAnalyticsProvider AnalyticsProvider { get; }

    ICloudSaveStatusLocalizationStrategyFactory LocalizationStrategyFactory { get; }

    IOpenedPanelProvider OpenedPanelProvider { get; }

    IOpenCloudSavePanelModifier OpenCloudSavePanelModifier { get; }

    IPanelManagementService PanelManagementService { get; }

    /// <summary>The unscaled scheduler the button delays run on, so they pass while the game's time stands still.</summary>
    IScheduler Scheduler { get; }
}

public sealed class CloudSaveStatusDependenciesProvider(
    ICloudSaveErrorPanelMediatorModifier errors, IDisposer disposer, ICloudSavePanelStatusSelectionModifier selection,
    ICloudSavePanelMediatorModifier mediator, ICloudSaveAnalyticsProvider analytics, ICloudSaveStatusLocalizationStrategyFactory texts,
    IOpenedPanelProvider openedPanels, IOpenCloudSavePanelModifier openPanel, IPanelManagementService panels, FrameDriver frames)
    : ICloudSaveStatusDependenciesProvider
{
    public ICloudSaveErrorPanelMediatorModifier CloudSaveErrorPanelMediatorModifier { get; } = errors;

    /// <summary>
    /// The type needs its namespace here because the property of the same name hides it. The
    /// initializer runs once, so later reads return this same lifecycle.
    /// </summary>
    public ICustomLifecycle CustomLifecycle { get; } = Foundation.Lifetimes.CustomLifecycle.Create(disposer);

    public ICloudSavePanelStatusSelectionModifier SelectionModifier { get; } = selection;

    public ICloudSavePanelMediatorModifier MediatorModifier { get; } = mediator;

    public ICloudSaveAnalyticsProvider AnalyticsProvider { get; } = analytics;

    public ICloudSaveStatusLocalizationStrategyFactory LocalizationStrategyFactory { get; } = texts;

    public IOpenedPanelProvider OpenedPanelProvider { get; } = openedPanels;

    public IOpenCloudSavePanelModifier OpenCloudSavePanelModifier { get; } = openPanel;

    public IPanelManagementService PanelManagementService { get; } = panels;

    /// <summary>
    /// A null frame driver stops construction with the parameter's name in the exception; a driver
    /// without an unscaled scheduler ends the same way.
    /// </summary>
    public IScheduler Scheduler { get; } = frames?.UnscaledScheduler ?? throw new ArgumentNullException(nameof(frames));
}
