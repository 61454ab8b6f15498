using Pyrelane.Game.Shop.Events;

namespace Pyrelane.Game.Shop.Config;

/// <summary>The packages a sale of the theme sells; a limit on one of them counts anew in every sale.</summary>
public sealed record ShopEventPackageSettings(ShopEventTheme Theme, IReadOnlyList<int> IapIds, IReadOnlyList<int> IgpIds);
