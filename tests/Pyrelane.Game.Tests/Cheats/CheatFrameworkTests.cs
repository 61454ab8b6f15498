/*
 * Tests how a cheat container's members become options, how options read and write values, and how
 * containers enter and leave the console. CheatOption.Of turns the nested Sample into options,
 * which the tests then drive by member name through Write, Step, Cycle and Press. The scope tests
 * bind containers instead and watch the console's list as scopes are built and disposed. Sample's
 * member names, order and attributes are thus part of the expected results.
 */
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Tests.Shell.Services;

namespace Pyrelane.Game.Tests.Cheats;

public sealed class CheatFrameworkTests
{
    /// <summary>
    /// Ascending and with gaps, so that a step by one often lands between two valid values.
    /// </summary>
    private static readonly int[] _valid = [1, 2, 5, 9];
    private readonly RecordingLogger _logger = new();

    /// <summary>
    /// The direction comes from comparing current with previous: 2 to 3 goes up to 5, and 5 to 4
    /// goes down to 2. Past an end, looping goes round (9 to 10 gives 1) and otherwise the value
    /// stays at 9. A current value that is valid is kept, as in 1 to 5. If previous is not in the
    /// list, 3 to 4 gives the first value when looping and the last when not, and an unchanged 4
    /// stays 4.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true, 5)]
    [InlineData(9, 10, true, 1)]
    [InlineData(1, 0, true, 9)]
    [InlineData(5, 4, true, 2)]
    [InlineData(1, 5, true, 5)]
    [InlineData(9, 10, false, 9)]
    [InlineData(1, 0, false, 1)]
    [InlineData(3, 4, true, 1)]
    [InlineData(3, 4, false, 9)]
    [InlineData(3, 2, true, 2)]
    [InlineData(3, 0, true, 9)]
    [InlineData(4, 4, true, 4)]
    public void ClampValue_steps_through_the_valid_values(int previous, int current, bool loop, int expected) =>
        Assert.Equal(expected, CheatExtensions.ClampValue(previous, current, _valid, loop));

    [Fact]
    public void A_containers_public_members_become_options_of_their_kind_in_category_and_sort_order()
    {
        var options = CheatOption.Of(new Sample(new Disposer(_logger, DisposerType.Level)), _logger);

        // Categories come in name order. Within Sample the members with an explicit Order lead and
        // the rest follow as declared. WithArgument and Hidden are missing because one takes a
        // parameter and the other is private.
        Assert.Equal(
            [
                ("Other", "Moved", CheatOptionKind.Button),
                ("Sample", "Speed", CheatOptionKind.Number),
                ("Sample", "Count", CheatOptionKind.Number),
                ("Sample", "On", CheatOptionKind.Toggle),
                ("Sample", "Label", CheatOptionKind.Text),
                ("Sample", "Level", CheatOptionKind.Choice),
                ("Sample", "Shown", CheatOptionKind.ReadOnly),
                ("Sample", "Broken", CheatOptionKind.Number),
                ("Sample", "Reset", CheatOptionKind.Button),
                ("Sample", "Explode", CheatOptionKind.Button),
            ],
            options.Select(o => (o.Category, o.MemberName, o.Kind)));
        Assert.Equal("Game speed", options.Single(o => o.MemberName == "Speed").Name);
    }

    [Fact]
    public void Numbers_are_read_in_the_invariant_culture_kept_in_range_and_refused_when_not_numbers()
    {
        var sample = new Sample(new Disposer(_logger, DisposerType.Level));
        var options = CheatOption.Of(sample, _logger).ToDictionary(o => o.MemberName);

        // A number out of range is accepted and cut to the maximum of 10, so Write still returns
        // true.
        Assert.True(options["Speed"].Write("25"));
        Assert.Equal(10, sample.Speed);
        Assert.False(options["Speed"].Write("fast"));
        // NaN parses as a double but cannot be held to a range, so it is refused like text, and
        // Speed stays at 10.
        Assert.False(options["Speed"].Write("NaN"));
        // For a whole number the fraction is rounded, and a half goes up to 3 where rounding to
        // even would give 2.
        Assert.True(options["Count"].Write("2.5"));
        Assert.Equal(3, sample.Count);
        // One step down is one Increment: 10 - 0.5 = 9.5.
        Assert.True(options["Speed"].Step(-1));
        Assert.Equal(9.5, sample.Speed, 6);
        Assert.True(options["Level"].Cycle(1));
        Assert.Equal(Level.High, sample.Level);
        Assert.False(options["Level"].Write("Nowhere"));
        Assert.False(options["Shown"].Write("x"));
    }

