namespace Vantor.Game.Frontend;

/// <summary>The screen of one of the front end's tabs, shown while its tab is chosen.</summary>
public interface IFrontendTab
{
    void Show();

    void Hide();
}
