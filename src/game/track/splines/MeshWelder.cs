using Vantor.Engine.Graphics;

namespace Vantor.Game.Track.Splines;

/// <summary>Makes one mesh of many, welding the vertices whose colour has next to no red. Safe on any thread.</summary>
public static class MeshWelder
{
    private const byte WeldableBelowRed = 10;

    /// <summary>A marked vertex joins the earliest kept one that is strictly nearer than the threshold.</summary>
    public static Mesh Weld(IEnumerable<(Mesh Mesh, Matrix4x4 ToWorld)> sources, float threshold)
    {
        List<Vector3> positions = [];
        List<int> indices = [];
        List<int> joints = [];
        foreach (var (mesh, toWorld) in sources)
        {
            var colors = mesh.Colors?.Length == mesh.Positions.Length ? mesh.Colors : null;
            var numbers = new int[mesh.Positions.Length];
            for (var i = 0; i < numbers.Length; i++)
            {
                var isJoint = colors?[i].ToBytes().R < WeldableBelowRed;
                numbers[i] = NumberOf(Vector3.Transform(mesh.Positions[i], toWorld), isJoint);
            }
            indices.AddRange(mesh.Indices.Select(index => numbers[index]));
        }
        return new Mesh([.. positions], [.. indices]);

        int NumberOf(Vector3 position, bool isJoint)
        {
            for (var i = 0; isJoint && i < joints.Count; i++)
            {
                if (Vector3.DistanceSquared(positions[joints[i]], position) < threshold * threshold)
                    return joints[i];
            }

            if (isJoint)
                joints.Add(positions.Count);
            positions.Add(position);
            return positions.Count - 1;
        }
    }
}
