/*
 * Describes the blackjack card sprites and how each is painted. All yields the assets one by one,
 * and Card wraps each painter in a delegate, so a card is drawn only when its asset runs it. Ace
 * and number cards are complete pictures made from Blank, Corners and pips, while a court card is
 * split into a face, a letter and a suit mark that are laid over one another. Those layers line up
 * only because they share the card size, pictureFrame and the corner positions, so a change to one
 * of these must be carried through all the painters that use it.
 */
using Dustmere.ArtGen.Characters;
using Dustmere.ArtGen.Output;
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Sprites;

/// <summary>
/// The blackjack cards, 240 x 336. Ace and number cards are whole faces named by their card id ("AD", "10H");
/// jack, queen and king are built from a face picture ("J_face"), a letter mark ("J_letter") and a suit mark
/// per suit ("JD_suit"), all the same size so they stack; "back" is the card back.
/// </summary>
public static class Cards
{
    /// <summary>Card width in pixels.</summary>
    public const int Width = 240;

    /// <summary>Card height in pixels.</summary>
    public const int Height = 336;

    /// <summary>
    /// Apart from the ace, each entry must parse as a number from 2 to 10, because RankName and
    /// Number both rely on that.
    /// </summary>
    private static readonly string[] numberRanks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10"];
    /// <summary>
    /// The rank letter goes into the sprite names and is matched again in RankName and SuitMark, so
    /// a new court needs a case there too.
    /// </summary>
    private static readonly (string Rank, CharacterLook Look, Expression Face)[] courts =
    [
        ("J", Cast.Jacob, Expression.Happy),
        ("Q", Cast.Frankie, Expression.Smirk),
        ("K", Cast.Sheriff, Expression.Neutral),
    ];

    /// <summary>Every card sprite: per suit the ten whole faces and three suit marks, the three faces, three letters and the back.</summary>
    public static IEnumerable<SpriteAsset> All()
    {
        foreach (char suit in Suits.Letters)
        {
            foreach (string rank in numberRanks)
            {
                // The loop variables are new for each pass, so the delayed painter keeps its own
                // rank and suit.
                yield return Card(rank + suit, $"The {RankName(rank)} of {Suits.Name(suit)}, whole face.", "Cards.Number", c => Number(c, rank, suit));
            }
            foreach (var court in courts)
            {
                yield return Card($"{court.Rank}{suit}_suit", $"Suit mark of the {RankName(court.Rank)} of {Suits.Name(suit)}.", "Cards.SuitMark", c => SuitMark(c, court.Rank, suit));
            }
        }
        // Faces and letters lie outside the suit loop because one of each serves all suits; only
        // the suit mark differs.
        foreach (var court in courts)
        {
            yield return Card(court.Rank + "_face", $"Face picture of every {RankName(court.Rank)}.", "Cards.Face", c => Face(c, court.Look, court.Face));
        }
        foreach (var court in courts)
        {
            yield return Card(court.Rank + "_letter", $"Letter mark of every {RankName(court.Rank)}.", "Cards.Letter", c => Letter(c, court.Rank));
        }
        yield return Card("back", "The card back.", "Cards.Back", Back);
    }

    private static SpriteAsset Card(string name, string purpose, string recipe, Action<SKCanvas> paint) =>
        new("cards/" + name, purpose, recipe, () => Picture.Paint(Width, Height, paint, 3f));

    /// <summary>
    /// Number words are found by value minus 2, so "7" takes index 5, "seven". Text that is neither
    /// a court letter, "A" nor a number makes the parse throw.
    /// </summary>
    private static string RankName(string rank) => rank switch
    {
        "A" => "ace", "J" => "jack", "Q" => "queen", "K" => "king",
        _ => new[] { "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten" }[int.Parse(rank) - 2],
    };

    /// <summary>
    /// The 2-pixel margin leaves room for the outer half of the 3-pixel border and for the shadow,
    /// which sits 2 pixels lower.
    /// </summary>
    private static SKPath Outline() => Shapes.Rect(2, 2, Width - 2, Height - 2, 18);

