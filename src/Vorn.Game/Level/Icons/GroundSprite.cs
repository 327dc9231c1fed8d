/*
 * Paints a floor piece's icon on a 128 by 128 canvas, from back to front: a dark border, the seam
 * colour, the chequered cells and then any kerb. The order matters, because each layer covers part
 * of the one before. The local Fill draws every shape, taking its colour from the material by
 * name.
 */
using SkiaSharp;

namespace Vorn.Game.Level;

/// <summary>The icon of a floor piece: its cells from above, in its material's colours, with a kerb where it has one.</summary>
internal sealed class GroundSprite(GroundConfig piece, Material material) : Sprite
{
    private const float Side = 128;
    private const float Border = 4;
    private const float Kerb = 16;

    public override string Name => piece.image;

    public override Vector2 Size => new(Side);

    public override void Paint(SKCanvas canvas)
    {
        // Larger blocks look larger, though not to scale.
        var width = 76 + 7 * piece.x;
        // Centres the square: a piece with x = 4 is 104 wide and starts at 12.
        var area = SKRect.Create((Side - width) / 2, (Side - width) / 2, width, width);
        using var paint = new SKPaint { IsAntialias = true };
        Fill(SKRect.Inflate(area, Border, Border), "_Seam", shade: 0.55f);
        Fill(area, "_Seam");

        var cell = width / piece.x;
        for (var x = 0; x < piece.x; x++)
        {
            for (var z = 0; z < piece.z; z++)
                Fill(SKRect.Create(area.Left + x * cell + 1, area.Top + z * cell + 1, cell - 2, cell - 2),
                    (x + z) % 2 == 0 ? "_Light" : "_Dark");
        }

        // Moving one side of the area leaves a strip 16 wide, on the left here and along the top
        // below. RadiusItem gets both strips, and InnerEdge just a 32 by 32 corner.
        if (piece.id is GroundHelper.EdgeItem or GroundHelper.RadiusItem)
            Fill(area with { Right = area.Left + Kerb }, "_Kerb");
        if (piece.id is GroundHelper.OtherEdgeItem or GroundHelper.RadiusItem)
            Fill(area with { Bottom = area.Top + Kerb }, "_Kerb");
        if (piece.id == GroundHelper.InnerEdge)
            Fill(SKRect.Create(area.Left, area.Top, 2 * Kerb, 2 * Kerb), "_Kerb");

        void Fill(SKRect rect, string color, float shade = 1)
        {
            var rgb = material.GetVector(color) * shade;
            var radius = MathF.Min(rect.Width, rect.Height) / 7;
            paint.ColorF = new SKColorF(rgb.X, rgb.Y, rgb.Z);
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }
    }
}
