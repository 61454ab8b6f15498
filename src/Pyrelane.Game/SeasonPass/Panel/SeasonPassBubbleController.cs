using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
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
    public KitButton Button { get; } = Kit.HudButton(IconName.SeasonPass, string.Empty);

    public Box Mark { get; } = Kit.Badge("!");

    public void Initialize()
    {
        Button.Name = "SeasonPassBubble";
        Mark.Name = "SeasonPassMark";
        Button.Add(Mark.At(Anchors.TopRight, 12, -12));
        hud.BubbleGroup.Add(Button);
        disposer.OnDisposal(() => Button.Parent?.Remove(Button));
        var bound = CustomLifecycle.Create(disposer);
        seasons.Current.Subscribe(current =>
        {
            bound.Reset();
            Button.Visible = false;
            current.IfPresent(season =>
            {
                season.State.Subscribe(s => Button.Visible = s == SeasonPassState.Active).AddTo(bound);
                season.ClaimedAllAchievedRewards.Subscribe(all => Mark.Visible = !all).AddTo(bound);
                localization.CurrentLanguageCode.Subscribe(_ => Button.LabelText = string.Format(
                    localization.CurrentCulture, localization.Translate("SeasonPassSeasonNumber"), season.MetaModel.Number)).AddTo(bound);
                Button.OnButtonClicked.Subscribe(_ => panel.OpenOnTier(season.ProgressModel.CurrentLevel.Value, instant: true)).AddTo(bound);
            });
        }).AddTo(disposer);
    }
}
