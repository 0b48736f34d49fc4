using Vantor.Game.Core;

namespace Vantor.Game.Editor;

/// <summary>The track editor. There is an instance exactly while its scene runs.</summary>
public sealed partial class TrackEditor : SingletonBehaviour<TrackEditor>;
