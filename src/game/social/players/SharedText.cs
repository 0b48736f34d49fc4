namespace Vantor.Game.Social;

/// <summary>Puts text on the clipboard, which stands in for a phone's share sheet, and says so.</summary>
public static class SharedText
{
    public static void Copy(string text, Term notice)
    {
        App.Current.Host.Clipboard.Text = text;
        TransientErrorUI.Instance?.ShowNotice(notice);
    }
}
