/*
 * Shows the signed-in player on a button that opens their own profile, and keeps its trophy
 * display moving. Setup puts the full count up at once; after that Update moves the shown count
 * towards the profile's total less any award still to be shown, and DrawTrophies redraws the
 * figure, level and progress bar from it. ApplyClaimable separately marks whether a trophy road
 * reward is waiting. Build sets the elements that these methods write to, so it has to run before
 * them.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Rewards;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>The player on the race tab: icon, name, trophies counting to their value, level and its progress.</summary>
public sealed class ProfileButton : Component
{
    private const float TrophyCountIncreaseSpeed = 30f;

    private static readonly DooberParticles Trophies = new("Trophies", Icons.Trophy) { ParticlesPerUnit = 0.5f };

    private readonly Label _levelText = Kit.Caption().Colored(Theme.Text).Centered();
    private readonly Panel _levelBadge = new(Theme.Accent, Theme.Pill) { Outline = Theme.Text.WithAlpha(0.6f) };
    private readonly PlayerProfileIconUI _playerProfileIconUI;
    private readonly PlayerLevelIconUI _levelIconUI;
    private readonly BadgeUI _badgeUI = new();
    private Label _playerNameText = null!;
    private Label _trophyCountText = null!;
    private Fill _trophyProgressImage = null!;
    private Image _trophyIcon = null!;
    private Panel _hasTrophyRewardsBackground = null!;
    /// <summary>
    /// Kept as a fraction because one frame may add less than a whole trophy: at 60 frames a second
    /// and a speed of 30 the step is 0.5.
    /// </summary>
    private float _currentShowingTrophyCount;
    private int _lastApparentTrophyCount;

    /// <summary>
    /// The level icon gets the same label and badge panel that Build later places in the layout, so
    /// what it writes appears there.
    /// </summary>
    public ProfileButton() =>
        (_playerProfileIconUI, _levelIconUI) = (
            PlayerProfileIconUI.Framed(Theme.ControlHeight),
            new PlayerLevelIconUI(_levelText, _levelBadge)
        );

    private static Profile Profile => BackendServices.Required.Profile;

    /// <summary>The trophies as the button shows them at the moment.</summary>
    public string TrophyCountText => _trophyCountText.Text.ToString();

    public void Setup()
    {
        UpdateButton();
        _currentShowingTrophyCount = _lastApparentTrophyCount = Profile.Trophies;
        // UpdateButton may have just lit this highlight. It goes off here, and ApplyClaimable
        // decides again once the trophy road has been fetched.
        _hasTrophyRewardsBackground.Node.SetActive(false);
        BackendServices.Required.TrophyRoad.GetTrophyRoad().Then(_ => ApplyClaimable());
        // Drawn directly, because Update redraws only when the rounded count differs from
        // _lastApparentTrophyCount, which was just set to this value.
        DrawTrophies(_lastApparentTrophyCount);
    }

    /// <summary>
    /// Refreshes the icon, name and reward marks but not the trophies, which Update brings up to
    /// date by itself.
    /// </summary>
    public void UpdateButton()
    {
        _playerProfileIconUI.Setup(Profile.IconId, isLocalPlayer: true);
        _playerNameText.Text = RichText.Literal(Profile.PlayerName);
        ApplyClaimable();
    }

    /// <summary>Opens the player's own profile; the menu's camera keeps still behind it.</summary>
    public void ButtonPressed()
    {
        Frontend.FrontendEnvironmentController.Instance?.DisableCameraInput();
        PlayerInfoUI
            .Required.Show(
                Profile.PlayerUserId,
                () =>
                {
                    // PlayerInfoUI calls this when it is hidden; without it the camera input would
                    // stay disabled. The reward marks are read again because the player's own
                    // profile includes the trophy road.
                    Frontend.FrontendEnvironmentController.Instance?.EnableCameraInput();
                    UpdateButton();
                }
            )
            .Forget();
    }

    public void ShowDoobers(int quantity, Vector2 from, Action awardAction)
    {
        // The layout is brought up to date first, because the particles' target is read from the
        // trophy icon's rectangle just below.
        UiSystem.Current.LayOut();
        DooberController.Required.SpawnDoobers(
            Trophies,
            from,
            _trophyIcon.Node.Rect.OnCanvas.Center,
            DooberController.Up,
            DooberController.Down,
            awardAction,
            DooberController.Curvyness,
            quantity
        );
    }

    protected override void Update()
    {
        // Without backend services the frame is skipped and the shown count stays as it is.
        if (BackendServices.Instance is not { Profile: var profile })
            return;

        // With 1200 trophies and 30 still to be shown, the target is 1170. When the pending number
        // drops to 0 the target becomes 1200, and the count takes about a second to get there.
        var target = profile.Trophies - (GameController.Instance?.TrophiesToShowAwardedOnReturnToFrontend ?? 0);
        _currentShowingTrophyCount = MathX.MoveTowards(
            _currentShowingTrophyCount,
            target,
            Time.Delta * TrophyCountIncreaseSpeed
        );
        var apparent = (int)MathF.Round(_currentShowingTrophyCount);
        // The text, level and bar are redrawn only when the whole number changes, not on every
        // frame of the count.
        if (apparent != _lastApparentTrophyCount)
        {
            _lastApparentTrophyCount = apparent;
            DrawTrophies(apparent);
        }
    }

    protected override IHasNode Build()
    {
        var trophies = Kit.Row(
                _trophyIcon = Kit.Picture(Icons.Trophy, Theme.IconSize),
                _trophyCountText = Kit.Strong().Colored(Theme.Gold)
            )
            .Gap(Theme.Tight);
        var details = Kit.Column(
                _playerNameText = Kit.Strong(),
                Kit.Row(
                        _levelBadge
                            .Size(Theme.IconSize + Theme.Step)
                            .Containing(_levelText.Align(Anchor.Fill))
                            .With(_levelIconUI),
                        Kit.Column(trophies, _trophyProgressImage = Kit.ProgressBar()).Grow()
                    )
                    .Gap(Theme.Step)
            )
            .Gap(Theme.Tight)
            .Width(180f);
        // Both background panels have BlocksInput off, so that they do not take presses meant for
        // the button around them.
        return Kit.Glowing(new Button(ButtonPressed))
            .Named(nameof(ProfileButton))
            .Containing(
                new Panel(Theme.Glass, Theme.Corner) { BlocksInput = false },
                (
                    _hasTrophyRewardsBackground = new Panel(Theme.Gold.WithAlpha(0.3f), Theme.Corner)
                    {
                        BlocksInput = false,
                    }
                ).Align(Anchor.Fill),
                Kit.Row(_playerProfileIconUI.Node, details).Gap(Theme.Step).Padding((Theme.Step, Theme.Step)),
                _badgeUI
            );
    }

    private void ApplyClaimable()
    {
        var claimable = BackendServices.Required.TrophyRoad.HasClaimableItem();
        // The value is 1 or 0: it says that something can be claimed, not how many items.
        _badgeUI.SetValue(claimable ? 1 : 0, isNaggy: true);
        _hasTrophyRewardsBackground.Node.SetActive(claimable);
    }

    private void DrawTrophies(int count)
    {
        _trophyCountText.Text = count.ToString("N0", App.Current.Localiser.Culture);
        // The level comes from the count being shown, not from Profile.Trophies, so the badge and
        // bar change in step with the figure. If a level ran from 100 to 200, a shown count of 150
        // would fill half the bar.
        var level = Profile.GetCurrentTrophyLevel(count);
        _trophyProgressImage.Amount = MathX.InverseLerp(
            Profile.GetTrophyLevelLowerBoundary(level),
            Profile.GetTrophyLevelUpperBoundary(level),
            count
        );
        _levelIconUI.Setup(count);
    }
}
