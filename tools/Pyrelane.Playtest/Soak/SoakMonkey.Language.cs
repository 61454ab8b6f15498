using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Settings;

namespace Pyrelane.Playtest.Soak;

/// <summary>
/// A change of language, as a player makes it: the settings from the HUD, the language button, the other language.
/// A round of the HUD's panels follows in it, each looked at for texts a player must never see (a raw text key, a text
/// that does not fit its box), and the player changes back the same way.
/// </summary>
public sealed partial class SoakMonkey
{
    /// <summary>The HUD's buttons whose panels the round opens, one after another.</summary>
    private static readonly string[] _round =
        ["SettingsButton", "ShopButton", "CaptainsButton", "Cities", "Statistics.Bubble", "AdBoostButton", "TaskSlotButton", "BuyGemsButton"];

    // A bad text is counted once per language and place however often the monkey comes by it.
    private readonly HashSet<string> _badTextPlaces = new(StringComparer.Ordinal);
    private readonly List<SoakFault> _badTexts = [];

    /// <summary>
    /// The texts a player must never see that the monkey met, each once per language and place: a raw text key or a
    /// text that overflows its box. They are counted apart from the errors, as the game itself ran on.
    /// </summary>
    public IReadOnlyList<SoakFault> BadTexts => _badTexts;

    /// <summary>How often the monkey changed the language from the settings.</summary>
    public int LanguageChanges { get; private set; }

    public void SpeakTheOtherLanguage()
    {
        if (!Settled)
            return;
        var localization = GameRoot.Resolve<ILocalizationService>();
        var before = localization.CurrentLanguageCode.Value;
        if (!ChooseTheOtherLanguage())
            return;
        if (localization.CurrentLanguageCode.Value == before)
        {
            Fault(_errors, $"the language panel's other language left the game in {before}");
            return;
        }

        LanguageChanges++;
        trace?.WriteLine($"  from {before} to {localization.CurrentLanguageCode.Value}");
        foreach (var name in _round)
        {
            CloseGreetings();
            if (Shown(name) is not { } button || !TakesTapAt(button))
                continue;
            TapAndWait(button, 40);
            LookForBadTexts();
        }

        CloseGreetings();
        var other = localization.CurrentLanguageCode.Value;
        if (ChooseTheOtherLanguage() && localization.CurrentLanguageCode.Value == other)
            Fault(_errors, $"the language panel's other language left the game in {other}");
        trace?.WriteLine($"  back to {localization.CurrentLanguageCode.Value}");
        CloseGreetings();
    }

    /// <summary>
    /// From the HUD's settings to the language panel, where the language not marked as chosen is tapped: the panel
    /// must mark the one the game speaks, or the tap leaves the game in it.
    /// </summary>
    private bool ChooseTheOtherLanguage()
    {
        CloseGreetings();
        if (Shown("SettingsButton") is not { } open || !TakesTapAt(open))
            return false;
        TapAndWait(open, 30);
        var settings = GameRoot.Resolve<SettingsPanelView>();
        if (!settings.IsShown || !TakesTapAt(settings.LanguageButton))
            return false;
        TapAndWait(settings.LanguageButton, 30);
        var languages = GameRoot.Resolve<LanguageSettingsPanelView>();
        if (!languages.IsShown)
            return false;
        LookForBadTexts();
        if (languages.Content.Children.OfType<LanguageOptionView>().FirstOrDefault(o => o.Button.Look != ButtonLook.Primary && TakesTapAt(o.Button))
            is not { } other)
            return false;
        TapAndWait(other.Button, 30);
        // The settings stand open behind, in the new language.
        LookForBadTexts();
        return true;
    }

    /// <summary>Notes each shown text that is a raw key or overflows its box, once per language and place.</summary>
    private void LookForBadTexts()
    {
        var language = GameRoot.Resolve<ILocalizationService>().CurrentLanguageCode.Value;
        var panels = string.Join(", ", Open());
        foreach (var problem in InterfaceChecks.Problems(game.Interface))
        {
            // "'text' at place ...": the place without the text, which changes as a countdown runs.
            var at = problem.IndexOf("' at ", StringComparison.Ordinal);
            if (_badTextPlaces.Add($"{language} {(at < 0 ? problem : problem[(at + 5)..])}"))
                _badTexts.Add(new(_step, PlaySeconds, $"in {language} with {panels} open at {game.Interface.CanvasSize.X:0} x {game.Interface.CanvasSize.Y:0}: {problem}"));
        }
    }
}
