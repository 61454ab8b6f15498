/*
 * Opens every listed screen in every window size, saves each as a PNG and counts what is wrong
 * with it. Run first asks a headless game which bound panel views have no screen, then makes a
 * fresh screen per window, takes its interface from Root, paints it in Write and checks its texts.
 * A screen either fills an empty interface in Show or overrides Root to hand over the interface of
 * a game it has played. Failures from these steps and from the world pictures add up to one
 * result, 0 for none and 1 otherwise. A prefix narrows the run to matching screens and skips the
 * first and last steps.
 */
using Pyrelane.Art.Palette;
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Playtest.Gallery.FeaturePages;
using Pyrelane.Playtest.Gallery.ShellPages;
using Pyrelane.Playtest.Gallery.StationPages;
using SkiaSharp;

namespace Pyrelane.Playtest.Gallery;

/// <summary>A screen the gallery pictures: it fills a fresh interface the way the game would show it.</summary>
public abstract class GalleryScreen
{
    /// <summary>
    /// The runtime class name identifies the page throughout: it names the PNG, it is what the
    /// prefix is matched against, and it starts the page's lines in GalleryKnownProblems. Renaming
    /// a screen class therefore changes its file name and leaves its known-problem lines matching
    /// nothing, and two screen classes with the same name in different namespaces would overwrite
    /// each other's pictures.
    /// </summary>
    public string Name => GetType().Name;

    /// <summary>The panel view this screen pictures, if it pictures one.</summary>
    public virtual Type? PanelView => null;

    /// <summary>
    /// Called only through the default Root, on an interface that holds nothing yet. Screens that
    /// override Root to return a running game's interface have nothing to fill, so theirs throws
    /// NotSupportedException.
    /// </summary>
    public abstract void Show(InterfaceRoot root);

    /// <summary>The interface to picture in a window of that size: by default a new one that the screen fills.</summary>
    public virtual InterfaceRoot Root(int width, int height)
    {
        // The interface gets the same size as the surface it is later painted on, so a screen sees
        // the window's real width and height while it fills it. An override has to keep to this as
        // well; the played screens do it by resizing their game's interface first.
        var root = new InterfaceRoot(width, height);
        Show(root);
        return root;
    }

    /// <summary>Draws what lies behind the interface; the sky alone unless the screen shows a city.</summary>
    public virtual void DrawWorld(SKCanvas canvas, int width, int height)
    {
    }
}

