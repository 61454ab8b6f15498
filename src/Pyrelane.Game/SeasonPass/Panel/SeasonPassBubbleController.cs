using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>
/// The season's bubble in the HUD's bubble column, shown only while the season runs: its number, and a mark while a
/// reward waits to be claimed. A tap opens the season at the current level.
/// </summary>
public sealed class SeasonPassBubbleController(
    HudView hud, ICurrentSeasonPassProvider seasons, ISeasonPassPanelModel panel, ILocalizationService localization, IDisposer disposer)
    : IInitializable
{
    public SeasonPassBubbleView View { get; } = new();

    public void Initialize()
    {
        var view = View;
        hud.BubbleGroup.Add(view.Button);
        disposer.OnDisposal(() => view.Button.Parent?.Remove(view.Button));
        view.Button.OnButtonClicked.Subscribe(_ =>
            seasons.Current.Value.IfPresent(season => panel.OpenOnTier(season.ProgressModel.CurrentLevel.Value, instant: true))).AddTo(disposer);
        seasons.HasSeasonInActiveState.Subscribe(active => view.IsVisible = active).AddTo(disposer);
        var bound = CustomLifecycle.Create(disposer);
        seasons.Current.Subscribe(current =>
        {
            bound.Reset();
            current.IfPresent(season =>
            {
                season.ClaimedAllAchievedRewards.Subscribe(all => view.ShowNotification = !all).AddTo(bound);
                localization.CurrentLanguageCode.Subscribe(_ => view.SeasonNumber = string.Format(
                    localization.CurrentCulture, localization.Translate("SeasonPassSeasonNumber"), season.MetaModel.Number)).AddTo(bound);
            });
        }).AddTo(disposer);
    }
}
