/*
 * Adapts the game's services to the interface the partner offer consumes. Calls are forwarded to
 * the injected services, and only IsNewUser and GetTranslation add a decision of their own. The
 * session count and culture are read afresh on each access, while the language code property is
 * taken once, at construction, and is itself the thing to observe for changes.
 */
using System.Globalization;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Analytics.Interaction;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Sessions;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.VarnwickPerks;

namespace Pyrelane.Game.VarnwickPerks;

/// <summary>The game's sessions, language, interface events and remote configuration, as the offer asks for them.</summary>
public sealed class VarnwickPerksClientServicesProvider(
    ISessionService sessions,
    ILocalizationService localization,
    IUiInteractionEventBus<UiInteractionPayload> uiInteractions,
    IRemoteConfigService remoteConfig,
    IMVPLogger logger) : IVarnwickPerksClientServicesProvider
{
    public int SessionsCount => sessions.SessionsCount.Value;

    /// <summary>
    /// Counts of 0 and 1 give true; from 2 on it is false.
    /// </summary>
    public bool IsNewUser => SessionsCount < 2;

    public CultureInfo CurrentCulture => localization.CurrentCulture;

    public IReadOnlyReactiveProperty<string> CurrentLanguageCode { get; } = localization.CurrentLanguageCode;

    public void SetUiInteractionEvent(UiInteractionPayload payload) => uiInteractions.Publish(payload);

    public string GetTranslation(string key, string fallback)
    {
        var text = localization.GetTranslation(key);
        // An empty translation counts as missing just as null does, so a label never gets blank
        // text unless the fallback itself is blank.
        if (!string.IsNullOrEmpty(text))
            return text;
        logger.Error($"[VarnwickPerks] No translation of {key}; showing '{fallback}'");
        return fallback;
    }

    public IObservable<T?> GetRemoteConfig<T>(string key, T? defaultValue) => remoteConfig.GetRemoteConfig(key, defaultValue);
}
