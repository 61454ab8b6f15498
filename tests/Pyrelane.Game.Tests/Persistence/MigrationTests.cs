/*
 * Tests the steps that bring old savegame documents up to date: the JSON handles they edit with,
 * the runner that chains them, and two single steps. Run feeds a document text straight to one
 * migration, without the runner, and the test then walks down the returned handle to the value it
 * cares about. The runner tests pass a version beside the document and read the error it reports.
 * A last check ties load error reasons to the panel's text terms.
 */
using Pyrelane.Game.Persistence.Errors;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Persistence.Migrations;
using Pyrelane.Game.Persistence.Migrations.Steps.Stations;

namespace Pyrelane.Game.Tests.Persistence;

public sealed class MigrationTests
{
    /// <summary>
    /// Runs a single step on its own, so the document needs only the sections which that step
    /// reads. The cast back to the concrete handle gives access to its node.
    /// </summary>
    private static JsonMigrationObject Run(ISafeMigration migration, string document) =>
        (JsonMigrationObject)migration.Migrate(new JsonMigrationObject(document));

    /// <summary>
    /// Writes the node without white space, so a comparison covers property order and number form
    /// as well as values.
    /// </summary>
    private static string Compact(JsonMigrationObject node) => node.Node!.ToJsonString();

    [Fact]
    public void Handles_check_types_keep_number_kinds_and_edit_the_document_they_came_from()
    {
        // One property for each kind the handles tell apart: null, integer, number with a fraction
        // part, array and object. The inner names are out of alphabetical order on purpose for the
        // order check below.
        var doc = new JsonMigrationObject("{\"a\": null, \"one\": 1, \"two\": 2.0, \"list\": [1, 2], \"inner\": {\"b\": 1, \"a\": 2}}");

        // A null property is a valid answer for GetObject, while GetArray refuses the same null
        // two lines on.
        Assert.Null(doc.GetObject("a"));
        Assert.Contains("Not an object nor null at property: one", Assert.Throws<InvalidJsonTypeException>(() => doc.GetObject("one")).Message);
        Assert.Contains("Not an array at property: a", Assert.Throws<InvalidJsonTypeException>(() => doc.GetArray("a")).Message);
        // 2.0 is whole but written with a fraction part, so it does not pass as an integer. The
        // other direction is allowed: the integer 1 reads as the double 1.0.
        Assert.Contains("Not an integer", Assert.Throws<InvalidJsonTypeException>(() => doc.GetInt("two")).Message);
        Assert.Equal(1.0, doc.GetDouble("one"));
        // The list holds integers, so pushing 1.5 would mix number kinds and is refused. The final
        // comparison shows the list still as [1,2].
        Assert.Contains("Array needs to be of consistent type.", Assert.Throws<InvalidJsonTypeException>(() => doc.GetArray("list").Push(1.5)).Message);
        // Set only replaces what exists; adding needs Add or SetOrAdd.
        Assert.Throws<PropertyDoesNotExistMigrationException>(() => doc.Set("missing", 1));
        Assert.Equal("Property 5 is no collection", Assert.Throws<ArgumentException>(() => new JsonMigrationObject(System.Text.Json.Nodes.JsonNode.Parse("5")).Count).Message);
        // Names come in document order, not sorted.
        Assert.Equal(["b", "a"], doc.GetObject("inner")!.Properties);

        // The handle for the inner object is fetched and dropped, yet the addition shows in the
        // final text, so a handle edits the document and not a copy. 1000.0 must keep its ".0", or
        // a later read would take it for an integer.
        doc.GetObject("inner")!.SetOrAdd("c", 1000.0);
        // Adding a name that is already there does not throw.
        doc.Add("one", 5);
        // The copy is taken after "c" was added and so holds it too. A JSON node can have only one
        // parent, so the second place needs a node of its own.
        doc.SetOrAdd("copy", doc.Get<JsonMigrationObject>("inner"));
        // The new name is taken. The value already there stays, 2.0, and "one" disappears with its
        // value.
        doc.Rename("one", "two");

        Assert.Equal(
            "{\"a\":null,\"two\":2.0,\"list\":[1,2],\"inner\":{\"b\":1,\"a\":2,\"c\":1000.0},\"copy\":{\"b\":1,\"a\":2,\"c\":1000.0}}",
            Compact(doc));
    }

