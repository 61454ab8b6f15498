/*
 * Builds two furnished stations in a bare scene, hands them to a StationViewsInstaller and
 * installs that in a level scope together with the services bound beside it. The test then
 * resolves factories and pools from the scope, and compares what they return with the views the
 * installer itself exposes. Leaving the using block disposes the scope, which has to take the
 * world labels down again. The recording logger is shared by the scene and the scope, so an error
 * from either fails the last assertion.
 */
using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Views;

namespace Pyrelane.Game.Tests.FireStation.Views;

public sealed class StationViewsInstallerTests
{
    [Fact]
    public void A_level_scope_gives_out_every_station_view_and_controller_factory_and_puts_the_labels_up_for_its_life()
    {
        var logger = new RecordingLogger();
        var tree = new SceneTree(logger);
        tree.SetActiveScene(tree.AddScene(0, "Level"));
        var builder = new StationBuilder(tree);
        var stations = new[]
        {
            builder.Build(StationContent.FullyFurnished(1, medical: false), FloorPlans.Classic, Vector3.Zero),
            builder.Build(StationContent.FullyFurnished(2, medical: true), FloorPlans.Hall, new Vector3(80, 0, 0)),
        };
        var interfaceRoot = new InterfaceRoot();
        var time = new ManualScaledTime();
        var installer = new StationViewsInstaller(stations, SceneMarkers.VehicleLooks(tree), tree.CreateObject("Figures"));

        using (var level = Scope.CreateRoot("level", b =>
        {
            b.BindInstance<IMVPLogger>(logger);
            b.BindDisposers(DisposerType.Level);
            b.BindInstance<IScaledTimeProvider>(time);
            b.BindInstance<ICountdownTimerFactory>(new CountdownTimerFactory([time]));
            b.BindInstance(interfaceRoot);
            b.Install(installer);
            b.Bind<QueueViewPool>().AsInterfaces();
        }))
        {
            Assert.NotNull(level.Resolve<FireStationController.Factory>());
            Assert.NotNull(level.Resolve<StaffIntentionIndicatorController.Factory>());
            Assert.NotNull(level.Resolve<IEmergencyStaffViewPool>());
            // Views keeps the order of the stations array while the pool looks up by station id,
            // so index 1 must be the view with id 2.
            Assert.Same(installer.Views[1], level.Resolve<IFireStationViewPool>().GetFireStationViewById(2));
            // Station 2 is the one built with medical: true, hence the medical garage queue is
            // asked of it.
            Assert.NotNull(level.Resolve<IQueueViewPool>().GetQueueView(2, FireStationQueueIdentifier.MedicalGarage));
            // The labels of both stations are summed, so a label left out or put up twice breaks
            // the equality.
            Assert.Equal(installer.Views.SelectMany(v => v.WorldLabels).Count(), interfaceRoot.Layer(UiLayer.WorldUi).Children.Count);
        }

        // The scope is disposed by now; a label still on the layer would have outlived its level.
        Assert.Empty(interfaceRoot.Layer(UiLayer.WorldUi).Children);
        Assert.Empty(logger.Errors);
    }
}
