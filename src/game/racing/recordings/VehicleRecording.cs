using Vantor.Engine.Storage;

namespace Vantor.Game.Racing.Recordings;

/// <summary>One car's run through a race, and its binary form: a ghost in the cloud, or the proof that a track can be driven.</summary>
public sealed partial class VehicleRecording
{
    private const int CurrentVersion = 1004;
    private const int VersionWithoutFinishTime = 1003;

    private readonly List<Frame> _frames = [];

    public VehicleRecording(string vehicleName, int vehicleLevel, int spawnPointIndex)
    {
        VehicleName = vehicleName;
        VehicleLevel = vehicleLevel;
        SpawnPointIndex = spawnPointIndex;
    }

    public VehicleRecording(string path)
        : this(ReadFile(path)) { }

    /// <exception cref="InvalidDataException">The version is too old, or an old recording has no frames.</exception>
    /// <exception cref="EndOfStreamException">The bytes are cut off.</exception>
    public VehicleRecording(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var version = reader.ReadInt32();
        if (version < VersionWithoutFinishTime)
            throw new InvalidDataException($"Vehicle recording version number not supported: {version}");

        VehicleName = ReadName(reader);
        VehicleLevel = reader.ReadByte();
        SpawnPointIndex = reader.ReadByte();
        if (version != VersionWithoutFinishTime)
            RaceFinishTime = reader.ReadSingle();
        while (reader.BaseStream.Position < bytes.Length)
            AddFrame(Frame.Read(reader));
        if (version == VersionWithoutFinishTime)
            RaceFinishTime = Length > 0 ? RecordingLength : throw new InvalidDataException("The recording is empty.");
    }

    public string VehicleName { get; }
    public int VehicleLevel { get; }
    public int SpawnPointIndex { get; set; }

    /// <summary>Seconds; -1 until the run has finished.</summary>
    public float RaceFinishTime { get; set; } = -1f;

    /// <summary>In frames.</summary>
    public int Length => _frames.Count;

    /// <summary>The race time of the last frame.</summary>
    public float RecordingLength => _frames[^1].RaceTime;

    public void AddFrame(Frame frame) => _frames.Add(frame);

    public Frame GetFrame(int index) => _frames[index];

    public void Save(string filename) => AtomicFile.Write(filename, ToByteArray());

    public void Save(Stream stream)
    {
        var writer = new BinaryWriter(stream);
        writer.Write(CurrentVersion);
        writer.Write(VehicleName);
        writer.Write((byte)VehicleLevel);
        writer.Write((byte)SpawnPointIndex);
        writer.Write(RaceFinishTime);
        _frames.ForEach(frame => frame.Write(writer));
    }

    public byte[] ToByteArray()
    {
        using var stream = new MemoryStream();
        Save(stream);
        return stream.ToArray();
    }

    // A damaged length before the name, too long to read or below zero, is the only way the reader fails other than
    // by running out of bytes.
    private static string ReadName(BinaryReader reader)
    {
        try
        {
            return reader.ReadString();
        }
        catch (Exception error) when (error is FormatException or IOException and not EndOfStreamException)
        {
            throw new InvalidDataException("The recording's car name is damaged.", error);
        }
    }

    private static byte[] ReadFile(string path)
    {
        Log.Info($"Loading {path}");
        return File.ReadAllBytes(path);
    }

    /// <summary>A pose relative to the start piece, so that it replays wherever the track is built.</summary>
    public readonly partial record struct Frame(float RaceTime, Vector3 Position, Quaternion Rotation, float Steering)
    {
        internal static Frame Read(BinaryReader reader)
        {
            return new Frame(
                Next(),
                new Vector3(Next(), Next(), Next()),
                new Quaternion(Next(), Next(), Next(), Next()),
                Next()
            );

            float Next() => reader.ReadSingle();
        }

        internal void Write(BinaryWriter writer)
        {
            var (p, r) = (Position, Rotation);
            foreach (var value in (ReadOnlySpan<float>)[RaceTime, p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W, Steering])
                writer.Write(value);
        }
    }
}
