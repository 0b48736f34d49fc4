/*
 * Draws a node tree depth first, each node under its own transform, fade and mask. DrawTree lends
 * the canvas for one walk, the private Draw recurses through the children, and DrawGraphics passes
 * the painter to the running graphics of a node. They draw on Canvas with the paint from Fill or
 * Stroke, which both set up the same SKPaint, so one paint must be used before the next is asked
 * for.
 */
using SkiaSharp;
using Vantor.Engine.Graphics;

namespace Vantor.Engine.UI;

/// <summary>Walks an interface tree and lends its graphics one paint, already faded by their ancestors.</summary>
public sealed class Painter : IDisposable
{
    // Shadows and badges reach a little beyond their rectangles.
    private const float Overhang = 32f;

    private readonly SKPaint _paint = new();
    private readonly SKRoundRect _rounded = new();
    private SKCanvas? _canvas;
    private float _alpha;

    public SKCanvas Canvas => _canvas ?? throw new InvalidOperationException("Nothing is being drawn.");

    /// <summary>The shared paint, valid until the next call. With a shader, only the colour's alpha counts.</summary>
    public SKPaint Fill(Color color, SKShader? shader = null)
    {
        // Clears what the last user left behind, such as a stroke style, a shader or a colour
        // filter that has since been disposed.
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = color.WithAlpha(color.A * _alpha).ToSkia();
        if (shader is not null)
            _paint.Shader = shader;
        return _paint;
    }

    public SKPaint Stroke(Color color, float width)
    {
        var paint = Fill(color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <summary>Lasts until the graphic or node being drawn is done.</summary>
    public void Clip(Rect area, float radius = 0f)
    {
        if (radius <= 0f)
        {
            Canvas.ClipRect(area.ToSkia());
            return;
        }

        _rounded.SetRect(area.ToSkia(), radius, radius);
        Canvas.ClipRoundRect(_rounded, antialias: true);
    }

    public void Dispose()
    {
        _paint.Dispose();
        _rounded.Dispose();
    }

    internal void DrawTree(SKCanvas canvas, Node root)
    {
        _canvas = canvas;
        Draw(root, alpha: 1f, isMasked: false);
        _canvas = null;
    }

    private void Draw(Node node, float alpha, bool isMasked)
    {
        var rect = node.Rect;
        alpha *= rect.Alpha;
        // Below one step of an 8-bit alpha the whole subtree is skipped, even where a child's own
        // alpha is above 1.
        if (!node.IsActive || alpha < 1f / 255f)
            return;

        var depth = Canvas.Save();
        var m = rect.ToParentMatrix;
        // Transposed, because Matrix3x2 keeps its translation in M31 and M32, whereas SKMatrix
        // takes its values row by row with the translation third.
        Canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f));
        // Only tried under a mask. A rejected node takes its children with it, while an empty
        // rectangle is let through because its children may still show.
        if (!isMasked || rect.Local.IsEmpty || !Canvas.QuickReject(rect.Local.Grown(Overhang).ToSkia()))
        {
            // The node's own graphics come before its mask, which therefore cuts only the
            // children. They get the clamped alpha but the children the raw one: 2 above 0.5 gives
            // 1.
            DrawGraphics(node, MathF.Min(alpha, 1f));
            if (rect.MaskRadius is { } radius)
                Clip(rect.Local, radius);
            for (var i = 0; i < node.Children.Count; i++)
            {
                if (!UiSystem.IsCanvasOfItsOwn(node.Children[i]))
                    Draw(node.Children[i], alpha, isMasked || rect.MaskRadius is not null);
            }
        }
        Canvas.RestoreToCount(depth);
    }

    private void DrawGraphics(Node node, float alpha)
    {
        _alpha = alpha;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Graphic { IsRunning: true } graphic)
                continue;

            // A clip or transform set by one graphic must not reach the next, however many saves
            // it leaves open.
            var depth = Canvas.Save();
            App.Current.Log.Guard(
                static job => job.graphic.Draw(job.painter, job.graphic.Node.Rect.Local),
                (graphic, painter: this)
            );
            Canvas.RestoreToCount(depth);
        }
    }
}
