using System.Globalization;
using Pyrelane.Engine.Content;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Privacy;
using Pyrelane.Services.Privacy;
using Pyrelane.Services.Privacy.AccountDeletion;
using Pyrelane.Services.Privacy.AgeGate;
using Pyrelane.StandIns.Browser;
using Pyrelane.StandIns.Privacy;

namespace Pyrelane.App.Privacy;

/// <summary>
/// The privacy package's configuration as shipped, with the drawn age prompt on the top layer, the texts of the
/// prompt and the consent dialog in the player's language, and a stand-in browser that shows the game's own pages and names any other address.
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
        scope.BindMethod(s => new PrivacyTerms(
            new LocalizationService(
                LocalizationTables.Load(new DirectoryTextContentSource(ContentFolder.BesideProgram().PathOf("texts"))),
                s.Resolve<IPreferencesStore>(), new SystemLanguage(CultureInfo.CurrentUICulture.Name), s.Resolve<IDisposer>()),
            s.Resolve<IPreferencesStore>()))
            .As<ITermLookup>().AsSelf();
        scope.BindInstance(Links).AsSelf();
        scope.Bind<DataPrivacyAgeGateLocalization>().AsInterfaces();
        scope.Bind<DataPrivacyAccountDeletionLocalization>().AsInterfaces();
        scope.BindMethod(s => new StandInBrowser(root, s.Resolve<PrivacyTerms>().Get)).As<IWebBrowser>().AsSelf();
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
