using System.Globalization;
using Vantor.Engine.Input;
using Vantor.Engine.Storage;

namespace Vantor.Game.Garage.Capture;

/// <summary>
/// For developers, with the keyboard: V saves the screen in the current language, C saves it once in every language,
/// and Control with a digit key switches between the languages, 1 for the first. The keys act only in a developer's run.
/// </summary>
public sealed class MultiLingualScreenshotCapture : Component
{
    public const string Folder = "Captures";

    private const string FallbackLanguage = "en";
    private const float SecondsPerLanguage = 1f;

    private bool _isCapturing;

    /// <summary>Where a capture in a language goes: one folder a language, a name from the local time.</summary>
    public static string PathFor(string languageCode, DateTime localTime) =>
        Path.Combine(
            App.Current.Host.DataDirectory,
            Folder,
            languageCode,
            localTime.ToString("yyyy-MM-dd HHmmss", CultureInfo.InvariantCulture) + ".png"
        );

    /// <summary>
    /// The key that makes a language current: 1 for the first to 9 for the ninth, and 0 for the tenth. Later languages
    /// have none, since the key codes after 9 are the arrows, which steer.
    /// </summary>
    public static Key? KeyForLanguage(int index) =>
        index switch
        {
            < 9 => Key.Digit1 + index,
            9 => Key.Digit0,
            _ => null,
        };

    protected override void Update()
    {
        var input = App.Current.Input;
        if (!App.Current.Host.IsDeveloper || _isCapturing || input.IsTyping)
            return;

        if (input.WasPressed(Key.C))
            StartRoutine(CaptureInEveryLanguage());
        else if (input.WasPressed(Key.V))
            CaptureInCurrentLanguage();

        // With Control held, because the digits alone also pick tricks and type codes.
        if (!input.IsDown(Key.Control))
            return;
        var languages = App.Current.Localiser.Languages;
        for (var i = 0; i < languages.Count; i++)
        {
            if (KeyForLanguage(i) is { } key && input.WasPressed(key))
                App.Current.Localiser.SetLanguage(languages[i].Code);
        }
    }

    private static void CaptureInCurrentLanguage()
    {
        MakeFolders();
        Capture(PathFor(App.Current.Localiser.Language.Code, Time.Utc.ToLocalTime()));
    }

    private IEnumerable<Wait> CaptureInEveryLanguage()
    {
        _isCapturing = true;
        MakeFolders();
        var now = Time.Utc.ToLocalTime();
        var localiser = App.Current.Localiser;
        foreach (var language in localiser.Languages)
        {
            localiser.SetLanguage(language.Code);
            yield return Wait.RealSeconds(SecondsPerLanguage);
            Capture(PathFor(language.Code, now));
        }
        localiser.SetLanguage(FallbackLanguage);
        _isCapturing = false;
    }

    private static void MakeFolders()
    {
        foreach (var language in App.Current.Localiser.Languages)
            Directory.CreateDirectory(Path.GetDirectoryName(PathFor(language.Code, Time.Utc))!);
    }

    private static void Capture(string path)
    {
        AtomicFile.Write(path, App.Current.Host.Renderer.CaptureScreen().ToPng());
        Log.Info($"Saved a screenshot to {path}");
    }
}
