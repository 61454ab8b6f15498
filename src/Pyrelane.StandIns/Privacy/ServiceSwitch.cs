using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.StandIns.Privacy;

/// <summary>The dialog's switch for one outside service.</summary>
public sealed record ServiceSwitch(string ServiceId, ReactiveProperty<bool> IsOn);
