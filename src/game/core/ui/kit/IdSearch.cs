namespace Vantor.Game.Core.UI;

/// <summary>
/// A dialog's body for looking something up by the id that the player types: a line of instructions, which a line
/// saying that nothing has that id can take the place of, over the field and the button that looks it up.
/// </summary>
public sealed class IdSearch(Node node, Node instructions, Node notFound, TextField field, TextButton button) : IHasNode
{
    public Node Node { get; } = node;
    public TextField Field { get; } = field;
    public TextButton Button { get; } = button;
    public bool IsNotFoundShown => notFound.IsActiveSelf;

    /// <summary>Names the field and the button, for scripts and tests to find.</summary>
    public IdSearch Named(string field, string button)
    {
        Field.Named(field);
        Button.Named(button);
        return this;
    }

    /// <summary>Shows the instructions again, or the line that says the last id was not found.</summary>
    public void ShowNotFound(bool notFoundShown)
    {
        instructions.SetActive(!notFoundShown);
        notFound.SetActive(notFoundShown);
    }
}
