using System.Reactive;
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>What one opening of a full-screen offer shows besides its look: its texts, an optional icon, and when it closes by itself.</summary>
public sealed record FullscreenIapPackageOfferVto(
    string Title, string BoxTitle, string BoxDescription, IReadOnlyReactiveProperty<string> Banner, string Footer,
    IconName? DescriptionIcon, IObservable<Unit> CloseTrigger);
