/*
 * Joins the HUD's bubble column when Construct is injected, and starts hidden;
 * CatRescueButtonController then sets its visibility from the model's ShowBubble and opens the
 * panel on a press.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.CatRescue.Panel;

/// <summary>The HUD's cat-rescue button in the bubble column, shown while the day's rescue runs.</summary>
public sealed class CatRescueButtonView : Element
{
    public const string LabelTerm = "CatRescue.Button";

    public CatRescueButtonView()
    {
        Name = "CatRescueButton";
        Fit = Fit.Both;
        Visible = false;
        Button = Kit.HudButton(IconName.CatRescue, LabelTerm);
        Add(Button);
    }

    public KitButton Button { get; }

    [Inject]
    public void Construct(HudView hud, ILocalizationService localization)
    {
        hud.BubbleGroup.Add(this);
        // Runs again for each language code that arrives, so the label follows a switch of
        // language during play.
        localization.CurrentLanguageCode.Subscribe(_ => Button.Label!.Text = localization.Translate(LabelTerm));
    }
}
