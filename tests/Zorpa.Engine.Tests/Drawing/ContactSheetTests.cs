/*
 * Draws the icons and shape factories onto one contact sheet, which is saved as a PNG for viewing
 * and also tested. SheetSprites builds the list, ContactSheet.Compose lays it out in a grid, and
 * the saved file is loaded again so that the check covers what was written. The test then works
 * out where each cell lies and counts the pixels that differ from the backdrop.
 */
using System.Numerics;

namespace Zorpa.Engine.Tests.Drawing;

public class ContactSheetTests
{
    /// <summary>
    /// Serves as the icon size, the cell size given to Compose and the square that is read back, so
    /// these stay in step. The other sprites are at most 128 px on a side and fit as well.
    /// </summary>
    private const int Cell = 128;
    /// <summary>
    /// A cell's content is recognised by differing from this colour, so a sprite painted in exactly
    /// this shade would count as empty.
    /// </summary>
    private static readonly Color Backdrop = Color.FromHex("#3B4A6B");

    /// <summary>Every icon at 128 px in white and in a colour, then the shape factories; saved for people to look at.</summary>
    private static List<Sprite> SheetSprites()
    {
        var sprites = new List<Sprite>();
        foreach (var kind in Enum.GetValues<IconKind>()) sprites.Add(Sprite.Icon(kind.ToString(), kind, Cell, Color.White));
        // The suffix gives the tinted icons names of their own, which tells them from the white
        // ones in a failure message.
        foreach (var kind in Enum.GetValues<IconKind>()) sprites.Add(Sprite.Icon(kind + "-tint", kind, Cell, Color.FromHex("#FF8A3D")));
        sprites.Add(Sprite.RoundedRect("card", 120, 90, 22, Paint.Vertical(Color.FromHex("#FFFFFF"), Color.FromHex("#DDE6F5")), Color.FromHex("#8797B8"), 4));
        sprites.Add(Sprite.Circle("ball", 110, Paint.Radial(Color.FromHex("#9FE8FF"), Color.FromHex("#1B7FD1")), Color.FromHex("#0B3D6E"), 5));
        sprites.Add(Sprite.Ring("ring", 110, 14, Color.FromHex("#7CF29A")));
        sprites.Add(Sprite.Hexagon("hex-pointy", 120, true, Color.FromHex("#F25C7A"), Color.White, 5, 10));
        sprites.Add(Sprite.Hexagon("hex-flat", 120, false, Paint.Vertical(Color.FromHex("#FFD166"), Color.FromHex("#F08A24"))));
        sprites.Add(Sprite.Polygon("arrow-shape", 120, 120,
            [new(10, 60), new(60, 10), new(60, 40), new(110, 40), new(110, 80), new(60, 80), new(60, 110)], Color.FromHex("#C792EA")));
        sprites.Add(Sprite.Gradient("sky", 110, 110, Color.FromHex("#8EC5FF"), Color.FromHex("#E0C3FC")));
        sprites.Add(Sprite.Custom("bottle", 80, 128, c =>
        {
            // Later calls paint over earlier ones: first the translucent glass and neck, then the
            // liquid, then the outline and the highlight on top.
            c.FillRoundedRect(8, 30, 64, 94, new CornerRadii(18, 18, 26, 26), Color.White.WithAlpha(0.35f));
            c.FillRoundedRect(26, 4, 28, 32, 6, Color.White.WithAlpha(0.35f));
            c.FillRoundedRect(12, 70, 56, 50, new CornerRadii(4, 4, 22, 22), Paint.Vertical(Color.FromHex("#5BC0FF"), Color.FromHex("#1E6FD9")));
            c.StrokeRoundedRect(8, 30, 64, 94, new CornerRadii(18, 18, 26, 26), 3, Color.White);
            c.StrokePolyline([new(20, 44), new(20, 100)], 5, Color.White.WithAlpha(0.6f));
        }));
        sprites.Add(Sprite.Custom("lines", 120, 120, c =>
        {
            c.StrokePolyline([new(10, 100), new(40, 20), new(70, 90), new(110, 15)], 9, Color.FromHex("#FFE66D"));
            c.StrokeCircle(60, 60, 50, 3, Color.White);
            c.FillContours([ShapePoints.Circle(new Vector2(60, 60), 30), ShapePoints.Circle(new Vector2(60, 60), 15)], Color.FromHex("#FF6B6B"));
        }));
        sprites.Add(Sprite.Placeholder("missing"));
        return sprites;
    }

    [Fact]
    public void Sheet_of_icons_and_shapes_is_saved_and_every_cell_shows_something()
    {
        var sprites = SheetSprites();
        const int columns = 8;
        var sheet = ContactSheet.Compose(sprites, Cell, columns, Backdrop);
        // The name is fixed, so the sheet is found at the same path in the temp folder after each
        // run.
        var path = Path.Combine(Path.GetTempPath(), "zorpa-icons.png");
        sheet.SavePng(path);

        var reloaded = RgbaImage.Load(path);
        Assert.Equal(sheet.Width, reloaded.Width);
        Assert.Equal(sheet.Height, reloaded.Height);
        for (var i = 0; i < sprites.Count; i++)
        {
            // This repeats the layout of Compose, with 8 px around and between cells, and must
            // change together with it. With 8 columns, sprite 9 is in column 1 of row 1, so left
            // and top are both 8 + 136 = 144.
            var left = 8 + i % columns * (Cell + 8);
            var top = 8 + i / columns * (Cell + 8);
            // 200 of the cell's 16384 pixels is little over one percent, enough for a thin outline
            // such as the ring to pass.
            Assert.True(CountDifferent(reloaded, left, top, Backdrop) > 200, $"cell {i} ({sprites[i].Name}) is empty");
        }
    }

    /// <summary>
    /// Counts pixels in one cell whose red, green or blue byte differs from the backdrop. Alpha is
    /// ignored, and a difference of a single level is enough, so soft edges count too.
    /// </summary>
    private static int CountDifferent(RgbaImage image, int left, int top, Color backdrop)
    {
        var count = 0;
        for (var y = top; y < top + Cell; y++)
        {
            for (var x = left; x < left + Cell; x++)
            {
                var p = image.GetPixel(x, y);
                if (p.R8 != backdrop.R8 || p.G8 != backdrop.G8 || p.B8 != backdrop.B8) count++;
            }
        }
        return count;
    }
}
