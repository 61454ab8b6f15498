using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Shell.Views.Feedback;

/// <summary>A short message popping up in the middle of the screen, such as why something cannot be done yet.</summary>
public interface ITextBannerService
{
    /// <summary>Each message, as a function so it can be written again in another language while shown.</summary>
    IObservable<Func<string>?> OnNextBannerText { get; }

    void ShowBanner(Func<string>? text);
}

/// <inheritdoc cref="ITextBannerService"/>
public sealed class TextBannerService : ITextBannerService
{
    private readonly Subject<Func<string>?> _onNextBannerText = new();

    public IObservable<Func<string>?> OnNextBannerText => _onNextBannerText;

    public void ShowBanner(Func<string>? text) => _onNextBannerText.OnNext(text);
}
