using Pyrelane.Driver;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.ChoiceCards;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>25 Rare choice cards held, Rare captains 1 and 8 owned; each page goes one step further into the flow.</summary>
public abstract class ChoiceCardScreen(string languageCode) : PlayedCaptainScreen(languageCode)
{
    protected override void Play(GameDriver game, IScope level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var model = level.Resolve<ICaptainChoiceCardFeatureModel>();
        model.GetChoiceCardByRarity(CaptainRarity.Rare).AddAmount(25);
        var captains = level.Resolve<ICaptainModelPool>();
        captains.GetCaptain(1).GameItem.AddAmount(6);
        captains.GetCaptain(8).GameItem.AddAmount(19);
        Step(model);
    }

    protected abstract void Step(ICaptainChoiceCardFeatureModel model);
}

/// <summary>The Rare choice cards' info: the card, its rarity, how many are held and the use button.</summary>
public class ChoiceCardInfoScreen(string languageCode = "en") : ChoiceCardScreen(languageCode)
{
    public override Type? PanelView => typeof(CaptainChoiceCardInfoPanelView);

    protected override void Step(ICaptainChoiceCardFeatureModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        model.SetSelectedCardInfo(CaptainRarity.Rare);
    }
}

/// <summary>The info in German.</summary>
public sealed class ChoiceCardInfoGermanScreen() : ChoiceCardInfoScreen("de");

/// <summary>The Rare captains to choose from: the owned ones first, the others locked.</summary>
public class ChoiceSelectionScreen(string languageCode = "en") : ChoiceCardScreen(languageCode)
{
    public override Type? PanelView => typeof(CaptainChoiceSelectionPanelView);

    protected override void Step(ICaptainChoiceCardFeatureModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        model.SelectedRarity.Value = Optional.Of(CaptainRarity.Rare);
    }
}

/// <summary>The selection in German.</summary>
public sealed class ChoiceSelectionGermanScreen() : ChoiceSelectionScreen("de");

/// <summary>Captain 8 chosen, 10 cards short of its next level: the apply panel over the selection.</summary>
public class ChoiceCardApplyScreen(string languageCode = "en") : ChoiceCardScreen(languageCode)
{
    public override Type? PanelView => typeof(CaptainChoiceCardApplyPanelView);

    protected override void Step(ICaptainChoiceCardFeatureModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        model.SelectedRarity.Value = Optional.Of(CaptainRarity.Rare);
        model.SetSelectedCaptain(8);
    }
}

/// <summary>The apply panel in German.</summary>
public sealed class ChoiceCardApplyGermanScreen() : ChoiceCardApplyScreen("de");
