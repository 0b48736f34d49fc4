using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Tools.Abuse;

namespace Vantor.Tests.Tools.Abuse;

/// <summary>
/// How the monkey looks for the way back to the front end. A race whose session and track wait out a cut of the server
/// keeps its loading screen up for a minute; presses spent under it, where the animated dots made every Enter look like
/// news, ran out just as the race's intro began, and the monkey called a race that was about to start one that could
/// not be left.
/// </summary>
public sealed class WayOutTests : IDisposable
{
    private readonly Player _player = new();
    private readonly List<string> _presses = [];
    private bool _isHome;

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(75f)]
    public void A_loading_screen_over_the_way_back_is_waited_out_without_a_press(float loadingSeconds)
    {
        _player.Add(Kit.Screen(CanvasOrder.Screen, Kit.Backdrop(), Back()));
        var hidden = LoadingFor(loadingSeconds);

        var found = WayOut(patience: 120f).Find();

        Assert.True(found, string.Join(", ", _presses));
        Assert.Equal(["leave by #Back"], _presses);
        Assert.True(_player.App.Clock.Real >= hidden);
    }

    [Fact]
    public void A_loading_screen_that_never_goes_is_a_fault_of_its_own()
    {
        _player.Add(Kit.Screen(CanvasOrder.Screen, Kit.Backdrop(), Back()));
        LoadingFor(float.PositiveInfinity);
        var wayOut = WayOut(patience: 20f);

        Assert.False(wayOut.Find());

        Assert.Empty(_presses);
        Assert.StartsWith("The loading screen stood for 2", wayOut.Fault);
    }

    [Fact]
    public void A_screen_with_no_way_back_runs_out_of_tries_and_names_no_fault()
    {
        _player.Add(Kit.Screen(CanvasOrder.Screen, Kit.Backdrop()));
        var wayOut = WayOut(patience: 20f);

        Assert.False(wayOut.Find());

        Assert.Null(wayOut.Fault);
        Assert.Equal(16, _presses.Count);
        Assert.All(_presses, press => Assert.StartsWith("leave by E", press));
    }

    private WayOut WayOut(float patience) =>
        new(_player, () => _isHome, _presses.Add, () => { }, loadingPatience: patience);

    // Shows the loading screen with its dots going, and takes it down after the game seconds given; when that is.
    private double LoadingFor(float seconds)
    {
        var screen = LoadingScreen.Required;
        screen.Show(LoadingScreen.LoadingScreenType.Race, readyToLoad: null, showInstantly: true);
        var hideAt = _player.App.Clock.Real + seconds;
        if (float.IsFinite(seconds))
            _player.Add(new HideAt(hideAt));
        _player.Wait(0.5f);
        // Hidden after its minimum time, once it fades.
        return hideAt;
    }

    private Node Back() =>
        Kit.IconButton(Icons.Back, () => _isHome = true).Named("Back").Align(Anchor.TopLeft, Theme.Edge).Node;

    private sealed class HideAt(double at) : Component
    {
        private bool _isDone;

        protected override void Update()
        {
            if (_isDone || App.Current.Clock.Real < at)
                return;
            _isDone = true;
            LoadingScreen.Required.Hide();
        }
    }
}
