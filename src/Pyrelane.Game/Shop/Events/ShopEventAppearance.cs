using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.Shop.Events;

/// <summary>A sale's look as the backend describes it: its theme.</summary>
public interface IShopEventAppearance : IRemoteEventAppearance
{
    ShopEventTheme ShopEventTheme { get; }
}

/// <inheritdoc cref="IShopEventAppearance"/>
public sealed record ShopEventAppearance(ShopEventTheme ShopEventTheme) : IShopEventAppearance;