    [Fact]
    public void The_runner_needs_every_number_and_reports_where_a_migration_failed()
    {
        var version = new Game.Persistence.Documents.CurrentSavegameVersionProvider();
        // An empty list fails in the constructor, long before a savegame is loaded. The first
        // number it misses is 2, so a step is numbered by the version it leads to, starting from
        // version 1.
        Assert.Contains("missing 2", Assert.Throws<InvalidOperationException>(() => new MigrationService([], version)).Message);

        var runner = new MigrationService(
            GameMigrations.All(new SavegameRig.FixedScheduler(), new MemoryPreferences()), version);
        // The version is passed beside the document. The empty data gives the steps nothing to
        // work on, and the failure comes back as an error result, not as an exception, with the
        // start and target versions in its text.
        var failed = runner.Migrate(new MigrationObject(new JsonMigrationObject("{\"Version\": 40, \"Data\": {}}"), 40));
        var noData = runner.Migrate(new MigrationObject(new JsonMigrationObject("{\"Version\": 44}"), 44));

        Assert.Equal(LoadErrorReason.MigrationError, failed.Error!.Reason);
        Assert.Contains("from version 40 to 45", failed.Error.Description);
        Assert.Contains("Missing [Data] property", noData.Error!.Description);
    }

    /// <summary>
    /// The first case has city 2 without a station, the second has a station whose area 6 holds
    /// item 1. Only the second may gain item 9; the first must load through the step without a
    /// station being made for it.
    /// </summary>
    [Theory]
    [InlineData("{\"Cities\": {\"1\": {}, \"2\": {\"FireStations\": {}}}}", "[]")]
    [InlineData("{\"Cities\": {\"2\": {\"FireStations\": {\"1\": {\"Areas\": {\"6\": {\"Items\": [{\"ItemId\": 1, \"Level\": 4}]}}}}}}}",
        "[{\"ItemId\":1,\"Level\":4},{\"ItemId\":9,\"Level\":4}]")]
    public void The_new_ambulance_item_is_added_only_where_the_capital_still_has_its_station(string collection, string items)
    {
        var doc = Run(new Migration017(), "{\"Data\": {\"CityCollectionSavegame\": " + collection + "}}");

        // Despite its name this is the single city with key 2.
        var cities = doc.GetObject("Data")!.GetObject("CityCollectionSavegame")!.GetObject("Cities")!.GetObject("2")!;
        var stations = cities.GetObject("FireStations")!;
        // The text "[]" stands for a station that is still absent, so a step that created one
        // would fail the first case.
        Assert.Equal(items, stations.Exists("1")
            ? stations.GetObject("1")!.GetObject("Areas")!.GetObject("6")!.GetArray("Items").Node!.ToJsonString()
            : "[]");
    }

    /// <summary>
    /// Two hours are 72,000,000,000 ticks, so a stamp of 100,000,000,000 goes back to
    /// 28,000,000,000. A stamp of 0 would become negative and stays at 0, and a player in the test
    /// keeps the stamp unchanged.
    /// </summary>
    [Theory]
    [InlineData(false, 0.0, 0.0)]
    [InlineData(false, 100000000000.0, 28000000000.0)]
    [InlineData(true, 100000000000.0, 100000000000.0)]
    public void Two_idle_hours_go_to_players_outside_the_balance_test_and_never_below_zero(bool inTest, double stamp, double expected)
    {
        var flag = inTest ? "true" : "false";
        // The fixed format keeps the ".0", so the stamp stays a double in the JSON, and the
        // invariant culture prevents a decimal comma, which would break the document.
        var serialized = stamp.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        var doc = Run(new Migration030(),
            "{\"Data\": {\"OccursOnceSavegame\": {}, \"TutorialPoolSavegame\": {\"Tutorials\": []}, "
            + "\"AbTestDataCollectionSavegame\": {\"AbTestDataSavegames\": [{\"Feature\": 1, \"FeatureEnabled\": " + flag + "}]}, "
            + "\"CityCollectionSavegame\": {\"Cities\": {\"1\": {\"IdleSavegame\": {\"LastIdleCollectedTimeStamp\": "
            + "{\"Serialized\": " + serialized + "}}}}}}}");

        var idle = doc.GetObject("Data")!.GetObject("CityCollectionSavegame")!.GetObject("Cities")!.GetObject("1")!
            .GetObject("IdleSavegame")!.GetObject("LastIdleCollectedTimeStamp")!;
        Assert.Equal(expected, idle.GetDouble("Serialized"));
    }

    /// <summary>
    /// Only a version that is too high has a text of its own; the other reasons listed here share
    /// the migration text.
    /// </summary>
    [Theory]
    [InlineData(LoadErrorReason.SavegameVersionTooHigh, SavegameLoadingErrorPanelText.VersionTooHighTerm)]
    [InlineData(LoadErrorReason.MigrationError, SavegameLoadingErrorPanelText.MigrationErrorTerm)]
    [InlineData(LoadErrorReason.SavegameCreationError, SavegameLoadingErrorPanelText.MigrationErrorTerm)]
    [InlineData(LoadErrorReason.HardResetNeeded, SavegameLoadingErrorPanelText.MigrationErrorTerm)]
    [InlineData(LoadErrorReason.NoVersion, SavegameLoadingErrorPanelText.MigrationErrorTerm)]
    public void Every_error_the_panel_opens_for_has_a_text(LoadErrorReason reason, string term) =>
        Assert.Equal(term, SavegameLoadingErrorPanelText.TermFor(reason));
}
