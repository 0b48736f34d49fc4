/*
 * Keeps a four-state machine for the Bluetooth radio. Initialize starts the radio and returns a
 * promise, which OnInitialized resolves or OnError rejects; both go through Settle, which clears
 * the shared promise before the caller hears the outcome. ReasonFor maps the radio's error text to
 * the enum value that the exception carries. Shutdown drops the promise, resets the vehicle
 * controller and returns to NotInitialized only when the radio reports that it is down.
 */
using Vantor.Engine.Devices;

namespace Vantor.Game.Remote;

/// <summary>Brings Bluetooth up and down, and turns its error texts into reasons that the screens can act on.</summary>
public sealed class BLEManager : SingletonBehaviour<BLEManager>
{
    public const string SERVICE_UUID = "0000FFF0-0000-1000-8000-00805F9B34FB";
    public const string CHARACTERISTIC_UUID = "D44BC439-ABFD-45A2-B575-925416129600";
    public const string BATTERY_LEVEL_UUID = "D44BC439-ABFD-45A2-B575-925416129601";

    private const string NoKeyError = "No cipher key is set";

    /// <summary>
    /// Set only while the state is Initializing; Settle and Shutdown clear it.
    /// </summary>
    private Promise? _initializationPromise;

    public enum State
    {
        NotInitialized,
        Initializing,
        Initialized,
        Deinitializing,
    }

    public enum InitFailureReason
    {
        NotSupported,
        RequirePermission,
        BluetoothNotEnabled,
        LocationNotEnabled,
        UnknownError,
        ShuttingDown,
        KeyMissing,
    }

    public State CurrentState { get; private set; }

    /// <summary>Rejected with a <see cref="BluetoothInitializationFailureException"/>. Callers share one attempt.</summary>
    public Promise Initialize()
    {
        // While Initializing, no case below matches, so a second caller gets the pending promise
        // as it stands. In the other states the field is null, and a new promise is made; for
        // Initialized and Deinitializing it is settled before it is returned.
        var promise = _initializationPromise ?? new Promise();
        switch (CurrentState)
        {
            case State.Initialized:
                promise.Resolve();
                break;
            case State.Deinitializing:
                promise.Reject(new BluetoothInitializationFailureException(InitFailureReason.ShuttingDown));
                break;
            // Promise and state are stored before the radio is called, because OnError can run at
            // once, as it does without Bluetooth. Stored later, Settle would find no promise to
            // reject and its NotInitialized would be overwritten.
            case State.NotInitialized:
                (_initializationPromise, CurrentState) = (promise, State.Initializing);
                if (ToyRadio.Current.Bluetooth is { } bluetooth)
                    bluetooth.Initialize(OnInitialized, OnError);
                else
                    OnError(BluetoothErrors.NotSupported);
                break;
        }
        return promise;
    }

    /// <summary>An initialisation that is under way never settles.</summary>
    public void Shutdown()
    {
        if (CurrentState is not (State.Initializing or State.Initialized))
            return;

        (_initializationPromise, CurrentState) = (null, State.Deinitializing);
        // The controller is reset before the radio goes down, so that its send loop stops writing
        // frames.
        BLEVehicleController.Instance?.Shutdown();
        ToyRadio.Current.Bluetooth?.Deinitialize(() =>
        {
            Log.Info("Deinitialized BLE");
            CurrentState = State.NotInitialized;
        });
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Shutdown();
    }

    private void OnInitialized()
    {
        // The radio is ready here, but control frames cannot be encrypted without a key, so a
        // missing one counts as a failed initialisation.
        if (ToyRadio.Current.Key is null)
            OnError(NoKeyError);
        else
            Settle(State.Initialized)?.Resolve();
    }

    private void OnError(string error)
    {
        App.Current.Get<LocalAnalytics>().Record(new ErrorEvent($"Bluetooth Error: {error}"));
        Log.Info($"Bluetooth error: {error}");
        // Settle restores NotInitialized before the rejection, so a handler can call Initialize
        // again for a fresh attempt.
        Settle(State.NotInitialized)?.Reject(new BluetoothInitializationFailureException(ReasonFor(error)));
    }

    private Promise? Settle(State state)
    {
        var pending = _initializationPromise;
        (_initializationPromise, CurrentState) = (null, state);
        return pending;
    }

    private static InitFailureReason ReasonFor(string error)
    {
        switch (error)
        {
            case BluetoothErrors.NotSupported:
                return InitFailureReason.NotSupported;
            case BluetoothErrors.NotAuthorized:
                return InitFailureReason.RequirePermission;
            case BluetoothErrors.PoweredOff or BluetoothErrors.NotEnabled:
                Log.Info("BLE Not enabled");
                return InitFailureReason.BluetoothNotEnabled;
            case BluetoothErrors.LocationNotEnabled:
                Log.Info("Location Not enabled");
                return InitFailureReason.LocationNotEnabled;
            case NoKeyError:
                return InitFailureReason.KeyMissing;
            default:
                Log.Error($"Unknown error initing Bluetooth: {error}");
                return InitFailureReason.UnknownError;
        }
    }

    public sealed class BluetoothInitializationFailureException(InitFailureReason reason) : Exception
    {
        public InitFailureReason Reason => reason;

        public override string ToString() => Reason.ToString();
    }
}
