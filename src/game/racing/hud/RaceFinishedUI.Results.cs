using Vantor.Game.Editor.Startup;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Racing.Hud;

// The steps after the banner: the cars on the stage, the prizes, and the goal or the rating.
public sealed partial class RaceFinishedUI
{
    private IEnumerable<Wait> WaitForResultsThenShowPrizes()
    {
        var setup = _currentSetupConfig!;
        var stage = RaceFinishedEnvironmentController.Required;
        yield return Wait.Seconds(BannerSeconds);
        GoToStep(Step.None, 0);
        yield return Wait.Seconds(BannerGoneSeconds);

        _raceResultsUI.Show();
        stage.Show();
        var isTimeTrial = setup.RaceSetupData.EventType == EventType.TimeTrial;
        yield return Wait.For(stage.CarsLoaded);
        foreach (var car in _raceRankings!.RankedVehicles)
        {
            if (_playerResult.TryGetValue(car, out var label))
                label.Node.SetActive(true);
            if (isTimeTrial)
            {
                stage.AnimateVehicleIn(car);
                yield return Wait.Seconds(CarsApartSeconds);
            }
            else
                stage.WarpVehicleIn(car);
        }
        yield return Wait.Seconds(LinedUpSeconds);

        if (setup is TrackEditorTestRaceConfig || !setup.ShouldCreatePlaySession)
        {
            ShowButtons();
            yield break;
        }

        foreach (var step in WaitForNextStepButton())
            yield return step;
        // The close view of the player's car leaves the other labels at the edges of the picture.
        _raceResultsUI.Hide();
        foreach (var (car, label) in _playerResult)
            label.Node.SetActive(car == _humanPlayerVehicle);
        stage.ActivePlayerVehicleCamera();
        if (!isTimeTrial)
            foreach (var car in _raceRankings.RankedVehicles)
            {
                if (car == _humanPlayerVehicle)
                    continue;
                stage.AnimateVehicleOut(car);
                yield return Wait.Seconds(CarsApartSeconds);
            }

        yield return Wait.Until(() => _playSessionCompleteResults is not null);
        var results = _playSessionCompleteResults!;
        var response = results.SessionCompleteResponse;
        ShowPrizes(setup, results);
        GoToStep(Step.RacePrize, 0);

        var isFriendly = _playSession?.IsFriendly ?? false;
        // A win goal without targets has nothing to show.
        if (setup is Events.EventData { Goal: Events.EventGoal.Beat, RankPrizes.Count: > 0 } beatEvent && !isFriendly)
        {
            foreach (var step in WaitForNextStepButton())
                yield return step;
            // A rematch of the same session wins nothing more: the bar shows where the player stands.
            var justWon = response.BeatOpponent && !_prizesAlreadyAwarded;
            _goalUI.Node.SetActive(true);
            _goalUI.Setup(beatEvent, justWon, justWon ? response.GoalPrizes : [], response.Wins);
            if (_humanPlayerVehicle is { } player)
                stage.AnimateVehicleOut(player);
            GoToStep(Step.GoalPrizes, 0);
            yield return Wait.Seconds(GoalSeconds);
            _goalUI.Animate(ShowButtons);
            yield break;
        }

        CreditGoalPrizesWithoutTheirStep(response);
        if (setup is FreeRaceConfig { IsTutorial: false } && setup.RaceSetupData.TrackData is { } track)
        {
            foreach (var step in WaitForNextStepButton())
                yield return step;
            _animator.SetBool(ShowBackgroundFlag, false);
            ReturnToGame();
            GoToStep(Step.TrackRating, 0);
            _trackRatingUI.Show(track);
            ShowButtons();
            yield break;
        }

        ShowButtons();
    }

    private IEnumerable<Wait> WaitForNextStepButton()
    {
        _showNextStep = false;
        _animator.SetBool(ShowNextStepButtonFlag, true);
        yield return Wait.Until(() => _showNextStep);
    }

    private void ShowPrizes(IRaceSetupConfig setup, PlaySession.SessionCompleteData results)
    {
        var response = results.SessionCompleteResponse;
        var hasPrizes = response.Prizes.Length > 0;
        if (hasPrizes && response.VehicleTrophiesAwarded != 0 && _humanPlayerVehicle is { } player)
            (_playerResult.GetValueOrDefault(player) as HumanPlayerResult)?.ShowTrophiesAwarded(
                response.VehicleTrophiesAwarded
            );
        _racePrizeUI.Show(
            response.Prizes,
            [.. results.PrizesToAward],
            ReasonFor(setup, response),
            setup,
            _currentProfileVehicleData.Config,
            _playSession,
            _leaderboardPromise
        );
    }

    // What the prizes are for: a place, or beating the rival of a time trial in an event or on a track. A time trial
    // against nobody has no rival to have beaten.
    private Term ReasonFor(IRaceSetupConfig setup, PlaySession.SessionCompleteResponse response)
    {
        if (response.Prizes.Length == 0 || setup.RaceSetupData.EventType != EventType.TimeTrial || _opponent is null)
            return Terms.PrizeReasonPosition;
        var beat = response.BeatOpponent;
        return setup is Events.EventData && !(_playSession?.IsFriendly ?? false)
            ? beat
                ? Terms.PrizeReasonEventWin
                : Terms.PrizeReasonEventLoss
            : beat
                ? Terms.PrizeReasonTrackWin
                : Terms.PrizeReasonTrackLoss;
    }

    // The backend books a goal's prize with the race that reaches it; a race whose goal step is not shown (its session
    // turned friendly with a restart) still hands the prize over, once.
    private void CreditGoalPrizesWithoutTheirStep(PlaySession.SessionCompleteResponse response)
    {
        if (_prizesAlreadyAwarded)
            return;
        foreach (var prize in response.GoalPrizes)
        {
            var given = prize is { WasDuplicate: true, DuplicateAward: { } substitute } ? substitute : prize;
            if (!given.WasDuplicate)
                _ = ItemAwardHelper.AwardItemVisually(given, Vector2.Zero, AwardedItemSource.RaceGoalPrize);
        }
    }
}
