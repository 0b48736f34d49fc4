using Vantor.Engine.Graphics;

namespace Vantor.Art.Cars;

/// <summary>
/// A surface sampled on rows along z and columns around, whose cells go to the parts that a rule gives them. Each part
/// gets vertices of its own, so that the edge between paint and glass is crisp while the shading runs on smoothly.
/// </summary>
internal sealed class SurfaceGrid
{
    private readonly Vector3[,] _points;
    private readonly Vector3[,] _normals;
    private readonly float[] _rows;
    private readonly float[] _columns;

    /// <param name="middle">A point inside the surface at a given z, toward which nothing faces.</param>
    public SurfaceGrid(Func<float, float, Vector3> surface, float[] rows, float[] columns, Func<float, Vector3> middle)
    {
        (_rows, _columns) = (rows, columns);
        _points = new Vector3[rows.Length, columns.Length];
        _normals = new Vector3[rows.Length, columns.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var inside = middle(rows[i]);
            for (var j = 0; j < columns.Length; j++)
            {
                _points[i, j] = surface(rows[i], columns[j]);
                _normals[i, j] = BodyShape.NormalOf(surface, rows[i], columns[j], inside);
            }
        }
    }

    /// <summary>Gives each cell, by the z and angle at its middle, to a part, or to none.</summary>
    public void AddTo(PartSet parts, Func<float, float, PartRole?> roleOf)
    {
        var indices = new Dictionary<(PartRole, int, int), int>();
        for (var i = 0; i < _rows.Length - 1; i++)
        {
            for (var j = 0; j < _columns.Length - 1; j++)
            {
                if (roleOf((_rows[i] + _rows[i + 1]) / 2f, (_columns[j] + _columns[j + 1]) / 2f) is not { } role)
                    continue;

                var builder = parts[role];
                var outward = _normals[i, j] + _normals[i + 1, j + 1] + _normals[i + 1, j] + _normals[i, j + 1];
                PartSet.AddQuadFacing(
                    builder,
                    Vertex(role, builder, i, j),
                    Vertex(role, builder, i + 1, j),
                    Vertex(role, builder, i + 1, j + 1),
                    Vertex(role, builder, i, j + 1),
                    _points[i, j],
                    _points[i + 1, j],
                    _points[i + 1, j + 1],
                    outward
                );
            }
        }

        int Vertex(PartRole role, MeshBuilder builder, int i, int j)
        {
            if (!indices.TryGetValue((role, i, j), out var index))
                indices[(role, i, j)] = index = builder.AddVertex(_points[i, j], normal: _normals[i, j]);
            return index;
        }
    }

    /// <summary>Evenly spread samples from one value to another, moved where needed so that the given values are among them.</summary>
    public static float[] Samples(float from, float to, float spacing, params IEnumerable<float> alsoAt)
    {
        var count = Math.Max(2, MathX.CeilToInt((to - from) / spacing) + 1);
        var samples = Enumerable.Range(0, count).Select(i => from + (to - from) * i / (count - 1)).ToList();
        foreach (var value in alsoAt.Where(value => value > from && value < to))
        {
            var nearest = samples.IndexOf(samples.MinBy(sample => MathF.Abs(sample - value)));
            if (nearest > 0 && nearest < samples.Count - 1 && MathF.Abs(samples[nearest] - value) < spacing / 3f)
                samples[nearest] = value;
            else
                samples.Add(value);
            samples.Sort();
        }
        return [.. samples.Distinct()];
    }
}
