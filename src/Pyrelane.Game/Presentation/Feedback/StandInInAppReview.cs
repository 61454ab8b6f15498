using System.Reactive.Linq;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Promises;

namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>
/// A desktop has no store to rate in: this stand-in shows a small dialog, above everything, where the store's prompt
/// would be, and settles when it is closed. Told to fail, it refuses on the next frame, as a phone without the store does.
/// </summary>
public sealed class StandInInAppReview(InterfaceRoot root, IDispatcher dispatcher) : INativeInAppReviewService
{
    private Element? _dialog;
    private IDisposable? _pending;

    /// <summary>Whether requests fail, as on a device without the store.</summary>
    public bool Fails { get; set; }

    /// <summary>The dialog on screen, while one is.</summary>
    public Element? Dialog => _dialog;

    public IPromise RequestReview()
    {
        Dismiss();
        return Promise.Create((resolve, reject) =>
        {
            if (Fails)
            {
                _pending = dispatcher.EveryUpdate.Take(1).Subscribe(_ => reject(new InAppReviewException("ReviewFlowUnavailable")));
                return;
            }

            var close = Kit.Button("Done", ButtonLook.Primary);
            var stars = Kit.Row([.. Enumerable.Range(0, 5).Select(_ => Kit.Icon(Art.Icons.IconName.Star))]);
            var card = Kit.Dialog("Store review (stand-in)",
                Kit.Paragraph("Here the store would ask for a rating. This build has no store, so nothing is sent."),
                stars, close);
            var dialog = new Element { Name = "InAppReviewStandIn", Anchors = Anchors.Stretch, HitTest = HitTest.Block };
            dialog.Add(Kit.Dimmer(), card);
            void Finish()
            {
                Dismiss();
                resolve();
            }

            close.OnButtonClicked.Subscribe(_ => Finish());
            card.CloseButton.OnButtonClicked.Subscribe(_ => Finish());
            root.Layer(UiLayer.StandInDialogs).Add(dialog);
            _dialog = dialog;
        });
    }

    private void Dismiss()
    {
        _pending?.Dispose();
        _pending = null;
        _dialog?.Parent?.Remove(_dialog);
        _dialog = null;
    }
}
