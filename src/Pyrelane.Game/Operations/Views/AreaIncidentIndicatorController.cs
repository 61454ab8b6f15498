/*
 * Keeps a counter's text and colour in step with its model through one subscription, which lasts
 * until the disposer ends it.
 */
using System.Globalization;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Operations.Views;

/// <summary>Writes a counter's number and colour from its model.</summary>
public sealed class AreaIncidentIndicatorController
{
    public AreaIncidentIndicatorController(
        IAreaIncidentIndicatorModel model, AreaIncidentIndicatorView view, AreaIncidentIndicatorConfig config, IDisposer disposer) =>
        model.WaitingIncidentsAmount.Subscribe(amount =>
        {
            view.ValueText = amount.ToString(CultureInfo.InvariantCulture);
            // An amount of 0 takes EmptyColor, 1 or more StandardColor.
            view.Color = amount < 1 ? config.EmptyColor : config.StandardColor;
        }).AddTo(disposer);

    /// <summary>Binds one counter to its view.</summary>
    public sealed class Factory(AreaIncidentIndicatorConfig config)
    {
        /// <summary>
        /// Counters from one factory share its config, while each gets its own lifetime from the
        /// disposer passed here.
        /// </summary>
        public AreaIncidentIndicatorController Create(IAreaIncidentIndicatorModel model, AreaIncidentIndicatorView view, IDisposer disposer) =>
            new(model, view, config, disposer);
    }
}
