using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shop.Confirmation;

/// <summary>Asks the player to confirm a gem purchase; the answer settles the promise it returns.</summary>
public interface IGenericPurchaseConfirmationModel
{
    /// <summary>Resolved when the player confirms; rejected when the panel closes otherwise.</summary>
    IPromise<Unit, Unit> RequestConfirmation(GenericPurchaseConfirmationDto dto);

    /// <summary>
    /// The one question before gems are spent: resolved at once for a spend of at most
    /// <see cref="GenericPurchaseConfirmationModel.SmallGemSpend"/> gems, else asked as <see cref="RequestConfirmation"/> asks.
    /// </summary>
    IPromise<Unit, Unit> ConfirmGemSpend(GenericPurchaseConfirmationDto dto);

    /// <summary>The settling side of each new request, published after its record is in place.</summary>
    IObservable<IResolver<Unit, Unit>> RequestConfirmationObservable { get; }

    /// <summary>The request on display; empty before the first.</summary>
    IReadOnlyReactiveProperty<IOptional<GenericPurchaseConfirmationDto>> CurrentConfirmationDto { get; }
}

/// <inheritdoc cref="IGenericPurchaseConfirmationModel"/>
public sealed class GenericPurchaseConfirmationModel : IGenericPurchaseConfirmationModel
{
    /// <summary>The most gems a press spends without a question.</summary>
    public const double SmallGemSpend = 10;

    private readonly Subject<IResolver<Unit, Unit>> _requestConfirmationSubject;
    private readonly ReactiveProperty<IOptional<GenericPurchaseConfirmationDto>> _currentConfirmationDto;

    public GenericPurchaseConfirmationModel(IDisposer disposer)
    {
        _requestConfirmationSubject = new Subject<IResolver<Unit, Unit>>().AddTo(disposer);
        _currentConfirmationDto = new ReactiveProperty<IOptional<GenericPurchaseConfirmationDto>>(Optional.Empty<GenericPurchaseConfirmationDto>())
            .AddTo(disposer);
    }

    public IObservable<IResolver<Unit, Unit>> RequestConfirmationObservable => _requestConfirmationSubject;

    public IReadOnlyReactiveProperty<IOptional<GenericPurchaseConfirmationDto>> CurrentConfirmationDto => _currentConfirmationDto;

    public IPromise<Unit, Unit> RequestConfirmation(GenericPurchaseConfirmationDto dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        _currentConfirmationDto.Value = Optional.Of(dto);
        return Promise.Create<Unit, Unit>(_requestConfirmationSubject.OnNext);
    }

    public IPromise<Unit, Unit> ConfirmGemSpend(GenericPurchaseConfirmationDto dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        return dto.Cost <= SmallGemSpend ? Promise.Resolve<Unit, Unit>(Unit.Default) : RequestConfirmation(dto);
    }
}
