using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>A sub-panel's way on: the name a tap finds, its look and its icon.</summary>
public sealed record CloudSaveButtonLayout(string Name, ButtonLook Look, IconName? Icon = null);
