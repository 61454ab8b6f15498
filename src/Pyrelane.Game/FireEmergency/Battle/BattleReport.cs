namespace Pyrelane.Game.FireEmergency.Battle;

/// <summary>The outcome of one battle.</summary>
public interface IBattleReport
{
    BattleResultType Result { get; }

    bool ReceivedMedal { get; }
}

/// <inheritdoc cref="IBattleReport"/>
public sealed record BattleReport(BattleResultType Result, bool ReceivedMedal) : IBattleReport;
