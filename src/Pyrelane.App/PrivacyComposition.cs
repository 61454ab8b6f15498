using System.Globalization;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Content;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Loop;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Privacy;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Services.Privacy;
using Pyrelane.StandIns.Privacy;

namespace Pyrelane.App;

/// <summary>
/// The privacy package's configuration as shipped, with the drawn age prompt on the top layer, the texts of the
/// prompt and the consent dialog in the player's language, and a browser that shows the address it is asked to open.
/// </summary>
public sealed class PrivacyProjectInstaller(InterfaceRoot root) : IInstaller
{
    public static readonly PrivacyLinks Links = new("https://pyrelane.invalid/privacy", "https://pyrelane.invalid/terms");

    public void InstallBindings(IScopeBuilder scope)
    {
        // The age prompt opens its links through the safe opener, which takes only web addresses.
        scope.BindMethod(s => DataPrivacyConfig.Shipped with
        {
            AgeGatePanel = () => ShowAgeGate(s.Resolve<SafeLinkOpener>()),
            AccountDeletionViewPrefab = ShowAccountDeletion,
        }).As<IDataPrivacyConfig>();
        scope.BindMethod(s => new PrivacyTerms(new LocalizationService(
            LocalizationTables.Load(new DirectoryTextContentSource(ContentFolder.BesideProgram().PathOf("texts"))),
            s.Resolve<IPreferencesStore>(), new SystemLanguage(CultureInfo.CurrentUICulture.Name), s.Resolve<IDisposer>())))
            .As<ITermLookup>().AsSelf();
        scope.BindInstance(Links).AsSelf();
        scope.Bind<DataPrivacyAgeGateLocalization>().AsInterfaces();
        scope.Bind<DataPrivacyAccountDeletionLocalization>().AsInterfaces();
        scope.BindInstance(new AddressDialogBrowser(root)).As<IWebBrowser>();
        scope.BindMethod(s => new ConsentDialogPresenter(s.Resolve<ConsentServiceStandIn>(), root, s.Resolve<PrivacyTerms>().Get))
            .AsSelf().NonLazy();
    }

    private IAgeGatePromptView ShowAgeGate(SafeLinkOpener links)
    {
        var view = new AgeGatePromptView();
        view.LinkClicked.Subscribe(address => links.TryOpen(address));
        root.Layer(UiLayer.PanelsAboveTutorial).Add(view);
        return view;
    }

    /// <summary>On the settings panel's layer, added after it, so it lies above the panel that opened it.</summary>
    private IAccountDeletionView ShowAccountDeletion()
    {
        var view = new AccountDeletionView();
        root.Layer(UiLayer.PanelsAboveTutorial).Add(view);
        return view;
    }
}

/// <summary>The game root lets the held privacy events go once the player's backend account is authenticated.</summary>
public sealed class PrivacyGameRootInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!scope.HasBinding<Services.LiveOps.IAccount>())
            scope.BindMethod(s => s.Resolve<Services.LiveOps.IKeelsonAPI>().Account).As<Services.LiveOps.IAccount>();
        scope.Install(new DataPrivacyCachedEventSenderInstaller());
    }
}

/// <summary>The privacy texts in the player's language; a term the tables lack is shown as its key.</summary>
public sealed class PrivacyTerms(ILocalizationService localization) : ITermLookup
{
    public string Get(string term) => localization.GetTranslation(term) ?? term;
}

/// <summary>
/// Opens a link by showing its address in a small dialog on the top layer, so no program is ever started for it.
/// </summary>
public sealed class AddressDialogBrowser(InterfaceRoot root) : IWebBrowser
{
    public void Open(Uri address)
    {
        var close = Kit.Button("OK", ButtonLook.Primary);
        var dialog = new Element { Name = "AddressDialog", Anchors = Anchors.Stretch, HitTest = HitTest.Block };
        var card = Kit.Dialog(address.Host, Kit.Paragraph(address.AbsoluteUri), close);
        card.CloseButton.Visible = false;
        dialog.Add(Kit.Dimmer(), card);
        close.OnButtonClicked.Subscribe(_ => dialog.Parent?.Remove(dialog));
        root.Layer(UiLayer.StandInDialogs).Add(dialog);
    }
}

/// <summary>The first scene's way on: once the privacy flow is done, the game root loads.</summary>
public sealed class PrivacyFlowExit(SceneManager scenes) : IPrivacyFlowExit
{
    public void StartGame() => scenes.LoadAsync((int)SceneIndex.GameRoot);
}
