using Pyrelane.Art.Icons;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.FireStation.Config;

/// <summary>
/// One complex: the areas that belong to it, the terms of its name, description and the text on its site, and its
/// picture. The texts read in the current language, or as their terms while no game runs.
/// </summary>
public sealed record AreaComplexSettings(
    AreaComplexType Type, IReadOnlyList<AreaType> Areas, string NameTerm, string DescriptionTerm, string UnlockTextTerm, IconName Image)
{
    public string Name => Localization.Translate(NameTerm) ?? NameTerm;

    public string Description => Localization.Translate(DescriptionTerm) ?? DescriptionTerm;

    public string UnlockText => Localization.Translate(UnlockTextTerm) ?? UnlockTextTerm;

    /// <summary>The ambulance complex as every station of our cities has it: the paramedics' locker room and their garage.</summary>
    public static AreaComplexSettings Ambulance { get; } = new(
        AreaComplexType.AmbulanceComplex, [AreaType.MedicalEquipment, AreaType.MedicalGarage],
        "Complex.AmbulanceComplex.Name", "Unlock.ComplexDescriptionAmbulance", "Complex.AmbulanceComplex.UnlockText", IconName.ItemAmbulanceBay);
}