    private static void Blank(SKCanvas c)
    {
        using var card = Outline();
        c.Fill(Shapes.Moved(card, 0, 2), Palette.Alpha(Palette.Ink, 0.4f), 2);
        c.FillVertical(card, Palette.Shade(Palette.Bone, 1.02f), Palette.Parchment);
        c.Stroke(card, Palette.Shade(Palette.Sand, 0.7f), 3);
        using var inner = Shapes.Rect(12, 12, Width - 12, Height - 12, 10);
        c.Stroke(inner, Palette.Alpha(Palette.Saddle, 0.5f), 1.5f);
    }

    /// <summary>
    /// Paints the rank, and the suit when given, in the upper left corner and again turned half
    /// round. A null suit leaves the space under the rank empty, which Letter needs because
    /// SuitMark fills it.
    /// </summary>
    private static void Corners(SKCanvas c, string rank, SKColor colour, char? suit)
    {
        // The only rank with two characters is set smaller and narrower to fit the same corner.
        using var font = new SKFont(Fonts.SerifBold, rank == "10" ? 34 : 38) { ScaleX = rank == "10" ? 0.82f : 1f };
        using var ink = Brush.NewPaint(colour, 0f);
        foreach (bool flipped in new[] { false, true })
        {
            c.Save();
            if (flipped)
            {
                // Turning about the card's centre takes the text point 34, 52 to 206, 284, so the
                // same drawing code serves both corners.
                c.RotateDegrees(180, Width / 2f, Height / 2f);
            }
            c.DrawText(rank, 34, 52, SKTextAlign.Center, font, ink);
            if (suit is char s)
            {
                // SuitMark repeats this position and size; the two must agree for court cards to
                // match number cards.
                using var pip = Suits.Pip(s, 34, 76, 26);
                c.Fill(pip, Suits.Colour(s));
            }
            c.Restore();
        }
    }

    private static void Number(SKCanvas c, string rank, char suit)
    {
        Blank(c);
        Corners(c, rank, Suits.Colour(suit), suit);
        var colour = Suits.Colour(suit);
        // The ace has to return here, since its rank cannot be parsed as a number below.
        if (rank == "A")
        {
            using var big = Suits.Pip(suit, Width / 2f, Height / 2f, 120);
            c.Fill(big, colour);
            using var star = Shapes.Star(Width / 2f, Height / 2f + (suit is 'C' or 'S' ? -6 : 0), 18, 8, 5);
            c.Fill(star, Palette.Gold);
            return;
        }
        foreach (var (x, y) in Layout(int.Parse(rank)))
        {
            // Pips in the lower half are turned over, while those at 0.5 stay upright. On a ten
            // this gives five each way.
            using var pip = Suits.Pip(suit, Width * x, Height * y, 40, flipped: y > 0.55f);
            c.Fill(pip, colour);
        }
    }

    /// <summary>Pip positions as fractions of the card, in the usual arrangements.</summary>
    private static IEnumerable<(float X, float Y)> Layout(int n)
    {
        const float l = 0.33f, m = 0.5f, r = 0.67f;
        // Sets the rows of the two side columns, each giving two pips; the switch further down
        // adds what is missing in the middle. A seven is three rows plus one, a nine four rows
        // plus one. Four and six need nothing more, and the last case serves nine and ten.
        float[] column = n switch
        {
            2 or 3 => [],
            4 or 5 => [0.22f, 0.78f],
            6 or 7 or 8 => [0.22f, 0.5f, 0.78f],
            _ => [0.22f, 0.407f, 0.593f, 0.78f],
        };
        foreach (float y in column)
        {
            yield return (l, y);
            yield return (r, y);
        }
        switch (n)
        {
            case 2: yield return (m, 0.22f); yield return (m, 0.78f); break;
            case 3: yield return (m, 0.22f); yield return (m, 0.5f); yield return (m, 0.78f); break;
            case 5 or 9: yield return (m, 0.5f); break;
            case 7: yield return (m, 0.36f); break;
            case 8: yield return (m, 0.36f); yield return (m, 0.64f); break;
            case 10: yield return (m, 0.31f); yield return (m, 0.69f); break;
        }
    }

    /// <summary>
    /// A frame of 152 by 248 pixels, shared by Face for the portrait and by SuitMark, which centres
    /// its badge on the lower edge.
    /// </summary>
    private static readonly SKRect pictureFrame = new(44, 44, Width - 44, Height - 44);