    [Fact]
    public void An_options_exception_is_logged_and_never_thrown()
    {
        var sample = new Sample(new Disposer(_logger, DisposerType.Level));
        var options = CheatOption.Of(sample, _logger).ToDictionary(o => o.MemberName);

        Assert.False(options["Explode"].Press());
        Assert.False(options["Broken"].Write("1"));
        Assert.Equal("(error)", options["Broken"].ReadText());
        Assert.True(options["Reset"].Press());

        // The failed press, write and read each log one error. The successful Reset logs none, and
        // neither did building the options, although Broken's getter throws.
        Assert.Equal(3, _logger.Errors.Count());
        Assert.All(_logger.Lines.Where(l => l.Level == LogLevel.Error), l => Assert.Contains("Sample.", l.Message));
    }

    [Fact]
    public void Containers_join_the_console_when_their_scope_is_built_and_leave_it_with_their_scope_only()
    {
        var build = Build(debug: true);
        // The scope's build has to create the containers by itself: the test resolves only the
        // console, never Sample or Other.
        using var root = Scope.CreateRoot("game root", b =>
        {
            b.BindInstance<IMVPLogger>(_logger);
            b.BindInstance(build);
            b.BindDisposers(DisposerType.GameRoot);
            b.Bind<CheatConsole>().AsInterfacesAndSelf();
            b.BindCheats<Sample>(build);
        });
        var console = root.Resolve<ICheatConsole>();
        var level = root.CreateChild("level", b =>
        {
            b.BindDisposers(DisposerType.Level);
            b.BindCheats<Other>(build);
        });
        Assert.Equal([typeof(Sample), typeof(Other)], console.Containers.Select(c => c.GetType()));

        // Disposing the child takes out Other alone, since Sample belongs to the root scope, which
        // is still alive.
        level.Dispose();
        Assert.Equal([typeof(Sample)], console.Containers.Select(c => c.GetType()));
    }

    [Fact]
    public void A_release_build_binds_no_container_and_no_console()
    {
        var build = Build(debug: false);
        using var root = Scope.CreateRoot("game root", b =>
        {
            b.BindInstance<IMVPLogger>(_logger);
            b.BindDisposers(DisposerType.GameRoot);
            // The same calls as in a debug build are made, so it is the build information that
            // keeps both types out of the scope.
            b.BindCheats<Sample>(build);
            b.Install(new DebugInstaller(build));
        });

        Assert.False(root.TryResolve<Sample>(out _));
        Assert.False(root.TryResolve<ICheatConsole>(out _));
    }

    [Fact]
    public void A_change_notice_reaches_the_handlers_and_is_harmless_without_any()
    {
        var sample = new Sample(new Disposer(_logger, DisposerType.Level));
        // Raises the notice with no handler attached, which must not throw. Only the second Reset
        // is heard, hence a single name.
        sample.Reset();
        var names = new List<string?>();
        sample.PropertyChanged += (_, e) => names.Add(e.PropertyName);
        sample.Reset();
        Assert.Equal(["Count"], names);
    }

    private static IBuildInfoProvider Build(bool debug) => Stub<IBuildInfoProvider>.With(("IsDebugBuild", _ => debug));

    public enum Level
    {
        Low,
        High,
    }

    /// <summary>
    /// Offers a member for each kind of option, plus some that must not become one. A new public
    /// member here changes the list expected by the ordering test.
    /// </summary>
    [CheatCategory("Sample")]
    public sealed class Sample(IDisposer disposer) : AbstractCheatContainer(disposer)
    {
        [CheatOption(Name = "Game speed", Order = 0, Min = 0.1, Max = 10, Increment = 0.5)]
        public double Speed { get; set; } = 1;

        [CheatOption(Order = 1)]
        public int Count { get; set; }

        /// <summary>
        /// Without an attribute a public property still becomes an option, named and sorted by
        /// default.
        /// </summary>
        public bool On { get; set; }

        public string Label { get; set; } = "";

        public Level Level { get; set; }

        public string Shown => "fixed";

        /// <summary>
        /// Both accessors throw, yet the option is still a Number, because its kind follows from
        /// the declared type and not from a value.
        /// </summary>
        public int Broken
        {
            get => throw new InvalidOperationException("no value");
            set => throw new InvalidOperationException("no setter");
        }

        [CheatOption(Category = "Other")]
        public void Moved()
        {
        }

        public void Reset()
        {
            Count = 0;
            OnPropertyChanged(nameof(Count));
        }

        public void Explode() => throw new InvalidOperationException("boom");

        public void WithArgument(int value) => Count = value;

        private void Hidden() => Count = -1;
    }

    /// <summary>
    /// Is public because the console tests use it too, and they look up its row by the name Go.
    /// </summary>
    public sealed class Other(IDisposer disposer) : AbstractCheatContainer(disposer)
    {
        public void Go()
        {
        }
    }
}
