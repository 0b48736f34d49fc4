using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Vantor.Engine.Tasks;

/// <summary>
/// An outcome that is still to come, settled by whoever holds it. Continuations run at once, on the main thread.
/// A rejection that nothing has listened to by the next frame is reported as unhandled.
/// </summary>
public class Promise
{
    private List<Action>? _continuations;
    private Action<float>? _onProgress;
    private bool _isObserved;

    public bool IsPending => !IsResolved && !IsRejected;
    public bool IsResolved { get; private set; }
    public bool IsRejected => Error is not null;
    public Exception? Error { get; private set; }

    public static Promise Resolved()
    {
        var promise = new Promise();
        promise.Resolve();
        return promise;
    }

    public static Promise<T> Resolved<T>(T value)
    {
        var promise = new Promise<T>();
        promise.Resolve(value);
        return promise;
    }

    /// <summary>Resolves when all have resolved, and is rejected with the first rejection.</summary>
    public static Promise All(params IReadOnlyCollection<Promise> promises)
    {
        var all = promises.Count == 0 ? Resolved() : new Promise();
        var left = promises.Count;
        foreach (var promise in promises)
        {
            promise.WhenSettled(() =>
            {
                if (promise.IsRejected && all.IsPending)
                    all.Reject(promise.Error);
                else if (--left == 0 && all.IsPending)
                    all.Resolve();
            });
        }
        return all;
    }

    public virtual void Resolve() => Settle(null);

    /// <summary>Without an error the promise counts as abandoned, which is never reported as unhandled.</summary>
    public void Reject(Exception? error = null) => Settle(error ?? new OperationCanceledException());

    public void ReportProgress(float fraction)
    {
        if (IsPending)
            _onProgress?.Invoke(fraction);
    }

    public Promise OnProgress(Action<float> listener)
    {
        _onProgress += listener;
        return this;
    }

    public Promise Then(Action onResolved) =>
        Chain(
            new Promise(),
            next =>
            {
                onResolved();
                next.Resolve();
            }
        );

    /// <summary>Takes either outcome. The promise returned resolves once the handler has run.</summary>
    public Promise Then(Action onResolved, Action<Exception> onRejected)
    {
        var next = new Promise();
        WhenSettled(() =>
            next.Attempt(() =>
            {
                if (Error is null)
                    onResolved();
                else
                    onRejected(Error);
                next.Resolve();
            })
        );
        return next;
    }

    /// <summary>Deals with a rejection. The promise returned resolves either way.</summary>
    public Promise Catch(Action<Exception> onRejected)
    {
        var next = new Promise();
        WhenSettled(() =>
            next.Attempt(() =>
            {
                if (Error is not null)
                    onRejected(Error);
                next.Resolve();
            })
        );
        return next;
    }

    public Awaiter GetAwaiter() => new(this);

    private protected TNext Chain<TNext>(TNext next, Action<TNext> onResolved)
        where TNext : Promise
    {
        OnProgress(next.ReportProgress);
        WhenSettled(() =>
        {
            // Its holder may have given up on the next promise meanwhile.
            if (!next.IsPending)
                return;

            if (IsRejected)
                next.Reject(Error);
            else
                next.Attempt(() => onResolved(next));
        });
        return next;
    }

    private protected void WhenSettled(Action continuation)
    {
        _isObserved = true;
        if (IsPending)
            (_continuations ??= []).Add(continuation);
        else
            continuation();
    }

    private protected void ThrowIfRejected()
    {
        _isObserved = true;
        if (Error is not null)
            ExceptionDispatchInfo.Throw(Error);
    }

    private protected void ThrowIfSettled()
    {
        if (!IsPending)
            throw new InvalidOperationException("The promise is already settled.");
    }

    private protected void Settle(Exception? error)
    {
        ThrowIfSettled();
        Error = error;
        IsResolved = error is null;
        if (error is not (null or OperationCanceledException))
            App.Current.MainThread.Post(ReportIfUnobserved);

        var continuations = _continuations;
        _continuations = null;
        _onProgress = null;
        continuations?.ForEach(continuation => App.Current.Log.Guard(static run => run(), continuation));
    }

    private void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error) when (IsPending)
        {
            Reject(error);
        }
    }

    private void ReportIfUnobserved()
    {
        if (!_isObserved)
            App.Current.Log.ReportUnhandled(Error!);
    }

    public readonly struct Awaiter(Promise promise) : INotifyCompletion
    {
        public bool IsCompleted => !promise.IsPending;

        public void OnCompleted(Action continuation) => promise.WhenSettled(continuation);

        public void GetResult() => promise.ThrowIfRejected();
    }
}

/// <summary>A promise of a value.</summary>
public sealed class Promise<T> : Promise
{
    private T? _value;

    public T Value => IsResolved ? _value! : throw new InvalidOperationException("The promise has no value.", Error);

    public void Resolve(T value)
    {
        ThrowIfSettled();
        _value = value;
        Settle(null);
    }

    public override void Resolve() => throw new InvalidOperationException("This promise needs a value.");

    public new Promise<T> OnProgress(Action<float> listener)
    {
        base.OnProgress(listener);
        return this;
    }

    public Promise Then(Action<T> onResolved) => Then(() => onResolved(Value));

    /// <summary>Takes either outcome. The promise returned resolves once the handler has run.</summary>
    public Promise Then(Action<T> onResolved, Action<Exception> onRejected) =>
        Then(() => onResolved(Value), onRejected);

    /// <summary>A promise of something made from this one's value.</summary>
    public Promise<TResult> Map<TResult>(Func<T, TResult> convert) =>
        Chain(new Promise<TResult>(), next => next.Resolve(convert(Value)));

    /// <summary>Starts a second operation with this one's value, and promises the result of that.</summary>
    public Promise<TResult> ThenStart<TResult>(Func<T, Promise<TResult>> start) =>
        Chain(
            new Promise<TResult>(),
            next => start(Value).OnProgress(next.ReportProgress).Then(value => next.Resolve(value)).Catch(next.Reject)
        );

    public new Awaiter GetAwaiter() => new(this);

    public new readonly struct Awaiter(Promise<T> promise) : INotifyCompletion
    {
        public bool IsCompleted => !promise.IsPending;

        public void OnCompleted(Action continuation) => promise.WhenSettled(continuation);

        public T GetResult()
        {
            promise.ThrowIfRejected();
            return promise.Value;
        }
    }
}
