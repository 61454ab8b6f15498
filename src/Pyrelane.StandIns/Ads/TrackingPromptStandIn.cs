using System.Globalization;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Services.Ads;

namespace Pyrelane.StandIns.Ads;

/// <summary>
/// The system's tracking prompt: a stored answer that starts as "not determined" (0), and a modal dialog on the top
/// layer that asks Allow (3) or Deny (2); the answer is stored and handed over once the player has chosen.
/// </summary>
public sealed class TrackingPromptStandIn(IPreferencesStore preferences, InterfaceRoot root) : ITrackingPrompt
{
    public const string StatusKey = "Pyrelane.StandIns.Tracking.Status";
    public const int Denied = 2;
    public const int Authorized = 3;

    public int CurrentStatus => int.TryParse(preferences.GetString(StatusKey, "0"), NumberStyles.Integer,
        CultureInfo.InvariantCulture, out var status) ? status : 0;

    /// <summary>The open prompt, for a test or the gallery to answer; null while none is open.</summary>
    public TrackingPromptView? Open { get; private set; }

    public BoundedRecord<string> Received { get; } = new();

    public void Request(Action<int> answered)
    {
        Received.Add("Request");
        Open?.Parent?.Remove(Open);
        var view = new TrackingPromptView();
        Open = view;
        void Answer(int status)
        {
            if (Open != view)
                return;
            Open = null;
            view.Parent?.Remove(view);
            preferences.SetString(StatusKey, status.ToString(CultureInfo.InvariantCulture));
            preferences.Save();
            answered(status);
        }

        view.AllowButton.OnButtonClicked.Subscribe(_ => Answer(Authorized));
        view.DenyButton.OnButtonClicked.Subscribe(_ => Answer(Denied));
        root.Layer(UiLayer.StandInDialogs).Add(view);
    }
}
