namespace Pyrelane.Foundation.BuildInfo;

/// <summary>One installed package and its version.</summary>
public readonly record struct PackageInformation(string Identifier, PackageVersion Version);
