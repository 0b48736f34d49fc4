/*
 * Feeds damaged copies of small samples to the game's readers. Each nested target's Make mutates a
 * sample and returns it in printable form together with a delayed read; FuzzTarget.Run then times
 * that read and passes what it throws to IsClean. The reading therefore belongs inside the
 * returned action, since an exception from Make itself would end the run. Where IsClean is always
 * false, the reader has to cope without throwing at all. Settings and KeptPictures go through real
 * files, each in a temporary folder of its own whose one file is overwritten case by case.
 */
using System.Text.Json;
using Vantor.Engine.Graphics;
using Vantor.Engine.Storage;
using Vantor.Game.Garage;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Services;
using Vantor.Game.Track.Save;

namespace Vantor.Tools.Abuse;

/// <summary>The readers of what the game finds on the disk or in a code: each takes damaged input and refuses it cleanly.</summary>
public static class FileTargets
{
    /// <summary>Every file reader, with samples from the content folder. The game's <see cref="App"/> must be current.</summary>
    public static IReadOnlyList<FuzzTarget> All(App app) =>
        [
            new TrackSaves(File.ReadAllText(Path.Combine(app.Host.ContentDirectory, "tracks", "neon-knot.dat"))),
            new Recordings(),
            new Settings(app),
            new ScannedCodes(),
            new CacheFiles(),
            new KeptPictures(app),
        ];

    /// <summary>A track save is read whole; one that reads gives its track type or says it has none.</summary>
    public sealed class TrackSaves(string sample) : FuzzTarget
    {
        public override string Name => "track saves";

        protected override (string, Action) Make(Mutator mutator)
        {
            var text = mutator.Mutate(sample);
            // The track type is read inside the action too, so a save that loads but throws here
            // is judged by IsClean as well.
            return (text, () => _ = TrackSaveSystem.Load(text).TrackType);
        }

        protected override bool IsClean(Exception error) => error is JsonException or InvalidOperationException;
    }

    /// <summary>
    /// Damages the bytes of a valid recording, which the class under test writes itself, so the
    /// sample follows its current format.
    /// </summary>
    public sealed class Recordings : FuzzTarget
    {
        private readonly byte[] _sample = Sample();

        public override string Name => "vehicle recordings";

        protected override (string, Action) Make(Mutator mutator)
        {
            var bytes = mutator.Mutate(_sample);
            // Bytes are reported as hex, two digits each, so the 300 characters that a fault shows
            // cover the first 150 bytes.
            return (Convert.ToHexString(bytes), () => _ = new VehicleRecording(bytes));
        }

        /// <summary>
        /// EndOfStreamException is only one kind of IOException; any other kind counts as a fault.
        /// </summary>
        protected override bool IsClean(Exception error) => error is InvalidDataException or EndOfStreamException;

        private static byte[] Sample()
        {
            var recording = new VehicleRecording("vehicle_34", vehicleLevel: 3, spawnPointIndex: 1);
            // Four frames at 0, 0.1, 0.2 and 0.3 s, so the finish time set below falls on the last
            // one.
            for (var frame = 0; frame < 4; frame++)
                recording.AddFrame(
                    new VehicleRecording.Frame(frame * 0.1f, new Vector3(frame, 0.5f, 2f), Quaternion.Identity, 0.25f)
                );
            recording.RaceFinishTime = 0.3f;
            return recording.ToByteArray();
        }
    }

    /// <summary>A damaged settings file is put aside, and every setting reads as its fallback or a stored value.</summary>
    public sealed class Settings(App app) : FuzzTarget
    {
        private const string Sample = """{"language":"de","volume":0.5,"quality":1,"name":"Ada","list":[1,2]}""";

        private readonly string _file = Path.Combine(
            Directory.CreateTempSubdirectory("vantor-fuzz-").FullName,
            "settings.json"
        );

        public override string Name => "settings files";

        protected override (string, Action) Make(Mutator mutator)
        {
            var text = mutator.Mutate(Sample);
            return (text, () => Read(text));
        }

        /// <summary>
        /// Nothing may escape, so even a failure to write or save the file is reported.
        /// </summary>
        protected override bool IsClean(Exception error) => false;

        private void Read(string text)
        {
            File.WriteAllText(_file, text);
            // A new instance for each case, so that the values come from the file just written and
            // not from the case before.
            var settings = new Preferences(_file, app.Log);
            // Each key is read as all three types, so "language" is also asked for as a number and
            // "list" as a plain value; "missing" is not in the sample.
            foreach (var key in (string[])["language", "volume", "quality", "name", "list", "missing"])
            {
                _ = settings.GetString(key);
                _ = settings.GetFloat(key);
                _ = settings.GetInt(key);
            }
            // Damaged input must not stop later changes from being saved either. The next case
            // overwrites the result.
            settings.Set("volume", 0.25f);
            settings.Save();
        }
    }

