namespace Pyrelane.Game.Shop.Config;

/// <summary>A gem pack that gives twice its gems once, shown in place of its standard pack until it is bought.</summary>
public sealed record DoubleGemsIapOfferSettings(int StandardIapId, int DoublePackIapId);
