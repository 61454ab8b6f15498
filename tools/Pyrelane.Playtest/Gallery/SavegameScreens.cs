using Pyrelane.Game.Persistence.Errors;
using Pyrelane.Game.Persistence.Loading;

namespace Pyrelane.Playtest.Gallery;

/// <summary>The savegame-error panel for a damaged savegame, in English.</summary>
public sealed class SavegameErrorPanelScreen() : PanelScreen<SavegameLoadingErrorPanelView>("en")
{
    protected override void Prepare(SavegameLoadingErrorPanelView view) => view.ErrorText = LoadErrorReason.MigrationError;
}

/// <summary>The savegame-error panel for a damaged savegame, in German.</summary>
public sealed class SavegameErrorPanelGermanScreen() : PanelScreen<SavegameLoadingErrorPanelView>("de")
{
    protected override void Prepare(SavegameLoadingErrorPanelView view) => view.ErrorText = LoadErrorReason.JsonParsing;
}

/// <summary>The savegame-error panel for a savegame from a newer version of the game.</summary>
public sealed class SavegameTooNewPanelScreen() : PanelScreen<SavegameLoadingErrorPanelView>("en")
{
    protected override void Prepare(SavegameLoadingErrorPanelView view) => view.ErrorText = LoadErrorReason.SavegameVersionTooHigh;
}
