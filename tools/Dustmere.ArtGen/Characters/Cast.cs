using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Characters;

/// <summary>The cast of Dustmere: one look per character, and the faces each of them makes.</summary>
public static class Cast
{
    private static readonly SKColor FairSkin = new(0xE8, 0xB8, 0x94);
    private static readonly SKColor TanSkin = new(0xC8, 0x8C, 0x64);
    private static readonly SKColor WeatheredSkin = new(0xB8, 0x7E, 0x5A);
    private static readonly SKColor DarkSkin = new(0x8A, 0x5A, 0x3E);
    private static readonly SKColor PaleSkin = new(0xD8, 0xB4, 0x9C);

    /// <summary>Robin: the young companion, bareheaded, tousled auburn hair, freckles, a red bandana.</summary>
    public static readonly CharacterLook Robin = new("robin",
        new Colours(FairSkin, new SKColor(0xA0, 0x4A, 0x24), new SKColor(0x4A, 0x7A, 0x5A), Palette.Leather, new SKColor(0x6A, 0x5A, 0x3E), Palette.Parchment, Palette.Rust),
        HairStyle.Tousled, Coat: CoatStyle.Vest, Neck: Neckwear.Bandana, HeadWidth: 0.96f, HeadHeight: 0.95f, Jaw: 0.2f, Nose: 0.8f, Build: 0.85f, Freckles: true);

    /// <summary>Joseph: the older drifter, battered hat, grey stubble, a long duster.</summary>
    public static readonly CharacterLook Joseph = new("joseph",
        new Colours(WeatheredSkin, new SKColor(0x9A, 0x94, 0x8A), new SKColor(0x5A, 0x6E, 0x7A), new SKColor(0x6E, 0x5A, 0x44), new SKColor(0x8A, 0x70, 0x50), new SKColor(0x6E, 0x8A, 0x96), Palette.Umber),
        HairStyle.Short, HatStyle.Battered, CoatStyle.Duster, Neckwear.None, FacialHair.Stubble, HeadWidth: 1f, HeadHeight: 1.05f, Jaw: 0.8f, Nose: 1.15f, Build: 1.05f, HatTilt: -4f, Age: 1f);

    /// <summary>Joseph after he has given Robin his hat: the same man, bareheaded.</summary>
    public static readonly CharacterLook JosephHatless = Joseph with { Name = "joseph_hatless", Hat = HatStyle.None };

    /// <summary>Robin wearing the hat Joseph gave him.</summary>
    public static readonly CharacterLook RobinInJosephsHat = Robin with
    {
        Name = "robin_hat", Hat = HatStyle.Battered, HatTilt = -6f, Colours = Robin.Colours with { Hat = Joseph.Colours.Hat },
    };

    /// <summary>The Sheriff: handlebar moustache, a tall stetson, a vest with the star.</summary>
    public static readonly CharacterLook Sheriff = new("sheriff",
        new Colours(TanSkin, new SKColor(0x4A, 0x36, 0x2A), new SKColor(0x3A, 0x4A, 0x5A), new SKColor(0xC8, 0xA8, 0x7A), new SKColor(0x4E, 0x3A, 0x2E), new SKColor(0xD8, 0xCC, 0xB0), Palette.Ink),
        HairStyle.Short, HatStyle.Stetson, CoatStyle.Vest, Neckwear.StringTie, FacialHair.Handlebar, HeadWidth: 1.04f, Jaw: 0.9f, Build: 1.1f, Star: true, Age: 0.6f);

    /// <summary>Bartholomew: the shopkeeper, bald with mutton chops, spectacles, an apron over his shirt.</summary>
    public static readonly CharacterLook Bartholomew = new("bartholomew",
        new Colours(PaleSkin, new SKColor(0x8A, 0x6A, 0x52), new SKColor(0x6A, 0x5A, 0x3A), Palette.Ink, Palette.Parchment, new SKColor(0x9E, 0xB0, 0xB4), Palette.Brick),
        HairStyle.Balding, Coat: CoatStyle.Apron, Neck: Neckwear.BowTie, Facial: FacialHair.Chops, HeadWidth: 1.12f, HeadHeight: 0.98f, Jaw: 0.3f, Nose: 1.05f, Build: 1.2f, Spectacles: true, Age: 0.7f);

    /// <summary>Jacob: the young ranch hand, straw hat pushed back, blue bandana, shirt sleeves.</summary>
    public static readonly CharacterLook Jacob = new("jacob",
        new Colours(TanSkin, new SKColor(0xD8, 0xB0, 0x68), new SKColor(0x4A, 0x6E, 0x9A), new SKColor(0xE2, 0xC4, 0x7E), new SKColor(0x5A, 0x4A, 0x3A), new SKColor(0xA8, 0x5A, 0x4A), new SKColor(0x3E, 0x6A, 0x9A)),
        HairStyle.Short, HatStyle.Straw, CoatStyle.Vest, Neckwear.Bandana, HeadWidth: 0.98f, HeadHeight: 1f, Jaw: 0.55f, Nose: 0.9f, Build: 0.95f, HatTilt: -8f);

