using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Economy.Offline;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>Offline time on demand, offered with a chosen factor, to see the welcome-back panel without waiting.</summary>
[CheatCategory("IdleCash")]
public sealed class IdleCashCheatsContainer : AbstractCheatContainer
{
    private readonly IReadOnlyList<ICheatIdleCashOfflineSeconds> _offlineSeconds;
    private readonly ICheatIdleCashModel _cheatModel;
    private readonly IIdleCashModel _model;
    private readonly ICustomLifecycle _pendingRestore;
    private double? _factorToRestore;

    public IdleCashCheatsContainer(
        IDisposer disposer, IEnumerable<ICheatIdleCashOfflineSeconds> offlineSeconds, ICheatIdleCashModel cheatModel,
        IIdleCashModel model) : base(disposer)
    {
        _offlineSeconds = [.. offlineSeconds];
        _cheatModel = cheatModel;
        _model = model;
        _pendingRestore = CustomLifecycle.Create(disposer);
    }

    [CheatOption(Order = 0)]
    public int OfflineSeconds { get; set; }

    [CheatOption(Order = 1)]
    public int OfflineHours
    {
        get => OfflineSeconds / 3600;
        set => OfflineSeconds = value * 3600;
    }

    [CheatOption(Order = 2)]
    public int OfflineDays
    {
        get => OfflineSeconds / 86400;
        set => OfflineSeconds = value * 86400;
    }

    /// <summary>The multiplier of the offer that the next confirmation makes.</summary>
    [CheatOption(Order = 5)]
    public double IdleCashFactor { get; set; } = 1;

    /// <summary>
    /// Adds the offline time and offers it with <see cref="IdleCashFactor"/>; once it is collected the factor from
    /// before the first confirmation still waiting comes back, so a second confirmation cannot make a cheat factor stick.
    /// </summary>
    [CheatOption(Order = 4)]
    public void ConfirmTime()
    {
        _pendingRestore.Reset();
        _factorToRestore ??= _model.IdleCashFactor;
        _cheatModel.SetIdleCashFactor(IdleCashFactor);
        foreach (var seconds in _offlineSeconds)
            seconds.AddSeconds(OfflineSeconds);
        _model.IdleCashReceived.Take(1).Subscribe(_ =>
        {
            if (_factorToRestore is { } factor)
                _cheatModel.SetIdleCashFactor(factor);
            _factorToRestore = null;
        }).AddTo(_pendingRestore);
        OfflineSeconds = 0;
    }
}
