/*
 * Builds the scanner's view tree and the two animators that the rest of the class drives. Build
 * stacks the camera picture, sights, notices, highlighter and bars, and keeps the nodes that are
 * switched on and off later in fields. When a code is found, StartScanSequence places the
 * highlighter, sets its callback and fires the scan trigger. The trigger's end activates that
 * callback, which goes on to await the backend's answer.
 */
using SkiaSharp;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Garage;

public sealed partial class ToyScanUI
{
    private const string ScanTrigger = "Scan";
    /// <summary>
    /// Also the least time before an answer shows, since React starts only once the trigger has run
    /// out.
    /// </summary>
    private const float ScanSeconds = 1.4f;
    private const float HighlightSide = 176f;
    private const float SightsWidth = 520f;
    private const float SightsHeight = 300f;
    private const float HintWidth = 520f;

    private Animator _animator = null!;
    private Image _webcamViewImage = null!;
    private Node _barcodeHighlighter = null!;
    private Animator _highlightAnimator = null!;
    private AnimationCallback _highlightCallback = null!;
    private Node _cameraPermissionMessage = null!;
    private Node _blankHint = null!;
    private Node _bottomBar = null!;

    protected override IHasNode Build()
    {
        // The fit must stay in step with CameraView.ToScreen, which scales by the larger ratio, or
        // the mark misses the code. A 1024 by 768 picture on a 1920 by 1080 screen scales by 1.875
        // to 1920 by 1440, losing 180 at top and bottom.
        _webcamViewImage = new Image { Fit = ImageFit.Cover }
            .Align(Anchor.Fill)
            .Untouchable();
        // The left offset adds a control's height and a gap to the edge, leaving room for the back
        // button in that corner.
        var heading = Kit.Panel(Kit.Title(Terms.ToyScanTitle), Kit.Caption(Terms.ToyScanSubtitle))
            .Align(Anchor.TopLeft, Theme.Edge + Theme.ControlHeight + Theme.Gap, Theme.Edge)
            .Padding(Theme.Gap);
        heading.Color = Theme.Glass;
        _bottomBar = BottomBar();
        _cameraPermissionMessage = Notice(Icon.Named("CameraOff"), Terms.ToyScanNoCamera, Terms.ToyScanNoCameraBody);
        _blankHint = Notice(Icon.Named("ImageSearch"), Terms.ToyScanNoPicture, Terms.ToyScanNoPictureBody);
        var sights = new Image(Sights()).Size(SightsWidth, SightsHeight).Align(Anchor.Center).Untouchable();

        // Order matters: the highlighter comes after the picture and notices so that the mark lies
        // over them, and the bars come last.
        var screen = Kit.Stack(
            new Panel(Theme.Ink) { BlocksInput = true }.Align(Anchor.Fill),
            _webcamViewImage,
            sights,
            _blankHint,
            _cameraPermissionMessage,
            Highlighter(),
            heading,
            _bottomBar
        );
        _animator = new Animator().Flag(Animator.Visible, Theme.Slide, Motions.Fade(screen), screen);
        return Kit.Screen(CanvasOrder.PopUp, screen).With(_animator).Named(nameof(ToyScanUI));
    }

    // The screen's back button, top left, closes it: Esc too.
    private Node BottomBar()
    {
        var bar = Kit.Panel(
                Kit.Row(
                        Kit.Button(Terms.ToyScanHelp, ShowBarcodeHelp, Icon.Named("HelpCircle")).Named("Help"),
                        Kit.MainButton(Terms.ToyScanTypeCode, OpenManualEntry, Icon.Named("Dialpad")).Named("TypeCode")
                    )
                    .Gap(Theme.Gap)
            )
            .Padding(Theme.Gap)
            .Align(Anchor.Bottom, 0f, -Theme.Edge);
        bar.Color = Theme.Glass;
        return bar.Node;
    }

