/*
 * Turns interface interactions into analytics payloads made of names. The two button methods wrap
 * their reason in a context dictionary, the general one passes on the caller's context, and all
 * three end in CreatePayload, which checks the parent and element and returns null when either is
 * None.
 */
using System.Globalization;
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Game.CloudSave.Analytics;

/// <summary>Makes the interaction payloads of the interface, with a reason where the element has one.</summary>
public interface IUiInteractionPayloadFactory
{
    UiInteractionPayload? CreateGoBackButtonPayload(
        UiInteractionParentElementType parentElementType, UiInteractionElementType elementType, UiInteractionGoBackReason goBackReason);

    UiInteractionPayload? CreateConfirmButtonPayload(
        UiInteractionParentElementType parentElementType, UiInteractionElementType elementType, UiInteractionConfirmReason confirmReason);

    UiInteractionPayload? CreateInteractionPayload(
        UiInteractionParentElementType parentElementType, UiInteractionElementType elementType, Dictionary<string, object?>? context);
}

/// <summary>A payload needs both a parent and an element; one without either is a fault, logged and not made.</summary>
public sealed class UiInteractionPayloadFactory(IMVPLogger logger) : IUiInteractionPayloadFactory
{
    /// <summary>
    /// The context key under which both button methods store their reason.
    /// </summary>
    public const string K_reason = "Reason";

    /// <summary>
    /// CancelUploadSavegame, for example, gives a context of "Reason" = "CancelUploadSavegame". The
    /// enum member's name is the reported value, so renaming a member changes the reported data.
    /// </summary>
    public UiInteractionPayload? CreateGoBackButtonPayload(
        UiInteractionParentElementType parentElementType, UiInteractionElementType elementType, UiInteractionGoBackReason goBackReason) =>
        CreatePayload(parentElementType, elementType, new Dictionary<string, object?> { [K_reason] = goBackReason.ToString() });

    public UiInteractionPayload? CreateConfirmButtonPayload(
        UiInteractionParentElementType parentElementType, UiInteractionElementType elementType, UiInteractionConfirmReason confirmReason) =>
        CreatePayload(parentElementType, elementType, new Dictionary<string, object?> { [K_reason] = confirmReason.ToString() });

    /// <summary>
    /// The context is passed on as given; null means the payload carries none, as for a plain
    /// button press.
    /// </summary>
    public UiInteractionPayload? CreateInteractionPayload(
        UiInteractionParentElementType parentElementType, UiInteractionElementType elementType, Dictionary<string, object?>? context) =>
        CreatePayload(parentElementType, elementType, context);

    private UiInteractionPayload? CreatePayload(
        UiInteractionParentElementType parentElementType, UiInteractionElementType elementType, Dictionary<string, object?>? context)
    {
        // None is the zero value of both enums, so an argument left at its default is caught here
        // too.
        if (parentElementType == UiInteractionParentElementType.None || elementType == UiInteractionElementType.None)
        {
            logger.Log(LogLevel.Error, string.Format(CultureInfo.InvariantCulture, "Should never publish {0} with {1} or {2}.",
                nameof(UiInteractionPayload), UiInteractionParentElementType.None, UiInteractionElementType.None), null, null);
            // Callers must expect null and skip publishing.
            return null;
        }

        return new UiInteractionPayload(parentElementType.ToString(), elementType.ToString(), context);
    }
}