/// <summary>
/// Pictures every screen in a wide and a tall window, and fails on texts a player must never see and on panel views the
/// game binds that no screen pictures.
/// </summary>
public static class GalleryRun
{
    /// <summary>Every screen the gallery shows; a new screen is one more line here.</summary>
    public static IReadOnlyList<Func<GalleryScreen>> Screens { get; } =
    [
        () => new KitSheetView(),
        () => new KitButtonsView(),
        () => new KitFiguresView(),
        () => new KitInputsView(),
        () => new ShellBlocksView(),
        () => new ItemIconsView(),
        () => new DebugConsoleView(),
        () => new DebugConsoleServicesView(),
        () => new CloseGamePanelScreen(),
        () => new CaptainCollectionPanelScreen(),
        () => new CaptainCollectionPanelGermanScreen(),
        () => new CaptainDetailsPanelScreen(),
        () => new CaptainDetailsPanelGermanScreen(),
        () => new CaptainMoveConfirmationScreen(),
        () => new CaptainMoveConfirmationGermanScreen(),
        () => new CardPresentationScreen(),
        () => new CardPresentationLevelUpScreen(),
        () => new CardPresentationFinalScreen(),
        () => new CardPresentationMaxScreen(),
        () => new CardPresentationGermanScreen(),
        () => new ChestOpeningScreen(),
        () => new ChestOpeningSmallGermanScreen(),
        () => new ChestOpeningAdvancedScreen(),
        () => new ChestOpeningEventScreen(),
        () => new ChoiceCardInfoScreen(),
        () => new ChoiceCardInfoGermanScreen(),
        () => new ChoiceSelectionScreen(),
        () => new ChoiceSelectionGermanScreen(),
        () => new ChoiceCardApplyScreen(),
        () => new ChoiceCardApplyGermanScreen(),
        () => new ShopChestsScreen(),
        () => new ShopChestsLessonGermanScreen(),
        () => new ShopChestsExclusiveScreen(),
        () => new ShopChestsExclusiveGermanScreen(),
        () => new ChestConfirmationScreen(),
        () => new ChestConfirmationLessonGermanScreen(),
        () => new ChestConfirmationOpeningScreen(),
        () => new SaleChestsScreen(),
        () => new SaleChestsGermanScreen(),
        () => new CloseGamePanelGermanScreen(),
        () => new LoadingScreenShot(),
        () => new EmptyCityScreen(),
        () => new HudScreen(),
        () => new HudNotchedScreen(),
        () => new ActivityIndicatorScreen(),
        () => new SavegameErrorPanelScreen(),
        () => new SavegameErrorPanelGermanScreen(),
        () => new SavegameTooNewPanelScreen(),
        () => new SavegameErrorMailSavedScreen(),
        () => new SaveFailureDiskFullScreen(),
        () => new SaveFailureNotAllowedGermanScreen(),
        () => new SaveFailureOtherScreen(),
        () => new CheatSavegamesPanelScreen(),
        () => new StandInSignInEnglishScreen(),
        () => new StandInSignInGermanScreen(),
        () => new StandInSignInFallbackScreen(),
        () => new AccountDeletionEnglishScreen(),
        () => new AccountDeletionGermanScreen(),
        () => new PersonalizedAdsPanelScreen(),
        () => new PersonalizedAdsPanelGermanScreen(),
        () => new CitySelectionPanelScreen(),
        () => new CitySelectionPanelGermanScreen(),
        () => new CityUnlockedPanelScreen(),
        () => new BadgeCollectionPanelScreen(),
        () => new BadgeCollectionPanelGermanScreen(),
        () => new EventRewardsPanelScreen(),
        () => new EventRewardsPanelGermanScreen(),
        () => new EventCompletionPanelScreen(),
        () => new EventCompletionPanelGermanScreen(),
        () => new EventMilestoneProgressPanelScreen(),
        () => new EventMilestoneProgressPanelGermanScreen(),
        () => new GameItemFeedbackPanelScreen(),
        () => new AgeGateEnglishScreen(),
        () => new AgeGateGermanScreen(),
        () => new ConsentDialogEnglishScreen(),
        () => new ConsentDialogGermanScreen(),
        () => new PrivacyPageEnglishScreen(),
        () => new PrivacyPageGermanScreen(),
        () => new AdPlaceholderScreen(),
        () => new AdPlaceholderEarnedScreen(),
        () => new MediationDiagnosticsScreen(),
        () => new TrackingPromptScreen(),
        () => new VideoButtonsScreen(),
        () => new TutorialDialogEnglishScreen(),
        () => new TutorialDialogGermanScreen(),
        () => new TutorialArrowScreen(),
        () => new SettingsPanelScreen(),
        () => new SettingsPanelGermanScreen(),
        () => new CloudSaveSettingsWarningScreen(),
        () => new CloudSaveGearWarningScreen(),
        () => new CloudSaveConflictScreen(),
        () => new CloudSaveConflictGermanScreen(),
        () => new CloudSaveUploadScreen(),
        () => new CloudSaveDownloadScreen(),
        () => new CloudSaveCancelScreen(),
        () => new CloudSaveSynchronizedScreen(),
        () => new CloudSaveNoInternetScreen(),
        () => new CloudSaveConnectScreen(),
        () => new CloudSaveOtherDeviceSignInScreen(),
        () => new CloudSaveUpdateScreen(),
        () => new CloudSaveErrorScreen(),
        () => new LanguagePanelScreen(),
        () => new RateUsPanelScreen(),
        () => new RateUsPanelPlainGermanScreen(),
        () => new GiveFeedbackPanelScreen(),
        () => new MailSavedPanelScreen(),
        () => new WhatsNewPanelScreen(),
        () => new InAppReviewStandInScreen(),
        () => new CityCameraScreen(),
        () => new HudIncomeScreen(),
        () => new IdleCashPanelScreen(),
        () => new CatRescueRunningScreen(),
        () => new CatRescueRunningGermanScreen(),
        () => new CatRescueFullScreen(),
        () => new CatRescueFullGermanScreen(),
        () => new CatRescueHudScreen(),
        () => new CatRescueHudGermanScreen(),
        () => new SeasonPassPanelFreeScreen(),
        () => new SeasonPassPanelPremiumScreen(),
        () => new SeasonPassPanelTopScreen(),
        () => new SeasonPassPanelGermanScreen(),
        () => new SeasonPassInfoScreen(),
        () => new SeasonPassInfoGermanScreen(),
        () => new SeasonPassOfferScreen(),
        () => new SeasonPassHudScreen(),
        () => new SeasonPassAutoCollectScreen(),
        () => new SeasonPassAnnouncementScreen(),
        () => new FireEmergencyLockedScreen(),
        () => new FireEmergencyLockedGermanScreen(),
        () => new FireEmergencyPanelScreen(),
        () => new FireEmergencyPanelGermanScreen(),
        () => new FireEmergencyCompletedScreen(),
        () => new FireEmergencyCompletedGermanScreen(),
        () => new FireEmergencyInfoScreen(),
        () => new FireEmergencyInfoGermanScreen(),
        () => new FireEmergencyLobbyScreen(),
        () => new FireEmergencyLobbyGermanScreen(),
        () => new FireEmergencyLobbyFullSlotsScreen(),
        () => new FireEmergencyLobbyFullSlotsGermanScreen(),
        () => new FireEmergencyFightScreen(),
        () => new FireEmergencyFightGermanScreen(),
        () => new FireEmergencyVictoryScreen(),
        () => new FireEmergencyVictoryGermanScreen(),
        () => new FireEmergencyDefeatScreen(),
        () => new FireEmergencyDefeatGermanScreen(),
        () => new FireEmergencyExpiredScreen(),
        () => new FireEmergencyExpiredGermanScreen(),
        () => new FireEmergencyConfirmationScreen(),
        () => new FireEmergencyConfirmationGermanScreen(),
        () => new FireEmergencyConfirmationUnlockingScreen(),
        () => new FireEmergencyConfirmationUnlockingGermanScreen(),
        () => new FireEmergencyConfirmationWaitingScreen(),
        () => new FireEmergencyConfirmationWaitingGermanScreen(),
        () => new FireEmergencyConfirmationQueueScreen(),
        () => new FireEmergencyConfirmationQueueGermanScreen(),
        () => new FireEmergencyConfirmationDoneScreen(),
        () => new FireEmergencyConfirmationDoneGermanScreen(),
        () => new IdleCashPanelGermanScreen(),
        () => new IdleCashGainedPanelScreen(),
        () => new AdBoostPanelScreen(),
        () => new AdBoostPanelGermanScreen(),
        () => new ShopPanelScreen(),
        () => new ShopPanelLoadingGermanScreen(),
        () => new ShopPanelOfflineScreen(),
        () => new ShopEventOfferPopupScreen(),
        () => new ShopEventOfferPopupGermanScreen(),
        () => new StoreDialogScreen(),
        () => new StoreDialogOwnedGermanScreen(),
        () => new FullscreenOfferScreen(),
        () => new FullscreenOfferGermanScreen(),
        () => new InstantCashAdPanelScreen(),
        () => new InstantCashAdPanelGermanScreen(),
        () => new AreaPanelUpgradeScreen(),
        () => new AreaPanelUpgradeGermanScreen(),
        () => new AreaPanelLockedItemGermanScreen(),
        () => new AreaPanelGarageGermanScreen(),
        () => new AreaPanelExpandScreen(),
        () => new AreaPanelCaptainScreen(),
        () => new AreaPanelCaptainEmptyGermanScreen(),
        () => new CaptainRewardPanelScreen(),
        () => new CaptainRewardChoiceCardsGermanScreen(),
        () => new UnlockPanelScreen(),
        () => new UnlockPanelBuildingGermanScreen(),
        () => new UnlockPanelFarScreen(),
        () => new UnlockPanelFarGermanScreen(),
        () => new UnlockPanelComplexGermanScreen(),
        () => new StatisticsBubbleScreen(),
        () => new StatisticsPanelScreen(),
        () => new StatisticsPanelGermanScreen(),
        () => new StatisticsPanelBusyScreen(),
        () => new StatisticsPanelStationsScreen(),
        () => new StatisticsPanelStationsGermanScreen(),
        () => new TaskHudScreen(),
        () => new TaskHudGermanScreen(),
        () => new TaskDetailsPanelScreen(),
        () => new TaskDetailsPanelGermanScreen(),
        () => new TaskDetailsWingFirstScreen(),
        () => new TaskDetailsWingFirstGermanScreen(),
        () => new DebugStatsPanelScreen(),
        () => new StreetEventsScreen(),
        () => new PartnerWidgetScreen(),
        () => new PartnerWidgetGermanScreen(),
        () => new PartnerExplainerScreen(),
        () => new PartnerExplainerGermanScreen(),
        () => new HudPartnerBubbleScreen(),
        () => new HudPartnerBubbleGermanScreen(),
        () => new PartnerPageScreen(),
        () => new InstantCashShopScreen(),
        () => new InstantCashShopGermanScreen(),
        () => new GenericPurchaseConfirmationScreen(),
        () => new GenericPurchaseConfirmationGermanScreen(),
        () => new SeasonPassOfferCaptainOwnedScreen(),
        () => new SeasonPassCaptainTabScreen(),
        () => new SeasonPassHudEventCityScreen(),
        () => new EventCityBubbleScreen(),
        () => new EventHudScreen(),
        () => new EventHudMilestoneReachedScreen(),
        () => new EventBoostOfferScreen(),
        () => new EventBoostOfferGermanScreen(),
        () => new EventCaptainOfferScreen(),
        () => new EventCaptainOfferGermanScreen(),
        () => new EventCaptainFullscreenOfferScreen(),
        () => new EventCaptainFullscreenOfferGermanScreen(),
        () => new EventShopScreen(),
        () => new EventShopCardsScreen(),
        () => new EventShopCardsGermanScreen(),
        () => new BoostOverviewPanelScreen(),
        () => new BoostOverviewPanelGermanScreen(),
        () => new BoostOverviewProfitBoostScreen(),
        () => new BoostOverviewProfitBoostGermanScreen(),
        () => new EventCityBubbleAnnouncedScreen(),
        () => new CitySelectionEventAnnouncedScreen(),
        () => new CitySelectionEventRunningGermanScreen(),
        () => new CitySelectionEventJoinedScreen(),
        () => new EventHudGermanScreen(),
        () => new EventBadgeFeedbackScreen(),
        () => new OffersDiscountedNoAdsPopupScreen(),
        () => new OffersDiscountedNoAdsPopupGermanScreen(),
        () => new OffersDiscountedComboPopupScreen(),
        () => new OffersDiscountedComboPopupGermanScreen(),
        () => new OffersShopDiscountedSectionScreen(),
        () => new OffersShopDiscountedSectionGermanScreen(),
        () => new OffersBubblesScreen(),
        () => new OffersBubblesGermanScreen(),
        () => new EventShopEventBoostCardScreen(),
        () => new EventShopEventBoostCardGermanScreen(),
        () => new EventShopCaptainCardScreen(),
        () => new EventShopCaptainCardGermanScreen(),
        () => new EventShopFollowupCardScreen(),
        () => new EventShopFollowupCardGermanScreen(),
    ];

