using Vantor.Engine.Console;
using Vantor.Engine.Graphics;
using Vantor.Engine.Tasks;

namespace Vantor.Game.Garage;

public sealed partial class ToyScanUI
{
    /// <summary>One camera frame handed to the decoder, and the code that it found there.</summary>
    public sealed class ThreadData
    {
        public byte[] FrameData { get; set; } = [];
        public int Width { get; set; }
        public int Height { get; set; }
        public ToyCode? Result { get; set; }
    }

    /// <summary>
    /// The decoder of one showing of the scanner, on a thread of its own. The two threads meet only in one slot under a
    /// lock: the main thread fills it when it is empty, the decoder puts a code into a filled one, and whoever is done
    /// with it empties it. Each showing has its own, so a thread that is still stopping never takes the next one's frames.
    /// </summary>
    private sealed class Decoder
    {
        private const int NapMilliseconds = 15;

        private readonly Lock _threadMutex = new();
        private readonly ToyCodeReader _reader = new();
        private readonly Logger _log;
        private readonly MainThread _mainThread;
        private readonly Thread _scanThread;

        // One buffer serves every frame: it is refilled only while the slot is empty, when the decoder is not reading it.
        private readonly ThreadData _frame = new();
        private ThreadData? _currentThreadData;
        private volatile bool _abortThread;

        // A frame in the slot counts as outside work until it is read, so that a clock that runs faster than real time
        // waits for the decoder as it would for a request.
        public Decoder(Logger log, MainThread mainThread)
        {
            (_log, _mainThread) = (log, mainThread);
            _scanThread = new Thread(Run) { IsBackground = true, Name = "Toy code decoder" };
            _scanThread.Start();
        }

        public bool HasEnded => !_scanThread.IsAlive;

        public void Stop() => _abortThread = true;

        /// <summary>Hands the frame over when the decoder is free; gives back a code that it has found, once.</summary>
        public ToyCode? Offer(Texture frame)
        {
            lock (_threadMutex)
            {
                if (_currentThreadData is { Result: { } found })
                {
                    _currentThreadData = null;
                    return found;
                }
                if (_currentThreadData is null)
                {
                    Fill(_frame, frame);
                    _currentThreadData = _frame;
                    _mainThread.BeginOutsideWork();
                }
                return null;
            }
        }

        private static void Fill(ThreadData data, Texture frame)
        {
            var size = frame.Width * frame.Height * 4;
            if (data.FrameData.Length != size)
                data.FrameData = new byte[size];
            frame.CopyPixels(data.FrameData);
            (data.Width, data.Height, data.Result) = (frame.Width, frame.Height, null);
        }

        private void Run()
        {
            while (true)
            {
                Thread.Sleep(NapMilliseconds);
                if (_abortThread)
                {
                    Abandon();
                    return;
                }

                ThreadData? taken;
                lock (_threadMutex)
                    taken = _currentThreadData is { Result: null } waiting ? waiting : null;
                if (taken is null)
                    continue;

                var found = TryDecode(taken);
                lock (_threadMutex)
                {
                    if (_currentThreadData != taken)
                        continue;
                    if (found is null)
                        _currentThreadData = null;
                    else
                        taken.Result = found;
                    _mainThread.EndOutsideWork();
                }
            }
        }

        // A frame that was handed over and never read is no longer awaited.
        private void Abandon()
        {
            lock (_threadMutex)
            {
                if (_currentThreadData is { Result: null })
                    _mainThread.EndOutsideWork();
                _currentThreadData = null;
            }
        }

        private ToyCode? TryDecode(ThreadData data)
        {
            try
            {
                return _reader.Decode(data.FrameData, data.Width, data.Height);
            }
            catch (Exception error)
            {
                // A picture that trips the reader is a picture without a code; the next frame gets its chance.
                _log.Write(LogLevel.Warning, $"A camera frame could not be read: {error.Message}");
                return null;
            }
        }
    }
}
