/*
 * Binds one captain to one list entry for a given room, wholly in the constructor, with
 * subscriptions that last as long as the disposer. Portrait, colours and effect icon are written
 * once; the description, the visibility and the workplace follow the captain's level, ownership
 * and assignment. A click does not touch the entry: it assigns the captain or opens the
 * confirmation, and the entry hides once the captain's assignment names this room.
 */
using System.Reactive.Linq;
using Pyrelane.Art.Palette;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Captains.Assignments;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>
/// One captain's entry: shown while the captain is owned, fits the room and does not already work here. Its button
/// assigns a free captain at once and asks before moving one that works elsewhere.
/// </summary>
public sealed class CaptainAssignmentOptionController
{
    public CaptainAssignmentOptionController(ICaptainModel captain, CaptainAssignmentOptionView view, AreaId area, CaptainTabServices services, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(captain);
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(services);
        var config = services.Config;
        var localization = services.Localization;
        view.Name = "CaptainOption" + captain.Id;
        view.CaptainIcon = config.GetById(captain.Id).Icon;
        view.SetRarityColor(config.GetColorByRarity(captain.Rarity));
        view.EffectIcon = services.Effects.GetAffectedStatIcon(captain.Effect).Select(static i => (Art.Icons.IconName?)i).ValueOr((Art.Icons.IconName?)null);
        // The language code is combined in only to make the level emit again, so the description
        // is rebuilt in the new language at an unchanged level.
        captain.Level.CombineLatest(localization.CurrentLanguageCode, static (level, _) => level)
            .Subscribe(level => view.EffectDescription.Text = services.Effects.GetEffectDescriptionForLevel(captain, level, UiColor.Green))
            .AddTo(disposer);
        var city = services.ActiveCity.ActiveCityId;
        // The city counts as well as the area: an equal AreaId under another CityId is a different
        // room, and the captain there may still be moved here.
        bool HereAlready(IOptional<ICaptainAssignment> a) => a.Matches(x => x.CityId == city && x.AreaId == area);
        // An owned, fitting captain working in another room is shown; once moved here HereAlready
        // turns true and the entry disappears, and it returns when the captain leaves.
        captain.Owned.CombineLatest(captain.Assignment, (owned, assignment) => owned && CaptainTabRules.Matches(captain, area.AreaType) && !HereAlready(assignment))
            .Subscribe(visible => view.Visible = visible).AddTo(disposer);
        captain.Assignment.CombineLatest(localization.CurrentLanguageCode, static (a, _) => a).Subscribe(assignment =>
        {
            var where = assignment.FirstOrDefault();
            view.WorkingTextVisible = where is not null;
            view.Assigned = where is not null;
            var term = where is null ? "CaptainTab.Assign" : "CaptainTab.Move";
            view.Button.LabelText = localization.GetTranslation(term) ?? term;
            // A free captain needs only the button's label. The room's icon and texts may keep old
            // values, since their group was hidden above.
            if (where is null)
                return;
            view.RoomIcon.Sprite = Art.Icons.Icons.Get(services.Areas.GetAreaIcon(where.AreaId.AreaType));
            view.WorkingText.Text = localization.GetTranslation("CaptainTab.WorkingIn") ?? "CaptainTab.WorkingIn";
            view.RoomNameText.Text = services.Areas.GetAreaName(where.AreaId.AreaType, false) + ", "
                + services.Cities.GetSettings(where.CityId).GetFireStationName(where.AreaId.FireStationId);
        }).AddTo(disposer);
        // Take(1) stops listening after the first true. A later true would otherwise add a second
        // click handler, and one click would then act twice.
        captain.Owned.Where(static o => o).Take(1).Subscribe(_ =>
        {
            captain.Level.Subscribe(level => view.LevelText.Text = level.ToString("N0", localization.CurrentCulture)).AddTo(disposer);
            view.Button.OnButtonClicked.Subscribe(_ =>
            {
                // Read at the click, so a captain freed since the entry was built is assigned
                // without a question.
                if (captain.IsAssigned.Value)
                    services.Confirmation.DisplayPanel(captain, area);
                else
                    services.Captains.Assign(area, captain);
            }).AddTo(disposer);
        }).AddTo(disposer);
    }
}
