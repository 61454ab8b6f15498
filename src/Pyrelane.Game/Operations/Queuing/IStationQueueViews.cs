namespace Pyrelane.Game.Operations.Queuing;

/// <summary>The line views of one fire station's scene, by line.</summary>
public interface IStationQueueViews
{
    int FireStationId { get; }

    /// <summary>The station's lines; the medical ones only where it has the medical rooms.</summary>
    IReadOnlyDictionary<FireStationQueueIdentifier, ICharacterQueueView> QueueViews { get; }
}
