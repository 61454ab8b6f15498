using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.Shop.Events;

/// <summary>A sale's appearance object as it comes; a missing theme reads as 0, which no sale has.</summary>
public sealed record ShopEventAppearanceDto(ShopEventTheme Theme) : IRemoteEventAppearanceDto;
