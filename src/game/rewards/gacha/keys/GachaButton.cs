using System.Globalization;
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>
/// The crate button: how many crates the player's keys pay for, the keys towards the next one, and the way to open
/// one. Keys that are won fly to it. The stand-by copy that <see cref="GachaCurrencyAwardUI"/> owns shows the same
/// counts, but is never registered and buys nothing.
/// </summary>
public sealed class GachaButton : Component
{
    public const string GachaAvailable = "Gacha Available";
    public const string MultipleButtons = "Multiple GachaButtons active at once";

    private const float Side = 92f;

    private static readonly DooberParticles Keys = new("Keys", Icons.Key) { ParticlesPerUnit = 1f, MaxParticles = 12 };

    private readonly bool _isFakeButton;
    private readonly BadgeUI _numberOfGachasAvailableBadge = new();
    private Label _progressText = null!;
    private Animator _animator = null!;
    private Node _availableElements = null!;
    private Button _openButton = null!;
    private Image _keyIcon = null!;
    private Action? _performGacha;
    private bool _canPerformGacha;
    private int _shownKeys = -1;
    private int _shownCost = -1;

    public GachaButton(bool isFakeButton = false) => _isFakeButton = isFakeButton;

    /// <summary>The real button on screen, if any.</summary>
    public static GachaButton? Instance => App.Current.Get<Registration>().Button;

    public Button OpenButton => _openButton;
    public bool CanPerformGacha => _canPerformGacha;

    public void Setup(Action performGacha) => _performGacha = performGacha;

    public void Pressed()
    {
        if (_canPerformGacha && !_isFakeButton)
            _performGacha?.Invoke();
    }

    /// <param name="from">Canvas position that the keys leave from.</param>
    public void ShowDoobers(int quantity, Vector2 from, Action awardAction) =>
        DooberController.Required.FlyToCounter(Keys, from, _keyIcon, awardAction, quantity);

    protected override void OnEnabled()
    {
        _shownKeys = -1;
        if (_isFakeButton)
            return;
        var registration = App.Current.Get<Registration>();
        if (registration.Button is not null && registration.Button != this)
            throw new InvalidOperationException(MultipleButtons);
        registration.Button = this;
    }

    protected override void OnDisabled()
    {
        var registration = App.Current.Get<Registration>();
        if (registration.Button == this)
            registration.Button = null;
    }

    protected override void Update()
    {
        if (BackendServices.Instance is not { Profile: { IsLoaded: true } profile })
            return;

        var keys = profile.GachaCurrency - (GameController.Instance?.GachaCurrencyToShowAwardedOnReturnToFrontend ?? 0);
        var cost = Math.Max(profile.Constants.GachaCost, 1);
        if (keys == _shownKeys && cost == _shownCost)
            return;
        (_shownKeys, _shownCost) = (keys, cost);

        var (crates, towardsNext) = Count(keys, cost);
        _canPerformGacha = crates > 0;
        _animator.SetBool(GachaAvailable, crates > 0);
        _availableElements.SetActive(crates > 0);
        _progressText.Text = string.Create(CultureInfo.InvariantCulture, $"{towardsNext}/{cost}");
        _numberOfGachasAvailableBadge.SetValue(crates, isNaggy: true);
    }

    /// <summary>The crates that the keys pay for, and the keys left over towards the next.</summary>
    public static (int Crates, int TowardsNext) Count(int keys, int cost)
    {
        var crates = (int)MathF.Floor((float)keys / cost);
        return (crates, keys - cost * crates);
    }

    protected override IHasNode Build()
    {
        var halo = new Panel(Theme.Gold.WithAlpha(0.35f), Theme.Corner + Theme.Step).Align(Anchor.Fill, -Theme.Step);
        _availableElements = halo.Node;
        _openButton = Kit.Card(
            Pressed,
            Kit.Picture(PrizeArt.Named("Crate"), 56f).Align(Anchor.Top, 0f, Theme.Tight),
            Kit.Row(_keyIcon = Kit.Picture(Icons.Key, 18f), _progressText = Kit.Strong().Named("Key progress"))
                .Gap(Theme.Tight)
                .Align(Anchor.Bottom, 0f, -Theme.Tight)
        );
        _openButton.Node.Size(Side).Named("Crate button");
        _animator = new Animator().Flag(GachaAvailable, Theme.Slide, Motions.Fade(halo) + Motions.Zoom(halo, 0.8f));
        return new Node("Gacha button")
            .Size(Side)
            .Containing(halo, _openButton, _numberOfGachasAvailableBadge)
            .With(_animator);
    }

    // Which crate button is on screen, one for the whole game.
    private sealed class Registration
    {
        public GachaButton? Button { get; set; }
    }
}
