using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>The blockers by feature.</summary>
public interface IFeatureBlockerCollectionModel
{
    /// <summary>The blocker of <paramref name="featureId"/>; a feature the savegame holds no record of is an error.</summary>
    IFeatureBlockerModel this[FeatureId featureId] { get; }

    IReadOnlyList<IFeatureBlockerModel> All { get; }
}

/// <summary>One model per saved blocker; two records of one feature are a damaged savegame and fail at once.</summary>
public sealed class FeatureBlockerCollectionModel : IFeatureBlockerCollectionModel
{
    private readonly Dictionary<FeatureId, IFeatureBlockerModel> _models = [];

    public FeatureBlockerCollectionModel(
        IFeatureBlockerCollectionPersistence persistence, IFactory<IFeatureBlockerPersistence, FeatureBlockerModel> factory)
    {
        foreach (var blocker in persistence.All)
            _models.Add(blocker.FeatureId, factory.Create(blocker));
        All = [.. _models.Values];
    }

    public IFeatureBlockerModel this[FeatureId featureId] => _models[featureId];

    public IReadOnlyList<IFeatureBlockerModel> All { get; }
}
