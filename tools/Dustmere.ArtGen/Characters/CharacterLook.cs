using SkiaSharp;

namespace Dustmere.ArtGen.Characters;

/// <summary>Hair cuts that give each head its own outline.</summary>
public enum HairStyle { Tousled, Short, Curly, Slick, Bob, Balding, Long }

/// <summary>Headwear; each has its own brim and crown.</summary>
public enum HatStyle { None, Stetson, Battered, Straw, FlatBrim, Wide, Visor }

/// <summary>What is worn over the shirt.</summary>
public enum CoatStyle { Jacket, Duster, Vest, Apron, LongCoat }

/// <summary>What is worn around the neck.</summary>
public enum Neckwear { None, Bandana, LongScarf, FurCollar, BowTie, StringTie }

/// <summary>Hair on the face.</summary>
public enum FacialHair { None, Stubble, Moustache, Handlebar, Beard, Chops }

/// <summary>The colours of one character.</summary>
public sealed record Colours(SKColor Skin, SKColor Hair, SKColor Eyes, SKColor Hat, SKColor Coat, SKColor Shirt, SKColor Neck);

/// <summary>
/// Everything that makes a character's bust: the head's proportions, what they wear, their colours and the
/// faces they can pull. A recipe is one of these records; the painter does the rest.
/// </summary>
public sealed record CharacterLook(
    string Name,
    Colours Colours,
    HairStyle Hair,
    HatStyle Hat = HatStyle.None,
    CoatStyle Coat = CoatStyle.Jacket,
    Neckwear Neck = Neckwear.None,
    FacialHair Facial = FacialHair.None,
    float HeadWidth = 1f,
    float HeadHeight = 1f,
    float Jaw = 0.5f,
    float Nose = 1f,
    float Build = 1f,
    float HatTilt = 0f,
    bool Spectacles = false,
    bool Star = false,
    bool Freckles = false,
    bool HookedNose = false,
    float Age = 0f);
