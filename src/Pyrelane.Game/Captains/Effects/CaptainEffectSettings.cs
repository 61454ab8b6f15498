using Pyrelane.Art.Icons;
using Pyrelane.Game.Captains.Data;

namespace Pyrelane.Game.Captains.Effects;

/// <summary>How an effect kind is shown: its icons and the term of its description, a format string.</summary>
public sealed record CaptainEffectSettings(CaptainEffectType Type, IconName DefaultEffectIcon, IconName DefaultStatIcon, string DescriptionTerm);
