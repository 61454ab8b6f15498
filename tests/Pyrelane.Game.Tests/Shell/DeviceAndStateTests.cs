/*
 * Checks the shell services for the device id, support id, store platform, clipboard, idle state,
 * pausing and next-level actions, using small in-memory doubles nested at the end of the class.
 * The doubles take what the services read and record what they write, so each test can compare
 * exact values. Idle state depends on frames, so its test moves the fixture's loop by hand through
 * Frames instead of waiting.
 */
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Device;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Preferences;
using Pyrelane.Game.Tests.Shell.Panels;

namespace Pyrelane.Game.Tests.Shell;

public sealed class DeviceAndStateTests
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so preferences, dispatcher and
    /// loop are not shared between tests. The device id test relies on this, since its first start
    /// must find no stored id.
    /// </summary>
    private readonly ShellFixture _f = new();

    [Fact]
    public void The_device_id_is_random_made_once_and_kept_by_later_starts()
    {
        // The two starts use different random seeds, so equal ids can only come from the shared
        // preferences. The third start repeats seed 2 on an empty store and gets another id, which
        // shows that the second start did not generate one.
        var first = new StoredDeviceId(_f.Preferences, new RandomProvider(new Random(1))).GetNativeId();
        var later = new StoredDeviceId(_f.Preferences, new RandomProvider(new Random(2))).GetNativeId();
        var elsewhere = new StoredDeviceId(new MemoryPreferences(), new RandomProvider(new Random(2))).GetNativeId();

        Assert.True(Guid.TryParse(first, out _));
        Assert.Equal(first, later);
        Assert.NotEqual(first, elsewhere);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, BackendConfiguration.Development, null, "1.4.0ad (512) s.sg-1 pf-9")]
    [InlineData(RuntimePlatform.IPhone, BackendConfiguration.Production, "acc", "1.4.0ir (512) q.acc pf-9")]
    public void The_support_id_names_build_platform_backend_and_accounts(
        RuntimePlatform platform, BackendConfiguration backend, string? account, string expected)
    {
        // The same savegame id and last known id serve both rows, so only platform, backend and
        // account change the text. Android with Development gives "1.4.0ad" and IPhone with
        // Production gives "1.4.0ir". Without an account the savegame id appears as "s.sg-1"; with
        // one, "q.acc" takes its place.
        var prefs = new PlayerPrefsService(_f.Preferences) { SavegameId = "sg-1", LastKnownPlayFabId = "pf-9" };
        var info = new UserInfoService(new Build(platform, backend), prefs) { Account = new Account(account) };

        Assert.Equal(expected, info.GetCompleteUserInfoFormatted());
    }

    [Theory]
    [InlineData("exclusive", true)]
    [InlineData(" Exclusive ", true)]
    [InlineData("Samsung", true)]
    [InlineData("other", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_settings_store_platform_names_the_exclusive_offer_neutrally_and_older_files_keep_working(string? setting, bool exclusive)
    {
        // The raw setting passes through ReportedPlatform first, as padding and letter case must
        // not matter: " Exclusive " counts the same as "exclusive".
        var platform = new AndroidStorePlatformService { MortarlyOperatingSystem = AndroidStorePlatformService.ReportedPlatform(setting) };

        Assert.Equal(exclusive, platform.IsRunningOnExclusiveStorePlatform);
        // Blank or missing settings must become null, while "other" stays non-null although it is
        // not the exclusive platform.
        Assert.Equal(string.IsNullOrWhiteSpace(setting), platform.MortarlyOperatingSystem is null);
    }

    [Fact]
    public void An_id_with_braces_is_copied_as_it_is()
    {
        var clipboard = new Clipboard();
        var copy = new CopyToClipboardService(clipboard);

        // The text must not be treated as a format string, because "{x}" is not a valid
        // placeholder. The trailing space has to survive too.
        copy.CopySingleValueToClipboard("1.0ad (1) s.{x} ");

        Assert.Equal("1.0ad (1) s.{x} ", clipboard.Text);
        // CopyToClipboard does format its text, even with an empty argument list, so the same
        // braces throw here.
        Assert.Throws<FormatException>(() => copy.CopyToClipboard("{x}", []));
    }

    [Fact]
    public void Idle_follows_level_and_panels_only_after_ten_quiet_frames()
    {
        var level = new ReactiveProperty<bool>(true);
        var panels = new PanelManagementService(_f.Owner);
        var sheet = new FakePanel();
        var state = new GameStateService(new AppState(level), panels, _f.Dispatcher, _f.Owner);
        var long30 = new List<bool>();
        // Subscribed before the first frame, so the list records everything the thirty-frame
        // signal emits, including any early or false value.
        state.GameStayedIdleForFrames(30).Subscribe(long30.Add);

        // Nine quiet frames are one short of the threshold; the tenth turns the state idle.
        Frames(9);
        Assert.False(state.IsGameIdle.Value);
        Frames(1);
        Assert.True(state.IsGameIdle.Value);

        panels.OpenPanel(sheet, false);
        Frames(5);
        panels.ClosePanel(sheet, false);
        // Twenty frames after closing are enough to be idle again (at least ten) but too few for
        // the thirty-frame signal, so the list is still empty.
        Frames(20);
        Assert.True(state.IsGameIdle.Value);
        Assert.Empty(long30);

        // Ten frames would be enough for idle if panels alone decided. With the level not
        // initialized the state must stay false.
        level.Value = false;
        Frames(10);
        Assert.False(state.IsGameIdle.Value);
        level.Value = true;
        // Forty frames cover the ten needed for idle plus thirty more. The signal must fire once
        // in that span and not repeat.
        Frames(40);
        Assert.Equal([true], long30);
    }

    [Fact]
    public void Pause_keeps_the_time_scale_once_and_unpause_restores_it_at_sixty_frames()
    {
        var timing = new Timing { TimeScale = 2, TargetFrameRate = -1 };
        var pause = new PauseService(timing);

        // Unpausing without an earlier pause must leave both values alone, even the frame rate of
        // -1.
        pause.Unpause();
        Assert.Equal((2d, -1), (timing.TimeScale, timing.TargetFrameRate));

        pause.Pause();
        // The second pause meets a time scale of 0. Were it to save that, the later unpause would
        // restore 0 instead of 2.
        pause.Pause();
        Assert.Equal((0d, 30), (timing.TimeScale, timing.TargetFrameRate));
        pause.Unpause();
        // Only the time scale returns to its earlier value; the frame rate becomes 60, not the -1
        // it started with.
        Assert.Equal((2d, 60), (timing.TimeScale, timing.TargetFrameRate));
    }

    [Fact]
    public void Actions_for_the_next_level_run_once_in_order()
    {
        var started = new Subject<Unit>();
        var next = new NextLevelActionService(new AppState(new ReactiveProperty<bool>(false), started));
        var ran = new List<int>();

        next.DoOnNextLevel(() => ran.Add(1));
        next.DoOnNextLevel(() => ran.Add(2));
        started.OnNext(Unit.Default);
        // The second signal finds nothing left to run. If actions were kept after running, the
        // list would read 1, 2, 1, 2.
        started.OnNext(Unit.Default);

        Assert.Equal([1, 2], ran);
    }

    private void Frames(int count) => _f.Loop.Step(TimeSpan.FromMilliseconds(16), count);

    /// <summary>
    /// The level value and the start signal are independent here: changing the property does not
    /// raise OnLevelInitialized. Without a given signal the observable neither emits nor completes.
    /// </summary>
    private sealed class AppState(IReadOnlyReactiveProperty<bool> level, IObservable<Unit>? started = null)
        : IApplicationStateProvider
    {
        public IReadOnlyReactiveProperty<bool> IsLevelInitialized => level;

        public IObservable<Unit> OnLevelInitialized => started ?? Observable.Never<Unit>();
    }

    private sealed class Timing : IApplicationTiming
    {
        public double TimeScale { get; set; }

        public int TargetFrameRate { get; set; }
    }

    private sealed class Clipboard : IClipboard
    {
        public string? Text { get; private set; }

        public void SetText(string text) => Text = text;
    }

    private sealed class Account(string? id) : ILiveOpsAccountId
    {
        public string? AccountId => id;
    }

    private sealed class Build(RuntimePlatform platform, BackendConfiguration backend) : IBuildInfoProvider
    {
        public bool IsDebugBuild => false;

        public string Version => "1.4.0";

        public int BuildNumber => 512;

        public string BundleIdentifier => "pyrelane";

        public BackendConfiguration BackendConfiguration => backend;

        /// <summary>
        /// Both backend flags are derived from the one constructor value, so they cannot contradict
        /// it; a backend that is neither Development nor Production makes both false.
        /// </summary>
        public bool IsDevelopmentBackend => backend == BackendConfiguration.Development;

        public bool IsReleaseBackend => backend == BackendConfiguration.Production;

        public RuntimePlatform Platform => platform;

        public bool IsAndroid => platform == RuntimePlatform.Android;

        public bool IsIos => platform == RuntimePlatform.IPhone;

        public bool IsEditor => false;
    }
}
