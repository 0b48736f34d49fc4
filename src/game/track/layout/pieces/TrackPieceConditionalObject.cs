namespace Vantor.Game.Track.Layout;

/// <summary>A part of a track piece that is shown or hidden by a bridge next to that piece.</summary>
public sealed class TrackPieceConditionalObject(TrackPieceConditionalObject.Conditions condition) : Component
{
    public enum Conditions
    {
        ShowIfBridgeBefore,
        ShowIfBridgeAfter,
        HideIfBridgeBefore,
        HideIfBridgeAfter,
    }

    public Conditions Condition => condition;

    internal void Refresh(bool bridgeBefore, bool bridgeAfter) =>
        Node.SetActive(
            condition switch
            {
                Conditions.ShowIfBridgeBefore => bridgeBefore,
                Conditions.ShowIfBridgeAfter => bridgeAfter,
                Conditions.HideIfBridgeBefore => !bridgeBefore,
                Conditions.HideIfBridgeAfter => !bridgeAfter,
                _ => throw new ArgumentOutOfRangeException(nameof(condition), condition, null),
            }
        );
}
