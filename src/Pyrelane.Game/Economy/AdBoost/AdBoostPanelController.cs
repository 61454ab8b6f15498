using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Economy.AdBoost;

/// <summary>
/// Binds the ad-boost panel: its texts follow the language, its video lengthens the boost whatever the video's result,
/// and the remaining time and bar follow the boost's countdown.
/// </summary>
public sealed class AdBoostPanelController(
    IScope scope, IPanelOpenStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, IAdTimedBoostModel boost,
    IAdBoostConfig config, VideoButtonControllerFactory videos)
    : PanelController<AdBoostPanelView>(scope.Resolve<AdBoostPanelView>, openStrategy, dependencies)
{
    protected override void InitializeView()
    {
        var times = (boost.Factor + 1).ToString(CultureInfo.CurrentCulture);
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            View.TitleLabel.Text = Format("AdBoost.Title", times);
            View.DescriptionText.Text = Format("AdBoost.Description", times, TimeFormatter.ConvertTimeToShortString(config.BoostSeconds, true));
            View.MaxTimeText.Text = Format("AdBoost.MaxTime", TimeFormatter.ConvertTimeToShortString(config.MaxBoostTimeInSeconds, true));
        }).AddTo(Disposer);
        videos.Create(RewardedVideoPlacement.AdBoost, View.VideoButton, _ => boost.AddBoostTime(), Disposer);
        boost.RemainingActiveSeconds.CombineLatest(LocalizationService.CurrentLanguageCode, (s, _) => s)
            .Subscribe(s => View.RemainingTimeText.Text = IncomeTexts.TwoUnits(s))
            .AddTo(Disposer);
        boost.Progress.Subscribe(p => View.ProgressBar.Progress = p).AddTo(Disposer);
    }

    private string Format(string term, params object[] values) => LocalizationService.Format(term, values);
}
