namespace Vantor.Game.Core;

/// <summary>Marks the node that combined meshes are kept under.</summary>
public sealed class MeshCombineRoot : Component;