    private static void Face(SKCanvas c, CharacterLook look, Expression face)
    {
        Blank(c);
        using var frame = Shapes.Rect(pictureFrame.Left, pictureFrame.Top, pictureFrame.Right, pictureFrame.Bottom, 8);
        c.FillVertical(frame, Palette.DuskTeal, Palette.NightTeal);
        using var portrait = PortraitPainter.Paint(look, face);
        using var image = SKImage.FromBitmap(portrait);
        c.Clipped(frame, () =>
        {
            // The portrait is 5% taller than the frame and starts 6 pixels below its top, so it
            // runs about 18 pixels past the bottom, where the clip cuts it off cleanly.
            float scale = pictureFrame.Height * 1.05f / HeadFrame.Height;
            float w = HeadFrame.Width * scale;
            var target = new SKRect(pictureFrame.MidX - w / 2 - 6, pictureFrame.Top + 6, pictureFrame.MidX + w / 2 - 6, pictureFrame.Top + 6 + HeadFrame.Height * scale);
            c.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        });
        // Stroked after the clip, the brass border keeps its full width and covers the picture's
        // cut edge.
        c.Stroke(frame, Palette.Brass, 5);
    }

    /// <summary>
    /// No Blank here: the card ground comes from the face, and painting it again would hide that
    /// layer.
    /// </summary>
    private static void Letter(SKCanvas c, string rank) => Corners(c, rank, Palette.Ink, null);

    /// <summary>
    /// Supplies the corner pips that Letter leaves out and a badge on the frame, again without a
    /// ground so that the layers beneath show through.
    /// </summary>
    private static void SuitMark(SKCanvas c, string rank, char suit)
    {
        foreach (bool flipped in new[] { false, true })
        {
            c.Save();
            if (flipped)
            {
                c.RotateDegrees(180, Width / 2f, Height / 2f);
            }
            using var pip = Suits.Pip(suit, 34, 76, 26);
            c.Fill(pip, Suits.Colour(suit));
            c.Restore();
        }
        // An emblem on the picture's frame, larger for the higher court cards.
        float size = rank switch { "J" => 30, "Q" => 36, _ => 42 };
        // The radius is 22.5 for a jack, 27 for a queen and 31.5 for a king. Even the king's
        // badge, centred at 292, ends above the card's lower border.
        using var badge = Shapes.Ellipse(pictureFrame.MidX, pictureFrame.Bottom, size * 0.75f, size * 0.75f);
        c.Fill(badge, Palette.Bone);
        c.Stroke(badge, Palette.Brass, 4);
        using var emblem = Suits.Pip(suit, pictureFrame.MidX, pictureFrame.Bottom, size * 0.8f);
        c.Fill(emblem, Suits.Colour(suit));
    }

    private static void Back(SKCanvas c)
    {
        using var card = Outline();
        c.Fill(Shapes.Moved(card, 0, 2), Palette.Alpha(Palette.Ink, 0.4f), 2);
        c.FillVertical(card, Palette.Brick, Palette.Shade(Palette.Brick, 0.7f));
        c.Stroke(card, Palette.Shade(Palette.Brick, 0.5f), 3);
        using var inner = Shapes.Rect(16, 16, Width - 16, Height - 16, 10);
        c.Clipped(inner, () =>
        {
            // Each line moves sideways by the full card height, so the first must start that far
            // to the left for the pattern to reach the lower left corner. The clip trims the
            // excess.
            for (float d = -Height; d < Width + Height; d += 22)
            {
                c.Line(d, 0, d + Height, Height, Palette.Alpha(Palette.Gold, 0.25f), 3);
                c.Line(d + Height, 0, d, Height, Palette.Alpha(Palette.Gold, 0.25f), 3);
            }
        });
        c.Stroke(inner, Palette.Gold, 4);
        using var medallion = Shapes.Ellipse(Width / 2f, Height / 2f, 54, 54);
        c.Fill(medallion, Palette.NightTeal);
        c.Stroke(medallion, Palette.Gold, 5);
        using var star = Shapes.Star(Width / 2f, Height / 2f + 3, 38, 16, 5);
        c.Fill(star, Palette.Gold);
    }
}
