using System.Reactive.Linq;
using Pyrelane.Engine.Input;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Persistence.Cheats;

/// <summary>
/// Binds the debug savegame panel in a city's scope: opens it on left Alt and S, lists the prepared savegames by
/// version, loads the one clicked, quick-saves and quick-loads the current savegame, and raises or empties the city's
/// cash when the city binds it.
/// </summary>
public sealed class CheatSavegamesPanelController : PanelController<CheatSavegamesView>
{
    public const double CashStep = 1_000_000;

    /// <summary>The shortcut: S going down while left Alt is held. Alt pressed while S is held is no press of S.</summary>
    public const char ShortcutLetter = 'S';

    private readonly CheatSavegamesConfig _config;
    private readonly ICheatSavegameService _savegames;
    private readonly ICashPersistence? _cash;

    public CheatSavegamesPanelController(
        IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        CheatSavegamesConfig config, ICheatSavegameService savegames)
        : base(scope.Resolve<CheatSavegamesView>, openStrategy, dependenciesProvider)
    {
        _config = config;
        _savegames = savegames;
        _cash = scope.TryResolve<ICashPersistence>(out var cash) ? cash : null;
        if (scope.TryResolve<InputRouter>(out var input))
        {
            input.LetterKeyPressed.Where(static key => key.Letter == ShortcutLetter && key.With(KeyModifiers.LeftAlt))
                .Subscribe(_ => OpenPanelService.OpenPanel<CheatSavegamesView>()).AddTo(Disposer);
        }
    }

    protected override void InitializeView()
    {
        View.Reset();
        foreach (var version in _config.Savegames.GroupBy(entry => entry.Version))
        {
            var group = new CheatSavegameGroupView();
            group.NameLabel.Text = version.Key;
            group.Button.OnButtonClicked.Subscribe(_ => group.IsOpened = !group.IsOpened).AddTo(Disposer);
            foreach (var savegame in version)
            {
                var entry = new CheatSavegameEntryView();
                entry.NameLabel.Text = savegame.Name;
                entry.LoadButton.OnButtonClicked.Subscribe(_ => _savegames.Load(savegame.Text)).AddTo(Disposer);
                group.Add(entry);
            }

            View.Add(group);
        }

        View.QuickSave.OnButtonClicked.Subscribe(_ => _savegames.QuickSave()).AddTo(Disposer);
        View.QuickLoad.OnButtonClicked.Subscribe(_ => _savegames.QuickLoad()).AddTo(Disposer);
        View.CashRow.Visible = _cash is not null;
        if (_cash is null)
            return;
        View.IncreaseCash.OnButtonClicked.Subscribe(_ => _cash.Cash.Value += CashStep).AddTo(Disposer);
        View.ResetCash.OnButtonClicked.Subscribe(_ => _cash.Cash.Value -= _cash.Cash.Value).AddTo(Disposer);
    }
}
