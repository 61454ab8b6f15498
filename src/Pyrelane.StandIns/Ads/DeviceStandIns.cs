using System.Globalization;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Services.Ads;

namespace Pyrelane.StandIns.Ads;

/// <summary>What the stand-in exit history can be told to report instead of what it saw.</summary>
public enum ExitReasonMode
{
    Normal = 0,

    /// <summary>A reason the system has no name for.</summary>
    UnnamedReason = 1,

    /// <summary>No history at all.</summary>
    Empty = 2,

    /// <summary>The query fails.</summary>
    Throws = 3,
}

/// <summary>
/// The system's exit history: a marker file is written when the run starts and removed on a clean quit, so a marker
/// found at the next start means the run before ended without quitting (a crash, 4), and none means the player quit
/// (10).
/// </summary>
public sealed class ExitReasonsStandIn : IProcessExitReasons
{
    public const int Crash = 4;
    public const int UserRequested = 10;
    public const int Unnamed = 17;
    public const string MarkerFileName = "running.marker";

    private readonly string _marker;
    private readonly int _lastReason;

    public ExitReasonsStandIn(string dataFolder)
    {
        _marker = Path.Combine(dataFolder, MarkerFileName);
        _lastReason = File.Exists(_marker) ? Crash : UserRequested;
        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(_marker, string.Empty);
    }

    public ExitReasonMode Mode { get; set; }

    public int? LastExitReason() => Mode switch
    {
        ExitReasonMode.UnnamedReason => Unnamed,
        ExitReasonMode.Empty => null,
        ExitReasonMode.Throws => throw new InvalidOperationException("The exit-history stand-in was told to fail"),
        _ => _lastReason,
    };

    /// <summary>The run ends as the player asked: the next start will not see a crash.</summary>
    public void MarkCleanQuit() => File.Delete(_marker);
}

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

/// <summary>The system prompt's look: a cover that catches every pointer and a card with Allow and Deny.</summary>
public sealed class TrackingPromptView : Element
{
    public TrackingPromptView()
    {
        Name = "TrackingPrompt";
        Anchors = Anchors.Stretch;
        HitTest = HitTest.Block;
        AllowButton = Kit.Button("Allow", ButtonLook.Primary);
        DenyButton = Kit.Button("Ask app not to track", ButtonLook.Plain);
        var card = Kit.Dialog("Allow tracking?",
            Kit.Caption("Stand-in system prompt"),
            Kit.Paragraph("Pyrelane would like to use your advertising identifier to show ads that suit you."),
            AllowButton,
            DenyButton);
        card.CloseButton.Visible = false;
        Add(Kit.Dimmer(), card);
    }

    public KitButton AllowButton { get; }

    public KitButton DenyButton { get; }
}

/// <summary>What the stand-in advertising id can be told to do wrong.</summary>
public enum AdvertisingIdMode
{
    Normal = 0,

    /// <summary>The read fails as when the system has no id.</summary>
    Fails = 1,

    /// <summary>The read gives an empty id.</summary>
    Empty = 2,
}

/// <summary>A random advertising id made once per install and kept in the preferences.</summary>
public sealed class AdvertisingIdStandIn(IPreferencesStore preferences, IRandomProvider random) : IAdvertisingIdSource
{
    public const string IdKey = "Pyrelane.StandIns.AdvertisingId";

    public AdvertisingIdMode Mode { get; set; }

    public void Read(Action<string?> read, Action<Exception> failed)
    {
        switch (Mode)
        {
            case AdvertisingIdMode.Fails:
                failed(new InvalidOperationException("No advertising ID was found"));
                return;
            case AdvertisingIdMode.Empty:
                read(string.Empty);
                return;
        }
        var id = preferences.GetString(IdKey, string.Empty);
        if (id.Length == 0)
        {
            var bytes = new byte[16];
            random.NextBytes(bytes);
            id = new Guid(bytes).ToString("D");
            preferences.SetString(IdKey, id);
            preferences.Save();
        }
        read(id);
    }
}
