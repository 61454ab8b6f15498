namespace Pyrelane.StandIns.Analytics;

/// <summary>How the event hub stand-in misbehaves when told to.</summary>
public enum EventHubMode { Normal, NoStatus, ServerError, Unauthorized, NoAnswer }
