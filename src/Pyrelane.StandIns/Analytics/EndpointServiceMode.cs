namespace Pyrelane.StandIns.Analytics;

/// <summary>How the endpoint service stand-in misbehaves when told to.</summary>
public enum EndpointServiceMode { Normal, Unreachable, Garbage, Null, ShortLife }
