namespace Pyrelane.Game.Shell.Loading;

/// <summary>One numbered loading step: the kind of process it waits for and the time-out handed to that process.</summary>
public sealed record LoadingStepSettings(LoadingScreenProcessType ProcessType, int StepIndex, float Timeout);