    /// <summary>A QR code's track record is taken or dropped, never half taken.</summary>
    public sealed class ScannedCodes : FuzzTarget
    {
        private const string Sample = """
            {"track_id":"a1b2c3","name":"Loop","short_id":"QM5ZL4","num_plays":3,"rating":4.5,"version":2,"is_official":false,
            "created_at":"2030-03-05T01:00:00Z","metadata":{"track_type":"Arcade"},"creator":null,
            "urls":{"track_data":"https://tracks.example/a.dat","track_image":"https://tracks.example/a.jpg",
            "track_image_single_player":"","track_image_multiplayer":""}}
            """;

        public override string Name => "scanned codes";

        protected override (string, Action) Make(Mutator mutator)
        {
            var text = mutator.Mutate(Sample);
            return (text, () => Use(ScannedTrack.Read(text)));
        }

        protected override bool IsClean(Exception error) => false;

        // What the race set-up reads of a track it is handed.
        private static void Use(TrackData? track)
        {
            // Null is how this reader refuses a code, so it passes.
            if (track is null)
                return;
            // Reading the nested values is the check: a track returned without its metadata or
            // urls throws here, and IsClean accepts no exception.
            _ = (track.Name, track.TrackMetadata.TrackType, track.Urls.DataURL, track.Urls.ImageURL);
        }
    }

    /// <summary>The records that the game keeps copies of, as the cache hands them back.</summary>
    public sealed class CacheFiles : FuzzTarget
    {
        /// <summary>
        /// Pairs each sample with the reader for its shape: an array of records, a dictionary, and
        /// records with a nested object.
        /// </summary>
        private static readonly (string Sample, Func<string, object> Read)[] Records =
        [
            (
                """[{"code":"GB","name":"United Kingdom"},{"code":"DE","name":"Germany"}]""",
                BackendJson.Read<StaticBackendData.Country[]>
            ),
            ("""{"GB_ENG":"England","GB_SCT":"Scotland"}""", BackendJson.Read<Dictionary<string, string>>),
            (
                """[{"track_id":"a1","short_id":"QM5ZL4","urls":{"track_data":"https://x.example/a.dat"}}]""",
                BackendJson.Read<TrackData[]>
            ),
        ];

        public override string Name => "cache files";

        protected override (string, Action) Make(Mutator mutator)
        {
            // The mutator makes the choice, so it follows from the seed like the damage does.
            var (sample, read) = mutator.Pick(Records);
            var text = mutator.Mutate(sample);
            return (text, () => read(text));
        }

        protected override bool IsClean(Exception error) => error is JsonException;
    }

    /// <summary>A kept picture that does not read is painted again, at its own size.</summary>
    public sealed class KeptPictures(App app) : FuzzTarget
    {
        private const string PictureName = "poster-Sample";
        private const string Key = "key";

        /// <summary>
        /// Serves both as the source of the sample bytes and as the picture painted when the kept
        /// one fails, so both have the same 64x36 size.
        /// </summary>
        private static readonly Texture Painted = Texture.Paint(
            64,
            36,
            canvas =>
            {
                using var paint = new SkiaSharp.SKPaint { Color = new SkiaSharp.SKColor(40, 120, 200) };
                canvas.DrawCircle(20f, 18f, 12f, paint);
            }
        );

        private readonly byte[] _sample = Painted.ToPng();
        private readonly string _folder = Directory.CreateTempSubdirectory("vantor-fuzz-").FullName;

        public override string Name => "kept pictures";

        protected override (string, Action) Make(Mutator mutator)
        {
            var bytes = mutator.Mutate(_sample);
            return (Convert.ToHexString(bytes), () => Read(bytes));
        }

        protected override bool IsClean(Exception error) => false;

        private void Read(byte[] bytes)
        {
            // The name must be the one the cache looks for under this name and key, here
            // poster-Sample-key.png; otherwise the damaged bytes would never be read.
            File.WriteAllBytes(Path.Combine(_folder, $"{PictureName}-{Key}.png"), bytes);
            var picture = new PictureCache(_folder, app.Log).GetOrPaint(PictureName, Key, () => Painted);
            // Damage can leave a PNG that still decodes, but at another size. Throwing turns that
            // into a fault; changed pixels at 64x36 pass.
            if ((picture.Width, picture.Height) != (Painted.Width, Painted.Height))
                throw new InvalidDataException($"A kept picture came back {picture.Width}x{picture.Height}.");
        }
    }
}
