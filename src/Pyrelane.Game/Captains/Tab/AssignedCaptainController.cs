/*
 * Keeps one room's slot in step with the captain assigned there. A subscription to the assignment
 * switches between Show and ShowEmpty, and both first reset _assignment, so the previous captain's
 * level subscriptions end before new values are written. Neither writes the description's text
 * itself: they put a function into _description, and the constructor's last subscription calls it
 * whenever the function or the language changes. The button only requests the unassignment; the
 * slot is redrawn when the observed assignment changes.
 */
using System.Globalization;
using Pyrelane.Art.Palette;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Presentation.Localization;
using SkiaSharp;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>The slot of the captain working in the room; its button sends the captain off.</summary>
public sealed class AssignedCaptainController
{
    private static readonly SKColor _inactive = new(128, 128, 128);
    private readonly AssignedCaptainView _view;
    private readonly CaptainTabServices _services;
    /// <summary>
    /// Owns the subscriptions to the shown captain's level and is reset at each change of captain,
    /// while the constructor's own subscriptions belong to the disposer and stay.
    /// </summary>
    private readonly ICustomLifecycle _assignment;
    /// <summary>
    /// Holds a function instead of finished text, so a language change can build the same
    /// description again without showing the captain anew. The first one returns an empty string,
    /// which gives the subscription something to call until Show or ShowEmpty replaces it.
    /// </summary>
    private readonly ReactiveProperty<Func<string>> _description;

    public AssignedCaptainController(AssignedCaptainView view, AreaId area, CaptainTabServices services, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(services);
        _view = view;
        _services = services;
        _assignment = CustomLifecycle.Create(disposer);
        _description = new ReactiveProperty<Func<string>>(() => string.Empty).AddTo(disposer);
        var localization = services.Localization;
        localization.CurrentLanguageCode.Subscribe(_ => view.Button.LabelText = localization.Translate(view.ButtonTerm)).AddTo(disposer);
        view.Button.OnButtonClicked.Subscribe(_ => services.Captains.Unassign(area)).AddTo(disposer);
        services.Captains.ObserveAssignedAtCurrentGameLevel(area).Subscribe(captain =>
        {
            view.Button.Interactable = captain.IsPresent;
            view.Button.Visible = captain.IsPresent;
            captain.Apply(Show, ShowEmpty);
        }).AddTo(disposer);
        System.Reactive.Linq.Observable.CombineLatest(_description, localization.CurrentLanguageCode, static (f, _) => f).Subscribe(f => view.EffectDescription.Text = f()).AddTo(disposer);
    }

    private void Show(ICaptainModel captain)
    {
        _assignment.Reset();
        var config = _services.Config;
        // Checked before GetById: a captain missing from the config is logged, and the rest of the
        // method, which needs its icon, is skipped.
        if (!config.ContainsId(captain.Id))
        {
            _services.Logger.Log(LogLevel.Error, string.Create(CultureInfo.InvariantCulture, $"Could not find config for captain with id {captain.Id}"), null, null);
            return;
        }

        _view.CaptainIcon = config.GetById(captain.Id).Icon;
        _view.SetRarityColor(config.GetColorByRarity(captain.Rarity));
        var colour = captain.Effect.IsActive.Value ? UiColor.DarkBlue : _inactive;
        _view.EffectDescriptionColor = colour;
        _view.EffectIconColor = colour;
        var effects = _services.Effects;
        var localization = _services.Localization;
        // Each level stores a new function holding that level, so going from 4 to 5 makes
        // _description emit and the text is rebuilt for 5. Whether the effect is active is read
        // when the function runs, not when it is stored.
        captain.Level.Subscribe(level => _description.Value = () => captain.Effect.IsActive.Value
                ? effects.GetEffectDescriptionForLevel(captain, level, UiColor.Green)
                : effects.GetCurrentEffectDescription(captain.Effect) + " " + (localization.Translate("EffectInactiveNotice")))
            .AddTo(_assignment);
        // The stat is optional; the cast to a nullable icon lets "none" become null, on which the
        // view hides the icon.
        _view.EffectIcon = effects.GetAffectedStatIcon(captain.Effect).Select(static i => (Art.Icons.IconName?)i).ValueOr((Art.Icons.IconName?)null);
        _view.ShowCaptainLevel = true;
        captain.Level.Subscribe(level => _view.LevelText.Text = level.ToString("N0", localization.CurrentCulture)).AddTo(_assignment);
    }

    private void ShowEmpty()
    {
        // Without this reset the last captain's next level would overwrite the dash and the
        // description set below.
        _assignment.Reset();
        var config = _services.Config;
        _view.SetRarityColor(config.NoCaptainColors);
        _view.CaptainIcon = config.NoCaptainAssignedPortraitSprite;
        _description.Value = () => config.NoCaptainText;
        _view.ShowCaptainLevel = false;
        _view.LevelText.Text = "-";
        _view.EffectIcon = config.NoCaptainAssignedDescriptionIcon;
        _view.EffectDescriptionColor = UiColor.DarkBlue;
        _view.EffectIconColor = UiColor.DarkBlue;
    }
}
