/*
 * Holds the latest remote settings as a reactive value, fed by the client's config stream until
 * the disposer ends both; the unlock condition waits on it for an enabled config.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.VarnwickPerks;

/// <summary>The offer's remote settings as last received; empty until the first value arrives.</summary>
public sealed class VarnwickPerksRemoteConfig
{
    public const string CONFIG_KEY = "VarnwickPerksConfiguration";

    private readonly ReactiveProperty<VarnwickPerksConfigDto?> _currentConfig;

    public VarnwickPerksRemoteConfig(IVarnwickPerksClientServicesProvider services, IDisposer disposer)
    {
        // Created before the subscription below, whose handler writes to it and may run during
        // Subscribe.
        _currentConfig = new ReactiveProperty<VarnwickPerksConfigDto?>(null).AddTo(disposer);
        services.GetRemoteConfig(CONFIG_KEY, VarnwickPerksConfigDto.CreateDefault())
            .Subscribe(config => _currentConfig.Value = config).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<VarnwickPerksConfigDto?> CurrentConfig => _currentConfig;
}
