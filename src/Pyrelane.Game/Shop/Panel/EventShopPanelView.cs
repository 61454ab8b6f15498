namespace Pyrelane.Game.Shop.Panel;

/// <summary>The event shop: what an event city sells for its time, boosts above all.</summary>
public sealed class EventShopPanelView() : BaseShopPanelView("EventShopPanel", "EventShop.Title");