    /// <summary>
    /// Both notices are centred on the same spot and switched independently by the update code.
    /// </summary>
    private static Node Notice(Sprite icon, Term title, Term body)
    {
        var notice = Kit.Panel(
                Kit.Row(
                        Kit.Picture(icon, 2f * Theme.IconSize, Theme.Accent),
                        Kit.Column(Kit.Strong(title), Kit.Text(body).Colored(Theme.Muted)).Grow()
                    )
                    .Gap(Theme.Gap)
            )
            .Width(HintWidth)
            .Padding(Theme.Edge)
            .Align(Anchor.Center)
            .Untouchable();
        notice.Color = Theme.Glass;
        return notice.Node;
    }

    // A ring that lands on the code and pulses while the backend is asked; the end of its pulse hands over to the answer.
    private Node Highlighter()
    {
        var ring = new Image(Ring()).Size(HighlightSide).Align(Anchor.Center);
        var glow = new Image(Ring()).Size(HighlightSide).Align(Anchor.Center);
        // The centred pivot puts the ring's middle, not its corner, on the anchor point that
        // StartScanSequence computes from the code.
        _barcodeHighlighter = new Node("Highlighter").Size(HighlightSide).Pivot(0.5f, 0.5f).Untouchable();
        // Must be created before the animator, because the delegate to ActivateCallback binds to
        // this object when it is passed.
        _highlightCallback = new AnimationCallback();
        _highlightAnimator = new Animator()
            .Flag(Animator.Visible, Theme.Slide, Motions.Fade(ring) + Motions.Zoom(ring, 1.6f))
            .Trigger(
                ScanTrigger,
                ScanSeconds,
                amount =>
                {
                    // Three pulses over one run: at amount 0.5, 1.5 % 1 gives 0.5, so the glow is
                    // 1.5 times its size and half transparent. At amount 1 the remainder is 0,
                    // which leaves the glow at normal size under the ring.
                    var pulse = amount * 3f % 1f;
                    glow.Node.Rect.Scale = new Vector2(1f + pulse);
                    glow.Node.Rect.Alpha = 1f - pulse;
                },
                _highlightCallback.ActivateCallback
            );
        return _barcodeHighlighter.With(_highlightAnimator, _highlightCallback).Containing(glow, ring);
    }

    private static Sprite Ring() =>
        Sprite.Drawn(
            HighlightSide,
            HighlightSide,
            (painter, _) =>
            {
                // The middle is 88 and the radius 82, so a stroke 6 wide reaches 85 and stays
                // inside the square.
                var middle = HighlightSide / 2f;
                painter.Canvas.DrawCircle(middle, middle, middle - 6f, painter.Stroke(Theme.Accent, 6f));
                painter.Canvas.DrawCircle(middle, middle, 10f, painter.Fill(Theme.Action));
            }
        );

    // The corners of the frame that the player holds the code inside.
    private static Sprite Sights() =>
        Sprite.Drawn(
            SightsWidth,
            SightsHeight,
            (painter, _) =>
            {
                const float Arm = 48f;
                // More than half the stroke's width of 6, so the lines and their round ends are
                // not cut off at the sprite's border.
                const float Inset = 4f;
                var paint = painter.Stroke(Color.White.WithAlpha(0.85f), 6f);
                paint.StrokeCap = SKStrokeCap.Round;
                // Each corner pairs a position with the direction inwards: the right one starts at
                // x 516 and its arm runs back to 468, the bottom one goes from y 296 up to 248.
                foreach (var (x, dx) in ((float, float)[])[(Inset, 1f), (SightsWidth - Inset, -1f)])
                foreach (var (y, dy) in ((float, float)[])[(Inset, 1f), (SightsHeight - Inset, -1f)])
                {
                    painter.Canvas.DrawLine(x, y, x + dx * Arm, y, paint);
                    painter.Canvas.DrawLine(x, y, x, y + dy * Arm, paint);
                }
            }
        );
}
