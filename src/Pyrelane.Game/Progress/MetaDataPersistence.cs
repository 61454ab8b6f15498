/*
 * Keeps the savegame's metadata in memory and carries changes back into the MetaDataSavegame
 * record. The constructor reads all values from the record, and Initialize then subscribes one
 * writer for each of the four stamped values. MetaDataModel sets those four just before a full
 * save, so the record is already up to date when the save follows.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Progress;

/// <summary>The savegame's metadata: what was fixed at creation, and what every full save stamps anew.</summary>
public interface IMetaDataPersistence
{
    DateTime CreatedAtUtc { get; }

    /// <summary>
    /// Accepts any time, even an earlier one; MetaDataModel does the comparison that keeps it
    /// moving forward.
    /// </summary>
    IReactiveProperty<DateTime> UpdatedAtUtc { get; }

    string? ClientVersionCreatedAt { get; }

    string? ClientBuildCreatedAt { get; }

    IReactiveProperty<string?> ClientVersion { get; }

    IReactiveProperty<string?> ClientBuild { get; }

    /// <summary>
    /// UpdatedAtUtc minus CreatedAtUtc in ticks of 100 nanoseconds, so one hour is 36,000,000,000.
    /// </summary>
    IReactiveProperty<long> PlayTimeTicks { get; }
}

/// <summary>Writes every value of the stamped fields into the header record from the start of the savegame scope on.</summary>
public sealed class MetaDataPersistence : IMetaDataPersistence, IInitializable
{
    private readonly MetaDataSavegame _savegame;
    private readonly IDisposer _disposer;

    public MetaDataPersistence(MetaDataSavegame savegame, IDisposer disposer)
    {
        _savegame = savegame;
        _disposer = disposer;
        // The three creation values are read once and get no writer in Initialize, so stamping
        // cannot alter them in the record.
        CreatedAtUtc = savegame.CreatedAtUtc;
        ClientVersionCreatedAt = savegame.ClientVersionCreatedAt;
        ClientBuildCreatedAt = savegame.ClientBuildCreatedAt;
        UpdatedAtUtc = new ReactiveProperty<DateTime>(savegame.UpdatedAtUtc).AddTo(disposer);
        ClientVersion = new ReactiveProperty<string?>(savegame.ClientVersion).AddTo(disposer);
        ClientBuild = new ReactiveProperty<string?>(savegame.ClientBuild).AddTo(disposer);
        PlayTimeTicks = new ReactiveProperty<long>(savegame.PlayTimeTicks).AddTo(disposer);
    }

    public DateTime CreatedAtUtc { get; }

    public IReactiveProperty<DateTime> UpdatedAtUtc { get; }

    public string? ClientVersionCreatedAt { get; }

    public string? ClientBuildCreatedAt { get; }

    public IReactiveProperty<string?> ClientVersion { get; }

    public IReactiveProperty<string?> ClientBuild { get; }

    public IReactiveProperty<long> PlayTimeTicks { get; }

    public void Initialize()
    {
        // Subscribing delivers the present value at once, so the first write puts back what was
        // loaded, or whatever was set since the constructor ran.
        UpdatedAtUtc.Subscribe(v => _savegame.UpdatedAtUtc = v).AddTo(_disposer);
        ClientVersion.Subscribe(v => _savegame.ClientVersion = v).AddTo(_disposer);
        ClientBuild.Subscribe(v => _savegame.ClientBuild = v).AddTo(_disposer);
        PlayTimeTicks.Subscribe(v => _savegame.PlayTimeTicks = v).AddTo(_disposer);
    }
}
