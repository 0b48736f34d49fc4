using static Vantor.Game.Remote.BLEVehicleController;

namespace Vantor.Game.Remote;

/// <summary>A toy car's firmware, motor and battery, for trying the remote control without a toy.</summary>
public sealed class SimulatedCar(string name, string address)
{
    // Metres a second on the carpet, at full power; degrees for each metre with the wheels turned.
    private const float TopSpeed = 1.6f;
    private const float TurnPerMetre = 150f;
    private const float Response = 5f;

    // Seconds on a full battery, driving flat out and standing still.
    private const float DrivingLife = 300f;
    private const float StandingLife = 3000f;

    private float _speed;

    /// <summary>What `--toy simulated` puts on the floor: two good cars, and one that will not answer.</summary>
    public static IEnumerable<SimulatedCar> Garage =>
        [
            new("VXRD-Comet", "C0:DE:00:00:00:01"),
            new("VXRD-Rocket", "C0:DE:00:00:00:02") { Charge = 0.3f },
            new("VXRD-Sleepy", "C0:DE:00:00:00:03") { IsSilent = true },
        ];

    public string Name => name;
    public string Address => address;

    /// <summary>It advertises, but lets a connection time out.</summary>
    public bool IsSilent { get; init; }

    /// <summary>At 0 it drops its connection.</summary>
    public float Charge { get; set; } = 1f;

    /// <summary>What it understood of the last frame.</summary>
    public RemoteControlInputs Inputs { get; private set; } = new();

    /// <summary>In metres on the floor, and degrees clockwise from straight up the screen.</summary>
    public Vector2 Position { get; private set; }

    public float Heading { get; private set; }

    public event Action<byte[]>? FrameReceived;

    public void Receive(byte[] frame)
    {
        FrameReceived?.Invoke(frame);
        if (
            Decrypt(frame)
                is [_, _, _, _, var forwards, var backwards, var left, var right, var dark, var speed, ..] plain
            && plain.AsSpan(1).StartsWith(ControlTag)
        )
            Inputs = new RemoteControlInputs
            {
                Forwards = forwards == 1,
                Backwards = backwards == 1,
                Left = left == 1,
                Right = right == 1,
                LightsOn = dark == 0,
                Speed = (VehicleSpeed)speed,
            };
    }

    public byte[] BatteryNotification()
    {
        byte[] plain = [0, .. BatteryTag, (byte)MathX.CeilToInt(Charge * 100f)];
        Array.Resize(ref plain, FrameLength);
        return Encrypt(plain);
    }

    public void Run(float seconds)
    {
        var power = Difference(Inputs.Forwards, Inputs.Backwards) * (float)Inputs.Speed / (float)VehicleSpeed.Fast;
        _speed = MathX.Lerp(_speed, power * TopSpeed, MathX.Damp(Response, seconds));
        Heading += Difference(Inputs.Right, Inputs.Left) * TurnPerMetre * _speed * seconds;

        var (sin, cos) = MathF.SinCos(Heading * MathX.DegreesToRadians);
        Position += new Vector2(sin, -cos) * _speed * seconds;
        Charge = MathF.Max(0f, Charge - seconds / MathX.Lerp(StandingLife, DrivingLife, MathF.Abs(power)));

        static float Difference(bool plus, bool minus) => (plus ? 1f : 0f) - (minus ? 1f : 0f);
    }

    public void Halt() => (Inputs, _speed) = (new RemoteControlInputs(), 0f);
}
