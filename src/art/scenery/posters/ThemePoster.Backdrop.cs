/*
 * Paints what lies behind the islands: the sky with its stars, sun and clouds, then the sea with
 * an optional skyline and glints of light. Both methods work mainly in sheet coordinates and paint
 * from back to front, so the sun covers stars and clouds cover the sun. They draw from the one
 * random sequence that the scenery uses afterwards, so adding or removing a draw here also moves
 * what is placed later.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Art.Scenery;

public sealed partial record ThemePoster
{
    private const int StarCount = 320;
    private const int GlintCount = 260;

    private static readonly Vector2 Sun = new(1330f, 170f);

    private void PaintSky(PosterCanvas sheet, Random random)
    {
        sheet.Band(
            0f,
            PosterCanvas.Horizon,
            Atmosphere.Zenith,
            Atmosphere.Zenith.LerpTo(Atmosphere.Horizon, 0.45f),
            Atmosphere.Horizon
        );
        for (var i = 0; i < StarCount * Atmosphere.Stars; i++)
        {
            var place = new Vector2(random.Range(0f, PosterCanvas.Width), random.Range(0f, PosterCanvas.Horizon));
            // Stars fade toward the horizon: one halfway down the sky has an alpha of 0.5.
            sheet.Pill(
                place,
                new Vector2(random.Range(1.5f, 4f)),
                Color.White.WithAlpha(1f - place.Y / PosterCanvas.Horizon)
            );
        }

        sheet.Halo(Sun, 520f, Atmosphere.SunColor.WithAlpha(IsNight ? 0.4f : 0.9f));
        sheet.Pill(Sun, new Vector2(120f), Atmosphere.SunColor.Lighter(0.7f));

        // A cover of 0.5 gives 7 clouds. With none the loop never runs, so the division by clouds
        // is not reached.
        var clouds = (int)(Atmosphere.CloudCover * 14f);
        for (var i = 0; i < clouds; i++)
            PaintCloud(
                sheet,
                new Vector2(
                    (i + 0.35f) * PosterCanvas.Width / clouds,
                    i % 2 == 0 ? random.Range(130f, 190f) : random.Range(260f, 320f)
                ),
                random
            );
    }

    private void PaintCloud(PosterCanvas sheet, Vector2 foot, Random random)
    {
        // Lower clouds are smaller, as if farther off: half the width is 188 at y 130 and 112 at y
        // 320.
        var halfWidth = 240f - foot.Y * 0.4f;
        // The array fixes the random radii once. A lazy query would draw new ones at each of the
        // outline's 161 points and make it jagged.
        Vector2[] puffs =
        [
            .. new[] { 0.2f, 0.38f, 0.5f, 0.32f, 0.2f }.Select(
                (size, i) => new Vector2((i - 2) * 0.39f, size * random.Range(0.85f, 1.1f))
            ),
        ];
        // Traces the highest puff at each x from -1 to 1; closing the polygon then draws the flat
        // base.
        var outline = Enumerable
            .Range(-80, 161)
            .Select(i => foot + new Vector2(i / 80f, -puffs.Max(puff => Rise(puff, i / 80f))) * halfWidth);
        var underside = Atmosphere.CloudColor.LerpTo(Atmosphere.Zenith.LerpTo(Atmosphere.Horizon, 0.7f), 0.55f);
        sheet.Shape([.. outline], Atmosphere.CloudColor.WithAlpha(0.97f), underside.WithAlpha(0.85f));

        // The height of a half circle above x. The floor of 0 keeps the root from becoming NaN
        // outside the puff.
        static float Rise(Vector2 puff, float x) =>
            MathF.Sqrt(MathF.Max(puff.Y * puff.Y - (x - puff.X) * (x - puff.X), 0f));
    }

    private void PaintSea(PosterCanvas sheet, Random random)
    {
        var sea = sheet.Lit(Sea);
        sheet.Band(
            PosterCanvas.Horizon,
            PosterCanvas.Height,
            sea.LerpTo(Atmosphere.Horizon, 0.85f),
            sea.LerpTo(Atmosphere.Horizon, 0.25f),
            sea,
            sea.Darker(0.2f)
        );
        if (Skyline is not null)
            sheet.Model(
                [(Skyline.Build(Atmosphere), new Material { Shading = Shading.Unlit })],
                Matrix4x4.CreateScale(1f, 1.35f, 1f)
            );

        for (var i = 0; i < GlintCount; i++)
        {
            // Half of them lie in the sun's path.
            var nearness = MathF.Pow(random.NextSingle(), 1.6f);
            var x =
                i % 2 == 0
                    ? Sun.X + random.Range(-1f, 1f) * (70f + 220f * nearness)
                    : random.Range(0f, PosterCanvas.Width);
            var place = new Vector2(x, MathX.Lerp(PosterCanvas.Horizon + 45f, PosterCanvas.Height, nearness));
            sheet.Pill(
                place,
                new Vector2(random.Range(14f, 46f), 2f) * (1f + 1.6f * nearness),
                Atmosphere.SunColor.WithAlpha(i % 2 == 0 ? 0.4f : 0.16f)
            );
        }
    }
}
