using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Privacy.AccountDeletion;

namespace Pyrelane.Services.Privacy;

/// <summary>The privacy and account-deletion entries of the settings panel.</summary>
public interface IDataPrivacySettingsModel
{
    /// <summary>True under the rules that let the player change consent; the panel shows its privacy entry then.</summary>
    IReadOnlyReactiveProperty<bool> CanModify { get; }

    /// <summary>True while online; the panel enables its privacy button with it.</summary>
    IReadOnlyReactiveProperty<bool> CanOpen { get; }

    bool IsAccountDeletionEnabled { get; }

    void Open();

    void OpenAccountDeletionPanel();
}

/// <summary>Serves the settings panel's privacy entries for as long as the game scope lives.</summary>
public sealed class DataPrivacySettingsModel : IDataPrivacySettingsModel
{
    private readonly IDataPrivacyProcessor _processor;
    private readonly ReactiveProperty<bool> _canModify;
    private readonly ReactiveProperty<bool> _canOpen;

    public DataPrivacySettingsModel(
        IDataPrivacyProcessor processor, INetworkConnectionProvider connection, IRuntimePlatformService platform,
        IDisposer disposer)
    {
        _processor = processor;
        _canModify = new ReactiveProperty<bool>(processor.GetCanModifySettings());
        _canOpen = new ReactiveProperty<bool>(connection.IsConnected.Value && !platform.IsEditor);
        disposer.Add(_canModify);
        disposer.Add(_canOpen);
        disposer.Add(processor.IsCMPStatusAvailable.Subscribe(_ => _canModify.Value = processor.GetCanModifySettings()));
        disposer.Add(connection.IsConnected.Subscribe(online => _canOpen.Value = online && !platform.IsEditor));
    }

    public IReadOnlyReactiveProperty<bool> CanModify => _canModify;

    public IReadOnlyReactiveProperty<bool> CanOpen => _canOpen;

    public bool IsAccountDeletionEnabled => _processor.IsAccountDeletionEnabled();

    public void Open()
    {
        if (_processor.CanEnterConsentFlow(false) && _processor.GetCanModifySettings())
            _processor.ShowConsentPanel(null);
    }

    public void OpenAccountDeletionPanel() => _processor.OpenAccountDeletionPanel(AccountDeletionPopUpState.Legal);
}
