using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Areas;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.FireStation.Panels.Expand;

/// <summary>
/// The floating card of an area being expanded: the room's name, the time left or "done", and a tap that opens the
/// room's expansion. It hides while a fire-emergency battle is fought and shows again when the battle ends.
/// </summary>
public sealed class AreaUpgradeProgressController
{
    public AreaUpgradeProgressController(
        AreaUpgradeProgressView view, IAreaModel area, IAreaInfoPanelModel panel, IAreaInfoPanelConfig config,
        ILocalizationService localization, IObservable<bool> inBattle, IDisposer disposer)
    {
        localization.CurrentLanguageCode.Subscribe(_ => view.Name = config.GetAreaName(area.AreaId.AreaType, false)).AddTo(disposer);
        area.SecondsLeft.WithLanguage(localization)
            .CombineLatest(area.UpgradeState, inBattle, (s, u, b) => (s, u, b))
            .Subscribe(e =>
            {
                if (e.u == AreaUpgradeState.NotUpgrading)
                {
                    view.Visible = false;
                    return;
                }

                view.Visible = !e.b;
                if (e.u == AreaUpgradeState.UpgradeFinished)
                    view.ShowDone(config.Translate("AreaPanel.TimerDone"), config.Translate("AreaPanel.TimerDoneAction"));
                else
                    view.ShowTimeLeft(e.s, area.UnlockTimeInSeconds.Value);
            }).AddTo(disposer);
        view.Button.OnButtonClicked.Subscribe(_ => panel.OpenPanelForArea(area.AreaId, AreaInfoPanelTabType.Expand)).AddTo(disposer);
    }
}
