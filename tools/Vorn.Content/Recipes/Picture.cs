/*
 * Turns rows of colour letters into a mosaic of cubes, with drawings read once into a shared list
 * and each letter looked up as a cube kind when drawn.
 */
namespace Vorn.Content;

/// <summary>A mosaic of coloured cubes.</summary>
internal sealed record Picture(string Name, string[] Rows)
{
    private const float Gap = 0.025f;

    private static readonly Dictionary<char, Kind> Cubes = new[] { "red", "yellow", "green", "blue", "white", "purple" }
        .ToDictionary(colour => colour[0], colour => Catalogue.Named(colour + "_cube"));

    public static readonly Picture[] All =
        [.. Drawings.Read("Pictures").Select(drawing => new Picture(drawing.Name, drawing.Rows))];

    /// <summary>Half the longer side, in world units.</summary>
    public float Half => Math.Max(Rows.Length, Rows[0].Length) * (Cubes['r'].Size.X + Gap) / 2;

    public static Picture Named(string name) => All.Single(picture => picture.Name == name);

    /// <summary>
    /// Grid row 0 takes the last text row, and a letter without a cube leaves its cell empty. At
    /// zoom 2, columns 0 and 1 both show letter 0.
    /// </summary>
    public void Draw(Pen pen, int zoom = 1) => pen.Grid(Cubes['r'], Rows[0].Length * zoom, Rows.Length * zoom,
        cell => Cubes.TryGetValue(Rows[^((cell.row / zoom) + 1)][cell.col / zoom], out var cube) ? new Pile(cube) : null,
        gap: Gap);
}
