namespace Vantor.Game.Core.UI;

/// <summary>The look of the interface. Screens use these names, never numbers of their own.</summary>
public static class Theme
{
    public const float Tight = 4f;
    public const float Step = 8f;
    public const float Gap = 2 * Step;

    /// <summary>From the window's edge, and inside a panel.</summary>
    public const float Edge = 3 * Step;

    public const float Corner = 12f;
    public const float Pill = 1000f;

    /// <summary>How far italic shapes lean.</summary>
    public const float Slant = 0.2f;

    public const float ControlHeight = 48f;
    public const float IconSize = 24f;
    public const float DialogWidth = 560f;

    /// <summary>Seconds for a control to answer, and for a panel to slide in.</summary>
    public const float Quick = 0.15f;

    public const float Slide = 0.22f;

    public static readonly Color Ink = Color.Hex(0x0E1426);
    public static readonly Color Panel = Color.Hex(0x1A2340);
    public static readonly Color Raised = Color.Hex(0x27335A);
    public static readonly Color RaisedHover = Color.Hex(0x3A4C86);
    public static readonly Color Text = Color.White;
    public static readonly Color Muted = Color.Hex(0x9FB0D6);
    public static readonly Color Action = Color.Hex(0xFF7A1A);
    public static readonly Color Accent = Color.Hex(0x22D3EE);
    public static readonly Color Good = Color.Hex(0x3DDC84);
    public static readonly Color Bad = Color.Hex(0xFF4D6A);
    public static readonly Color Gold = Color.Hex(0xFFC93C);
    public static readonly Color Violet = Color.Hex(0xA66BFF);

    /// <summary>Behind a dialog.</summary>
    public static readonly Color Scrim = Ink.WithAlpha(0.78f);

    /// <summary>A plate over the 3D scene.</summary>
    public static readonly Color Glass = Ink.WithAlpha(0.62f);

    /// <summary>A plate over a bright camera picture, such as the room's, where words on glass would fade into it.</summary>
    public static readonly Color CameraGlass = Ink.WithAlpha(0.84f);

    public static readonly Color Hairline = Color.White.WithAlpha(0.09f);

    /// <summary>From the commonest up.</summary>
    public static readonly IReadOnlyList<Color> Rarities =
    [
        Color.Hex(0xA7B1C6),
        Good,
        Color.Hex(0x3D9BFF),
        Violet,
        Gold,
    ];

    public static readonly Font HugeFont = new(FontFace.BlackItalic, 96f);
    public static readonly Font DisplayFont = new(FontFace.BlackItalic, 56f);
    public static readonly Font TitleFont = new(FontFace.BlackItalic, 32f);
    public static readonly Font ButtonFont = new(FontFace.Bold, 20f);
    public static readonly Font TextFont = new(FontFace.Regular, 18f);
    public static readonly Font CaptionFont = new(FontFace.Bold, 14f);

    /// <summary>The hover, pressed and disabled looks of a control of this colour.</summary>
    public static ControlColors StatesOf(Color color) =>
        new(
            color,
            color == Raised ? RaisedHover : color.Lighter(0.18f),
            color.Darker(0.22f),
            color.LerpTo(Raised.WithAlpha(color.A), 0.85f)
        );
}

/// <summary>Which canvas covers which, from the back.</summary>
public static class CanvasOrder
{
    /// <summary>Labels and drag areas that belong to the 3D scene.</summary>
    public const int World = -10;

    public const int Screen = 0;
    public const int PopUp = 100;
    public const int BackButton = 200;
    public const int Tutorial = 300;
    public const int Transition = 400;
    public const int Loading = 500;
    public const int MessageBox = 600;
    public const int Indicator = 700;
    public const int Console = 800;
}
