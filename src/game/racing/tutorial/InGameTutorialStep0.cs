namespace Vantor.Game.Racing;

/// <summary>A message that the player presses away; it holds back whatever follows it.</summary>
public sealed class InGameTutorialStep0(Term messageString) : InGameTutorialStep
{
    private bool _isVisible;

    public override void StartStep(Action onStepComplete)
    {
        InGameTutorialUI.Required.Show(
            messageString.ToString(),
            () =>
            {
                _isVisible = false;
                onStepComplete();
            }
        );
        _isVisible = true;
    }

    public override void Reset()
    {
        if (_isVisible)
            InGameTutorialUI.Required.Hide();
        _isVisible = false;
    }
}
