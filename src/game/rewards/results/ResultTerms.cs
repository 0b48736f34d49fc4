namespace Vantor.Game.Rewards;

/// <summary>The words of the results, made from numbers.</summary>
public static class ResultTerms
{
    /// <summary>"Position " and the place: the language files say how each place is written.</summary>
    public static Term Position(int position) => new($"Position {position}");
}
