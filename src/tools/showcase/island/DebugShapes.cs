/*
 * Draws a set of debug shapes around the plaza when the component is selected, which
 * IslandShowcase.Walk does through a console command before its last shot. Positions are offsets
 * from one point above the middle of the island.
 */
using Vantor.Game.Core;
using static Vantor.Game.Core.StatefulDebugRenderer;

namespace Vantor.Tools.Showcase;

/// <summary>A sampler of the debug drawing, around the showcase's plaza.</summary>
internal sealed class DebugShapes : Component, IDebugDrawable
{
    private static readonly Color Line = Color.White;
    private static readonly Color Fill = Color.Hex(0xFF4D6A).WithAlpha(0.5f);

    public void DrawSelected(StatefulDebugRenderer renderer)
    {
        // The 0.4 lift counts in the heights below: the sphere's 1.6 comes to 2 above the ground,
        // level with the plaza's own ball.
        var ground = IslandGround.On(0f, 0f) + Vector3.Up * 0.4f;
        // Forty-one points at 9 degree steps run from 0 to 360, so the last falls on the first and
        // closes the ring.
        Vector3[] loop =
        [
            .. Enumerable.Range(0, 41).Select(i => ground + Quaternion.Euler(0f, i * 9f, 0f) * Vector3.Forward * 11.5f),
        ];
        renderer.DrawThickLine(loop, Vector3.Up, 0.8f, Color.Hex(0xFFC93C).WithAlpha(0.7f));
        renderer.DrawSphere(ground + new Vector3(-4.6f, 1.6f, -3.4f), 2.2f, Line);
        renderer.DrawCuboid(
            ground + new Vector3(4.6f, 1.4f, -3.2f),
            Quaternion.Euler(0f, 32f, 0f),
            new Vector3(1.6f),
            Line,
            FillMode.OUTLINE
        );
        renderer.DrawArrow(ground + Vector3.Up * 11f, ground + Vector3.Up * 6.5f, Line, 1f);
        renderer.DrawArc(
            ground + Vector3.Up * 3.4f,
            Vector3.Forward,
            Vector3.Right,
            180f,
            4f,
            Fill,
            FillMode.FILLED,
            default
        );
        DebugUtils.DrawPoint(ground + new Vector3(0f, 0.5f, -13f), 0f);
    }
}
