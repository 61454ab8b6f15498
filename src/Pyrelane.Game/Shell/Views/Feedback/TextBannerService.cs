using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Shell.Views.Feedback;

/// <summary>A short message popping up in the middle of the screen, such as why something cannot be done yet.</summary>
public interface ITextBannerService
{
    /// <summary>Each message, as a function so it can be written again in another language while shown.</summary>
    IObservable<Func<string>?> OnNextBannerText { get; }

    /// <summary>What the message on screen answers a click on, if it was shown on it.</summary>
    Element? ShownOn { get; }

    void ShowBanner(Func<string>? text);

    /// <summary>
    /// Shows the message on the foot of <paramref name="clicked"/> instead of in the middle of the screen: it answers
    /// there, and leaves the title at the top of what was clicked, and the rest of a list, to be read.
    /// </summary>
    void ShowBannerOn(Func<string>? text, Element clicked);
}

/// <inheritdoc cref="ITextBannerService"/>
public sealed class TextBannerService : ITextBannerService
{
    private readonly Subject<Func<string>?> _onNextBannerText = new();

    public IObservable<Func<string>?> OnNextBannerText => _onNextBannerText;

    public Element? ShownOn { get; private set; }

    public void ShowBanner(Func<string>? text)
    {
        ShownOn = null;
        _onNextBannerText.OnNext(text);
    }

    public void ShowBannerOn(Func<string>? text, Element clicked)
    {
        ShownOn = clicked;
        _onNextBannerText.OnNext(text);
    }
}