    /// <summary>Curly Wolf: an outlaw with a mop of black curls and a wolf-fur collar.</summary>
    public static readonly CharacterLook CurlyWolf = new("curly_wolf",
        new Colours(DarkSkin, new SKColor(0x2A, 0x22, 0x20), new SKColor(0x9A, 0x6A, 0x2A), Palette.Ink, new SKColor(0x5A, 0x3E, 0x32), new SKColor(0x7A, 0x2E, 0x26), new SKColor(0x8A, 0x84, 0x7C)),
        HairStyle.Curly, Coat: CoatStyle.Jacket, Neck: Neckwear.FurCollar, Facial: FacialHair.Moustache, HeadWidth: 1.02f, HeadHeight: 1.02f, Jaw: 0.75f, Nose: 1.1f, Build: 1.15f);

    /// <summary>Black Vulture: a gaunt outlaw in black, flat-brimmed hat, hooked nose, a long trailing scarf.</summary>
    public static readonly CharacterLook BlackVulture = new("black_vulture",
        new Colours(new SKColor(0xC0, 0x98, 0x80), new SKColor(0x1E, 0x1A, 0x1C), new SKColor(0x8A, 0x3A, 0x2A), new SKColor(0x24, 0x20, 0x24), new SKColor(0x2A, 0x26, 0x2C), new SKColor(0x3A, 0x36, 0x3E), new SKColor(0x36, 0x2A, 0x34)),
        HairStyle.Long, HatStyle.FlatBrim, CoatStyle.Duster, Neckwear.LongScarf, HeadWidth: 0.86f, HeadHeight: 1.12f, Jaw: 0.6f, Nose: 1.1f, Build: 0.92f, HookedNose: true, Age: 0.5f);

    /// <summary>Frankie: the saloon dealer, a dark bob under a green visor, waistcoat and bow tie.</summary>
    public static readonly CharacterLook Frankie = new("frankie",
        new Colours(new SKColor(0xE0, 0xAE, 0x8C), new SKColor(0x2E, 0x22, 0x26), new SKColor(0x3A, 0x6A, 0x5A), new SKColor(0x3E, 0x8A, 0x6E), new SKColor(0x7A, 0x2A, 0x34), Palette.Bone, Palette.Ink),
        HairStyle.Bob, HatStyle.Visor, CoatStyle.Vest, Neckwear.BowTie, HeadWidth: 0.94f, HeadHeight: 0.97f, Jaw: 0.1f, Nose: 0.8f, Build: 0.85f);

    /// <summary>The Boss: the outlaw leader, heavy, full beard, an enormous hat and a long coat with a high collar.</summary>
    public static readonly CharacterLook Boss = new("boss",
        new Colours(WeatheredSkin, new SKColor(0x3A, 0x2E, 0x2A), new SKColor(0x6A, 0x4A, 0x2A), new SKColor(0x3A, 0x2C, 0x26), new SKColor(0x4A, 0x2E, 0x2A), new SKColor(0x8A, 0x7A, 0x60), Palette.Brick),
        HairStyle.Short, HatStyle.Wide, CoatStyle.LongCoat, Neckwear.None, FacialHair.Beard, HeadWidth: 1.1f, HeadHeight: 1.08f, Jaw: 1f, Nose: 1.2f, Build: 1.3f, HatTilt: 3f, Age: 0.9f);

    /// <summary>Each character with the expressions painted for them.</summary>
    public static readonly (CharacterLook Look, Expression[] Faces)[] Members =
    [
        (Robin, [Expression.Neutral, Expression.Happy, Expression.Sad, Expression.Surprised, Expression.Angry]),
        (Joseph, [Expression.Neutral, Expression.Happy, Expression.Angry, Expression.Sad, Expression.Surprised]),
        (JosephHatless, [Expression.Neutral, Expression.Happy, Expression.Angry, Expression.Sad, Expression.Surprised]),
        (Sheriff, [Expression.Neutral, Expression.Angry, Expression.Surprised, Expression.Happy]),
        (Bartholomew, [Expression.Neutral, Expression.Happy, Expression.Surprised, Expression.Sad]),
        (Jacob, [Expression.Neutral, Expression.Happy, Expression.Sad, Expression.Surprised]),
        (CurlyWolf, [Expression.Neutral, Expression.Smirk, Expression.Angry]),
        (BlackVulture, [Expression.Neutral, Expression.Smirk, Expression.Angry]),
        (Frankie, [Expression.Neutral, Expression.Smirk, Expression.Surprised, Expression.Happy]),
        (Boss, [Expression.Neutral, Expression.Smirk, Expression.Angry]),
    ];
}
