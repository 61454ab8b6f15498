namespace Pyrelane.Game.CloudSave.Flow;

/// <summary>How long a decision's buttons wait before they take a click, so none is taken by a stray tap.</summary>
public static class TimingConstants
{
    public const double DefaultDelaySeconds = 3.5;
}
