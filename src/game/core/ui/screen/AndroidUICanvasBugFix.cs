namespace Vantor.Game.Core.UI;

/// <summary>Marks the root of the canvases that outlive scene changes. On a desktop they need no special care.</summary>
public sealed class AndroidUICanvasBugFix : Component;
