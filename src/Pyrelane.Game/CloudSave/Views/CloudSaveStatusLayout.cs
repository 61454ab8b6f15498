using Pyrelane.Art.Icons;
using Pyrelane.Engine.Text;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>
/// What sets one simple sub-panel apart: its status, its icon, the looks of the texts below its paragraph (in a card
/// when <paramref name="DetailsInCard"/>), the name of its way back and its way on. A button's name is what a tap finds.
/// </summary>
public sealed record CloudSaveStatusLayout(
    CloudSavePanelStatus Status,
    IconName? Icon = null,
    IReadOnlyList<TextStyle>? Details = null,
    bool DetailsInCard = false,
    string? Back = null,
    CloudSaveButtonLayout? Confirm = null);