    /// <summary>
    /// The suffix goes into the file name and into the key of a known problem, so
    /// "DebugConsoleServicesView.tall" and "DebugConsoleServicesView.wide" need separate lines
    /// there. One more entry means one more picture of each screen, and the sizes are also handed
    /// to the city and battle galleries.
    /// </summary>
    public static IReadOnlyList<(string Suffix, int Width, int Height)> Windows { get; } = [("wide", 1280, 800), ("tall", 450, 800)];

    /// <summary>
    /// Pictures every screen, or with <paramref name="prefix"/> only the screens whose names start with it in any case
    /// ("cloud" finds the CloudSave pages), without the check for unpictured panels and without the world pictures, to
    /// look at one page while working on it.
    /// </summary>
    public static int Run(string folder, TextWriter output, TextWriter errors, string? prefix = null)
    {
        // Does nothing when the folder exists. The folder is not emptied, so a picture whose
        // screen has since been renamed or removed stays beside the new ones.
        Directory.CreateDirectory(folder);
        var failures = 0;
        // The check starts a whole game, and only null skips it: an empty prefix matches every
        // name, so it pictures all screens but still leaves out this check and the world pictures.
        // A missing screen is reported and counted, and the run goes on, so one run shows all of
        // them together with the text problems.
        foreach (var view in prefix is null ? UnpicturedPanelViews() : [])
        {
            errors.WriteLine($"{view.Name} is bound in the game root but has no gallery screen; add one to {nameof(GalleryRun)}.{nameof(Screens)}");
            failures++;
        }

        // One painter serves all pages and is disposed when Run returns, after the last page has
        // been written.
        using var painter = new InterfacePainter();
        foreach (var make in Screens)
        {
            // The windows are the inner loop, so a screen's wide and tall pictures are written one
            // after the other and their report lines stand together.
            foreach (var (suffix, width, height) in Windows)
            {
                // A new screen is made for each window because a played screen keeps the game that
                // its Root starts in a field and disposes only that one. Calling Root twice on one
                // instance would lose hold of the first game. It also keeps whatever was done in
                // the wide window out of the tall one.
                var screen = make();
                // The name is known only once the screen exists, so filtering happens after making
                // it. This is cheap for the played screens, which start their game in Root and not
                // in the constructor. As an example, "seasonpasshud" keeps both
                // SeasonPassHudScreen and SeasonPassHudEventCityScreen.
                if (prefix is not null && !screen.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                {
                    (screen as IDisposable)?.Dispose();
                    continue;
                }

                // For a played screen this is where the time goes: the game is started, advanced
                // to the wanted state and left running. The returned interface belongs to that
                // game, so the screen may be disposed only after painting and checking are done,
                // at the end of this loop body.
                var root = screen.Root(width, height);
                // The update comes before both Write and the checks, so the picture and the
                // reported problems describe the same state of the interface.
                root.Update(0);
                var path = Path.Combine(folder, $"{screen.Name}.{suffix}.png");
                // The picture is written before the problems are looked at, so a failing page
                // still leaves its PNG to inspect.
                Write(screen, root, painter, width, height, path);
                // A problem counts only if its key is not listed as known. For the wide
                // DebugConsoleServicesView, a problem reading 'AccessViolation' at some place is
                // cut after the closing quote and becomes "DebugConsoleServicesView.wide:
                // 'AccessViolation'", which is listed and so dropped wherever on the page it sits.
                // The list is built once here because it is printed, counted and counted again
                // below.
                var problems = InterfaceChecks.Problems(root)
                    .Where(problem => !GalleryKnownProblems.Lines.Contains(GalleryKnownProblems.KeyOf($"{screen.Name}.{suffix}", problem)))
                    .ToList();
                foreach (var problem in problems)
                    errors.WriteLine($"{screen.Name}.{suffix}: {problem}");
                // Each text problem counts singly, not each page. Known problems were filtered out
                // above and appear neither here nor in the number printed after the path.
                failures += problems.Count;
                output.WriteLine($"{path}{(problems.Count == 0 ? string.Empty : $" ({problems.Count} problems)")}");
                (screen as IDisposable)?.Dispose();
            }
        }

        if (prefix is null)
            failures += WorldPictures(folder, output, errors);
        // The count is reduced to a yes or no: three text problems and one unpictured panel make 4
        // failures and return 1, just as a single one does.
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// The world pictures the gallery adds where there is a display to draw them on: each city in both windows and the
    /// first city as played, with its HUD, and a battle's two stages with its screen over them. Without a display only the interface pages are written.
    /// </summary>
    private static int WorldPictures(string folder, TextWriter output, TextWriter errors)
    {
        // Either variable is enough, and an empty value counts as unset. With DISPLAY unset and
        // WAYLAND_DISPLAY set to "wayland-0" the pictures are drawn; with both empty they are
        // skipped. Skipping returns 0, so a machine without a display can still pass the gallery.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            output.WriteLine("No display: the world pictures are left out (run the gallery under a virtual display for them)");
            return 0;
        }

        // City and battle screens are produced for the given windows, while the played level is a
        // single entry that takes no window list. All go to WorldShots in one batch.
        World.WorldScreen[] screens =
        [
            .. World.CityScreen.Gallery(Windows),
            new World.LevelScreen(),
            .. World.BattleStageScreen.Gallery(Windows),
        ];
        // Any result other than 0 becomes 1, so the world pictures add at most one failure to the
        // total however many of them went wrong.
        return World.WorldShots.Run(screens, folder, output, errors) == 0 ? 0 : 1;
    }

    /// <summary>
    /// The panel views the game root of a real game, started headless, can give out, less those a screen pictures. A
    /// panel a later change binds is found here without anyone listing it.
    /// </summary>
    public static IReadOnlyList<Type> UnpicturedPanelViews()
    {
        // This game is separate from those the screens play and lives only for this method. It is
        // disposed on return, so nothing that still needs its scope may leave the method.
        using var game = new GameDriver();
        // The scope is missing until the game root scene has loaded, so the game is run until it
        // appears. That wait is what makes the non-null assertion on the next line hold.
        game.RunUntil(() => game.Host.SceneScope((int)SceneIndex.GameRoot) is not null, what: "in the game root");
        var gameRoot = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        // Each screen is made only to read its PanelView; Root is not called, so the played season
        // and shop screens start no game here. Screens without a panel give null, which OfType
        // drops, and views named by several screens, such as ShopPanelView, collapse to one entry
        // in the set.
        var pictured = Screens.Select(make => make().PanelView).OfType<Type>().ToHashSet();
        // The list is filled here, while the game is alive; returning the query itself would ask a
        // disposed game's scope later. Pictured views are ruled out first, so the reflection in
        // IsBound runs only for the rest. A view is matched by its exact type, and sorting by name
        // keeps the report in a steady order.
        return [.. PanelViewTypes().Where(view => !pictured.Contains(view) && IsBound(gameRoot, view)).OrderBy(view => view.Name)];
    }

    /// <summary>
    /// Only assemblies already loaded are searched, and because the query is lazy the search
    /// happens when the caller enumerates it, after the game has started. Abstract views and open
    /// generic types are left out since no instance of them can be given out, and IsSubclassOf
    /// excludes PanelView itself.
    /// </summary>
    private static IEnumerable<Type> PanelViewTypes() =>
        AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetName().Name?.StartsWith("Pyrelane.", StringComparison.Ordinal) == true)
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsSubclassOf(typeof(PanelView)));

    /// <summary>
    /// Asks the scope through reflection, because the view type is known only at run time while
    /// TryResolve takes it as a type argument.
    /// </summary>
    private static bool IsBound(Scope scope, Type view)
    {
        // The filter must leave exactly one overload: the generic TryResolve with a single
        // parameter. Single throws if that method is renamed or a second one of the same shape is
        // added, so a change to Scope shows up here at once and does not pass as "not bound".
        var tryResolve = typeof(Scope).GetMethods()
            .Single(m => m is { Name: nameof(Scope.TryResolve), IsGenericMethodDefinition: true } && m.GetParameters().Length == 1)
            .MakeGenericMethod(view);
        // The one-element array supplies the method's single argument; only the returned bool is
        // used. An exception thrown inside the call arrives wrapped in a
        // TargetInvocationException.
        return (bool)tryResolve.Invoke(scope, [null])!;
    }

    /// <summary>
    /// Builds the picture from back to front: backdrop gradient, then the screen's world, then the
    /// interface. The order matters, since each layer covers what was drawn before it.
    /// </summary>
    private static void Write(GalleryScreen screen, InterfaceRoot root, InterfacePainter painter, int width, int height, string path)
    {
        // Create returns null when it cannot make a surface of this size, and the exception then
        // names the size in place of a later null reference.
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"No raster surface of {width} x {height}");
        var canvas = surface.Canvas;
        using (var ground = new SKPaint())
        {
            // The gradient runs down the window and reaches its second colour at 60 percent of the
            // height. In a window 800 high it blends from 0 to 480 and stays plain Backdrop below.
            // Screens that leave DrawWorld empty show this behind their interface.
            ground.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
                [Colors.BackdropFar, Colors.Backdrop], [0, 0.6f], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, width, height, ground);
        }

        screen.DrawWorld(canvas, width, height);
        painter.Paint(canvas, root);
        // The snapshot has to come after the last paint call, since it captures the surface as it
        // stands at that moment.
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Create replaces a picture left by an earlier run. The stream is opened only after
        // encoding, so a failure while drawing leaves the old file as it was.
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
