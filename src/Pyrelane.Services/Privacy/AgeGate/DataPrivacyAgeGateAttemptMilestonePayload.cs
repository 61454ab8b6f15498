using Pyrelane.Services.Privacy.PrivacyAnalytics;

namespace Pyrelane.Services.Privacy.AgeGate;

/// <summary>A refused confirm on the age prompt, with the age shown and the attempt's number from 1.</summary>
public sealed record DataPrivacyAgeGateAttemptMilestonePayload(string DataPrivacyMilestone, int AgeAttempt, int AttemptCounter)
    : DataPrivacyMilestonePayload(DataPrivacyMilestone);
