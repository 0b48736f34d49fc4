namespace Vantor.Server.Leaderboards;

/// <summary>The header of a recorded run. The frames after it are only checked for being whole.</summary>
internal sealed record Recording(string Vehicle, int VehicleLevel, int SpawnPoint, double FinishTime)
{
    private const int FirstVersionWithFinishTime = 1004;
    private const int FrameBytes = 36;
    private const int TimeTrialSpawnPoints = 2;

    // Times travel as text with seven significant digits.
    private const double TimeTolerance = 0.002;

    /// <summary>A game can race against it only if it left the other of the two starting places free.</summary>
    public bool SuitsTimeTrial => SpawnPoint < TimeTrialSpawnPoints;

    /// <summary>Null when the game could not read these bytes.</summary>
    public static Recording? Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        try
        {
            if (reader.ReadInt32() < FirstVersionWithFinishTime)
                return null;
            var header = new Recording(
                reader.ReadString(),
                reader.ReadByte(),
                reader.ReadByte(),
                Math.Round(reader.ReadSingle(), 5)
            );
            return (bytes.Length - reader.BaseStream.Position) % FrameBytes == 0 ? header : null;
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            return null;
        }
    }

    public bool Shows(string vehicle, double time) =>
        Vehicle == vehicle && Math.Abs(FinishTime - time) <= TimeTolerance;
}
